/*
 * Paints food pictures straight onto the canvas handed in, with no state kept beyond the fixed
 * colours below. A picture is built back to front, so a later call hides what lies under it and
 * the order of the calls is part of the drawing. Positions and sizes are fractions of s measured
 * from (cx, cy), with y growing downward. The outline width comes from Edge, and the ink colour
 * from the canvas palette. Blob is a private helper for Breakfast; the remaining shapes come from
 * the canvas and ArtShapes.
 */
using System.Numerics;
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>
/// The food that names each shop at a glance, painted on its roof and in its window. Each picture is centred
/// on a point and sized by <c>s</c>, about half its width; the ink silhouette goes first so that every part
/// shares one outline.
/// </summary>
public static class FoodArt
{
    /// <summary>
    /// Red, green, blue and alpha, 0 to 255. These food colours stay the same whatever the palette
    /// holds; ink and the cup's accent band are read from the palette instead.
    /// </summary>
    static readonly Color Orange = new(255, 150, 30, 255);
    static readonly Color Leaf = new(96, 190, 70, 255);
    static readonly Color Bun = new(240, 170, 70, 255);
    static readonly Color BunDark = new(204, 124, 40, 255);
    static readonly Color Meat = new(130, 70, 40, 255);
    static readonly Color Cheese = new(255, 206, 60, 255);
    static readonly Color Cream = new(255, 250, 238, 255);
    static readonly Color Cherry = new(226, 40, 60, 255);
    static readonly Color Pink = new(255, 140, 186, 255);
    static readonly Color Mint = new(150, 226, 190, 255);
    static readonly Color Waffle = new(222, 164, 90, 255);
    static readonly Color Sausage = new(200, 80, 60, 255);
    static readonly Color Mustard = new(255, 210, 40, 255);
    static readonly Color Steel = new(70, 70, 84, 255);
    /// <summary>
    /// Alpha 220 lets about 14 percent of the background through, so the puffs in Grill look denser
    /// where they overlap.
    /// </summary>
    static readonly Color Smoke = new(236, 236, 240, 220);
    static readonly Color Coffee = new(120, 74, 50, 255);

    /// <summary>
    /// Outline width is 7 percent of s with a floor of 2, so small pictures keep a visible edge: s
    /// = 100 gives 7, while s = 20 would give 1.4 and is raised to 2. Below s of about 29 the
    /// outline therefore stops shrinking with the picture.
    /// </summary>
    static float Edge(float s) => MathF.Max(2f, s * 0.07f);

    public static void Juice(ArtCanvas c, float cx, float cy, float s)
    {
        var ink = c.Palette.Ink;
        // The orange sits 0.2s below the centre to leave room for the straw: it reaches down to cy
        // + 0.92s and the straw rises to cy - 0.86s, which keeps the whole picture roughly
        // balanced about cy.
        float o = Edge(s), oy = cy + s * 0.2f, r = s * 0.72f;
        // The straw starts inside the orange, half a radius above its middle. The orange is
        // painted later and hides that end, so the straw seems to stick into the fruit.
        Span<Vector2> straw = [new(cx + s * 0.1f, oy - r * 0.5f), new(cx + s * 0.32f, cy - s * 0.86f), new(cx + s * 0.68f, cy - s * 0.86f)];
        // The same path is stroked twice. The ink stroke is wider by 2 * o, which leaves an edge
        // of o on both sides of the white one.
        Stroke(c, straw, s * 0.2f + 2 * o, ink);
        Stroke(c, straw, s * 0.2f, Color.White);
        // Puts one red stripe on each of the straw's two segments, from 35 to 65 percent of the
        // way along. The loop reads straw[i + 1], so its limit must stay one below the number of
        // points.
        for (int i = 0; i < 2; i++)
            c.Line(straw[i].X + (straw[i + 1].X - straw[i].X) * 0.35f, straw[i].Y + (straw[i + 1].Y - straw[i].Y) * 0.35f,
                straw[i].X + (straw[i + 1].X - straw[i].X) * 0.65f, straw[i].Y + (straw[i + 1].Y - straw[i].Y) * 0.65f, s * 0.2f, Cherry);
        OutlinedCircle(c, cx, oy, r, o, Orange, ink);
        c.Circle(cx, oy, r * 0.78f, Lighter(Orange, 0.25f));
        // Eight spokes 45 degrees apart divide the flesh into segments. They stop at 0.72r, just
        // inside the pale disc of 0.78r, so they do not run into the rind.
        for (int i = 0; i < 8; i++)
        {
            var tip = At(cx, oy, r * 0.72f, i * MathF.PI / 4);
            c.Line(cx, oy, tip.X, tip.Y, s * 0.05f, Orange);
        }
        c.Circle(cx, oy, r * 0.12f, Cream);
        c.Ellipse(cx - r * 0.65f, oy - r * 0.85f, s * 0.3f + o, s * 0.14f + o, ink);
        c.Ellipse(cx - r * 0.65f, oy - r * 0.85f, s * 0.3f, s * 0.14f, Leaf);
        c.Ellipse(cx - r * 0.4f, oy - r * 0.4f, r * 0.18f, r * 0.1f, Fade(Color.White, 0.7f));
    }

