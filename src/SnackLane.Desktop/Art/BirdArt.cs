/*
 * Paints the bird sprites and registers them under "bird/" keys. A body and its wing are separate
 * sprites coloured from one Plumage, so a renderer has to pair them by the same number. Shapes are
 * placed by fractions of the canvas size, while ink edges and thin lines have fixed native widths.
 * Each painter works from back to front, so the order of the calls decides what stays visible.
 */
using System.Numerics;
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The birds over the street: three bright reward birds with their wings and coin pouch, and a small sparrow.</summary>
public static class BirdArt
{
    /// <summary>
    /// Ink width in native units, added to a shape's radii; it does not grow with the sprite.
    /// </summary>
    const float O = 4;
    static readonly Color Beak = new(255, 176, 40, 255);
    static readonly Color BeakDark = new(214, 120, 20, 255);
    static readonly Color Pouch = new(196, 130, 76, 255);
    static readonly Color PouchDark = new(140, 86, 46, 255);

    readonly record struct Plumage(Color Body, Color Belly, Color Wing, Color Tail);

    /// <summary>
    /// The index becomes the number in the sprite key, so reordering the rows recolours existing
    /// keys, and a fourth row would add reward_body_3 and reward_wing_3.
    /// </summary>
    static readonly Plumage[] Reward =
    [
        new(new(70, 170, 255, 255), new(255, 236, 130, 255), new(34, 110, 220, 255), new(40, 120, 210, 255)),
        new(new(240, 84, 70, 255), new(255, 210, 120, 255), new(200, 50, 50, 255), new(255, 160, 40, 255)),
        new(new(110, 206, 80, 255), new(236, 250, 160, 255), new(56, 150, 56, 255), new(30, 170, 150, 255)),
    ];

    static readonly Plumage Sparrow = new(new(150, 110, 80, 255), new(240, 224, 200, 255), new(110, 78, 56, 255), new(96, 70, 52, 255));

    public static void Register(ArtRegistry r)
    {
        for (int i = 0; i < Reward.Length; i++)
        {
            // The painters run later, so they capture this per-pass copy; capturing i would leave
            // them all with its final value, 3, which is past the end of the array.
            var look = Reward[i];
            r.Add("bird/reward_body_" + i, c => Body(c, look));
            r.Add("bird/reward_wing_" + i, c => Wing(c, look.Wing));
        }
        r.Add("bird/gift", Gift);
        r.Add("bird/small_body", c => Body(c, Sparrow));
        r.Add("bird/small_wing", c => Wing(c, Sparrow.Wing));
    }

