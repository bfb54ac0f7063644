using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The daily ladder's day tiles, the loader bus with its boxes, and the notification bar in each environment.</summary>
public static class ReturnsArt
{
    const float Ink = 5;
    static readonly Color Outline = new(44, 32, 52, 255);
    static readonly Color Cream = new(255, 252, 244, 255);
    static readonly Color Cardboard = new(214, 160, 96, 255);
    static readonly Color Tape = new(246, 214, 150, 255);
    static readonly Color Glass = new(170, 226, 255, 255);

    public static void Register(ArtRegistry r)
    {
        r.Add("daily/tile", c => Tile(c, c.Palette.Gold, c.Palette.GoldDark));
        r.Add("daily/tile_locked", c => Tile(c, c.Palette.Gray, c.Palette.GrayDark));
        r.Add("bus/bus", Bus);
        r.Add("bus/box", Box);
        r.Add("bus/box_shadow", c => GroundShadow(c, c.Width / 2, c.Height / 2, c.Width * 0.44f, c.Height * 0.36f, 0.35f));
        r.Add("notify/bar_city", c => Bar(c, c.Palette.Blue, c.Palette.BlueDark));
        r.Add("notify/bar_town", c => Bar(c, c.Palette.Purple, c.Palette.PurpleDark));
    }

    /// <summary>A day tile: a rounded frame in gold (day reached) or grey (a day ahead) around a cream window.</summary>
    static void Tile(ArtCanvas c, Color frame, Color frameDark)
    {
        float w = c.Width, h = c.Height;
        c.Shadow(6, 10, w - 12, h - 16, 26, 8);
        OutlinedRoundRect(c, 6, 4, w - 12, h - 14, 26, Ink, frame, Outline);
        c.RoundRect(11, h - 40, w - 22, 22, 14, frameDark);
        c.RoundRect(20, 46, w - 40, h - 110, 18, Cream);
        Gloss(c, 18, 10, w - 36, 28, 12, 0.35f);
    }

    /// <summary>A delivery bus seen from the side: long body, a windscreen, a cargo bed for six boxes and two wheels.</summary>
    static void Bus(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        GroundShadow(c, w / 2, h * 0.9f, w * 0.46f, h * 0.06f);
        // Cargo bed on the left, cab on the right.
        OutlinedRoundRect(c, w * 0.04f, h * 0.42f, w * 0.62f, h * 0.34f, 18, Ink, p.Accent, Outline);
        c.Rect(w * 0.04f + Ink, h * 0.62f, w * 0.62f - 2 * Ink, h * 0.05f, Darker(p.Accent, 0.25f));
        OutlinedRoundRect(c, w * 0.62f, h * 0.18f, w * 0.34f, h * 0.58f, 30, Ink, p.Orange, Outline);
        OutlinedRoundRect(c, w * 0.72f, h * 0.26f, w * 0.2f, h * 0.2f, 14, 4, Glass, Outline);
        c.Ellipse(w * 0.78f, h * 0.31f, w * 0.04f, h * 0.03f, Fade(Color.White, 0.7f));
        c.Rect(w * 0.66f, h * 0.56f, w * 0.26f, h * 0.04f, Darker(p.Orange, 0.3f));
        c.Circle(w * 0.93f, h * 0.66f, 10, p.Gold);
        for (int i = 0; i < 2; i++)
        {
            float cx = w * (i == 0 ? 0.2f : 0.76f), cy = h * 0.8f;
            OutlinedCircle(c, cx, cy, h * 0.12f, Ink, new Color(60, 60, 70, 255), Outline);
            c.Circle(cx, cy, h * 0.05f, p.Gray);
        }
        Gloss(c, w * 0.06f, h * 0.44f, w * 0.58f, h * 0.06f, 10, 0.3f);
    }

    /// <summary>A taped cardboard box.</summary>
    static void Box(ArtCanvas c)
    {
        float w = c.Width, h = c.Height;
        OutlinedRoundRect(c, 6, 10, w - 12, h - 18, 12, Ink, Cardboard, Outline);
        c.Rect(6 + Ink, 10 + Ink, w - 12 - 2 * Ink, (h - 18) * 0.3f, Lighter(Cardboard, 0.12f));
        c.Rect(w / 2 - 9, 10 + Ink, 18, h - 18 - 2 * Ink, Tape);
        c.Rect(6 + Ink, 10 + (h - 18) * 0.3f, w - 12 - 2 * Ink, 4, Darker(Cardboard, 0.25f));
    }

    /// <summary>The notification bar: a rounded ribbon in the environment's colour with a bell on its left.</summary>
    static void Bar(ArtCanvas c, Color face, Color dark)
    {
        float w = c.Width, h = c.Height;
        c.Shadow(6, 10, w - 12, h - 16, h * 0.4f, 8);
        OutlinedRoundRect(c, 6, 4, w - 12, h - 16, (h - 16) / 2, Ink, face, Outline);
        c.RoundRect(11, h * 0.55f, w - 22, h * 0.2f, h * 0.1f, dark);
        Gloss(c, 24, 10, w - 48, h * 0.2f, h * 0.1f, 0.3f);
        float bx = h * 0.55f, by = h * 0.45f;
        OutlinedCircle(c, bx, by, h * 0.3f, 4, c.Palette.Gold, Outline);
        // A small bell: dome, rim and clapper.
        HalfEllipse(c, bx, by + h * 0.08f, h * 0.14f, h * 0.18f, upper: true, Cream);
        c.RoundRect(bx - h * 0.18f, by + h * 0.06f, h * 0.36f, h * 0.05f, h * 0.02f, Cream);
        c.Circle(bx, by + h * 0.15f, h * 0.04f, Cream);
    }
}
