using System.Numerics;
using Raylib_cs;
using SnackLane.Desktop.Art;
using SnackLane.Platform;
using Image = SnackLane.Platform.Image;

namespace SnackLane.Desktop.Rendering;

/// <summary>Draws an image widget from its atlas region: stretched, nine-sliced, filled or kept to its aspect.</summary>
public sealed class ImageDrawer(SpriteAtlas atlas, DrawBuffer buffer)
{
    static readonly Raylib_cs.Color Missing = new(255, 0, 255, 255);
    readonly HashSet<string> _reportedMissing = new(StringComparer.Ordinal);
    readonly Vector2[] _fan = new Vector2[8];

    public void Draw(Image image, in ItemSpace space, Raylib_cs.Color color)
    {
        var t = image.Transform;
        Vector2 min = t.RectMin, max = t.RectMax;
        SpriteRegion region;
        if (image.Sprite is null) region = atlas.White;
        else if (!atlas.TryGet(image.Sprite.Key, out region))
        {
            // Its page is still to be painted, a frame or two from now.
            if (!atlas.Complete) return;
            if (_reportedMissing.Add(image.Sprite.Key)) Log.Error("No art for sprite '" + image.Sprite.Key + "': drawn as a magenta box.");
            region = atlas.White;
            color = Missing;
        }
        // A sprite without a see-through texel, drawn without fading, needs no blending at all.
        buffer.SetOpaque(region.Opaque && color.A == 255);
        if (image.PreserveAspect && image.Sprite is not null) KeepAspect(image.Sprite.NativeSize, ref min, ref max);
        var uv = region.Source;
        var texel = new Vector2(1f / region.Texture.Width, 1f / region.Texture.Height);
        switch (image.Fill)
        {
            case ImageFill.Horizontal or ImageFill.Vertical when image.FillAmount < 1f:
                if (image.FillAmount <= 0f) return;
                CutLinear(image, ref min, ref max, ref uv);
                break;
            case ImageFill.Radial when image.FillAmount < 1f:
                if (image.FillAmount > 0f) Radial(region.Texture, uv, texel, min, max, image.FillAmount, image.FillFromEnd, space, color);
                return;
        }
        if (image.SliceBorder > 0) Sliced(region, image.SliceBorder, min, max, space, color, texel);
        else Part(region, min, max, new Vector2(uv.X, uv.Y) * texel, new Vector2(uv.X + uv.Width, uv.Y + uv.Height) * texel, space, color);
    }

    static void KeepAspect(Vector2 native, ref Vector2 min, ref Vector2 max)
    {
        if (native.X <= 0 || native.Y <= 0) return;
        var size = max - min;
        float aspect = native.X / native.Y;
        var fitted = size.X / size.Y > aspect ? new Vector2(size.Y * aspect, size.Y) : new Vector2(size.X, size.X / aspect);
        var centre = (min + max) * 0.5f;
        min = centre - fitted * 0.5f;
        max = centre + fitted * 0.5f;
    }

    /// <summary>Cuts the rectangle and its texels to the fill; a sliced image shrinks instead, keeping its ends.</summary>
    static void CutLinear(Image image, ref Vector2 min, ref Vector2 max, ref Rectangle uv)
    {
        float f = image.FillAmount;
        bool sliced = image.SliceBorder > 0;
        if (image.Fill == ImageFill.Horizontal)
        {
            float w = (max.X - min.X) * f;
            if (image.FillFromEnd) min.X = max.X - w;
            else max.X = min.X + w;
            if (sliced) return;
            float uw = uv.Width * f;
            if (image.FillFromEnd) uv.X += uv.Width - uw;
            uv.Width = uw;
        }
        else
        {
            float h = (max.Y - min.Y) * f;
            // Texels run top down, local y runs bottom up.
            if (image.FillFromEnd) min.Y = max.Y - h;
            else max.Y = min.Y + h;
            if (sliced) return;
            float uh = uv.Height * f;
            if (!image.FillFromEnd) uv.Y += uv.Height - uh;
            uv.Height = uh;
        }
    }

    void Part(in SpriteRegion region, Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, in ItemSpace space, Raylib_cs.Color color)
    {
        Vector2 tl = space.ToWindow(new Vector2(min.X, max.Y)), bl = space.ToWindow(min);
        Vector2 br = space.ToWindow(new Vector2(max.X, min.Y)), tr = space.ToWindow(max);
        buffer.Quad(region.Texture, tl, bl, br, tr, uvMin, uvMax, color, region.Blank);
    }

