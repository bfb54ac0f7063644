/*
 * Tests the geometry helpers by measuring the area of the polygons they write into a caller's
 * span. Each helper returns how many points it wrote, so only that leading slice is measured.
 * Areas make the checks independent of which vertex comes first.
 */
using System.Numerics;
using SnackLane.Desktop.Art;

namespace SnackLane.Desktop.Tests.Art;

public sealed class ArtShapesTests
{
    static Vector2[] Box(float x0, float y0, float x1, float y1) => [new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)];

    static Vector2[] Reversed(Vector2[] points)
    {
        var copy = (Vector2[])points.Clone();
        Array.Reverse(copy);
        return copy;
    }

    /// <summary>
    /// Shoelace formula: the cross products of neighbouring corners sum to twice the signed area.
    /// The modulo closes the polygon, and the absolute value drops the sign that winding gives.
    /// </summary>
    static float Area(ReadOnlySpan<Vector2> polygon)
    {
        float sum = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            sum += p.X * q.Y - q.X * p.Y;
        }
        return MathF.Abs(sum) / 2;
    }

    /// <summary>
    /// The triangle rows expect 2: inside the box only x ≥ 1, y ≥ 1 and x + y ≤ 4 remain, a right
    /// triangle with legs of 2.
    /// </summary>
    public static TheoryData<Vector2[], Vector2[], float> Overlaps => new()
    {
        { Box(0, 0, 2, 2), Box(1, 1, 3, 3), 1 },
        { Box(0, 0, 2, 2), Reversed(Box(1, 1, 3, 3)), 1 },
        { Box(0.5f, 0.5f, 1.5f, 1.5f), Box(0, 0, 2, 2), 1 },
        { Box(0, 0, 2, 2), Box(5, 5, 6, 6), 0 },
        { [new(0, 0), new(4, 0), new(0, 4)], Box(1, 1, 3, 3), 2 },
        { Reversed([new(0, 0), new(4, 0), new(0, 4)]), Reversed(Box(1, 1, 3, 3)), 2 },
    };

    [Theory]
    [MemberData(nameof(Overlaps))]
    public void Clipping_keeps_exactly_the_overlap_whatever_the_winding(Vector2[] shape, Vector2[] clip, float area)
    {
        Span<Vector2> output = stackalloc Vector2[32];
        int n = ArtShapes.ClipConvex(shape, clip, output);
        if (area == 0)
        {
            Assert.Equal(0, n);
            return;
        }
        Assert.Equal(area, Area(output[..n]), 3);
    }

    [Fact]
    public void A_bar_outline_is_a_simple_capsule()
    {
        Span<Vector2> points = stackalloc Vector2[ArtShapes.RoundPoints];
        int n = ArtShapes.CapsulePoints(10, 20, 420, 60, points);
        float exact = (420 - 60) * 60 + MathF.PI * 30 * 30;
        // Points on the round ends cut the arcs short, so the area may fall up to 1% below the
        // exact 24427 but not exceed it.
        Assert.InRange(Area(points[..n]), exact * 0.99f, exact);
        for (int i = 0; i < n; i++)
        {
            Assert.InRange(points[i].X, 10 - 0.01f, 430 + 0.01f);
            Assert.InRange(points[i].Y, 20 - 0.01f, 80 + 0.01f);
        }
    }
}