    public static void Burger(ArtCanvas c, float cx, float cy, float s)
    {
        var ink = c.Palette.Ink;
        float o = Edge(s);
        // The ink for the domed top and for the lower layers goes down first as two overlapping
        // shapes, so the layers painted next share one silhouette with no ink lines between them.
        HalfEllipse(c, cx, cy - s * 0.05f, s + o, s * 0.62f + o, true, ink);
        c.RoundRect(cx - s - o, cy - s * 0.1f, 2 * s + 2 * o, s * 0.82f + o, s * 0.2f, ink);
        HalfEllipse(c, cx, cy - s * 0.05f, s, s * 0.62f, true, Bun);
        // Seven lettuce circles, 0.3s apart with a radius of 0.15s, just touch and form a frilly
        // edge. The outermost reach 1.05s from the centre, inside the ink at s + o, which is at
        // least 1.07s.
        for (int i = 0; i < 7; i++)
            c.Circle(cx - s * 0.9f + i * s * 0.3f, cy + s * 0.02f, s * 0.15f, Leaf);
        Span<Vector2> drip = [new(cx - s * 0.7f, cy + s * 0.1f), new(cx + s * 0.8f, cy + s * 0.1f), new(cx + s * 0.2f, cy + s * 0.38f)];
        c.Polygon(drip, Cheese);
        c.RoundRect(cx - s * 0.95f, cy + s * 0.14f, s * 1.9f, s * 0.26f, s * 0.13f, Meat);
        // The dark base bun is 0.26s high and the lighter one over it 0.17s, so a 0.09s strip of
        // shade remains along the bottom.
        c.RoundRect(cx - s * 0.95f, cy + s * 0.42f, s * 1.9f, s * 0.26f, s * 0.12f, BunDark);
        c.RoundRect(cx - s * 0.95f, cy + s * 0.42f, s * 1.9f, s * 0.17f, s * 0.1f, Bun);
        // Seeds with an odd index sit 0.12s higher, giving two staggered rows across the dome.
        for (int i = 0; i < 5; i++)
            c.Ellipse(cx - s * 0.5f + i * s * 0.25f, cy - s * 0.32f - (i % 2) * s * 0.12f, s * 0.06f, s * 0.035f, Cream);
        c.Ellipse(cx - s * 0.45f, cy - s * 0.45f, s * 0.2f, s * 0.08f, Fade(Color.White, 0.45f));
    }

