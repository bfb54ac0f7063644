using System.Numerics;
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The tutorial's pointing hand, the ring round a control, and its two presenters: a chef and a shop owner.</summary>
public static class TutorialArt
{
    const float O = 5;
    static readonly Color Skin = new(255, 214, 180, 255);
    static readonly Color SkinDark = new(196, 130, 92, 255);
    static readonly Color White = new(255, 252, 244, 255);
    static readonly Color Cheek = new(255, 110, 120, 90);

    public static void Register(ArtRegistry r)
    {
        r.Add("tutorial/hand", Hand);
        r.Add("tutorial/ring", Ring);
        r.Add("tutorial/presenter_male", Chef);
        r.Add("tutorial/presenter_female", Owner);
        r.Add("tutorial/helicopter", Helicopter);
        r.Add("tutorial/rotor", Rotor);
    }

    /// <summary>A round red helicopter seen from the side, nose to the left, with a gift box hanging under it.</summary>
    static void Helicopter(ArtCanvas c)
    {
        var p = c.Palette;
        var ink = p.Ink;
        float w = c.Width;
        // The tail boom and its rotor, behind the cabin.
        OutlinedRoundRect(c, w * 0.5f, 62, w * 0.44f, 26, 12, O, p.Accent, ink);
        OutlinedRoundRect(c, w * 0.88f, 30, 18, 56, 8, O, p.Accent, ink);
        OutlinedCircle(c, w * 0.92f, 52, 16, 3, p.Gray, ink);
        // The skids.
        c.Line(w * 0.2f, 160, w * 0.62f, 160, 8, ink);
        c.Line(w * 0.28f, 140, w * 0.26f, 160, 6, ink);
        c.Line(w * 0.54f, 140, w * 0.56f, 160, 6, ink);
        // The cabin with its big window and a stripe.
        OutlinedCircle(c, w * 0.38f, 92, 62, O, p.Accent, ink);
        c.Rect(w * 0.38f - 56, 98, 112, 16, Lighter(p.Accent, 0.25f));
        Span<Vector2> glass = stackalloc Vector2[ArtShapes.RoundPoints];
        int n = EllipsePoints(w * 0.3f, 82, 36, 30, glass);
        c.Polygon(glass[..n], new Color(150, 220, 255, 255));
        c.Ellipse(w * 0.27f, 72, 14, 8, Fade(Color.White, 0.7f));
        Gloss(c, w * 0.38f - 40, 40, 80, 30, 15, 0.3f);
        // The mast of the main rotor.
        c.Rect(w * 0.38f - 6, 14, 12, 20, ink);
        OutlinedRoundRect(c, w * 0.38f - 18, 24, 36, 12, 6, 3, p.Gray, ink);
        // A gift box hanging under it.
        c.Line(w * 0.4f, 150, w * 0.4f, 162, 3, ink);
        OutlinedRoundRect(c, w * 0.4f - 22, 160, 44, 28, 5, 3, p.Gold, ink);
        c.Rect(w * 0.4f - 4, 160, 8, 28, p.Accent);
    }

    /// <summary>A blurred blade seen edge on; the image squeezes it to spin.</summary>
    static void Rotor(ArtCanvas c)
    {
        var ink = c.Palette.Ink;
        float w = c.Width, h = c.Height;
        c.RoundRect(2, h / 2 - 6, w - 4, 12, 6, Fade(ink, 0.85f));
        c.RoundRect(10, h / 2 - 3, w - 20, 6, 3, Fade(c.Palette.Gray, 0.9f));
        c.Circle(w / 2, h / 2, 10, ink);
    }

