using System.Runtime.CompilerServices;
using Raylib_cs;

namespace SnackLane.Desktop.Text;

/// <summary>
/// Outlines baked once for every glyph of a font: the glyph grown by each of a few radii, at half the glyph's
/// resolution (an outline has no fine detail), stored below the glyphs in the font's own texture. An outlined
/// letter is then one outline quad and one fill quad from the same texture, instead of eight shifted copies.
/// </summary>
public sealed unsafe class GlyphOutlines
{
    /// <summary>The radii baked, in half-resolution texels, a factor of about √2 apart.</summary>
    public static readonly float[] Radii = [1.25f, 1.75f, 2.5f, 3.5f, 5f];
    const int Gap = 2;
    readonly Rectangle[] _rects;
    readonly int _glyphs;

    GlyphOutlines(Rectangle[] rects, int glyphs, int baseHeight)
    {
        _rects = rects;
        _glyphs = glyphs;
        BaseHeight = baseHeight;
    }

    /// <summary>The height of the glyphs' own part of the texture; the outlines lie below it.</summary>
    public int BaseHeight { get; }

    /// <summary>Where the outline of a glyph at one radius lies, in texels of the combined texture.</summary>
    public Rectangle Rect(int set, int glyph) => _rects[set * _glyphs + glyph];

    /// <summary>How far a set's outline reaches past the glyph's padded rectangle, in half-resolution texels.</summary>
    public static int Margin(int set) => (int)MathF.Ceiling(Radii[set]) + 1;

    /// <summary>The baked radius closest (by ratio) to an outline <paramref name="width"/> wide around text of <paramref name="size"/>.</summary>
    public static int Nearest(float width, float size, int baseSize)
    {
        float wanted = MathF.Log(width * baseSize / (2 * size));
        int best = 0;
        for (int k = 1; k < Radii.Length; k++)
            if (MathF.Abs(MathF.Log(Radii[k]) - wanted) < MathF.Abs(MathF.Log(Radii[best]) - wanted)) best = k;
        return best;
    }