    public static void Breakfast(ArtCanvas c, float cx, float cy, float s)
    {
        var ink = c.Palette.Ink;
        // The cup's own centre, ux, is 0.3s left of the picture's centre to make room for the egg
        // on the right. Cup, saucer and steam are placed from ux, the egg from cx.
        float o = Edge(s), ux = cx - s * 0.3f;
        // Steam above the cup.
        for (int i = 0; i < 2; i++)
        {
            float sx = ux - s * 0.2f + i * s * 0.4f;
            Span<Vector2> wisp = [new(sx, cy - s * 0.45f), new(sx + s * 0.1f, cy - s * 0.65f), new(sx - s * 0.05f, cy - s * 0.85f), new(sx + s * 0.05f, cy - s * 1.0f)];
            Stroke(c, wisp, s * 0.1f, Fade(Color.White, 0.9f));
        }
        c.Ellipse(ux, cy + s * 0.62f, s * 0.8f + o, s * 0.16f + o, ink);
        c.Ellipse(ux, cy + s * 0.62f, s * 0.8f, s * 0.16f, Cream);
        // The handle is painted before the cup, whose body then covers its left part. The cream
        // ring starts o further out than the ink ring and ends o sooner, so ink shows on both the
        // inner and the outer edge. At s = 100 the cream is 13 - 7 = 6 wide.
        c.Ring(ux + s * 0.52f, cy + s * 0.05f, s * 0.14f, s * 0.27f + o, ink);
        c.Ring(ux + s * 0.52f, cy + s * 0.05f, s * 0.14f + o, s * 0.27f, Cream);
        Span<Vector2> cup = [new(ux - s * 0.55f - o, cy - s * 0.35f - o), new(ux + s * 0.55f + o, cy - s * 0.35f - o), new(ux + s * 0.4f + o, cy + s * 0.6f + o), new(ux - s * 0.4f - o, cy + s * 0.6f + o)];
        c.Polygon(cup, ink);
        Span<Vector2> body = [new(ux - s * 0.55f, cy - s * 0.35f), new(ux + s * 0.55f, cy - s * 0.35f), new(ux + s * 0.4f, cy + s * 0.6f), new(ux - s * 0.4f, cy + s * 0.6f)];
        c.Polygon(body, Cream);
        // The band is deliberately wider than the cup, 0.6s against at most 0.55s to each side,
        // and FillClipped trims it to the body, so its ends follow the slanted walls.
        Span<Vector2> band = [new(ux - s * 0.6f, cy - s * 0.05f), new(ux + s * 0.6f, cy - s * 0.05f), new(ux + s * 0.6f, cy + s * 0.15f), new(ux - s * 0.6f, cy + s * 0.15f)];
        FillClipped(c, band, body, c.Palette.Accent);
        c.Ellipse(ux, cy - s * 0.35f, s * 0.5f, s * 0.09f, Coffee);
        // A fried egg leaning on the saucer.
        float ex = cx + s * 0.62f, ey = cy + s * 0.42f;
        Blob(c, ex, ey, s * 0.42f, o, Color.White, ink);
        c.Circle(ex + s * 0.03f, ey, s * 0.17f + o * 0.6f, Darker(Cheese, 0.15f));
        c.Circle(ex + s * 0.03f, ey, s * 0.15f, Cheese);
        c.Circle(ex - s * 0.02f, ey - s * 0.05f, s * 0.05f, Fade(Color.White, 0.8f));
    }

    /// <summary>An irregular round blob such as an egg white.</summary>
    static void Blob(ArtCanvas c, float cx, float cy, float r, float o, Color face, Color ink)
    {
        // Two full passes, first ink grown by o and then the face colour. Outlining the circles
        // one at a time would leave ink arcs inside the blob where they overlap.
        for (int pass = 0; pass < 2; pass++)
        {
            float grow = pass == 0 ? o : 0;
            var col = pass == 0 ? ink : face;
            c.Circle(cx, cy, r * 0.8f + grow, col);
            c.Circle(cx - r * 0.35f, cy - r * 0.2f, r * 0.55f + grow, col);
            c.Circle(cx + r * 0.35f, cy + r * 0.15f, r * 0.55f + grow, col);
        }
    }

    public static void IceCream(ArtCanvas c, float cx, float cy, float s)
    {
        var ink = c.Palette.Ink;
        float o = Edge(s), top = cy + s * 0.12f, tip = cy + s * 1.08f;
        Span<Vector2> coneInk = [new(cx - s * 0.46f - o, top), new(cx + s * 0.46f + o, top), new(cx, tip + o)];
        c.Polygon(coneInk, ink);
        Span<Vector2> cone = [new(cx - s * 0.46f, top), new(cx + s * 0.46f, top), new(cx, tip)];
        c.Polygon(cone, Waffle);
        // Seven pairs of stripes start 0.2s apart along the cone's top and lean opposite ways to
        // make the waffle grid. They run past the tip and beyond the sides, and rely on
        // FillClipped to cut them to the cone.
        for (int i = -3; i <= 3; i++)
        {
            float x = cx + i * s * 0.2f;
            Span<Vector2> stripeA = [new(x, top), new(x + s * 0.05f, top), new(x + s * 0.65f, tip + s * 0.1f), new(x + s * 0.6f, tip + s * 0.1f)];
            Span<Vector2> stripeB = [new(x - s * 0.05f, top), new(x, top), new(x - s * 0.6f, tip + s * 0.1f), new(x - s * 0.65f, tip + s * 0.1f)];
            FillClipped(c, stripeA, cone, BunDark);
            FillClipped(c, stripeB, cone, BunDark);
        }
        // Both scoops get their ink before either gets its colour. The fills then cover the ink
        // between them, so pink overlaps mint without a line across the join.
        c.Circle(cx, cy - s * 0.52f, s * 0.33f + o, ink);
        c.Circle(cx, cy - s * 0.1f, s * 0.46f + o, ink);
        c.Circle(cx, cy - s * 0.52f, s * 0.33f, Mint);
        c.Circle(cx, cy - s * 0.1f, s * 0.46f, Pink);
        // Small circles along the cone's top edge hang 0.09s over the waffle, as if the scoop were
        // melting, and hide the straight rim.
        for (int i = 0; i < 5; i++) c.Circle(cx - s * 0.36f + i * s * 0.18f, top - s * 0.02f, s * 0.11f, Pink);
        c.Ellipse(cx - s * 0.18f, cy - s * 0.26f, s * 0.13f, s * 0.07f, Fade(Color.White, 0.6f));
        // The stem goes before the cherry, which covers its lower end.
        c.Line(cx + s * 0.04f, cy - s * 0.9f, cx + s * 0.16f, cy - s * 1.02f, s * 0.06f, ink);
        OutlinedCircle(c, cx + s * 0.02f, cy - s * 0.85f, s * 0.12f, o * 0.7f, Cherry, ink);
    }

