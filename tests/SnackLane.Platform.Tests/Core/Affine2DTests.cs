/*
 * Checks that Affine2D.FromTrs yields the same six floats, bit for bit, as the
 * scale-then-turn-then-move formula worked out by hand in Check, for zero, NaN and quarter-turn
 * angles.
 */
using System.Numerics;

namespace SnackLane.Platform.Tests.Core;

public class Affine2DTests
{
    // The unturned shortcut must give the very bits of the full formula, signed zeros included.
    [Theory]
    [InlineData(0f, 2f, 3f)]
    [InlineData(0f, -1.5f, 0.25f)]
    [InlineData(0f, 0f, -2f)]
    [InlineData(float.NaN, 2f, 3f)]
    [InlineData(90f, 2f, 3f)]
    public void An_unturned_map_is_bit_for_bit_the_turned_formula_at_zero(float degrees, float sx, float sy)
    {
        Check(degrees, sx, sy);
        // Negating 0f gives -0f, whose sine is also -0f: with scale (2, 3) M12 becomes -0 and M21
        // +0, the reverse of the line above.
        Check(-degrees, sx, sy);
    }

    static void Check(float degrees, float sx, float sy)
    {
        var m = Affine2D.FromTrs(new Vector2(5f, -7f), degrees, new Vector2(sx, sy));
        float r = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        float[] expected = [c * sx, s * sx, -s * sy, c * sy, 5f, -7f];
        float[] actual = [m.M11, m.M12, m.M21, m.M22, m.Dx, m.Dy];
        Assert.Equal(expected.Select(BitConverter.SingleToInt32Bits), actual.Select(BitConverter.SingleToInt32Bits));
    }
}
