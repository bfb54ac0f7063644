using System.Numerics;

namespace SnackLane.Desktop.Rendering;

/// <summary>
/// Whether a textured quad needs its texture's mipmaps. The textures sample bilinear within the nearest level, and
/// that level is the base one while a pixel spans less than √2 texels: there the mipmap filter changes no pixel but
/// costs software GL more than half again the plain bilinear fetch, so such quads are drawn without it.
/// </summary>
public static class MipUse
{
    /// <summary>Texels per pixel below which the base level is certain, with a margin under √2 for rounding.</summary>
    const float BaseLevelLimit = 1.35f;

    /// <summary>
    /// True when the quad (corners in window pixels, top left, top right and bottom left; texel extents along its
    /// top and left edges, signed) samples only the base level.
    /// </summary>
    public static bool BaseLevelOnly(Vector2 tl, Vector2 tr, Vector2 bl, float texelsAcross, float texelsDown)
    {
        Vector2 e1 = tr - tl, e2 = bl - tl;
        float det = e1.X * e2.Y - e2.X * e1.Y;
        if (MathF.Abs(det) < 1e-6f) return false;
        // The texel steps for one pixel along x and along y: the inverse of the edges' map, scaled by the texels.
        float dudx = texelsAcross * e2.Y / det, dudy = -texelsAcross * e2.X / det;
        float dvdx = -texelsDown * e1.Y / det, dvdy = texelsDown * e1.X / det;
        float rho = MathF.Max(dudx * dudx + dvdx * dvdx, dudy * dudy + dvdy * dvdy);
        return rho <= BaseLevelLimit * BaseLevelLimit;
    }
}
