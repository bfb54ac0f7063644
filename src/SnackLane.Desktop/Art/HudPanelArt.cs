/*
 * Registers the panel painters by key and draws them to fit the canvas, with rims and margins in
 * fixed units. The cash and gem panels share Plate and look the same.
 */
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The HUD's panels: cash and gems, the income pill, the profit badge and the bottom bar.</summary>
public static class HudPanelArt
{
    public static void Register(ArtRegistry r)
    {
        r.Add("hud/cash_panel", CashPanel);
        r.Add("hud/gem_panel", GemPanel);
        r.Add("hud/income_pill", IncomePill);
        r.Add("hud/profit_badge", ProfitBadge);
        r.Add("hud/bottom_bar", BottomBar);
    }

    static void CashPanel(ArtCanvas c) => Plate(c);

    static void GemPanel(ArtCanvas c) => Plate(c);

    /// <summary>A cream plate with a brown rim, the look of the counters on the top bar.</summary>
    static void Plate(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height, r = h * 0.28f;
        c.Shadow(6, 10, w - 12, h - 16, r, 5, 0.3f);
        c.RoundRect(4, 4, w - 8, h - 10, r, p.PanelEdge);
        // Leaves a rim of 6 at the sides, 5 above and 7 below, with a tighter corner to follow the
        // outer curve.
        c.RoundRect(10, 9, w - 20, h - 22, r - 4, p.Panel);
        c.RoundRect(10, 9, w - 20, (h - 22) * 0.45f, r - 4, Fade(Color.White, 0.45f));
    }

    static void IncomePill(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        c.RoundRect(0, 0, w, h, h / 2, Fade(p.HudDark, 0.8f));
        c.RoundRect(h * 0.3f, 4, w - h * 0.6f, h * 0.3f, h * 0.15f, Fade(Color.White, 0.1f));
    }

    static void ProfitBadge(ArtCanvas c)
    {
        var p = c.Palette;
        const float o = 4, m = 8;
        // The margin leaves room for outline and shadow. A height of 100 gives h = 80 and r = 40,
        // so the ends are round.
        float w = c.Width - 2 * m, h = c.Height - 2 * m - 4, r = h / 2;
        c.Shadow(m, m + 4, w, h, r, 4, 0.3f);
        OutlinedRoundRect(c, m, m, w, h, r, o, p.PinkDark, p.Ink);
        // Being 6 shorter, the face leaves a dark lip below.
        c.RoundRect(m, m, w, h - 6, r, p.Pink);
        Gloss(c, m, m, w, h - 6, r, 0.3f);
    }

    static void BottomBar(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        // The shadow darkens downward to meet the bar, whose body starts at 24 and lighter face at
        // 34.
        c.GradientV(0, 0, w, 24, Fade(Color.Black, 0f), Fade(Color.Black, 0.25f));
        c.Rect(0, 24, w, h - 24, p.HudDark);
        c.Rect(0, 34, w, h - 34, p.Hud);
        c.Rect(0, 34, w, 6, Fade(Color.White, 0.12f));
    }
}
