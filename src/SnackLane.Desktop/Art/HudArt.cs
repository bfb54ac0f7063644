using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>The heads-up display's own pieces.</summary>
public static class HudArt
{
    public static void Register(ArtRegistry r)
    {
        r.Add("hud/top_bar", TopBar);
        r.Add("hud/bottom_bar", BottomBar);
        r.Add("hud/cash_panel", Pill);
        r.Add("hud/gem_panel", Pill);
        r.Add("hud/income_pill", IncomePill);
        r.Add("hud/profit_badge", static c => UiArt.Button(c, c.Palette.Orange, c.Palette.OrangeDark));
        r.Add("hud/free_gems", FreeGems);
        r.Add("hud/profit_boost", ProfitBoost);
    }

    static void TopBar(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        c.GradientV(0, h - 24, w, 24, Raylib.ColorAlpha(Color.Black, 0.25f), Raylib.ColorAlpha(Color.Black, 0f));
        c.Rect(0, 0, w, h - 24, p.HudDark);
        c.Rect(0, 0, w, h - 34, p.Hud);
        c.Rect(0, 0, w, 6, Raylib.ColorAlpha(Color.White, 0.12f));
    }

    static void BottomBar(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        c.GradientV(0, 0, w, 24, Raylib.ColorAlpha(Color.Black, 0f), Raylib.ColorAlpha(Color.Black, 0.25f));
        c.Rect(0, 24, w, h - 24, p.HudDark);
        c.Rect(0, 34, w, h - 34, p.Hud);
    }

    /// <summary>The cream box the cash and gem counters sit in.</summary>
    static void Pill(ArtCanvas c)
    {
        var p = c.Palette;
        float h = c.Height - 12;
        c.Shadow(6, 8, c.Width - 12, h, h * 0.3f, 4, 0.2f);
        c.RoundRect(6, 6, c.Width - 12, h, h * 0.3f, p.PanelEdge);
        c.RoundRect(11, 11, c.Width - 22, h - 10, h * 0.26f, p.Cream);
    }

    static void IncomePill(ArtCanvas c)
    {
        float h = c.Height;
        c.RoundRect(0, 0, c.Width, h, h / 2, Raylib.ColorAlpha(c.Palette.HudDark, 0.75f));
    }

    static void FreeGems(ArtCanvas c)
    {
        float r = c.Width * 0.44f, x = c.Width / 2, y = c.Height / 2;
        c.Disc(x, y, r, c.Palette.Pink, c.Palette.PinkDark);
        IconArt.Gem(c, x - r * 0.55f, y - r * 0.5f, r * 1.1f, r * 1.0f);
    }

    static void ProfitBoost(ArtCanvas c)
    {
        float r = c.Width * 0.44f, x = c.Width / 2, y = c.Height / 2;
        c.Disc(x, y, r, c.Palette.Orange, c.Palette.OrangeDark);
        c.Symbol("x2", x, y, r * 0.95f, Color.White);
    }
}
