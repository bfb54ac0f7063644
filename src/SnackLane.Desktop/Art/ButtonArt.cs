/*
 * Supplies the painters for the shop and dialog buttons, one per "ui/" key. All but the close
 * control only pick a face colour and a darker companion and pass them to the shared Button
 * helper, so a change of shape belongs in that helper. The close control is painted here from
 * plain circles and lines.
 */
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The shop's buy and unlock buttons, the dialogs' coloured buttons and the close control.</summary>
public static class ButtonArt
{
    public static void Register(ArtRegistry r)
    {
        r.Add("ui/buy", Buy);
        r.Add("ui/buy_fade", BuyFade);
        r.Add("ui/unlock", Unlock);
        r.Add("ui/unlock_fade", UnlockFade);
        r.Add("ui/unlock_gems", UnlockGems);
        r.Add("ui/button_blue", Blue);
        r.Add("ui/button_orange", Orange);
        r.Add("ui/close", Close);
    }

    static void Buy(ArtCanvas c) => Button(c, c.Palette.Green, c.Palette.GreenDark);

    static void BuyFade(ArtCanvas c) => Faded(c);

    static void Unlock(ArtCanvas c) => Button(c, c.Palette.Green, c.Palette.GreenDark);

    static void UnlockFade(ArtCanvas c) => Faded(c);

    static void UnlockGems(ArtCanvas c) => Button(c, c.Palette.Blue, c.Palette.BlueDark);

    static void Blue(ArtCanvas c) => Button(c, c.Palette.Blue, c.Palette.BlueDark);

    static void Orange(ArtCanvas c) => Button(c, c.Palette.Orange, c.Palette.OrangeDark);

    /// <summary>What cannot be afforded yet: the same button washed out to a pale grey.</summary>
    static void Faded(ArtCanvas c) => Button(c, Lighter(c.Palette.Gray, 0.25f), Lighter(c.Palette.GrayDark, 0.2f));

    static void Close(ArtCanvas c)
    {
        var p = c.Palette;
        // The lift of 3 and the 0.4 radius leave room for the drop below: on a 100 by 100 canvas
        // the shadow ends at 47 + 8 + 45 = 100, exactly the edge.
        float cx = c.Width / 2, cy = c.Height / 2 - 3, r = c.Width * 0.4f;
        c.Circle(cx, cy + 8, r + 5, Fade(p.Ink, 0.3f));
        c.Circle(cx, cy + 6, r + 4, p.Ink);
        c.Circle(cx, cy, r + 4, p.Ink);
        c.Circle(cx, cy + 5, r, Darker(p.Accent, 0.3f));
        c.Circle(cx, cy, r, p.Accent);
        c.Ellipse(cx, cy - r * 0.45f, r * 0.62f, r * 0.3f, Fade(Color.White, 0.3f));
        // The same reach on both axes gives a cross at 45 degrees. The dark pair, 4 units lower,
        // must go first so that the white pair covers all but its lower lip.
        float d = r * 0.42f;
        c.Line(cx - d, cy - d + 4, cx + d, cy + d + 4, r * 0.3f, Darker(p.Accent, 0.35f));
        c.Line(cx + d, cy - d + 4, cx - d, cy + d + 4, r * 0.3f, Darker(p.Accent, 0.35f));
        c.Line(cx - d, cy - d, cx + d, cy + d, r * 0.3f, Color.White);
        c.Line(cx + d, cy - d, cx - d, cy + d, r * 0.3f, Color.White);
    }
}
