using System.Numerics;
using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>Panels, buttons and bars.</summary>
public static class UiArt
{
    /// <summary>Sliced panels keep their corners with a slice border of <see cref="PanelSlice"/>.</summary>
    public const float PanelSlice = 64;

    public static void Register(ArtRegistry r)
    {
        r.Add("ui/white", White);
        r.Add("ui/panel", Panel);
        r.Add("ui/panel_header", static c => Ribbon(c, c.Palette.Orange, c.Palette.OrangeDark));
        r.Add("ui/list_item", ListItem);
        r.Add("ui/button_green", static c => Button(c, c.Palette.Green, c.Palette.GreenDark));
        r.Add("ui/button_gray", static c => Button(c, c.Palette.Gray, c.Palette.GrayDark));
        r.Add("ui/button_blue", static c => Button(c, c.Palette.Blue, c.Palette.BlueDark));
        r.Add("ui/button_orange", static c => Button(c, c.Palette.Orange, c.Palette.OrangeDark));
        r.Add("ui/buy", static c => Button(c, c.Palette.Green, c.Palette.GreenDark));
        r.Add("ui/buy_fade", static c => Button(c, Faded(c.Palette.Green), Faded(c.Palette.GreenDark)));
        r.Add("ui/unlock", static c => Button(c, c.Palette.Green, c.Palette.GreenDark));
        r.Add("ui/unlock_fade", static c => Button(c, Faded(c.Palette.Green), Faded(c.Palette.GreenDark)));
        r.Add("ui/unlock_gems", static c => Button(c, c.Palette.Blue, c.Palette.BlueDark));
        r.Add("ui/bar_bg", static c => Track(c, c.Palette.Track));
        r.Add("ui/bar_fill", static c => Bar(c, c.Palette.Gold, c.Palette.GoldDark));
        r.Add("ui/progress_bg", static c => Track(c, c.Palette.Track));
        r.Add("ui/progress_fill", static c => Bar(c, c.Palette.Gold, c.Palette.GoldDark));
        r.Add("ui/progress_fill_anim", StripedBar);
        r.Add("ui/level_bar_bg", static c => Track(c, c.Palette.Track));
        r.Add("ui/level_bar_fill", static c => Bar(c, c.Palette.Green, c.Palette.GreenDark));
        r.Add("ui/close", Close);
        r.Add("ui/tick", Tick);
        r.Add("ui/lock", Lock);
    }

    /// <summary>A colour washed towards grey: the look of a button that cannot be pressed yet.</summary>
    internal static Color Faded(Color c) => Raylib.ColorLerp(c, new Color(170, 170, 176, 255), 0.6f);

    static void White(ArtCanvas c) => c.Fill(Color.White);

    static void Panel(ArtCanvas c)
    {
        var p = c.Palette;
        c.Shadow(10, 14, c.Width - 20, c.Height - 22, 36, 8);
        c.RoundRect(8, 8, c.Width - 16, c.Height - 18, 40, p.PanelEdge);
        c.RoundRect(18, 18, c.Width - 36, c.Height - 38, 32, p.Panel);
    }

    static void ListItem(ArtCanvas c)
    {
        var p = c.Palette;
        c.Shadow(8, 10, c.Width - 16, c.Height - 18, 28, 5, 0.18f);
        c.RoundRect(6, 6, c.Width - 12, c.Height - 14, 30, p.PanelEdge);
        c.RoundRect(12, 12, c.Width - 24, c.Height - 26, 24, p.Cream);
    }

    /// <summary>A title ribbon with folded ends.</summary>
    static void Ribbon(ArtCanvas c, Color face, Color dark)
    {
        float w = c.Width, h = c.Height;
        c.Triangle(new(0, h * 0.3f), new(w * 0.1f, h * 0.3f), new(w * 0.1f, h * 0.9f), dark);
        c.Triangle(new(w, h * 0.3f), new(w * 0.9f, h * 0.3f), new(w * 0.9f, h * 0.9f), dark);
        c.Box(w * 0.06f, h * 0.08f, w * 0.88f, h * 0.8f, h * 0.22f, face, dark, h * 0.08f, 6);
    }

