/*
 * Registers and paints the coin and gem icons, sized from the canvas. Neither has an ink outline;
 * darker shades of the same colour give them depth.
 */
using System.Numerics;
using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>Currency and feature icons.</summary>
public static class IconArt
{
    public static void Register(ArtRegistry r)
    {
        r.Add("icon/coin", Coin);
        r.Add("icon/gem", Gem);
    }

    static void Coin(ArtCanvas c)
    {
        var p = c.Palette;
        // The radius leaves room for the lowered dark rim: on a 100 by 100 canvas the rim ends at
        // 50 + 3.68 + 46 = 99.68, just inside.
        float cx = c.Width / 2, cy = c.Height / 2, r = c.Width * 0.46f;
        c.Circle(cx, cy + r * 0.08f, r, p.GoldDark);
        c.Circle(cx, cy, r, p.Gold);
        c.Ring(cx, cy, r * 0.7f, r * 0.8f, p.GoldDark);
        c.Symbol("$", cx, cy, r * 1.25f, p.GoldDark);
        c.Ellipse(cx - r * 0.38f, cy - r * 0.5f, r * 0.22f, r * 0.12f, Raylib.ColorAlpha(Color.White, 0.6f));
    }

    static void Gem(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        var top = h * 0.3f;
        Span<Vector2> outline =
        [
            new(w * 0.5f, h * 0.94f), new(w * 0.04f, top), new(w * 0.26f, h * 0.08f),
            new(w * 0.74f, h * 0.08f), new(w * 0.96f, top),
        ];
        // The whole shape is filled dark first. The facets cover everything but the lower right,
        // which stays in shade, so this call must come before them.
        c.Polygon(outline, p.GemDark);
        var light = Raylib.ColorBrightness(p.Gem, 0.35f);
        c.Triangle(new(w * 0.26f, h * 0.08f), new(w * 0.74f, h * 0.08f), new(w * 0.5f, top), light);
        c.Triangle(new(w * 0.04f, top), new(w * 0.26f, h * 0.08f), new(w * 0.5f, top), p.Gem);
        c.Triangle(new(w * 0.96f, top), new(w * 0.74f, h * 0.08f), new(w * 0.5f, top), p.Gem);
        c.Triangle(new(w * 0.04f, top), new(w * 0.5f, top), new(w * 0.5f, h * 0.94f), p.Gem);
        // The glint lies over the facets, so it is painted last.
        c.Triangle(new(w * 0.3f, h * 0.12f), new(w * 0.42f, h * 0.12f), new(w * 0.22f, top), Raylib.ColorAlpha(Color.White, 0.7f));
    }
}
