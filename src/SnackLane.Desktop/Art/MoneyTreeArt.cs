using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The money tree: a round leafy crown hung with coins, on a short trunk in a clay planter; and its bank note.</summary>
public static class MoneyTreeArt
{
    static readonly Color Leaf = new(72, 178, 74, 255);
    static readonly Color LeafDark = new(40, 128, 56, 255);
    static readonly Color LeafLight = new(132, 214, 96, 255);
    static readonly Color Bark = new(138, 88, 52, 255);
    static readonly Color BarkDark = new(98, 60, 36, 255);
    static readonly Color Clay = new(214, 110, 70, 255);
    static readonly Color ClayDark = new(160, 72, 46, 255);
    static readonly Color Note = new(120, 200, 110, 255);
    static readonly Color NoteDark = new(58, 140, 70, 255);

    public static void Register(ArtRegistry r)
    {
        r.Add("moneytree/tree", Tree);
        r.Add("moneytree/bill", Bill);
    }

    static void Tree(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height, cx = w / 2;
        GroundShadow(c, cx, h - 10, w * 0.34f, 10);
        // Trunk, drawn first so the crown and the planter overlap it.
        c.RoundRect(cx - 17, h * 0.5f, 34, h * 0.36f, 8, p.Ink);
        c.RoundRect(cx - 13, h * 0.5f, 26, h * 0.36f, 6, Bark);
        c.Rect(cx + 2, h * 0.52f, 7, h * 0.3f, BarkDark);

        // The crown: overlapping discs, outlined, shaded low and lit high.
        (float X, float Y, float R)[] discs =
        [
            (cx - 62, h * 0.34f, 52), (cx + 62, h * 0.34f, 52), (cx, h * 0.22f, 66), (cx - 34, h * 0.42f, 48), (cx + 34, h * 0.42f, 48),
        ];
        foreach (var d in discs) c.Circle(d.X, d.Y, d.R + 5, p.Ink);
        foreach (var d in discs) c.Circle(d.X, d.Y + 4, d.R, LeafDark);
        foreach (var d in discs) c.Circle(d.X, d.Y - 2, d.R - 5, Leaf);
        c.Ellipse(cx - 26, h * 0.13f, 30, 13, Fade(LeafLight, 0.9f));
        c.Ellipse(cx - 74, h * 0.27f, 18, 9, Fade(LeafLight, 0.8f));
        c.Ellipse(cx + 52, h * 0.25f, 20, 9, Fade(LeafLight, 0.8f));

        // Coins hanging in the leaves.
        (float X, float Y)[] coins = [(cx - 60, h * 0.34f), (cx + 18, h * 0.16f), (cx + 66, h * 0.38f), (cx - 14, h * 0.42f), (cx - 30, h * 0.2f)];
        foreach (var (x, y) in coins) FxArt.CoinFace(c, x, y, 15, p.Gold, p.GoldDark, star: false);

        // The planter.
        float top = h * 0.8f;
        OutlinedRoundRect(c, cx - 70, top, 140, 22, 8, 5, ClayDark, p.Ink);
        c.RoundRect(cx - 58, top + 18, 116, h - top - 28, 10, p.Ink);
        c.RoundRect(cx - 54, top + 20, 108, h - top - 34, 8, Clay);
        c.Rect(cx - 54, top + 20, 108, 8, ClayDark);
        c.Ellipse(cx - 30, top + 36, 12, 5, Fade(Color.White, 0.35f));
    }

    /// <summary>A green bank note with a "$" in its oval.</summary>
    static void Bill(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        c.RoundRect(1, 1, w - 2, h - 2, 6, p.Ink);
        c.RoundRect(4, 4, w - 8, h - 8, 4, Note);
        c.RoundRectOutline(8, 8, w - 16, h - 16, 3, 2, NoteDark);
        c.Ellipse(w / 2, h / 2, h * 0.32f, h * 0.28f, Fade(Color.White, 0.55f));
        c.Symbol("$", w / 2, h / 2, h * 0.5f, NoteDark);
    }
}
