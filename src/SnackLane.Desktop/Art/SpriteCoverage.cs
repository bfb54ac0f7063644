using System.Runtime.CompilerServices;
using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>
/// What a painted sprite's texels let through: whether none is see-through, whether every one is opaque white
/// (drawing it is drawing a flat colour), and the inset in texels from every edge inside which all are opaque
/// (-1 when there is no such core). Draws use them to skip blending and texturing, and to hide what lies under
/// an opaque middle.
/// </summary>
public readonly record struct SpriteCoverage(bool Opaque, bool Blank, int OpaqueInset)
{
    /// <summary>Smaller sprites hide too little for their core to be worth the search.</summary>
    const int CoreMinSide = 48;
    const uint Alpha = 0xFF000000u, White = 0xFFFFFFFFu;

    /// <summary>Measures the sprite in an RGBA image with straight alpha.</summary>
    public static SpriteCoverage Measure(Image image, AtlasSlot slot, (int Width, int Height) size)
    {
        if (EveryTexelHas(image, slot.X, slot.Y, size.Width, size.Height, Alpha))
            return new SpriteCoverage(true, EveryTexelHas(image, slot.X, slot.Y, size.Width, size.Height, White), 0);
        return new SpriteCoverage(false, false, CoreInset(image, slot, size));
    }

    /// <summary>The least inset whose inner rectangle is opaque: a larger inset keeps it so, hence the halving search.</summary>
    static int CoreInset(Image image, AtlasSlot slot, (int Width, int Height) size)
    {
        int w = size.Width, h = size.Height;
        if (Math.Min(w, h) < CoreMinSide) return -1;
        int low = 1, high = Math.Min(w, h) / 2 - 1;
        if (!OpaqueWithin(image, slot, w, h, high)) return -1;
        while (low < high)
        {
            int mid = (low + high) / 2;
            if (OpaqueWithin(image, slot, w, h, mid)) high = mid;
            else low = mid + 1;
        }
        return high;
    }

    static bool OpaqueWithin(Image image, AtlasSlot slot, int w, int h, int inset) =>
        EveryTexelHas(image, slot.X + inset, slot.Y + inset, w - 2 * inset, h - 2 * inset, Alpha);

    // Runs once over millions of texels at start-up: compiled optimised at once, not first as slow tier-0 code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe bool EveryTexelHas(Image image, int x0, int y0, int w, int h, uint mask)
    {
        // Little-endian RGBA: alpha is the top byte.
        uint* px = (uint*)image.Data;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                if ((px[y * image.Width + x] & mask) != mask) return false;
        return true;
    }
}
