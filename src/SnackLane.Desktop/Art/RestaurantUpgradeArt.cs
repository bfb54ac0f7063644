/*
 * Paints a blueprint backdrop that can repeat vertically: the gradient runs from Paper to
 * PaperLight and back, so the top and bottom edges match.
 */
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The upgrade view's backdrop: a blueprint sheet with a fine and a coarse grid, seamless top to bottom.</summary>
public static class RestaurantUpgradeArt
{
    static readonly Color Paper = new(38, 92, 168, 255);
    static readonly Color PaperLight = new(52, 112, 190, 255);

    public static void Register(ArtRegistry r) => r.Add("upgrades/backdrop", Backdrop, 0.5f);

    static void Backdrop(ArtCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.GradientV(0, 0, w, h / 2, Paper, PaperLight);
        c.GradientV(0, h / 2, w, h / 2, PaperLight, Paper);
        var fine = Fade(Color.White, 0.08f);
        var coarse = Fade(Color.White, 0.18f);
        for (float x = 0; x <= w; x += 30) c.Rect(x, 0, 2, h, fine);
        // Stops before h because the next repeat draws that line at its own y = 0. The height must
        // be a multiple of 120 for both grids to continue evenly.
        for (float y = 0; y < h; y += 30) c.Rect(0, y, w, 2, fine);
        // Starts 1 unit early so the 4-unit line is centred on the 2-unit fine line beneath.
        for (float x = 0; x <= w; x += 120) c.Rect(x - 1, 0, 4, h, coarse);
        for (float y = 0; y < h; y += 120) c.Rect(0, y - 1, w, 4, coarse);
    }
}