    public static void Cake(ArtCanvas c, float cx, float cy, float s)
    {
        var ink = c.Palette.Ink;
        float o = Edge(s);
        c.Ellipse(cx, cy + s * 0.78f, s * 1.05f + o, s * 0.18f + o, ink);
        c.Ellipse(cx, cy + s * 0.78f, s * 1.05f, s * 0.18f, Cream);
        // The upper tier overlaps the lower one by 0.03s, and its bottom ink edge falls on the
        // lower tier. The icing painted afterwards covers that edge, so keep the tiers before the
        // icing.
        OutlinedRoundRect(c, cx - s * 0.85f, cy - s * 0.05f, s * 1.7f, s * 0.8f, s * 0.14f, o, Pink, ink);
        OutlinedRoundRect(c, cx - s * 0.55f, cy - s * 0.6f, s * 1.1f, s * 0.58f, s * 0.12f, o, Pink, ink);
        c.Rect(cx - s * 0.85f, cy + s * 0.32f, s * 1.7f, s * 0.1f, Cream);
        // Icing with drips over each tier.
        c.RoundRect(cx - s * 0.88f, cy - s * 0.08f, s * 1.76f, s * 0.2f, s * 0.1f, Cream);
        c.RoundRect(cx - s * 0.58f, cy - s * 0.63f, s * 1.16f, s * 0.18f, s * 0.09f, Cream);
        // Drips with an odd index hang 0.06s lower, which breaks up the straight lower edge of the
        // icing.
        for (int i = 0; i < 5; i++) c.Circle(cx - s * 0.64f + i * s * 0.32f, cy + s * 0.12f + (i % 2) * s * 0.06f, s * 0.08f, Cream);
        for (int i = 0; i < 3; i++) c.Circle(cx - s * 0.34f + i * s * 0.34f, cy - s * 0.45f + (i % 2) * s * 0.05f, s * 0.07f, Cream);
        // The ink begins o above the candle but is just o taller, so both end at cy - 0.6s. With
        // no outline along the foot, the candle seems to stand in the icing.
        c.RoundRect(cx - s * 0.06f - o, cy - s * 0.86f - o, s * 0.12f + 2 * o, s * 0.26f + o, s * 0.05f, ink);
        c.RoundRect(cx - s * 0.06f, cy - s * 0.86f, s * 0.12f, s * 0.26f, s * 0.04f, Mint);
        c.Ellipse(cx, cy - s * 0.96f, s * 0.08f, s * 0.12f, Mustard);
        c.Ellipse(cx, cy - s * 0.94f, s * 0.04f, s * 0.06f, Color.White);
    }

