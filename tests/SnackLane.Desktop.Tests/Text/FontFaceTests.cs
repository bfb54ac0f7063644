/*
 * Builds a font of one glyph by hand and checks the texture coordinates FontFace gives for it. The
 * texture is only a width and a height, so nothing is uploaded or drawn.
 */
using System.Numerics;
using Raylib_cs;
using SnackLane.Desktop.Text;

namespace SnackLane.Desktop.Tests.Text;

public sealed unsafe class FontFaceTests
{
    // A script's texture may hold its atlas at half size: the glyph's texels are where the atlas laid them out.
    [Theory]
    [InlineData(256, 128)]
    [InlineData(128, 64)]
    public void A_glyph_maps_into_the_atlas_as_laid_out_whatever_size_the_texture_holds_it_at(int textureWidth, int textureHeight)
    {
        // Font holds raw pointers, so the arrays live in raylib's unmanaged memory; the test keeps
        // ownership and frees them in the finally block.
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)sizeof(GlyphInfo));
        var recs = (Rectangle*)Raylib.MemAlloc((uint)sizeof(Rectangle));
        try
        {
            glyphs[0] = new GlyphInfo { Value = 'A', AdvanceX = 40 };
            recs[0] = new Rectangle(64, 32, 32, 48);
            var font = new Font
            {
                BaseSize = 64,
                GlyphCount = 1,
                GlyphPadding = 0,
                Glyphs = glyphs,
                Recs = recs,
                Texture = new Texture2D { Width = textureWidth, Height = textureHeight },
            };
            var face = new FontFace(font, owned: false, atlasSize: (256, 128));
            Assert.True(face.TryGlyph('A', out int index));
            var quad = face.Glyph(index, Vector2.Zero, 64);
            // The divisor is the atlas size, 64/256 and 32/128; dividing by the smaller 128x64
            // texture would give 0.5 for both.
            Assert.Equal(new Vector2(0.25f, 0.25f), quad.UvMin);
            // The far corner is (64+32)/256 = 0.375 and (32+48)/128 = 0.625.
            Assert.Equal(new Vector2(0.375f, 0.625f), quad.UvMax);
        }
        finally
        {
            Raylib.MemFree(glyphs);
            Raylib.MemFree(recs);
        }
    }
}
