/*
 * Paints the round feature icons. Each registered painter passes a disc colour and a glyph method
 * to Icon, which draws the disc and runs the glyph twice with different pens, first as a shadow
 * and then in white. Glyphs therefore hold only shapes and no colours of their own, and mark with
 * detail the parts to be drawn in the pen's second colour. A new icon needs a glyph, a painter and
 * a key.
 */
using System.Numerics;
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>
/// The bottom bar's feature buttons: a coloured disc in a white ring, with a white pictogram casting a
/// shadow in a darker shade of the disc. Pictograms are drawn in the icon's 120 × 120 units around (60, 60).
/// </summary>
public static class FeatureIconArt
{
    public static void Register(ArtRegistry r)
    {
        r.Add("icon/managers", Managers);
        r.Add("icon/upgrades", Upgrades);
        r.Add("icon/coin_upgrade", CoinUpgrade);
        r.Add("icon/store", Store);
        r.Add("icon/achievements", Achievements);
        r.Add("icon/daily", Daily);
        r.Add("icon/briefcase", Briefcase);
        r.Add("icon/bus", Bus);
        r.Add("icon/newspaper", Newspaper);
        r.Add("icon/concert", Concert);
        r.Add("icon/settings", Settings);
        r.Add("icon/travel", Travel);
        r.Add("icon/more", More);
    }

    static void Managers(ArtCanvas c) => Icon(c, c.Palette.Blue, ManagerGlyph);

    static void Upgrades(ArtCanvas c) => Icon(c, c.Palette.Orange, UpgradeGlyph);

    static void CoinUpgrade(ArtCanvas c) => Icon(c, new Color(30, 176, 140, 255), CoinUpgradeGlyph);

    static void Store(ArtCanvas c) => Icon(c, c.Palette.Pink, StoreGlyph);

    static void Achievements(ArtCanvas c) => Icon(c, c.Palette.Green, TrophyGlyph);

    static void Daily(ArtCanvas c) => Icon(c, new Color(250, 186, 30, 255), GiftGlyph);

    static void Briefcase(ArtCanvas c) => Icon(c, new Color(176, 116, 72, 255), BriefcaseGlyph);

    static void Bus(ArtCanvas c) => Icon(c, new Color(40, 184, 220, 255), BusGlyph);

    static void Newspaper(ArtCanvas c) => Icon(c, new Color(90, 110, 200, 255), NewspaperGlyph);

    static void Concert(ArtCanvas c) => Icon(c, c.Palette.Accent, ConcertGlyph);

    static void Settings(ArtCanvas c) => Icon(c, new Color(120, 128, 146, 255), GearGlyph);

    static void Travel(ArtCanvas c) => Icon(c, c.Palette.Purple, PlaneGlyph);

    static void More(ArtCanvas c) => Icon(c, new Color(236, 92, 120, 255), DotsGlyph);

    static void Icon(ArtCanvas c, Color face, Action<IconPen> glyph)
    {
        var ink = c.Palette.Ink;
        // The lower ink disc ends at 63 + 57 = 120, the very bottom of the icon, so the rim has no
        // room to grow downwards.
        c.Circle(60, 63, 57, ink);
        c.Circle(60, 60, 57, ink);
        c.Circle(60, 60, 53, Color.White);
        c.Circle(60, 62, 46, Darker(face, 0.2f));
        c.Circle(60, 60, 45, face);
        c.Ellipse(48, 36, 22, 10, Fade(Color.White, 0.3f));
        var shade = Darker(face, 0.32f);
        // The shadow pen is moved 4 units down and uses one shade for both colours, so details
        // vanish into the silhouette. The white pen takes the disc colour for details, which makes
        // them look like holes cut in the glyph. The shadow has to come first.
        glyph(new IconPen(c, 0, 4, shade, shade));
        glyph(new IconPen(c, 0, 0, Color.White, face));
    }

    static void DotsGlyph(IconPen p)
    {
        for (int i = 0; i < 3; i++) p.Circle(36 + 24 * i, 60, 9);
    }

    static void ManagerGlyph(IconPen p)
    {
        p.Circle(60, 44, 14);
        // The shoulders peak at 92 - 30 = 62 and the head ends at 58, so a gap of 4 separates them
        // without a detail shape.
        p.HalfEllipse(60, 92, 28, 30, upper: true);
        p.Triangle(new(53, 64), new(67, 64), new(60, 72), detail: true);
        p.Quad(new(58, 70), new(62, 70), new(65, 84), new(55, 84), detail: true);
    }

    static void UpgradeGlyph(IconPen p)
    {
        p.Stroke(new(38, 62), new(60, 40), 13);
        p.Stroke(new(60, 40), new(82, 62), 13);
        // The second chevron repeats the first one 22 units lower.
        p.Stroke(new(38, 84), new(60, 62), 13);
        p.Stroke(new(60, 62), new(82, 84), 13);
    }

    static void CoinUpgradeGlyph(IconPen p)
    {
        p.Circle(52, 66, 23);
        p.Ring(52, 66, 16, 18, detail: true);
        p.Symbol("$", 52, 67, 28, detail: true);
        p.Stroke(new(86, 84), new(86, 50), 10);
        // The head's base at 54 overlaps the shaft, which reaches up to 50, so no seam shows
        // between them.
        p.Triangle(new(74, 54), new(98, 54), new(86, 36));
    }

