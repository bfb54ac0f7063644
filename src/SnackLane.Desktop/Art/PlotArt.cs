/*
 * Paints what stands on a street block besides the shops themselves: the empty lot, a fence and
 * the sack of takings. Register ties the three painters to their art keys; Lot calls SaleBoard and
 * TrafficCone for its parts, and the other two stand alone. Lot and Collect use fixed coordinates
 * and so expect a canvas of a certain size, while Fence derives its layout from the canvas.
 * Outlines come from painting a larger ink shape first and the coloured one over it.
 */
using System.Numerics;
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The empty lot waiting for a shop, the fence along a block and the collect control.</summary>
public static class PlotArt
{
    /// <summary>
    /// Outline width of the larger shapes; small parts pass a thinner one of their own.
    /// </summary>
    const float O = 5;
    static readonly Color Dirt = new(196, 150, 104, 255);
    static readonly Color Cone = new(255, 130, 40, 255);
    static readonly Color Wood = new(170, 116, 72, 255);
    static readonly Color Sack = new(214, 170, 110, 255);
    static readonly Color Money = new(60, 150, 70, 255);

    public static void Register(ArtRegistry r)
    {
        r.Add("shop/lot", Lot);
        r.Add("shop/fence", Fence);
        r.Add("shop/collect", Collect);
    }

    static void Lot(ArtCanvas c)
    {
        var ink = c.Palette.Ink;
        // A flat plot of bare earth: a darker rim around it reads as dug ground, not a raised box.
        c.RoundRect(36, 222, 488, 172, 70, Darker(Dirt, 0.2f));
        c.RoundRect(46, 230, 468, 156, 62, Dirt);
        Speckle(c, 80, 250, 400, 120, 60, 4.5f, Darker(Dirt, 0.12f), 7);
        Speckle(c, 80, 250, 400, 120, 14, 7, Lighter(Dirt, 0.2f), 19);
        // A sand heap, the sale board and cones marking the plot.
        HalfEllipse(c, 400, 352, 78 + O, 46 + O, true, ink);
        HalfEllipse(c, 400, 352, 78, 46, true, new Color(236, 204, 140, 255));
        c.Ellipse(380, 326, 28, 8, Fade(Color.White, 0.35f));
        // The order sets the depth: the cones come after the heap, which two of them overlap, and
        // so stand in front of it.
        SaleBoard(c, 200, 120);
        TrafficCone(c, 90, 372, 1f);
        TrafficCone(c, 486, 372, 1f);
        TrafficCone(c, 316, 380, 0.8f);
    }

    static void SaleBoard(ArtCanvas c, float cx, float top)
    {
        var p = c.Palette;
        // The posts go first so that the board hides their upper 40. They end 260 below top, at y
        // = 380 in the lot, just inside the bare earth that ends at 386.
        OutlinedRoundRect(c, cx - 70, top + 90, 14, 170, 4, 4, Wood, p.Ink);
        OutlinedRoundRect(c, cx + 56, top + 90, 14, 170, 4, 4, Wood, p.Ink);
        c.Shadow(cx - 110, top + 6, 220, 130, 16, 5, 0.25f);
        OutlinedRoundRect(c, cx - 110, top, 220, 130, 16, O, p.Accent, p.Ink);
        c.RoundRect(cx - 96, top + 14, 192, 102, 10, Color.White);
        OutlinedCircle(c, cx, top + 65, 38, 4, p.Gold, p.Ink);
        c.Symbol("$", cx, top + 67, 56, p.GoldDark);
    }

