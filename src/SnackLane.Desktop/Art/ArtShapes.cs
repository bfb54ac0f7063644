using System.Numerics;
using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>
/// Shapes built on the canvas primitives: outlined bodies, arcs, stars, thick strokes and convex clipping, so the
/// shop, HUD and icon families share one look.
/// </summary>
public static class ArtShapes
{
    /// <summary>Enough points for a smooth outline at the largest size a clipped shape is painted.</summary>
    public const int RoundPoints = 40;
    const int MaxClipPoints = 96;

    public static Color Darker(Color color, float amount = 0.35f) => Raylib.ColorBrightness(color, -amount);

    public static Color Lighter(Color color, float amount = 0.3f) => Raylib.ColorBrightness(color, amount);

    public static Color Fade(Color color, float alpha) => Raylib.ColorAlpha(color, alpha);

    /// <summary>A rounded box with an ink edge of <paramref name="outline"/> around it.</summary>
    public static void OutlinedRoundRect(ArtCanvas c, float x, float y, float w, float h, float radius, float outline, Color face, Color ink)
    {
        c.RoundRect(x - outline, y - outline, w + 2 * outline, h + 2 * outline, radius + outline, ink);
        c.RoundRect(x, y, w, h, radius, face);
    }

    public static void OutlinedCircle(ArtCanvas c, float cx, float cy, float radius, float outline, Color face, Color ink)
    {
        c.Circle(cx, cy, radius + outline, ink);
        c.Circle(cx, cy, radius, face);
    }

    /// <summary>The white sheen over the top part of a rounded face.</summary>
    public static void Gloss(ArtCanvas c, float x, float y, float w, float h, float radius, float alpha = 0.25f)
    {
        float inset = MathF.Min(w, h) * 0.08f;
        c.RoundRect(x + inset, y + inset * 0.6f, w - 2 * inset, h * 0.42f, MathF.Max(0, radius - inset), Fade(Color.White, alpha));
    }

    /// <summary>A soft oval shadow on the ground under an object.</summary>
    public static void GroundShadow(ArtCanvas c, float cx, float cy, float rx, float ry, float opacity = 0.3f)
    {
        const int layers = 6;
        var ink = new Color((byte)20, (byte)10, (byte)30, (byte)(255 * opacity / layers));
        for (int i = layers; i >= 1; i--)
        {
            float grow = (float)i / layers;
            c.Ellipse(cx, cy, rx * (0.7f + 0.3f * grow), ry * (0.7f + 0.3f * grow), ink);
        }
    }

    /// <summary>A fixed scatter of round flecks over an area, the same at every repaint.</summary>
    public static void Speckle(ArtCanvas c, float x, float y, float w, float h, int count, float radius, Color color, uint seed)
    {
        for (int i = 0; i < count; i++)
        {
            seed = seed * 1664525 + 1013904223;
            float fx = x + (seed >> 8) % (uint)MathF.Max(1, w);
            seed = seed * 1664525 + 1013904223;
            float fy = y + (seed >> 8) % (uint)MathF.Max(1, h);
            c.Circle(fx, fy, radius, color);
        }
    }

    /// <summary>The game's push button filling the whole sprite: shadow, darker lip, face and gloss.</summary>
    public static void Button(ArtCanvas c, Color face, Color lip)
    {
        float h = c.Height - 16;
        c.Box(8, 4, c.Width - 16, h, h * 0.3f, face, lip, 12, 6);
    }

    /// <summary>A band of a ring between two angles in degrees, clockwise from the right (y is down).</summary>
    public static void Arc(ArtCanvas c, float cx, float cy, float inner, float outer, float fromDeg, float toDeg, Color color)
    {
        int steps = Math.Max(2, (int)(MathF.Abs(toDeg - fromDeg) / 8));
        for (int i = 0; i < steps; i++)
        {
            float a0 = Rad(fromDeg + (toDeg - fromDeg) * i / steps), a1 = Rad(fromDeg + (toDeg - fromDeg) * (i + 1) / steps);
            var o0 = At(cx, cy, outer, a0);
            var o1 = At(cx, cy, outer, a1);
            var i0 = At(cx, cy, inner, a0);
            var i1 = At(cx, cy, inner, a1);
            c.Triangle(i0, o0, o1, color);
            c.Triangle(i0, o1, i1, color);
        }
    }

    /// <summary>A star of <paramref name="points"/> tips; the first tip points up, turned by <paramref name="turnDeg"/>.</summary>
    public static void Star(ArtCanvas c, float cx, float cy, float outer, float inner, int points, float turnDeg, Color color)
    {
        var centre = new Vector2(cx, cy);
        float step = MathF.PI / points, start = Rad(turnDeg - 90);
        for (int i = 0; i < 2 * points; i++)
        {
            float r0 = i % 2 == 0 ? outer : inner, r1 = i % 2 == 0 ? inner : outer;
            c.Triangle(centre, At(cx, cy, r0, start + i * step), At(cx, cy, r1, start + (i + 1) * step), color);
        }
    }