    /// <summary>A round bird facing right: fanned tail, plump body with a pale belly, head with eye and beak.</summary>
    static void Body(ArtCanvas c, Plumage look)
    {
        var ink = c.Palette.Ink;
        float w = c.Width, h = c.Height;
        // The tail fans out to the left.
        Span<Vector2> tail = [new(w * 0.30f, h * 0.50f), new(w * 0.03f, h * 0.30f), new(w * 0.02f, h * 0.62f)];
        // A larger triangle in ink shows as the tail's outline. The tail's right tip at 0.30 w is
        // hidden by the body painted next, whose left edge is at 0.46 w - 0.28 w = 0.18 w.
        Span<Vector2> tailEdge = [new(w * 0.32f, h * 0.50f), new(w * 0.0f, h * 0.25f), new(w * 0.0f, h * 0.68f)];
        c.Polygon(tailEdge, ink);
        c.Polygon(tail, look.Tail);
        float bx = w * 0.46f, by = h * 0.56f, brx = w * 0.28f, bry = h * 0.34f;
        c.Ellipse(bx, by, brx + O, bry + O, ink);
        c.Ellipse(bx, by, brx, bry, look.Body);
        c.Ellipse(bx + brx * 0.2f, by + bry * 0.35f, brx * 0.7f, bry * 0.55f, look.Belly);
        float hx = w * 0.72f, hy = h * 0.36f, hr = h * 0.24f;
        // The beak, under the head's edge.
        Span<Vector2> beakEdge = [new(hx + hr * 0.7f, hy - hr * 0.35f), new(w - 1, hy + hr * 0.15f), new(hx + hr * 0.7f, hy + hr * 0.55f)];
        // The beak's left side, at 0.75 of the head's radius, lies inside the head circle, which
        // is painted later and hides the joint. The tips are tied to the right border, at w - 1
        // and w - 5, leaving 4 units of ink in front.
        Span<Vector2> beak = [new(hx + hr * 0.75f, hy - hr * 0.2f), new(w - 5, hy + hr * 0.15f), new(hx + hr * 0.75f, hy + hr * 0.42f)];
        c.Polygon(beakEdge, ink);
        c.Polygon(beak, Beak);
        c.Line(hx + hr * 0.8f, hy + hr * 0.18f, w - 8, hy + hr * 0.16f, 2, BeakDark);
        OutlinedCircle(c, hx, hy, hr, O, look.Body, ink);
        // The eye has to follow the head, which would cover it: white, then pupil, then a glint,
        // each smaller and on top of the last.
        c.Circle(hx + hr * 0.32f, hy - hr * 0.12f, hr * 0.3f, Color.White);
        c.Circle(hx + hr * 0.4f, hy - hr * 0.1f, hr * 0.17f, ink);
        c.Circle(hx + hr * 0.45f, hy - hr * 0.18f, hr * 0.06f, Color.White);
        c.Ellipse(hx + hr * 0.1f, hy + hr * 0.45f, hr * 0.22f, hr * 0.13f, Fade(new Color(255, 110, 120, 255), 0.45f));
        Gloss(c, bx - brx * 0.6f, by - bry * 0.9f, brx, bry * 0.6f, bry * 0.3f, 0.18f);
    }

    /// <summary>A teardrop wing, its shoulder at the lower right, with two feather lines.</summary>
    static void Wing(ArtCanvas c, Color face)
    {
        var ink = c.Palette.Ink;
        float w = c.Width, h = c.Height;
        Span<Vector2> shape = stackalloc Vector2[ArtShapes.RoundPoints];
        int n = EllipsePoints(w * 0.5f, h * 0.5f, w * 0.46f, h * 0.38f, shape);
        Span<Vector2> edge = stackalloc Vector2[ArtShapes.RoundPoints];
        // The wing reaches 0.46 w from its centre, leaving 0.04 w at each side for 4 units of ink,
        // so the whole edge fits from a width of 100 up.
        int m = EllipsePoints(w * 0.5f, h * 0.5f, w * 0.46f + O, h * 0.38f + O, edge);
        c.Polygon(edge[..m], ink);
        c.Polygon(shape[..n], face);
        c.Ellipse(w * 0.58f, h * 0.42f, w * 0.28f, h * 0.16f, Lighter(face, 0.25f));
        c.Line(w * 0.2f, h * 0.55f, w * 0.6f, h * 0.62f, 3, Darker(face, 0.25f));
        c.Line(w * 0.28f, h * 0.7f, w * 0.66f, h * 0.74f, 3, Darker(face, 0.25f));
    }

    /// <summary>A tied leather pouch with a gold coin on it, hanging from its string.</summary>
    static void Gift(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        c.Line(w / 2, 0, w / 2, h * 0.3f, 4, p.Ink);
        // Radii follow the width but centres follow the height, so the pouch needs a tall sprite:
        // its inked bottom is at 0.64 h + 0.38 w + 4, which for a width of 100 fits from a height
        // of about 117.
        OutlinedCircle(c, w / 2, h * 0.64f, w * 0.38f, O, Pouch, p.Ink);
        // Painted after the string and the pouch, the neck spans 0.22 h to 0.38 h and so hides the
        // string's end at 0.3 h.
        OutlinedRoundRect(c, w * 0.3f, h * 0.22f, w * 0.4f, h * 0.16f, 6, O, PouchDark, p.Ink);
        OutlinedCircle(c, w / 2, h * 0.66f, w * 0.18f, 3, p.Gold, p.Ink);
        c.Circle(w / 2 - 3, h * 0.63f, w * 0.06f, Fade(Color.White, 0.7f));
    }
}
