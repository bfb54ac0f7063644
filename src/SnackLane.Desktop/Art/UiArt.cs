/*
 * Paints the interface pieces: a white tile, a panel, two buttons and the background and fill of a
 * bar. Register ties each art key to a painter, which works from the size and palette of the
 * canvas it is given. The button and bar painters only pick colours and hand over to Button, Track
 * or Bar, and the last two are internal so that other art in the assembly can draw the same
 * shapes.
 */
using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>Panels, buttons and bars.</summary>
public static class UiArt
{
    public static void Register(ArtRegistry r)
    {
        r.Add("ui/white", White, early: true);
        r.Add("ui/panel", Panel);
        r.Add("ui/button_green", ButtonGreen);
        r.Add("ui/button_gray", ButtonGray);
        r.Add("ui/bar_bg", BarBackground);
        r.Add("ui/bar_fill", BarFill);
    }

    static void White(ArtCanvas c) => c.Fill(Color.White);

    /// <summary>Sliced panels keep their corners with a slice border of <see cref="PanelSlice"/>.</summary>
    public const float PanelSlice = 64;

    static void Panel(ArtCanvas c)
    {
        var p = c.Palette;
        c.Shadow(10, 14, c.Width - 20, c.Height - 22, 36, 8);
        c.RoundRect(8, 8, c.Width - 16, c.Height - 18, 40, p.PanelEdge);
        c.RoundRect(18, 18, c.Width - 36, c.Height - 38, 32, p.Panel);
    }

    static void ButtonGreen(ArtCanvas c) => Button(c, c.Palette.Green, c.Palette.GreenDark);

    static void ButtonGray(ArtCanvas c) => Button(c, c.Palette.Gray, c.Palette.GrayDark);

    static void Button(ArtCanvas c, Color face, Color lip)
    {
        // With the top at 4 and 16 taken off the height, 12 units stay free below the box.
        float h = c.Height - 16;
        c.Box(8, 4, c.Width - 16, h, h * 0.3f, face, lip, 12, 6);
    }

    static void BarBackground(ArtCanvas c) => Track(c, c.Palette.Track);

    static void BarFill(ArtCanvas c) => Bar(c, c.Palette.Gold, c.Palette.GoldDark);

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
        // The face hides the top 86 percent of the dark shape, so the lower 14 percent remains
        // visible as a darker edge.
        c.RoundRect(0, 0, c.Width, c.Height * 0.86f, r, face);
        c.RoundRect(c.Height * 0.3f, c.Height * 0.14f, c.Width - c.Height * 0.6f, c.Height * 0.26f, c.Height * 0.13f,
            Raylib.ColorAlpha(Color.White, 0.45f));
    }
}
