/*
 * Paints the concert's pictures with fixed offsets for most details, while widths follow the
 * canvas. Each painter works from back to front, so the order of its calls decides what hides
 * what. Stage puts the band together from Singer, Guitarist and Speaker; Lights draws both
 * garlands, with a flag choosing bulb colour and glow. The Bulbs colours are shared by the garland
 * and the lamps on the truss.
 */
using System.Numerics;
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The street concert: the stage with its band, the garland of bulbs lit and unlit, the spotlight cone,
/// the rising note, and the HUD badge of a running boost.</summary>
public static class ConcertArt
{
    const float Edge = 4;
    static readonly Color[] Bulbs =
    [
        new(255, 90, 90, 255), new(255, 210, 60, 255), new(90, 200, 255, 255), new(130, 230, 110, 255), new(240, 120, 230, 255),
    ];

    public static void Register(ArtRegistry r)
    {
        r.Add("concert/stage", Stage);
        r.Add("concert/lights", c => Lights(c, lit: true));
        r.Add("concert/lights_off", c => Lights(c, lit: false));
        r.Add("concert/beam", Beam);
        r.Add("concert/note", Note);
        r.Add("hud/boost_badge", BoostBadge);
    }

    static void Stage(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        GroundShadow(c, w / 2, h - 18, w * 0.48f, 18);
        // The truss arching over the band, with a row of little lamps.
        c.Rect(26, 40, 14, 200, p.Ink);
        c.Rect(w - 40, 40, 14, 200, p.Ink);
        OutlinedRoundRect(c, 22, 28, w - 44, 26, 8, Edge, p.GrayDark, p.Ink);
        for (int i = 0; i < 5; i++)
        {
            // Dividing by 4 puts the first of the five lamps at 70 and the last at w - 70, the
            // same distance from both sides.
            float x = 70 + i * (w - 140) / 4;
            c.Circle(x, 62, 11, p.Ink);
            c.Circle(x, 62, 7, Bulbs[i % Bulbs.Length]);
        }
        // The back curtain.
        c.RoundRect(44, 72, w - 88, 150, 10, p.PurpleDark);
        for (int i = 0; i < 6; i++) c.Rect(56 + i * (w - 112) / 6, 78, 8, 140, Fade(Color.Black, 0.15f));
        // The band comes before the platform, whose top is at 222, so the platform covers whatever
        // part of the figures reaches below that height.
        Singer(c, w / 2 + 36, 222);
        Guitarist(c, w / 2 - 62, 226);
        // The platform: a lipped box with a striped front.
        c.Box(18, 222, w - 36, 72, 12, p.Purple, p.PurpleDark, 16, 0);
        c.RoundRectOutline(18, 222, w - 36, 72, 12, Edge, p.Ink);
        for (int i = 0; i < 7; i++) c.Rect(40 + i * (w - 80) / 7, 252, 18, 14, Fade(p.Gold, 0.8f));
        Speaker(c, 8, 150);
        Speaker(c, w - 72, 150);
    }

    /// <summary>
    /// The position is the top left corner. The box is 64 wide, so calls at 8 and w - 72 leave
    /// equal margins of 8.
    /// </summary>
    static void Speaker(ArtCanvas c, float x, float y)
    {
        var p = c.Palette;
        OutlinedRoundRect(c, x, y, 64, 96, 8, Edge, new Color(60, 52, 70, 255), p.Ink);
        c.Circle(x + 32, y + 28, 15, p.Ink);
        c.Circle(x + 32, y + 28, 8, p.GrayDark);
        c.Circle(x + 32, y + 68, 21, p.Ink);
        c.Circle(x + 32, y + 68, 12, p.GrayDark);
    }

    /// <summary>
    /// Measurements run upwards from feet and sideways from x, the middle of the body, so the whole
    /// figure and the stand beside it move together.
    /// </summary>
    static void Singer(ArtCanvas c, float x, float feet)
    {
        var p = c.Palette;
        c.Line(x + 30, feet - 90, x + 30, feet, 5, p.Ink);
        c.Circle(x + 30, feet - 94, 8, p.Ink);
        OutlinedRoundRect(c, x - 16, feet - 78, 32, 72, 12, Edge, p.Accent, p.Ink);
        OutlinedCircle(c, x, feet - 96, 18, Edge, new Color(250, 210, 170, 255), p.Ink);
        HalfEllipse(c, x, feet - 104, 19, 13, upper: true, p.GoldDark);
    }

    static void Guitarist(ArtCanvas c, float x, float feet)
    {
        var p = c.Palette;
        OutlinedRoundRect(c, x - 16, feet - 80, 32, 74, 12, Edge, p.Blue, p.Ink);
        OutlinedCircle(c, x, feet - 98, 18, Edge, new Color(190, 130, 90, 255), p.Ink);
        HalfEllipse(c, x, feet - 106, 19, 13, upper: true, p.Ink);
        // The guitar across the body.
        c.Line(x - 6, feet - 46, x + 44, feet - 86, 7, p.Ink);
        OutlinedCircle(c, x - 10, feet - 38, 15, Edge, p.Orange, p.Ink);
        OutlinedCircle(c, x + 4, feet - 50, 11, Edge, p.Orange, p.Ink);
    }

