using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>
/// The people of the street, drawn facing right: customers in several looks, builders in hard hats and the VIP in
/// a suit. Each is a head and torso; the two legs are separate pictures so the game can swing them.
/// </summary>
public static class FigureArt
{
    const float O = 3;
    static readonly Color SkinLight = new(255, 220, 190, 255);
    static readonly Color SkinTan = new(230, 170, 130, 255);
    static readonly Color SkinBrown = new(170, 110, 76, 255);
    static readonly Color HairBrown = new(110, 66, 40, 255);
    static readonly Color HairBlack = new(44, 36, 40, 255);
    static readonly Color HairBlonde = new(240, 196, 90, 255);
    static readonly Color HairRed = new(200, 90, 40, 255);
    static readonly Color HatYellow = new(255, 204, 40, 255);
    static readonly Color Vest = new(255, 128, 30, 255);
    static readonly Color Suit = new(40, 40, 56, 255);

    public static void Register(ArtRegistry r)
    {
        r.Add("street/customer_0", c => Person(c, c.Palette.Blue, SkinLight, HairBrown, longHair: false));
        r.Add("street/customer_1", c => Person(c, c.Palette.Pink, SkinTan, HairBlack, longHair: true));
        r.Add("street/customer_2", c => Person(c, c.Palette.Green, SkinBrown, HairBlack, longHair: false));
        r.Add("street/customer_3", c => Person(c, c.Palette.Orange, SkinLight, HairBlonde, longHair: true));
        r.Add("street/customer_4", c => Person(c, c.Palette.Purple, SkinTan, HairRed, longHair: false));
        r.Add("street/customer_5", c => Person(c, c.Palette.Hud, SkinLight, HairBlonde, longHair: false));
        r.Add("street/builder_0", c => Builder(c, SkinTan));
        r.Add("street/builder_1", c => Builder(c, SkinBrown));
        r.Add("street/vip_walker", VipWalker);
        r.Add("street/leg", Leg);
        r.Add("street/shadow", c => GroundShadow(c, c.Width / 2, c.Height / 2, c.Width / 2 - 2, c.Height / 2 - 2, 0.35f));
    }

    static void Torso(ArtCanvas c, Color shirt)
    {
        var ink = c.Palette.Ink;
        OutlinedRoundRect(c, 16, 38, 32, 42, 12, O, shirt, ink);
        c.RoundRect(19, 41, 10, 30, 5, Lighter(shirt, 0.2f));
        // The near arm hangs in front of the body.
        OutlinedRoundRect(c, 30, 44, 12, 30, 6, O, Darker(shirt, 0.12f), ink);
    }

    static void Head(ArtCanvas c, Color skin, Color hair, bool longHair)
    {
        var ink = c.Palette.Ink;
        if (longHair) OutlinedRoundRect(c, 14, 12, 30, 34, 12, O, hair, ink);
        OutlinedCircle(c, 32, 24, 16, O, skin, ink);
        HalfEllipse(c, 30, 18, 17, 11, true, hair);
        c.Ellipse(18, 22, 4, 8, hair);
        c.Circle(39, 24, 2.6f, ink);
        c.Circle(46, 28, 2.4f, Darker(skin, 0.15f));
        c.Rect(37, 32, 7, 2, Darker(skin, 0.35f));
    }

    static void Person(ArtCanvas c, Color shirt, Color skin, Color hair, bool longHair)
    {
        Torso(c, shirt);
        Head(c, skin, hair, longHair);
    }

    static void Builder(ArtCanvas c, Color skin)
    {
        var ink = c.Palette.Ink;
        Torso(c, c.Palette.Blue);
        OutlinedRoundRect(c, 17, 40, 30, 26, 6, 2, Vest, ink);
        c.Rect(18, 52, 28, 4, new Color(250, 250, 240, 255));
        Head(c, skin, HairBrown, longHair: false);
        // The hard hat: a dome with a brim that reaches forward.
        HalfEllipse(c, 31, 16, 18, 14, true, ink);
        HalfEllipse(c, 31, 16, 15, 11, true, HatYellow);
        OutlinedRoundRect(c, 12, 13, 42, 7, 3, 2, HatYellow, ink);
        c.Rect(29, 4, 4, 10, Darker(HatYellow, 0.15f));
    }

    static void VipWalker(ArtCanvas c)
    {
        var ink = c.Palette.Ink;
        Torso(c, Suit);
        c.Triangle(new(26, 40), new(38, 40), new(32, 54), new Color(250, 250, 250, 255));
        c.Triangle(new(30, 42), new(34, 42), new(32, 54), c.Palette.Accent);
        Head(c, SkinLight, HairBlack, longHair: false);
        // Sunglasses and a gold chain tell the VIP at a glance.
        c.RoundRect(33, 20, 14, 7, 3, ink);
        c.Rect(22, 21, 12, 3, ink);
        c.Ring(32, 50, 8, 10, c.Palette.Gold);
    }

    static void Leg(ArtCanvas c)
    {
        // White so the figure can tint its trousers; the shoe stays dark.
        c.RoundRect(2, 0, c.Width - 4, c.Height - 6, 5, Color.White);
        c.RoundRect(0, c.Height - 9, c.Width + 2, 9, 4, new Color(60, 50, 60, 255));
    }
}