    void Sliced(SpriteRegion region, float border, Vector2 min, Vector2 max, in ItemSpace space, Raylib_cs.Color color, Vector2 texel)
    {
        var size = max - min;
        var src = region.Source;
        float b = MathF.Min(border, MathF.Min(size.X, size.Y) * 0.5f);
        float bt = MathF.Min(border * region.TexelsPerUnit, MathF.Min(src.Width, src.Height) * 0.5f);
        // Columns and rows in local units (y up) and in texels (y down).
        Span<float> xs = [min.X, min.X + b, max.X - b, max.X];
        Span<float> ys = [max.Y, max.Y - b, min.Y + b, min.Y];
        Span<float> us = [src.X, src.X + bt, src.X + src.Width - bt, src.X + src.Width];
        Span<float> vs = [src.Y, src.Y + bt, src.Y + src.Height - bt, src.Y + src.Height];
        // The middle of a slice is plain: sample only as many texels as are shown, so a squeezed middle does not
        // fall to a tiny mipmap that mixes in the corners.
        var (mu0, mu1) = Middle(us[1], us[2], (xs[2] - xs[1]) * region.TexelsPerUnit);
        var (mv0, mv1) = Middle(vs[1], vs[2], (ys[1] - ys[2]) * region.TexelsPerUnit);
        // A panel's middle usually lies inside its opaque core (filtering reaches a texel past it): drawn without
        // blending, it also hides what is under it.
        int inset = region.Coverage.OpaqueInset;
        bool solidMiddle = !region.Opaque && inset >= 0 && bt - 1 >= inset && color.A == 255;
        for (int row = 0; row < 3; row++)
        {
            float v0 = row == 1 ? mv0 : vs[row], v1 = row == 1 ? mv1 : vs[row + 1];
            for (int col = 0; col < 3; col++)
            {
                if (xs[col + 1] <= xs[col] || ys[row] <= ys[row + 1]) continue;
                float u0 = col == 1 ? mu0 : us[col], u1 = col == 1 ? mu1 : us[col + 1];
                bool middle = solidMiddle && row == 1 && col == 1;
                if (middle) buffer.SetOpaque(true);
                Part(region, new Vector2(xs[col], ys[row + 1]), new Vector2(xs[col + 1], ys[row]),
                    new Vector2(u0, v0) * texel, new Vector2(u1, v1) * texel, space, color);
                if (middle) buffer.SetOpaque(false);
            }
        }
    }

    static (float, float) Middle(float from, float to, float shown)
    {
        if (shown >= to - from || shown <= 0) return (from, to);
        float centre = (from + to) * 0.5f;
        return (centre - shown * 0.5f, centre + shown * 0.5f);
    }

    /// <summary>A clockwise sweep from the top (counter-clockwise from the end), as a fan over the rectangle's corners.</summary>
    void Radial(Texture2D texture, Rectangle uv, Vector2 texel, Vector2 min, Vector2 max, float amount, bool fromEnd, in ItemSpace space, Raylib_cs.Color color)
    {
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        float corner = MathF.Atan2(half.X, half.Y);
        float sweep = amount * MathF.Tau;
        int n = 0;
        _fan[n++] = Edge(0f, half);
        Span<float> corners = [corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner];
        for (int i = 0; i < corners.Length; i++)
            if (corners[i] < sweep) _fan[n++] = Edge(corners[i], half);
        _fan[n++] = Edge(sweep, half);
        for (int i = 0; i + 1 < n; i++)
        {
            var a = _fan[i];
            var b = _fan[i + 1];
            if (fromEnd)
            {
                a.X = -a.X;
                b.X = -b.X;
            }
            buffer.Triangle(texture, space.ToWindow(centre), space.ToWindow(centre + a), space.ToWindow(centre + b),
                Uv(Vector2.Zero, half, uv, texel), Uv(a, half, uv, texel), Uv(b, half, uv, texel), color);
        }
    }

    /// <summary>Where the ray at an angle (clockwise from up) leaves the rectangle, relative to its centre.</summary>
    static Vector2 Edge(float angle, Vector2 half)
    {
        var d = new Vector2(MathF.Sin(angle), MathF.Cos(angle));
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
        return d * MathF.Min(tx, ty);
    }

    static Vector2 Uv(Vector2 offset, Vector2 half, Rectangle uv, Vector2 texel)
    {
        float fx = half.X > 0 ? 0.5f + offset.X / (2 * half.X) : 0.5f;
        float fy = half.Y > 0 ? 0.5f - offset.Y / (2 * half.Y) : 0.5f;
        return new Vector2(uv.X + fx * uv.Width, uv.Y + fy * uv.Height) * texel;
    }
}
