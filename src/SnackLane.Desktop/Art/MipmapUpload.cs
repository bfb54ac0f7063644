using System.Runtime.InteropServices;
using Raylib_cs;
using SnackLane.Platform;
using Image = Raylib_cs.Image;

namespace SnackLane.Desktop.Art;

/// <summary>
/// Uploads a texture with its mipmap chain into storage made once for all levels. Mesa's software GL keeps a chain
/// given level by level (as raylib gives it) at about twice its size in memory; immutable storage costs its size.
/// Where the GL library lacks the call, raylib uploads it.
/// </summary>
static unsafe partial class MipmapUpload
{
    const int GlTexture2D = 0x0DE1, GlRgba8 = 0x8058, GlRg8 = 0x822B, GlRgba = 0x1908, GlRg = 0x8227, GlUnsignedByte = 0x1401;
    const int GlTextureWidth = 0x1000, GlTextureSwizzleRgba = 0x8E46, GlRed = 0x1903, GlGreen = 0x1904;
    static bool _unavailable;

    /// <summary><paramref name="chain"/> holds every level one after the other, RGBA or grey-alpha.</summary>
    public static Texture2D Load(Image chain)
    {
        if (!_unavailable && chain.Mipmaps > 1)
        {
            try
            {
                if (TryStorage(chain, out var texture)) return texture;
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                // Not a system GL library with these calls (raylib finds its functions its own way).
            }
            _unavailable = true;
            Log.Info("Textures are uploaded level by level: the GL library has no immutable texture storage.");
        }
        return Raylib.LoadTextureFromImage(chain);
    }

    static bool TryStorage(Image chain, out Texture2D texture)
    {
        bool grey = chain.Format == PixelFormat.UncompressedGrayAlpha;
        int bpp = grey ? 2 : 4;
        uint id;
        GenTextures(1, &id);
        BindTexture(GlTexture2D, id);
        TexStorage2D(GlTexture2D, chain.Mipmaps, grey ? GlRg8 : GlRgba8, chain.Width, chain.Height);
        int made;
        GetTexLevelParameteriv(GlTexture2D, 0, GlTextureWidth, &made);
        if (made != chain.Width)
        {
            DeleteTextures(1, &id);
            texture = default;
            return false;
        }
        byte* level = (byte*)chain.Data;
        for (int i = 0, w = chain.Width, h = chain.Height; i < chain.Mipmaps; i++)
        {
            TexSubImage2D(GlTexture2D, i, 0, 0, w, h, grey ? GlRg : GlRgba, GlUnsignedByte, level);
            level += (long)w * h * bpp;
            w = Math.Max(1, w / 2);
            h = Math.Max(1, h / 2);
        }
        if (grey)
        {
            // White letters whose alpha is the coverage, as raylib makes its grey-alpha textures.
            int* swizzle = stackalloc int[] { GlRed, GlRed, GlRed, GlGreen };
            TexParameteriv(GlTexture2D, GlTextureSwizzleRgba, swizzle);
        }
        BindTexture(GlTexture2D, 0);
        texture = new Texture2D { Id = id, Width = chain.Width, Height = chain.Height, Mipmaps = chain.Mipmaps, Format = chain.Format };
        return true;
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glGenTextures")]
    private static partial void GenTextures(int count, uint* ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glDeleteTextures")]
    private static partial void DeleteTextures(int count, uint* ids);

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void BindTexture(int target, uint id);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexStorage2D")]
    private static partial void TexStorage2D(int target, int levels, int format, int width, int height);

    [LibraryImport("libGL.so.1", EntryPoint = "glGetTexLevelParameteriv")]
    private static partial void GetTexLevelParameteriv(int target, int level, int name, int* value);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexSubImage2D")]
    private static partial void TexSubImage2D(int target, int level, int x, int y, int width, int height, int format, int type, void* pixels);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteriv")]
    private static partial void TexParameteriv(int target, int name, int* values);
}
