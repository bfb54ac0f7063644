using System.Runtime.CompilerServices;
using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>How the painted pages and font textures are made into textures and sampled.</summary>
public static unsafe class TextureSampling
{
    const int GlTextureMinFilter = 0x2801, GlTextureMagFilter = 0x2800, GlLinear = 0x2601, GlLinearMipmapNearest = 0x2701;

    /// <summary>
    /// Uploads an image with its mipmaps averaged here: software GL makes them several times slower, and that is
    /// start-up time. The texture samples bilinear within the nearest level: on software GL that costs a good deal
    /// less than blending two levels, and at the few fixed scales the game draws at it looks the same.
    /// <paramref name="skip"/> leaves out that many of the largest levels, when nothing is drawn that large.
    /// The image's pixels are taken over (grown in place into the mipmap chain, so there is never a second copy)
    /// and freed; the image is left empty.
    /// </summary>
    public static Texture2D Load(ref Image image, int skip = 0)
    {
        if (image.Format is not (PixelFormat.UncompressedR8G8B8A8 or PixelFormat.UncompressedGrayAlpha))
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        int bpp = image.Format == PixelFormat.UncompressedGrayAlpha ? 2 : 4;
        int levels = 1;
        long bytes = (long)image.Width * image.Height * bpp;
        for (int w = image.Width, h = image.Height; w > 1 || h > 1; levels++)
        {
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
            bytes += (long)w * h * bpp;
        }
        byte* chain = (byte*)Raylib.MemRealloc(image.Data, (uint)bytes);
        if (chain is null) throw new OutOfMemoryException("No memory for the mipmaps of a " + image.Width + "x" + image.Height + " texture.");
        image.Data = null;
        byte* level = chain;
        for (int w = image.Width, h = image.Height; w > 1 || h > 1;)
        {
            int w2 = Math.Max(1, w / 2), h2 = Math.Max(1, h / 2);
            byte* next = level + (long)w * h * bpp;
            Halve(level, w, h, next, w2, h2, bpp);
            level = next;
            w = w2;
            h = h2;
        }
        skip = Math.Min(skip, levels - 1);
        byte* first = chain;
        int width = image.Width, height = image.Height;
        for (int k = 0; k < skip; k++)
        {
            first += (long)width * height * bpp;
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
        }
        var withMipmaps = image with { Data = first, Width = width, Height = height, Mipmaps = levels - skip };
        var texture = MipmapUpload.Load(withMipmaps);
        Raylib.MemFree(chain);
        Rlgl.TextureParameters(texture.Id, GlTextureMinFilter, GlLinearMipmapNearest);
        Rlgl.TextureParameters(texture.Id, GlTextureMagFilter, GlLinear);
        return texture;
    }

    /// <summary>Each texel of the smaller level averages the 2 × 2 block above it (the last row or column repeats on odd sizes).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Halve(byte* from, int w, int h, byte* to, int w2, int h2, int bpp)
    {
        for (int y = 0; y < h2; y++)
        {
            byte* row0 = from + (long)Math.Min(2 * y, h - 1) * w * bpp;
            byte* row1 = from + (long)Math.Min(2 * y + 1, h - 1) * w * bpp;
            byte* dst = to + (long)y * w2 * bpp;
            for (int x = 0; x < w2; x++)
            {
                int a = Math.Min(2 * x, w - 1) * bpp, b = Math.Min(2 * x + 1, w - 1) * bpp;
                for (int c = 0; c < bpp; c++)
                    dst[x * bpp + c] = (byte)((row0[a + c] + row0[b + c] + row1[a + c] + row1[b + c] + 2) >> 2);
            }
        }
    }
}