    /// <summary>
    /// A new grey-alpha image: the font's atlas on top and every glyph's outlines below. The font's rectangles stay
    /// valid in it; the caller uploads it in place of the font's texture.
    /// </summary>
    public static (Image Image, GlyphOutlines Outlines) Bake(Font font, Image atlas)
    {
        int n = font.GlyphCount, width = atlas.Width, pad = font.GlyphPadding;
        var rects = new Rectangle[Radii.Length * n];
        var half = new (int W, int H)[n];
        // raylib's packer leaves much of its atlas empty: the glyphs' part ends below their lowest row.
        int used = 0;
        for (int i = 0; i < n; i++)
        {
            var r = font.Recs[i];
            half[i] = (((int)r.Width + 2 * pad + 1) / 2, ((int)r.Height + 2 * pad + 1) / 2);
            if (r.Y >= 0 && r.Y + r.Height <= atlas.Height) used = Math.Max(used, (int)(r.Y + r.Height) + pad);
        }
        int top = Math.Min(atlas.Height, used + 1);
        int x = 0, y = top + Gap, row = 0;
        for (int k = 0; k < Radii.Length; k++)
        {
            int m = Margin(k);
            for (int i = 0; i < n; i++)
            {
                int w = half[i].W + 2 * m, h = half[i].H + 2 * m;
                if (x + w > width)
                {
                    x = 0;
                    y += row + Gap;
                    row = 0;
                }
                rects[k * n + i] = new Rectangle(x, y, w, h);
                x += w + Gap;
                row = Math.Max(row, h);
            }
        }
        int height = y + row + Gap;
        // raylib's own conversion goes through floats per channel: far too slow for millions of texels.
        if (atlas.Format != PixelFormat.UncompressedGrayAlpha) Raylib.ImageFormat(ref atlas, PixelFormat.UncompressedGrayAlpha);
        long bytes = (long)width * height * 2;
        var image = new Image { Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha, Data = Raylib.MemAlloc((uint)bytes) };
        // White everywhere, the tint gives the colour; clear below the glyphs.
        new Span<ushort>(image.Data, width * height).Fill(0x00FF);
        Buffer.MemoryCopy(atlas.Data, image.Data, bytes, (long)width * top * 2);
        var outlines = new GlyphOutlines(rects, n, top);
        byte* source = (byte*)atlas.Data, target = (byte*)image.Data;
        var recs = font.Recs;
        Parallel.For(0, n, i => outlines.BakeGlyph(source, width, target, recs[i], pad, half[i], i));
        return (image, outlines);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    void BakeGlyph(byte* source, int stride, byte* target, Rectangle rec, int pad, (int W, int H) half, int glyph)
    {
        int outer = Margin(Radii.Length - 1);
        int w = half.W + 2 * outer, h = half.H + 2 * outer;
        var alpha = new float[w * h];
        var distance = new float[w * h];
        int x0 = (int)rec.X - pad, y0 = (int)rec.Y - pad, right = (int)rec.X + (int)rec.Width + pad, bottom = (int)rec.Y + (int)rec.Height + pad;
        // Half resolution: each texel averages a 2 × 2 block of the glyph's padded rectangle.
        for (int j = 0; j < half.H; j++)
        {
            for (int i = 0; i < half.W; i++)
            {
                float sum = 0;
                for (int dy = 0; dy < 2; dy++)
                {
                    for (int dx = 0; dx < 2; dx++)
                    {
                        int sx = x0 + 2 * i + dx, sy = y0 + 2 * j + dy;
                        if (sx >= 0 && sy >= 0 && sx < right && sy < bottom && sx < stride && sy < BaseHeight) sum += source[2 * (sy * stride + sx) + 1];
                    }
                }
                alpha[(j + outer) * w + i + outer] = sum / (4 * 255f);
            }
        }
        Chamfer(alpha, distance, w, h);
        for (int k = 0; k < Radii.Length; k++)
        {
            var r = Rect(k, glyph);
            int skip = outer - Margin(k);
            float radius = Radii[k];
            for (int j = 0; j < (int)r.Height; j++)
            {
                for (int i = 0; i < (int)r.Width; i++)
                {
                    int s = (j + skip) * w + i + skip;
                    float a = MathF.Max(alpha[s], Math.Clamp(radius + 1f - distance[s], 0f, 1f));
                    target[2 * (((int)r.Y + j) * stride + (int)r.X + i) + 1] = (byte)(a * 255f + 0.5f);
                }
            }
        }
    }

    /// <summary>Distance from each texel to the nearest mostly covered one, in two chamfer passes (straight 1, diagonal √2).</summary>
    static void Chamfer(float[] alpha, float[] d, int w, int h)
    {
        const float far = 1e6f, diagonal = 1.41421356f;
        for (int i = 0; i < d.Length; i++) d[i] = alpha[i] >= 0.5f ? 0f : far;
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                float v = d[i];
                if (x > 0) v = MathF.Min(v, d[i - 1] + 1);
                if (y > 0)
                {
                    v = MathF.Min(v, d[i - w] + 1);
                    if (x > 0) v = MathF.Min(v, d[i - w - 1] + diagonal);
                    if (x + 1 < w) v = MathF.Min(v, d[i - w + 1] + diagonal);
                }
                d[i] = v;
            }
        }
        for (int y = h - 1; y >= 0; y--)
        {
            for (int x = w - 1; x >= 0; x--)
            {
                int i = y * w + x;
                float v = d[i];
                if (x + 1 < w) v = MathF.Min(v, d[i + 1] + 1);
                if (y + 1 < h)
                {
                    v = MathF.Min(v, d[i + w] + 1);
                    if (x + 1 < w) v = MathF.Min(v, d[i + w + 1] + diagonal);
                    if (x > 0) v = MathF.Min(v, d[i + w - 1] + diagonal);
                }
                d[i] = v;
            }
        }
    }
}