    /// <summary>Three sagging swags of wire with bulbs along them.</summary>
    static void Lights(ArtCanvas c, bool lit)
    {
        var p = c.Palette;
        float w = c.Width;
        const int swags = 3, perSwag = 7, steps = 24;
        float span = w / swags;
        // Both ends of a swag are sampled, hence 25 points for 24 steps. The buffer is allocated
        // once outside the loop, because stackalloc memory is freed only when the method returns,
        // and each swag overwrites it after the previous one is stroked.
        Span<Vector2> wire = stackalloc Vector2[steps + 1];
        int bulb = 0;
        for (int s = 0; s < swags; s++)
        {
            float x0 = s * span;
            for (int i = 0; i <= steps; i++) wire[i] = new Vector2(x0 + span * i / steps, Sag(i / (float)steps));
            Stroke(c, wire, 4, p.Ink);
            for (int i = 1; i <= perSwag; i++)
            {
                // Dividing by 8 places seven bulbs from 1/8 to 7/8 of the span, so none lands on
                // the joint between two swags.
                float t = i / (perSwag + 1f);
                float bx = x0 + span * t, by = Sag(t) + 8;
                // The counter runs on across swags, so the colours do not restart: the second swag
                // begins with bulb 7, which takes colour 7 % 5 = 2.
                var color = lit ? Bulbs[bulb++ % Bulbs.Length] : p.Gray;
                if (lit) c.Circle(bx, by + 12, 20, Fade(color, 0.3f));
                c.Rect(bx - 5, by - 6, 10, 10, p.Ink);
                OutlinedCircle(c, bx, by + 12, 10, 3, color, p.Ink);
                c.Circle(bx - 3, by + 8, 3, Fade(Color.White, lit ? 0.8f : 0.4f));
            }
        }
    }

    /// <summary>
    /// A parabola for t from 0 to 1: the wire hangs at 8 at both ends and at 38 in the middle,
    /// where 4t(1 - t) is 1. Wire and bulbs both use it, which keeps the bulbs on the wire.
    /// </summary>
    static float Sag(float t) => 8 + 30 * 4 * t * (1 - t);

    /// <summary>A soft cone, narrow at its foot (the bottom) and wide at the top; the image's colour tints it.</summary>
    static void Beam(ArtCanvas c)
    {
        float w = c.Width, h = c.Height;
        const int layers = 5;
        for (int i = 0; i < layers; i++)
        {
            // The cones are nested, so the middle is covered five times and the rim once. With
            // ordinary alpha blending that makes about 71% white in the core and 22% at the edge,
            // which gives the soft look.
            float spread = (i + 1f) / layers;
            float top = w * 0.5f * spread, foot = 10 + 8 * spread;
            Span<Vector2> cone =
            [
                new(w / 2 - foot, h), new(w / 2 + foot, h), new(w / 2 + top, 0), new(w / 2 - top, 0),
            ];
            c.Polygon(cone, Fade(Color.White, 0.22f));
        }
    }

    /// <summary>Two beamed eighth notes with an ink edge.</summary>
    static void Note(ArtCanvas c)
    {
        var p = c.Palette;
        var face = p.Pink;
        c.Line(22, 42, 22, 10, 8, p.Ink);
        c.Line(46, 36, 46, 6, 8, p.Ink);
        c.Line(20, 12, 48, 6, 12, p.Ink);
        OutlinedCircle(c, 16, 44, 9, 3, face, p.Ink);
        OutlinedCircle(c, 40, 38, 9, 3, face, p.Ink);
        // The thin pink strokes follow the ink ones and come after the heads, so stem and head
        // join without an ink line between them.
        c.Line(22, 40, 22, 12, 3, face);
        c.Line(46, 34, 46, 8, 3, face);
        c.Line(22, 12, 46, 7, 6, face);
    }

    /// <summary>The pill of a running boost: purple, so it reads apart from the pink video-boost badge.</summary>
    static void BoostBadge(ArtCanvas c)
    {
        var p = c.Palette;
        const float m = 8;
        // The height gives up 4 extra units for the shadow, which is shifted down by 4. Half the
        // height as radius makes the ends full half circles.
        float w = c.Width - 2 * m, h = c.Height - 2 * m - 4, r = h / 2;
        c.Shadow(m, m + 4, w, h, r, 4, 0.3f);
        OutlinedRoundRect(c, m, m, w, h, r, Edge, p.PurpleDark, p.Ink);
        c.RoundRect(m, m, w, h - 6, r, p.Purple);
        Gloss(c, m, m, w, h - 6, r, 0.3f);
    }
}
