/*
 * Paints nine foods, one per method, by stacking flat shapes from back to front, so the order of
 * calls decides what covers what. The coordinates are literals and the canvas size is not read
 * here, so the caller must map the 100-unit square onto its target. The methods keep no state and
 * do not call one another; the burger is handed to StartupArt.
 */
using System.Numerics;
using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>What each shop sells, drawn in a 100 × 100 square for the shop windows.</summary>
public static class ProductArt
{
    static readonly Color Bun = new(240, 170, 70, 255);
    static readonly Color BunDark = new(204, 124, 40, 255);
    static readonly Color Cream = new(255, 250, 236, 255);

    public static void Juice(ArtCanvas c)
    {
        Span<Vector2> glass = [new(28, 22), new(72, 22), new(66, 92), new(34, 92)];
        c.Polygon(glass, Raylib.ColorAlpha(Color.White, 0.8f));
        Span<Vector2> juice = [new(31, 36), new(69, 36), new(65, 88), new(35, 88)];
        c.Polygon(juice, new Color(255, 150, 40, 255));
        c.Line(56, 8, 48, 60, 5, new Color(236, 70, 90, 255));
        c.Circle(70, 26, 10, new Color(255, 210, 60, 255));
    }

    public static void Burger(ArtCanvas c) => StartupArt.Burger(c, 50, 50, 40);

    public static void Breakfast(ArtCanvas c)
    {
        // The plate's inner ellipse is smaller and 2 units higher, so the rim shows 7 units at the
        // front but 3 at the back.
        c.Ellipse(50, 60, 46, 26, Color.White);
        c.Ellipse(50, 58, 40, 21, new Color(230, 236, 240, 255));
        c.Ellipse(46, 56, 24, 15, Cream);
        c.Circle(48, 54, 9, new Color(255, 190, 30, 255));
        c.RoundRect(66, 42, 26, 10, 5, new Color(200, 90, 70, 255));
    }

    public static void IceCream(ArtCanvas c)
    {
        c.Triangle(new(34, 50), new(66, 50), new(50, 96), new Color(226, 170, 100, 255));
        c.Circle(50, 38, 17, new Color(255, 170, 200, 255));
        c.Circle(38, 48, 13, new Color(255, 240, 210, 255));
        c.Circle(62, 48, 13, new Color(160, 110, 80, 255));
        c.Circle(52, 20, 5, new Color(226, 40, 60, 255));
    }

    public static void Dessert(ArtCanvas c)
    {
        c.RoundRect(18, 44, 64, 44, 6, new Color(250, 220, 170, 255));
        c.Rect(18, 58, 64, 8, new Color(236, 110, 150, 255));
        c.RoundRect(16, 36, 68, 14, 7, Cream);
        c.Circle(50, 30, 8, new Color(220, 30, 60, 255));
        c.Line(50, 22, 56, 12, 2, new Color(60, 130, 50, 255));
    }

    public static void Donut(ArtCanvas c)
    {
        // Lies 4 units lower than the lighter ring, so it shows below it as the shaded underside.
        c.Ring(50, 54, 12, 36, BunDark);
        c.Ring(50, 50, 13, 35, Bun);
        c.Ring(50, 48, 14, 31, new Color(250, 130, 180, 255));
        var colours = new[] { Color.White, new Color(120, 200, 255, 255), new Color(255, 230, 90, 255) };
        for (int i = 0; i < 9; i++)
        {
            float a = i * MathF.Tau / 9;
            // Sprinkles sit 40 degrees apart at radius 23, within the icing's 14 to 31. Nine is a
            // multiple of the three colours, so the last and the first differ too.
            var at = new Vector2(50 + MathF.Cos(a) * 23, 48 + MathF.Sin(a) * 23);
            c.Line(at.X - 3, at.Y - 2, at.X + 3, at.Y + 2, 3, colours[i % colours.Length]);
        }
    }

    public static void HotDog(ArtCanvas c)
    {
        c.RoundRect(10, 48, 80, 30, 15, BunDark);
        // Painted between the bun halves: the front one starts at y = 52, which leaves the strip
        // from 40 to 52 visible for the mustard.
        c.RoundRect(4, 40, 92, 20, 10, new Color(200, 80, 60, 255));
        c.RoundRect(12, 52, 76, 24, 12, Bun);
        for (int i = 0; i < 5; i++) c.Line(18 + i * 15, 46, 26 + i * 15, 42, 3, new Color(255, 210, 40, 255));
    }

    public static void Barbecue(ArtCanvas c)
    {
        c.Line(30, 70, 22, 96, 4, c.Palette.Ink);
        c.Line(70, 70, 78, 96, 4, c.Palette.Ink);
        c.Ellipse(50, 64, 40, 16, new Color(60, 60, 66, 255));
        c.Rect(12, 50, 76, 6, new Color(140, 140, 150, 255));
        for (int i = 0; i < 3; i++)
        {
            float x = 26 + i * 24;
            c.Line(x, 20, x, 52, 2, new Color(150, 110, 70, 255));
            // Pieces start at y = 24, 33 and 42 with 2-unit gaps, and even k is brown, so each
            // skewer reads brown, green, brown.
            for (int k = 0; k < 3; k++) c.RoundRect(x - 6, 24 + k * 9, 12, 7, 3, k % 2 == 0 ? new Color(170, 80, 50, 255) : new Color(90, 180, 70, 255));
        }
    }

    public static void Pizza(ArtCanvas c)
    {
        c.Triangle(new(14, 20), new(86, 20), new(50, 94), new Color(255, 206, 90, 255));
        // The crust comes after the triangle to cover its flat top edge at y = 20.
        c.RoundRect(10, 12, 80, 14, 7, new Color(214, 140, 60, 255));
        c.Circle(40, 38, 7, new Color(210, 50, 40, 255));
        c.Circle(60, 40, 7, new Color(210, 50, 40, 255));
        c.Circle(50, 62, 6, new Color(210, 50, 40, 255));
    }
}
