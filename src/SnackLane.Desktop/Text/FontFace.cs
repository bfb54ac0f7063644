using System.Numerics;
using Raylib_cs;

namespace SnackLane.Desktop.Text;

/// <summary>A loaded font with its codepoint-to-glyph table, the advance of each glyph at its base size, and its baked outlines.</summary>
public sealed unsafe class FontFace
{
    readonly Dictionary<int, int> _glyphs;
    readonly float[] _advances;
    /// <summary>One texel of the glyphs' atlas as laid out, which the texture may hold at a smaller size.</summary>
    readonly Vector2 _texel;

    /// <summary><paramref name="atlasSize"/> is the size the glyphs' rectangles are measured in, when the texture is smaller.</summary>
    public FontFace(Font font, bool owned, GlyphOutlines? outlines = null, (int Width, int Height)? atlasSize = null)
    {
        Font = font;
        Owned = owned;
        Outlines = outlines;
        var (atlasWidth, atlasHeight) = atlasSize ?? (font.Texture.Width, font.Texture.Height);
        _texel = new Vector2(1f / atlasWidth, 1f / atlasHeight);
        // The glyphs' own part of the texture: outlines may lie below it.
        int height = outlines?.BaseHeight ?? atlasHeight;
        _glyphs = new Dictionary<int, int>(font.GlyphCount);
        _advances = new float[font.GlyphCount];
        for (int i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            // A glyph the packer could not place has a rectangle outside the texture.
            if (!(r.X >= 0 && r.Y >= 0 && r.Width >= 0 && r.Height >= 0 && r.X + r.Width <= atlasWidth && r.Y + r.Height <= height))
            {
                Dropped++;
                continue;
            }
            _glyphs.TryAdd(g.Value, i);
            _advances[i] = g.AdvanceX != 0 ? g.AdvanceX : font.Recs[i].Width;
        }
    }

    public Font Font { get; }
    /// <summary>Null for raylib's own font, which draws no outline.</summary>
    public GlyphOutlines? Outlines { get; }
    /// <summary>Glyphs left out because they have no place in the texture.</summary>
    public int Dropped { get; }
    /// <summary>False for raylib's own font, which must not be unloaded.</summary>
    public bool Owned { get; }
    public bool TryGlyph(int codepoint, out int index) => _glyphs.TryGetValue(codepoint, out index);

    /// <summary>How much larger than the size asked for this face draws, so that its letters look as large as the Latin ones.</summary>
    public float Scale { get; private set; } = 1f;
    /// <summary>How far down the face's glyphs move, in base-size pixels, so that its baseline meets the Latin one.</summary>
    public float Drop { get; private set; }
    /// <summary>Where the face's marks go over particular letters; null draws every mark where the font puts it.</summary>
    public MarkPlacement? Marks { get; set; }

    /// <summary>
    /// Sizes this face against <paramref name="latin"/>: the body of <paramref name="letter"/> becomes
    /// <paramref name="ratio"/> times the Latin x-height, and the bottoms of the two meet.
    /// </summary>
    public void Match(FontFace latin, int letter, float ratio)
    {
        if (!TryGlyph(letter, out int own) || !latin.TryGlyph('x', out int x)) return;
        float ownHeight = Font.Recs[own].Height, latinHeight = latin.Font.Recs[x].Height;
        if (ownHeight <= 0 || latinHeight <= 0) return;
        Scale = Math.Clamp(ratio * latinHeight / ownHeight, 1f, 2f);
        Drop = latin.Font.Glyphs[x].OffsetY + latinHeight - (Font.Glyphs[own].OffsetY + ownHeight) * Scale;
    }

    /// <summary>
    /// Where a glyph whose line box starts at <paramref name="position"/> lies (y down) and its texels. The glyph is
    /// found by index, so this skips raylib's search through the font's glyphs for every character.
    /// </summary>
    public GlyphQuad Glyph(int index, Vector2 position, float size)
    {
        float scale = size * Scale / Font.BaseSize;
        position.Y += Drop * size / Font.BaseSize;
        var rec = Font.Recs[index];
        var g = Font.Glyphs[index];
        float pad = Font.GlyphPadding;
        var topLeft = new Vector2(position.X + (g.OffsetX - pad) * scale, position.Y + (g.OffsetY - pad) * scale);
        var extent = new Vector2(rec.Width + 2 * pad, rec.Height + 2 * pad);
        var uvMin = new Vector2(rec.X - pad, rec.Y - pad) * _texel;
        return new GlyphQuad(topLeft, topLeft + extent * scale, uvMin, uvMin + extent * _texel);
    }

    /// <summary>The outline of a glyph placed as <see cref="Glyph"/> places it, from one of the baked sets.</summary>
    public GlyphQuad Outline(int index, int set, Vector2 position, float size)
    {
        float scale = size * Scale / Font.BaseSize;
        position.Y += Drop * size / Font.BaseSize;
        var g = Font.Glyphs[index];
        // Outline texels are twice the glyph's; the margin reaches out on every side.
        float reach = 2 * GlyphOutlines.Margin(set) + Font.GlyphPadding;
        var topLeft = new Vector2(position.X + (g.OffsetX - reach) * scale, position.Y + (g.OffsetY - reach) * scale);
        var rect = Outlines!.Rect(set, index);
        var uvMin = new Vector2(rect.X, rect.Y) * _texel;
        var extent = new Vector2(rect.Width, rect.Height);
        return new GlyphQuad(topLeft, topLeft + extent * (2 * scale), uvMin, uvMin + extent * _texel);
    }

    /// <summary>How far the pen moves after a glyph drawn at <paramref name="size"/> pixels.</summary>
    public float Advance(int index, float size) => _advances[index] * size * Scale / Font.BaseSize;
}