    static void StoreGlyph(IconPen p)
    {
        p.Arc(60, 50, 9, 15, 180, 360);
        p.RoundRect(36, 48, 48, 40, 7);
        p.Symbol("$", 60, 69, 28, detail: true);
    }

    static void TrophyGlyph(IconPen p)
    {
        // Angles grow clockwise on a canvas whose y points down, so 90 to 270 is the left half of
        // a ring and -90 to 90 the right half: one handle on each side of the cup.
        p.Arc(38, 48, 6, 12, 90, 270);
        p.Arc(82, 48, 6, 12, -90, 90);
        p.Rect(36, 34, 48, 8);
        p.HalfEllipse(60, 40, 24, 30, upper: false);
        p.Rect(55, 66, 10, 12);
        p.RoundRect(42, 78, 36, 10, 3);
        p.Star(60, 50, 9, 4, detail: true);
    }

    static void GiftGlyph(IconPen p)
    {
        p.Ring(50, 40, 3, 8);
        p.Ring(70, 40, 3, 8);
        p.RoundRect(32, 46, 56, 14, 4);
        p.RoundRect(36, 60, 48, 28, 4);
        // The ribbon runs from 46 to 88, over lid and box together. The thin line at 58 then parts
        // the two, which would otherwise merge into one white shape.
        p.Rect(55, 46, 10, 42, detail: true);
        p.Rect(32, 58, 56, 3, detail: true);
    }

    static void BriefcaseGlyph(IconPen p)
    {
        p.Arc(60, 48, 8, 14, 180, 360);
        p.RoundRect(32, 46, 56, 40, 7);
        p.Rect(32, 61, 56, 4, detail: true);
        p.RoundRect(54, 57, 12, 12, 3, detail: true);
        // A white plate over the 12 unit detail square leaves a rim of 2 around the clasp; drawn
        // before it, the plate would be covered.
        p.RoundRect(56, 59, 8, 8, 2);
    }

    static void BusGlyph(IconPen p)
    {
        // The wheels reach down to 92 and the body to 86, so only their lowest 6 units stick out.
        p.Rect(40, 82, 10, 10);
        p.Rect(70, 82, 10, 10);
        p.RoundRect(36, 30, 48, 56, 10);
        p.RoundRect(42, 38, 36, 22, 4, detail: true);
        p.Rect(42, 64, 36, 3, detail: true);
        p.Circle(46, 75, 4, detail: true);
        p.Circle(74, 75, 4, detail: true);
    }

    static void NewspaperGlyph(IconPen p)
    {
        p.RoundRect(34, 34, 52, 54, 4);
        p.Rect(40, 40, 40, 7, detail: true);
        p.Rect(40, 52, 18, 16, detail: true);
        // The lines start at 52, 58 and 64 and end at 67, which keeps them level with the picture
        // block beside them, from 52 to 68.
        for (int i = 0; i < 3; i++) p.Rect(62, 52 + i * 6, 18, 3, detail: true);
        p.Rect(40, 73, 40, 3, detail: true);
        p.Rect(40, 79, 40, 3, detail: true);
    }

    static void ConcertGlyph(IconPen p)
    {
        p.Ellipse(45, 78, 10, 8);
        p.Ellipse(77, 70, 10, 8);
        p.Rect(50, 38, 6, 40);
        p.Rect(82, 30, 6, 40);
        // The slanted beam spans 50 to 88, the outer edges of the two stems, and covers their
        // tops.
        p.Quad(new(50, 38), new(88, 28), new(88, 40), new(50, 50));
    }

    static void GearGlyph(IconPen p)
    {
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            var along = new Vector2(MathF.Cos(a), MathF.Sin(a));
            // This is the tooth's direction turned by a quarter and scaled to half its width. For
            // i = 0 the tooth runs from x 80 to 92 and from y 54 to 66.
            var across = new Vector2(-along.Y, along.X) * 6;
            // Teeth start at 20, inside the body's radius of 24, so they join it without a gap and
            // stand out by 8.
            var root = new Vector2(60, 60) + along * 20;
            var tip = new Vector2(60, 60) + along * 32;
            p.Quad(root - across, tip - across, tip + across, root + across);
        }
        p.Circle(60, 60, 24);
        p.Circle(60, 60, 10, detail: true);
    }

    static void PlaneGlyph(IconPen p)
    {
        p.Stroke(Turned(0, -30), Turned(0, 28), 12);
        p.Quad(Turned(-5, -8), Turned(5, -8), Turned(34, 10), Turned(-34, 10));
        p.Quad(Turned(-3, 18), Turned(3, 18), Turned(15, 30), Turned(-15, 30));
    }

    /// <summary>A point of the plane drawn nose up, turned to fly up and to the right.</summary>
    static Vector2 Turned(float x, float y)
    {
        // Both values are those of 45 degrees. The nose at (0, -30) lands near (81, 39), up and to
        // the right of the centre.
        const float cos = 0.7071f, sin = 0.7071f;
        return new Vector2(60 + x * cos - y * sin, 60 + x * sin + y * cos);
    }
}
