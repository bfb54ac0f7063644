using System.Numerics;

namespace SnackLane.Platform;

/// <summary>A 2D affine map: x' = M11·x + M21·y + Dx, y' = M12·x + M22·y + Dy.</summary>
public readonly struct Affine2D
{
    public readonly float M11, M12, M21, M22, Dx, Dy;

    public Affine2D(float m11, float m12, float m21, float m22, float dx, float dy)
    {
        M11 = m11; M12 = m12; M21 = m21; M22 = m22; Dx = dx; Dy = dy;
    }

    public static Affine2D Identity => new(1, 0, 0, 1, 0, 0);

    /// <summary>Translation · rotation (degrees, counter-clockwise) · scale.</summary>
    public static Affine2D FromTrs(Vector2 position, float degrees, Vector2 scale)
    {
        // Most objects never turn: cos 0 and sin 0 are exactly 1 and 0, so this is the same map without the calls.
        if (BitConverter.SingleToInt32Bits(degrees) == 0)
            return new Affine2D(scale.X, 0f * scale.X, -0f * scale.Y, scale.Y, position.X, position.Y);
        float r = degrees * (MathF.PI / 180f);
        float c = MathF.Cos(r), s = MathF.Sin(r);
        return new Affine2D(c * scale.X, s * scale.X, -s * scale.Y, c * scale.Y, position.X, position.Y);
    }

    /// <summary>Applies <paramref name="inner"/> first, then this.</summary>
    public Affine2D Then(Affine2D inner) => new(
        M11 * inner.M11 + M21 * inner.M12,
        M12 * inner.M11 + M22 * inner.M12,
        M11 * inner.M21 + M21 * inner.M22,
        M12 * inner.M21 + M22 * inner.M22,
        M11 * inner.Dx + M21 * inner.Dy + Dx,
        M12 * inner.Dx + M22 * inner.Dy + Dy);

    public Vector2 Apply(Vector2 p) => new(M11 * p.X + M21 * p.Y + Dx, M12 * p.X + M22 * p.Y + Dy);

    public Vector2 ApplyVector(Vector2 v) => new(M11 * v.X + M21 * v.Y, M12 * v.X + M22 * v.Y);

    /// <summary>Squashes the plane onto a line or a point, so no inverse exists.</summary>
    public bool IsSingular => MathF.Abs(Determinant) < 1e-12f;

    float Determinant => M11 * M22 - M21 * M12;

    public Affine2D Inverse()
    {
        if (IsSingular) return Identity;
        float inv = 1f / Determinant;
        float a = M22 * inv, b = -M12 * inv, c = -M21 * inv, d = M11 * inv;
        return new Affine2D(a, b, c, d, -(a * Dx + c * Dy), -(b * Dx + d * Dy));
    }

    /// <summary>Length of the mapped x axis: the uniform scale a widget is drawn with.</summary>
    public float ScaleX => MathF.Sqrt(M11 * M11 + M12 * M12);

    public float ScaleY => MathF.Sqrt(M21 * M21 + M22 * M22);
}