    public static void Donut(ArtCanvas c, float cx, float cy, float s)
    {
        var ink = c.Palette.Ink;
        float o = Edge(s), outer = s * 0.95f, hole = s * 0.3f;
        c.Ring(cx, cy, hole - o, outer + o, ink);
        c.Ring(cx, cy, hole, outer, Waffle);
        // The icing ring is shifted up by 0.04s and kept narrower than the dough, so more dough
        // shows along the bottom.
        c.Ring(cx, cy - s * 0.04f, hole + s * 0.06f, outer * 0.86f, Pink);
        for (int i = 0; i < 10; i++)
        {
            // Ten bumps, 36 degrees apart, straddle the icing's outer edge and make it wavy. At
            // takes radians here, unlike Arc further down, which takes degrees.
            var bump = At(cx, cy - s * 0.04f, outer * 0.84f, i * MathF.PI / 5 + 0.3f);
            c.Circle(bump.X, bump.Y, s * 0.1f, Pink);
        }
        Color[] sprinkle = [Color.White, Mustard, Mint, new Color(120, 170, 255, 255)];
        for (int i = 0; i < 14; i++)
        {
            // Scatters the sprinkles without a random generator, so the picture comes out the same
            // on each call. Successive angles differ by about 137.5 degrees and do not line up
            // into spokes.
            float a = i * 2.39996f;
            // i * 37 % 10 runs through 0, 7, 4, 1, 8, 5, 2, 9, 6, 3 before repeating, spreading
            // the distances over ten steps. They run from 0.46s to about 0.66s, well within the
            // icing; i = 1 gives 0.46s + 0.7 * 0.217s, about 0.61s.
            float rr = hole + s * 0.16f + (i * 37 % 10) / 10f * (outer * 0.86f - hole - s * 0.3f);
            var p = At(cx, cy - s * 0.04f, rr, a);
            var d = At(0, 0, s * 0.07f, a * 1.7f);
            c.Line(p.X - d.X, p.Y - d.Y, p.X + d.X, p.Y + d.Y, s * 0.06f, sprinkle[i % sprinkle.Length]);
        }
        Arc(c, cx, cy, outer * 0.6f, outer * 0.72f, 200, 250, Fade(Color.White, 0.5f));
    }

    public static void HotDog(ArtCanvas c, float cx, float cy, float s)
    {
        var ink = c.Palette.Ink;
        float o = Edge(s);
        // Ink for sausage and bun comes first, then the back bun, the sausage and the front bun.
        // That order tucks the sausage between the halves, with its ends sticking out 0.15s on
        // either side.
        c.RoundRect(cx - s * 1.05f - o, cy - s * 0.28f - o, s * 2.1f + 2 * o, s * 0.56f + 2 * o, s * 0.28f + o, ink);
        c.RoundRect(cx - s * 0.9f - o, cy - s * 0.42f - o, s * 1.8f + 2 * o, s * 0.9f + 2 * o, s * 0.4f + o, ink);
        c.RoundRect(cx - s * 0.9f, cy - s * 0.42f, s * 1.8f, s * 0.5f, s * 0.25f, BunDark);
        c.RoundRect(cx - s * 1.05f, cy - s * 0.28f, s * 2.1f, s * 0.56f, s * 0.28f, Sausage);
        c.RoundRect(cx - s * 0.9f, cy + s * 0.02f, s * 1.8f, s * 0.46f, s * 0.23f, Bun);
        c.RoundRect(cx - s * 0.75f, cy + s * 0.1f, s * 1.5f, s * 0.1f, s * 0.05f, Fade(Color.White, 0.35f));
        // Nine points 0.2s apart span -0.8s to 0.8s, alternating above and below cy - 0.12s. With
        // its thickness the zigzag stays between cy - 0.23s and cy - 0.01s, on the strip of
        // sausage left bare by the front bun.
        Span<Vector2> zig = stackalloc Vector2[9];
        for (int i = 0; i < zig.Length; i++)
            zig[i] = new Vector2(cx - s * 0.8f + i * s * 0.2f, cy - s * 0.12f + (i % 2 == 0 ? -1 : 1) * s * 0.07f);
        Stroke(c, zig, s * 0.08f, Mustard);
    }