    internal static void Button(ArtCanvas c, Color face, Color lip)
    {
        float h = c.Height - 16;
        c.Box(8, 4, c.Width - 16, h, h * 0.3f, face, lip, h * 0.1f, 6);
    }

    internal static void Track(ArtCanvas c, Color color)
    {
        float r = c.Height / 2;
        c.RoundRect(0, 0, c.Width, c.Height, r, color);
        c.RoundRect(4, c.Height * 0.55f, c.Width - 8, c.Height * 0.4f, r * 0.4f, Raylib.ColorAlpha(Color.White, 0.08f));
    }

    internal static void Bar(ArtCanvas c, Color face, Color dark)
    {
        float r = c.Height / 2;
        c.RoundRect(0, 0, c.Width, c.Height, r, dark);
        c.RoundRect(0, 0, c.Width, c.Height * 0.86f, r, face);
        c.RoundRect(c.Height * 0.3f, c.Height * 0.14f, c.Width - c.Height * 0.6f, c.Height * 0.26f, c.Height * 0.13f,
            Raylib.ColorAlpha(Color.White, 0.45f));
    }

    /// <summary>The production bar while it runs: the gold bar with light diagonal stripes.</summary>
    static void StripedBar(ArtCanvas c)
    {
        Bar(c, c.Palette.Gold, c.Palette.GoldDark);
        float h = c.Height, step = h * 1.2f;
        var stripe = Raylib.ColorAlpha(Color.White, 0.25f);
        for (float x = h * 0.5f; x + h * 0.6f < c.Width - h * 0.5f; x += step)
        {
            Span<Vector2> band = [new(x, h * 0.8f), new(x + h * 0.5f, h * 0.12f), new(x + h * 0.9f, h * 0.12f), new(x + h * 0.4f, h * 0.8f)];
            c.Polygon(band, stripe);
        }
    }

    static void Close(ArtCanvas c)
    {
        float r = c.Width * 0.44f, cx = c.Width / 2, cy = c.Height / 2;
        c.Disc(cx, cy, r, c.Palette.Accent, c.Palette.AccentDark);
        c.Line(cx - r * 0.4f, cy - r * 0.4f, cx + r * 0.4f, cy + r * 0.4f, r * 0.22f, Color.White);
        c.Line(cx + r * 0.4f, cy - r * 0.4f, cx - r * 0.4f, cy + r * 0.4f, r * 0.22f, Color.White);
    }

    static void Tick(ArtCanvas c)
    {
        float r = c.Width * 0.44f, cx = c.Width / 2, cy = c.Height / 2;
        c.Disc(cx, cy, r, c.Palette.Green, c.Palette.GreenDark);
        c.Line(cx - r * 0.45f, cy, cx - r * 0.1f, cy + r * 0.38f, r * 0.22f, Color.White);
        c.Line(cx - r * 0.16f, cy + r * 0.38f, cx + r * 0.5f, cy - r * 0.4f, r * 0.22f, Color.White);
    }

    static void Lock(ArtCanvas c)
    {
        float w = c.Width, h = c.Height;
        var metal = new Color(150, 150, 160, 255);
        c.Ring(w / 2, h * 0.42f, w * 0.17f, w * 0.26f, metal);
        c.Rect(w * 0.24f, h * 0.42f, w * 0.1f, h * 0.1f, metal);
        c.Rect(w * 0.66f, h * 0.42f, w * 0.1f, h * 0.1f, metal);
        c.Box(w * 0.16f, h * 0.44f, w * 0.68f, h * 0.5f, w * 0.1f, c.Palette.Gold, c.Palette.GoldDark, h * 0.05f, 3);
        c.Circle(w / 2, h * 0.64f, w * 0.07f, c.Palette.Ink);
        c.Rect(w * 0.47f, h * 0.64f, w * 0.06f, h * 0.14f, c.Palette.Ink);
    }
}