    /// <summary>
    /// Paints a cone whose base rests near bottom, with k scaling its size. The outline margin of 4
    /// is not scaled, so the 0.8 cone has lines as thick as the full-size ones.
    /// </summary>
    static void TrafficCone(ArtCanvas c, float cx, float bottom, float k)
    {
        var ink = c.Palette.Ink;
        float h = 74 * k, b = 30 * k;
        OutlinedRoundRect(c, cx - b - 6 * k, bottom - 12 * k, 2 * b + 12 * k, 14 * k, 5 * k, 4, Cone, ink);
        Span<Vector2> outline = [new(cx - 8 * k - 4, bottom - h - 4), new(cx + 8 * k + 4, bottom - h - 4), new(cx + b + 4, bottom - 10 * k), new(cx - b - 4, bottom - 10 * k)];
        c.Polygon(outline, ink);
        Span<Vector2> body = [new(cx - 8 * k, bottom - h), new(cx + 8 * k, bottom - h), new(cx + b, bottom - 12 * k), new(cx - b, bottom - 12 * k)];
        c.Polygon(body, Cone);
        // A plain rectangle as wide as the cone's foot; clipping it to the body gives it slanted
        // ends. At k = 1 the visible half-width grows from about 18 at its top to 23 at its
        // bottom.
        Span<Vector2> band = [new(cx - b, bottom - h * 0.62f), new(cx + b, bottom - h * 0.62f), new(cx + b, bottom - h * 0.42f), new(cx - b, bottom - h * 0.42f)];
        FillClipped(c, band, body, Color.White);
    }

    /// <summary>A white picket fence; it repeats side by side.</summary>
    static void Fence(ArtCanvas c)
    {
        var ink = c.Palette.Ink;
        var white = new Color(255, 252, 244, 255);
        var shade = Darker(white, 0.12f);
        float w = c.Width, h = c.Height;
        OutlinedRoundRect(c, 0, h * 0.32f, w, 12, 4, 3, shade, ink);
        OutlinedRoundRect(c, 0, h * 0.68f, w, 12, 4, 3, shade, ink);
        const int pickets = 12;
        // Each picket is centred in its step, leaving half a gap at both ends of the sprite, so
        // the spacing carries on across the seam. With a width of 600 the step is 50, the picket
        // 28 and the gap 22, of which 11 falls at each end.
        float step = w / pickets, pw = step * 0.56f;
        for (int i = 0; i < pickets; i++)
        {
            float x = i * step + (step - pw) / 2;
            Span<Vector2> tipInk = [new(x - 3, 18), new(x + pw / 2, 2), new(x + pw + 3, 18)];
            c.Polygon(tipInk, ink);
            // Starts at 16, above the tip's base at 18, so that no seam shows between the two
            // shapes.
            c.Rect(x - 3, 16, pw + 6, h - 18, ink);
            Span<Vector2> tip = [new(x, 19), new(x + pw / 2, 6), new(x + pw, 19)];
            c.Polygon(tip, white);
            c.Rect(x, 18, pw, h - 23, white);
            c.Rect(x + pw - 5, 18, 5, h - 23, shade);
        }
    }

    /// <summary>A money sack behind a stack of coins: the shop's takings, ready to collect.</summary>
    static void Collect(ArtCanvas c)
    {
        var p = c.Palette;
        GroundShadow(c, 65, 118, 54, 9);
        // Both ink shapes come before both sack shapes; otherwise the neck's outline would cut
        // across the filled sack.
        c.Circle(56, 74, 42 + O, p.Ink);
        Span<Vector2> neckInk = [new(36, 20), new(76, 20), new(66, 42), new(46, 42)];
        c.Polygon(neckInk, p.Ink);
        c.Circle(56, 74, 42, Sack);
        Span<Vector2> neck = [new(41, 24), new(71, 24), new(63, 42), new(49, 42)];
        c.Polygon(neck, Sack);
        // The tie covers the join where the neck meets the round sack.
        c.RoundRect(40, 36, 32, 10, 4, Darker(Sack, 0.3f));
        c.Ellipse(42, 60, 12, 8, Fade(Color.White, 0.3f));
        c.Symbol("$", 56, 80, 50, Money);
        for (int i = 0; i < 4; i++)
        {
            // Coins are stacked from the bottom up, at y = 112, 101, 90 and 79, so each one
            // overlaps the one beneath.
            float y = 112 - i * 11;
            c.Ellipse(98, y + 3, 24 + 4, 9 + 4, p.Ink);
            c.Ellipse(98, y + 3, 24, 9, p.GoldDark);
            c.Ellipse(98, y, 24, 9, p.Gold);
        }
        // Lies on the top coin, so its y of 79 must match the loop's last value, 112 - 3 * 11.
        c.Ellipse(98, 79, 14, 4, Darker(p.Gold, 0.12f));
    }
}
