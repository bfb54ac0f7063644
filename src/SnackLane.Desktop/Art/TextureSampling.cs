using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>How the painted pages and font textures are sampled.</summary>
public static class TextureSampling
{
    const int GlTextureMinFilter = 0x2801, GlTextureMagFilter = 0x2800, GlLinear = 0x2601, GlLinearMipmapNearest = 0x2701;

    /// <summary>
    /// Bilinear within the nearest mipmap level: on software GL it costs a good deal less than blending two levels,
    /// and at the few fixed scales the game draws at it looks the same.
    /// </summary>
    public static void MipmapNearest(ref Texture2D texture)
    {
        Raylib.GenTextureMipmaps(ref texture);
        Rlgl.TextureParameters(texture.Id, GlTextureMinFilter, GlLinearMipmapNearest);
        Rlgl.TextureParameters(texture.Id, GlTextureMagFilter, GlLinear);
    }
}
