using Raylib_cs;

namespace SnackLane.Desktop.Text;

/// <summary>
/// Rasterises a font's glyphs on several cores and packs them into raylib's atlas image, without the texture raylib
/// would make of it: picking a language loads its script's whole font between two frames, so the time shows.
/// </summary>
public static unsafe class GlyphRaster
{
    /// <summary>raylib's own padding around each glyph of a TrueType font.</summary>
    const int Padding = 4;
    /// <summary>Fewer glyphs than this are not worth a core of their own.</summary>
    const int GlyphsPerCore = 32;

    /// <summary>The font (its texture not made yet) and its atlas image; null when the file cannot be read as a font.</summary>
    public static (Font Font, Image Atlas)? Load(string path, int[] codepoints, int size)
    {
        int fileSize = 0;
        byte* data = Raylib.LoadFileData(path, ref fileSize);
        if (data is null) return null;
        int count = codepoints.Length, parts = Math.Clamp(count / GlyphsPerCore, 1, Environment.ProcessorCount);
        var chunks = new nint[parts];
        try
        {
            var file = (nint)data;
            // stb_truetype reads the file and allocates per call, so the parts rasterise side by side.
            Parallel.For(0, parts, k =>
            {
                int from = k * count / parts, to = (k + 1) * count / parts;
                fixed (int* wanted = &codepoints[from])
                    chunks[k] = (nint)Raylib.LoadFontData((byte*)file, fileSize, size, wanted, to - from, FontType.Default);
            });
            for (int k = 0; k < parts; k++)
                if (chunks[k] == 0) return null;
            var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
            for (int k = 0, at = 0; k < parts; k++)
            {
                int length = (k + 1) * count / parts - k * count / parts;
                Buffer.MemoryCopy((void*)chunks[k], glyphs + at, (long)(count - at) * sizeof(GlyphInfo), (long)length * sizeof(GlyphInfo));
                at += length;
            }
            Rectangle* recs;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, Padding, 0);
            // The atlas has every glyph's picture now: nothing draws from their own images.
            for (int i = 0; i < count; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = default;
            }
            return (new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Glyphs = glyphs, Recs = recs }, atlas);
        }
        finally
        {
            // The glyph infos were copied out: only the part arrays go, not the images they pointed to.
            for (int k = 0; k < parts; k++)
                if (chunks[k] != 0) Raylib.MemFree((void*)chunks[k]);
            Raylib.UnloadFileData(data);
        }
    }
}
