/*
 * Registers and paints the top bar, which stretches to the canvas size while its edge and shadow
 * keep fixed heights.
 */
using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>The heads-up display's own pieces.</summary>
public static class HudArt
{
    public static void Register(ArtRegistry r)
    {
        r.Add("hud/top_bar", TopBar);
    }

    static void TopBar(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        c.GradientV(0, h - 24, w, 24, Raylib.ColorAlpha(Color.Black, 0.25f), Raylib.ColorAlpha(Color.Black, 0f));
        // Stops 24 above the bottom, leaving the shadow visible; the lighter face then leaves a
        // 10-unit dark lip.
        c.Rect(0, 0, w, h - 24, p.HudDark);
        c.Rect(0, 0, w, h - 34, p.Hud);
        c.Rect(0, 0, w, 6, Raylib.ColorAlpha(Color.White, 0.12f));
    }
}