    /// <summary>A gloved cartoon hand, the index finger reaching to the top left corner.</summary>
    static void Hand(ArtCanvas c)
    {
        var ink = c.Palette.Ink;
        var glove = White;
        // Drawn as if upright, then every point turned by the lean about the palm.
        var palm = new Vector2(92, 112);
        const float lean = -0.62f;
        Vector2 T(float x, float y) => palm + Rotate(new Vector2(x, y) - palm, lean);
        Span<Vector2> cuff = [T(62, 150), T(122, 150), T(126, 178), T(58, 178)];
        c.Polygon(Expand(cuff, palm, 5), ink);
        var finger = (a: T(84, 22), b: T(84, 100));
        c.Line(finger.a.X, finger.a.Y, finger.b.X, finger.b.Y, 30 + 2 * O, ink);
        c.Circle(finger.a.X, finger.a.Y, 15 + O, ink);
        OutlinedCircle(c, palm.X, palm.Y, 42, O, glove, ink);
        for (int i = 0; i < 3; i++)
        {
            var k = T(104 + i * 16, 96 + i * 4);
            OutlinedCircle(c, k.X, k.Y, 15, O, glove, ink);
        }
        var thumb = T(52, 112);
        OutlinedCircle(c, thumb.X, thumb.Y, 16, O, glove, ink);
        c.Circle(palm.X, palm.Y + 4, 40, glove);
        c.Line(finger.a.X, finger.a.Y, finger.b.X, finger.b.Y, 30, glove);
        c.Circle(finger.a.X, finger.a.Y, 15, glove);
        c.Polygon(cuff, c.Palette.Accent);
        var nail = T(84, 18);
        c.Ellipse(nail.X, nail.Y, 6, 5, Fade(c.Palette.Gray, 0.6f));
        var crease = T(104, 128);
        c.Line(crease.X - 12, crease.Y, crease.X + 10, crease.Y - 4, 3, Fade(ink, 0.35f));
    }

