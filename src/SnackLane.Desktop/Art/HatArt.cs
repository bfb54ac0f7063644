/*
 * Paints hats in fixed portrait coordinates, so nothing here scales with the canvas. Ink shapes,
 * larger by O, lie under the coloured ones, and later calls cover earlier ones. Toque and
 * TallToque share ChefHat and differ in height alone; the other hats are drawn on their own.
 */
using System.Numerics;
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>
/// The managers' hats, in the 140 × 140 portrait's units with the head centred at (70, 66) and a radius of 27.
/// Each takes a main and a second colour.
/// </summary>
public static class HatArt
{
    /// <summary>
    /// Outline width in portrait units, added on each side of a shape.
    /// </summary>
    const float O = 3;

    public static void Cap(ArtCanvas c, Color color, Color alt)
    {
        var ink = c.Palette.Ink;
        // The peak turned to one side reads as a cap rather than a round hat.
        c.Ellipse(88, 52, 26 + O, 7 + O, ink);
        // Peak and crown both get their ink before any colour, so no ink line is left where they
        // meet.
        HalfEllipse(c, 70, 52, 30 + O, 24 + O, true, ink);
        c.Ellipse(88, 52, 26, 7, Darker(color, 0.2f));
        HalfEllipse(c, 70, 52, 30, 24, true, color);
        c.Rect(42, 44, 56, 6, alt);
        c.Circle(70, 29, 4, alt);
        c.Ellipse(58, 36, 8, 4, Fade(Color.White, 0.35f));
    }

    public static void Visor(ArtCanvas c, Color color, Color alt)
    {
        var ink = c.Palette.Ink;
        OutlinedRoundRect(c, 42, 40, 56, 12, 5, O, color, ink);
        c.Rect(42, 44, 56, 3, alt);
        c.Ellipse(70, 53, 36 + O, 7 + O, ink);
        c.Ellipse(70, 53, 36, 7, Darker(color, 0.2f));
    }

    /// <summary>A folded paper hat with a stripe, as counter crews wear.</summary>
    public static void PaperHat(ArtCanvas c, Color color, Color alt)
    {
        var ink = c.Palette.Ink;
        Span<Vector2> outline = [new(36, 54), new(104, 54), new(94, 24), new(46, 24)];
        Span<Vector2> hat = [new(40, 51), new(100, 51), new(91, 27), new(49, 27)];
        c.Polygon(outline, ink);
        c.Polygon(hat, color);
        // The stripe overshoots the hat on both sides and is clipped to its slanted edges.
        Span<Vector2> stripe = [new(30, 38), new(110, 38), new(110, 44), new(30, 44)];
        FillClipped(c, stripe, hat, alt);
        c.Rect(40, 48, 60, 3, Darker(color, 0.2f));
    }

    public static void Toque(ArtCanvas c, Color color, Color alt) => ChefHat(c, color, alt, 0);

    public static void TallToque(ArtCanvas c, Color color, Color alt) => ChefHat(c, color, alt, 6);

    static void ChefHat(ArtCanvas c, Color color, Color alt, float extra)
    {
        var ink = c.Palette.Ink;
        // Raises the puffs while the bottom stays at 52. The highest ink is at top - 26, so an
        // extra of 6 already reaches y = 0; more would leave the portrait.
        float top = 32 - extra;
        c.Circle(52, top, 14 + O, ink);
        c.Circle(88, top, 14 + O, ink);
        c.Circle(70, top - 6, 17 + O, ink);
        c.Rect(46 - O, top, 48 + 2 * O, 52 - top + O, ink);
        c.Rect(46, top, 48, 52 - top, color);
        c.Circle(52, top, 14, color);
        c.Circle(88, top, 14, color);
        c.Circle(70, top - 6, 17, color);
        c.Rect(46, 42, 48, 10, alt);
        c.Circle(62, top - 10, 5, Fade(Color.White, 0.8f));
        // The pleats end at y = 40 for any extra, 2 above the band.
        c.Rect(60, top + 4, 3, 36 - top, Darker(color, 0.08f));
        c.Rect(77, top + 4, 3, 36 - top, Darker(color, 0.08f));
    }

    public static void Cowboy(ArtCanvas c, Color color, Color alt)
    {
        var ink = c.Palette.Ink;
        c.Ellipse(70, 46, 50 + O, 10 + O, ink);
        OutlinedRoundRect(c, 46, 16, 48, 32, 14, O, color, ink);
        // The brim's colour goes over the crown's lower end, and the band then covers part of the
        // brim.
        c.Ellipse(70, 46, 50, 10, Darker(color, 0.15f));
        c.Rect(46, 34, 48, 8, alt);
        c.Ellipse(70, 18, 6, 4, Darker(color, 0.25f));
        c.Ellipse(58, 24, 6, 3, Fade(Color.White, 0.3f));
    }
}