    /// <summary>A stroke through points with round joints and ends.</summary>
    public static void Stroke(ArtCanvas c, ReadOnlySpan<Vector2> points, float thickness, Color color)
    {
        for (int i = 0; i < points.Length; i++)
        {
            c.Circle(points[i].X, points[i].Y, thickness / 2, color);
            if (i + 1 < points.Length) c.Line(points[i].X, points[i].Y, points[i + 1].X, points[i + 1].Y, thickness, color);
        }
    }

    /// <summary>A convex quadrilateral.</summary>
    public static void Quad(ArtCanvas c, Vector2 a, Vector2 b, Vector2 d, Vector2 e, Color color)
    {
        c.Triangle(a, b, d, color);
        c.Triangle(a, d, e, color);
    }

    /// <summary>Points around an ellipse, for clipping.</summary>
    public static int EllipsePoints(float cx, float cy, float rx, float ry, Span<Vector2> output)
    {
        int n = Math.Min(RoundPoints, output.Length);
        for (int i = 0; i < n; i++)
        {
            float a = 2 * MathF.PI * i / n;
            output[i] = new Vector2(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        }
        return n;
    }

    /// <summary>The upper (or lower) half of an ellipse, cut along its centre line.</summary>
    public static void HalfEllipse(ArtCanvas c, float cx, float cy, float rx, float ry, bool upper, Color color)
    {
        Span<Vector2> round = stackalloc Vector2[RoundPoints];
        int n = EllipsePoints(cx, cy, rx, ry, round);
        float top = upper ? cy - ry - 1 : cy, bottom = upper ? cy : cy + ry + 1;
        Span<Vector2> half = [new(cx - rx - 1, top), new(cx + rx + 1, top), new(cx + rx + 1, bottom), new(cx - rx - 1, bottom)];
        FillClipped(c, round[..n], half, color);
    }

    /// <summary>Points around a horizontal capsule (a bar with round ends), for clipping.</summary>
    public static int CapsulePoints(float x, float y, float w, float h, Span<Vector2> output)
    {
        float r = h / 2;
        int half = Math.Min(RoundPoints, output.Length) / 2;
        for (int i = 0; i < half; i++)
        {
            float a = Rad(90 + 180f * i / (half - 1));
            output[i] = At(x + r, y + r, r, a);
            output[half + i] = At(x + w - r, y + r, r, a + MathF.PI);
        }
        return 2 * half;
    }

    /// <summary>Paints the part of a convex shape that lies inside a convex clip shape.</summary>
    public static void FillClipped(ArtCanvas c, ReadOnlySpan<Vector2> shape, ReadOnlySpan<Vector2> clip, Color color)
    {
        Span<Vector2> result = stackalloc Vector2[MaxClipPoints];
        int n = ClipConvex(shape, clip, result);
        if (n >= 3) c.Polygon(result[..n], color);
    }

    /// <summary>
    /// Cuts a convex polygon by a convex clip polygon of either winding, edge by edge; returns the point count
    /// written to <paramref name="output"/> (0 when they do not overlap).
    /// </summary>
    public static int ClipConvex(ReadOnlySpan<Vector2> subject, ReadOnlySpan<Vector2> clip, Span<Vector2> output)
    {
        Span<Vector2> a = stackalloc Vector2[MaxClipPoints];
        Span<Vector2> b = stackalloc Vector2[MaxClipPoints];
        int count = Math.Min(subject.Length, MaxClipPoints);
        subject[..count].CopyTo(a);
        float winding = MathF.Sign(SignedArea(clip));
        for (int e = 0; e < clip.Length && count > 0; e++)
        {
            var p = clip[e];
            var q = clip[(e + 1) % clip.Length];
            int written = 0;
            for (int i = 0; i < count; i++)
            {
                var cur = a[i];
                var next = a[(i + 1) % count];
                float dc = Side(p, q, cur) * winding, dn = Side(p, q, next) * winding;
                if (dc >= 0 && written < MaxClipPoints) b[written++] = cur;
                if (dc * dn < 0 && written < MaxClipPoints) b[written++] = Vector2.Lerp(cur, next, dc / (dc - dn));
            }
            b[..written].CopyTo(a);
            count = written;
        }
        count = Math.Min(count, output.Length);
        a[..count].CopyTo(output);
        return count;
    }

    static float SignedArea(ReadOnlySpan<Vector2> polygon)
    {
        float sum = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            sum += p.X * q.Y - q.X * p.Y;
        }
        return sum / 2;
    }

    static float Side(Vector2 p, Vector2 q, Vector2 point) => (q.X - p.X) * (point.Y - p.Y) - (q.Y - p.Y) * (point.X - p.X);

    static float Rad(float degrees) => degrees * MathF.PI / 180f;

    public static Vector2 At(float cx, float cy, float radius, float radians) =>
        new(cx + radius * MathF.Cos(radians), cy + radius * MathF.Sin(radians));
}