    static Vector2 Rotate(Vector2 v, float radians)
    {
        float cos = MathF.Cos(radians), sin = MathF.Sin(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    static Vector2[] Expand(ReadOnlySpan<Vector2> points, Vector2 centre, float by)
    {
        var grown = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            var d = points[i] - centre;
            grown[i] = points[i] + Vector2.Normalize(d) * by;
        }
        return grown;
    }

    /// <summary>A soft golden frame; the image slices it round any control.</summary>
    static void Ring(ArtCanvas c)
    {
        float w = c.Width, h = c.Height;
        for (int i = 0; i < 4; i++) c.RoundRectOutline(4 + i * 2, 4 + i * 2, w - 8 - i * 4, h - 8 - i * 4, 30, 3, Fade(Color.White, 0.25f));
        c.RoundRectOutline(12, 12, w - 24, h - 24, 26, 10, Color.White);
    }

    /// <summary>The chef: tall hat, white jacket with a red scarf, one hand waving.</summary>
    static void Chef(ArtCanvas c)
    {
        var p = c.Palette;
        float cx = c.Width / 2;
        GroundShadow(c, cx, 446, 110, 14);
        Legs(c, cx, new Color(60, 60, 80, 255));
        OutlinedRoundRect(c, cx - 78, 196, 156, 190, 46, O, White, p.Ink);
        for (int i = 0; i < 3; i++)
        {
            OutlinedCircle(c, cx - 20, 236 + i * 40, 7, 3, p.Gold, p.Ink);
            OutlinedCircle(c, cx + 20, 236 + i * 40, 7, 3, p.Gold, p.Ink);
        }
        c.Triangle(new(cx - 40, 196), new(cx + 40, 196), new(cx, 240), p.Accent);
        Arm(c, new(cx + 66, 226), new(cx + 118, 130), White);
        Arm(c, new(cx - 66, 226), new(cx - 96, 330), White);
        Head(c, cx, 150, new Color(110, 66, 40, 255), mustache: true);
        // The toque: a puffed crown over a band.
        for (int i = -1; i <= 1; i++) OutlinedCircle(c, cx + i * 36, 66, 38, O, White, p.Ink);
        OutlinedRoundRect(c, cx - 62, 76, 124, 42, 12, O, White, p.Ink);
        c.Rect(cx - 56, 72, 112, 10, White);
    }

    /// <summary>The shop owner: ponytail, green apron over a striped shirt, one hand waving.</summary>
    static void Owner(ArtCanvas c)
    {
        var p = c.Palette;
        float cx = c.Width / 2;
        var shirt = new Color(255, 140, 186, 255);
        GroundShadow(c, cx, 446, 110, 14);
        Legs(c, cx, new Color(70, 90, 150, 255));
        OutlinedRoundRect(c, cx - 74, 196, 148, 190, 46, O, shirt, p.Ink);
        for (int i = 0; i < 4; i++) c.Rect(cx - 66, 222 + i * 40, 132, 12, Fade(White, 0.55f));
        OutlinedRoundRect(c, cx - 52, 226, 104, 158, 20, 4, p.Green, p.Ink);
        OutlinedRoundRect(c, cx - 28, 280, 56, 40, 10, 3, p.GreenDark, p.Ink);
        Arm(c, new(cx - 62, 226), new(cx - 112, 130), shirt);
        Arm(c, new(cx + 62, 226), new(cx + 92, 330), shirt);
        var hair = new Color(200, 90, 40, 255);
        OutlinedCircle(c, cx + 62, 120, 26, O, hair, p.Ink);
        Head(c, cx, 150, hair, mustache: false);
        HalfEllipse(c, cx, 118, 58, 40, upper: true, hair);
        OutlinedCircle(c, cx + 50, 104, 12, 4, p.Gold, p.Ink);
    }

    static void Legs(ArtCanvas c, float cx, Color trousers)
    {
        var ink = c.Palette.Ink;
        OutlinedRoundRect(c, cx - 56, 360, 46, 74, 16, O, trousers, ink);
        OutlinedRoundRect(c, cx + 10, 360, 46, 74, 16, O, trousers, ink);
        OutlinedRoundRect(c, cx - 66, 420, 62, 24, 12, O, new Color(70, 44, 30, 255), ink);
        OutlinedRoundRect(c, cx + 4, 420, 62, 24, 12, O, new Color(70, 44, 30, 255), ink);
    }

    /// <summary>A sleeve from the shoulder to the hand, which ends in a round palm.</summary>
    static void Arm(ArtCanvas c, Vector2 shoulder, Vector2 hand, Color sleeve)
    {
        var ink = c.Palette.Ink;
        c.Line(shoulder.X, shoulder.Y, hand.X, hand.Y, 34 + 2 * O, ink);
        c.Line(shoulder.X, shoulder.Y, hand.X, hand.Y, 34, sleeve);
        OutlinedCircle(c, hand.X, hand.Y, 22, O, Skin, ink);
    }

    static void Head(ArtCanvas c, float cx, float cy, Color hair, bool mustache)
    {
        var ink = c.Palette.Ink;
        OutlinedCircle(c, cx - 60, cy + 4, 13, O, Skin, ink);
        OutlinedCircle(c, cx + 60, cy + 4, 13, O, Skin, ink);
        OutlinedCircle(c, cx, cy, 62, O, Skin, ink);
        HalfEllipse(c, cx, cy - 22, 62, 40, upper: true, hair);
        c.Ellipse(cx - 22, cy + 2, 7, 9, ink);
        c.Ellipse(cx + 22, cy + 2, 7, 9, ink);
        c.Circle(cx - 20, cy - 2, 2.6f, Color.White);
        c.Circle(cx + 24, cy - 2, 2.6f, Color.White);
        c.Ellipse(cx - 40, cy + 24, 12, 7, Cheek);
        c.Ellipse(cx + 40, cy + 24, 12, 7, Cheek);
        c.Ellipse(cx, cy + 16, 7, 5, SkinDark);
        if (mustache)
        {
            c.Ellipse(cx - 14, cy + 30, 16, 8, hair);
            c.Ellipse(cx + 14, cy + 30, 16, 8, hair);
        }
        Arc(c, cx, cy + 30, 14, 21, 25, 155, ink);
    }
}