    public static void Grill(ArtCanvas c, float cx, float cy, float s)
    {
        var ink = c.Palette.Ink;
        // The rim is the grill's reference height: food, bowl, grate and the tops of the legs are
        // measured from it, and the bowl hangs below it.
        float o = Edge(s), rim = cy + s * 0.05f;
        for (int i = 0; i < 3; i++)
        {
            // Puffs grow from left to right, with radii of 0.22s, 0.26s and 0.30s, and the middle
            // one floats higher. They come first so that the food stands in front of the smoke.
            float px = cx - s * 0.35f + i * s * 0.35f, py = cy - s * 0.52f - (i % 2) * s * 0.16f;
            c.Circle(px, py, s * (0.22f + 0.04f * i), Smoke);
            c.Circle(px + s * 0.12f, py - s * 0.22f, s * 0.16f, Smoke);
        }
        // The legs start below the rim, at a height where the bowl still covers them. The bowl is
        // painted later and hides their tops.
        c.Line(cx - s * 0.45f, rim + s * 0.4f, cx - s * 0.7f, cy + s * 1.05f, s * 0.1f + o, ink);
        c.Line(cx + s * 0.45f, rim + s * 0.4f, cx + s * 0.7f, cy + s * 1.05f, s * 0.1f + o, ink);
        c.Line(cx, rim + s * 0.5f, cx, cy + s * 1.05f, s * 0.1f + o, ink);
        // Skewers and a steak on the grate.
        c.RoundRect(cx - s * 0.7f - o, rim - s * 0.3f - o, s * 0.7f + 2 * o, s * 0.34f + 2 * o, s * 0.16f, ink);
        c.RoundRect(cx - s * 0.7f, rim - s * 0.3f, s * 0.7f, s * 0.34f, s * 0.16f, Meat);
        c.Line(cx - s * 0.6f, rim - s * 0.2f, cx - s * 0.15f, rim - s * 0.2f, s * 0.04f, Darker(Meat, 0.3f));
        for (int i = 0; i < 3; i++) OutlinedCircle(c, cx + s * 0.18f + i * s * 0.2f, rim - s * 0.14f, s * 0.12f, o * 0.7f, i == 1 ? Leaf : Sausage, ink);
        // Passing false draws the lower half of the ellipse. The bowl and then the grate cover the
        // bottom edge of the steak, so it appears to rest on the grill.
        HalfEllipse(c, cx, rim, s * 0.9f + o, s * 0.62f + o, false, ink);
        HalfEllipse(c, cx, rim, s * 0.9f, s * 0.62f, false, Steel);
        c.RoundRect(cx - s * 0.95f, rim - s * 0.04f, s * 1.9f, s * 0.12f, s * 0.06f, Darker(Steel, 0.3f));
        c.Ellipse(cx - s * 0.4f, rim + s * 0.25f, s * 0.18f, s * 0.08f, Fade(Color.White, 0.3f));
        c.Circle(cx, rim + s * 0.4f, s * 0.06f, Cherry);
    }

    public static void Pizza(ArtCanvas c, float cx, float cy, float s)
    {
        var ink = c.Palette.Ink;
        float o = Edge(s), top = cy - s * 0.75f;
        Span<Vector2> slice = [new(cx - s * 0.85f, top), new(cx + s * 0.85f, top), new(cx, cy + s * 1.0f)];
        // Sharp corners need more than o of offset to keep the sides evenly outlined, hence 1.6 *
        // o sideways and 2 * o at the tip. At s = 100, with o = 7, the ink along the slanted sides
        // comes out 6 to 7 wide.
        Span<Vector2> outline = [new(cx - s * 0.85f - o * 1.6f, top - o), new(cx + s * 0.85f + o * 1.6f, top - o), new(cx, cy + s * 1.0f + o * 2f)];
        c.Polygon(outline, ink);
        c.Polygon(slice, Cheese);
        c.Circle(cx + s * 0.2f, cy + s * 0.35f, s * 0.08f, Cheese);
        // The crust is painted after the slice and covers its flat top edge and the ink there.
        OutlinedRoundRect(c, cx - s * 0.95f, top - s * 0.22f, s * 1.9f, s * 0.3f, s * 0.15f, o, Waffle, ink);
        c.RoundRect(cx - s * 0.8f, top - s * 0.17f, s * 1.6f, s * 0.08f, s * 0.04f, Fade(Color.White, 0.35f));
        // Toppings have a thinner edge in dark red instead of ink, so they stay lighter than the
        // outline of the slice.
        OutlinedCircle(c, cx - s * 0.3f, cy - s * 0.3f, s * 0.16f, o * 0.6f, Cherry, Darker(Cherry, 0.4f));
        OutlinedCircle(c, cx + s * 0.3f, cy - s * 0.25f, s * 0.14f, o * 0.6f, Cherry, Darker(Cherry, 0.4f));
        OutlinedCircle(c, cx - s * 0.02f, cy + s * 0.2f, s * 0.13f, o * 0.6f, Cherry, Darker(Cherry, 0.4f));
        c.Ellipse(cx + s * 0.05f, cy - s * 0.45f, s * 0.1f, s * 0.05f, Leaf);
        c.Ellipse(cx - s * 0.2f, cy + s * 0.0f, s * 0.08f, s * 0.04f, Leaf);
    }
}
