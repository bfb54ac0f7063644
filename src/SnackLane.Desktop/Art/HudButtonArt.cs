/*
 * Paints two round buttons in fixed coordinates and registers them by key. Each painter calls
 * RoundButton first, then its own symbol, then PlayBadge, so that the badge lies over the rest.
 */
using System.Numerics;
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The round side buttons of the video offers: free gems and the profit boost, each with a play badge.</summary>
public static class HudButtonArt
{
    const float O = 5;

    public static void Register(ArtRegistry r)
    {
        r.Add("hud/free_gems", FreeGems);
        r.Add("hud/profit_boost", ProfitBoost);
    }

    static void FreeGems(ArtCanvas c)
    {
        var p = c.Palette;
        RoundButton(c, p.Pink, p.PinkDark);
        Gem(c, 100, 92, 46);
        PlayBadge(c);
    }

    static void ProfitBoost(ArtCanvas c)
    {
        var p = c.Palette;
        RoundButton(c, p.Orange, p.OrangeDark);
        for (int i = 0; i < 3; i++)
        {
            // Stacks coins from the bottom up, at y = 124, 106 and 88, so each one overlaps the
            // one below.
            float y = 124 - i * 18;
            c.Ellipse(84, y + 4, 34 + O, 12 + O, p.Ink);
            c.Ellipse(84, y + 4, 34, 12, p.GoldDark);
            c.Ellipse(84, y, 34, 12, p.Gold);
            c.Ellipse(84, y, 22, 6, Darker(p.Gold, 0.12f));
        }
        Span<Vector2> shaft = [new(128, 124), new(128, 70)];
        // Ink for shaft and head comes before any green, so they join without a line. Widths 22
        // and 12 leave 5 of ink on each side, matching O.
        Stroke(c, shaft, 22, p.Ink);
        c.Triangle(new(104, 84), new(152, 84), new(128, 48), p.Ink);
        Stroke(c, shaft, 12, p.Green);
        c.Triangle(new(111, 80), new(145, 80), new(128, 56), p.Green);
        PlayBadge(c);
    }

    /// <summary>A big round push button: shadow, ink edge, darker lip under the face, gloss.</summary>
    static void RoundButton(ArtCanvas c, Color face, Color lip)
    {
        var ink = c.Palette.Ink;
        float cx = 100, cy = 94, r = 80;
        GroundShadow(c, cx, cy + 16, r + 12, r + 8, 0.35f);
        // The lip and its ink are the same circles moved down by 10, which gives the button its
        // thickness.
        c.Circle(cx, cy + 10, r + O, ink);
        c.Circle(cx, cy, r + O, ink);
        c.Circle(cx, cy + 10, r, lip);
        c.Circle(cx, cy, r, face);
        c.Ring(cx, cy, r - 10, r - 4, Fade(Color.White, 0.25f));
        c.Ellipse(cx - 22, cy - 44, 34, 16, Fade(Color.White, 0.3f));
    }

    /// <summary>The little "watch a video" mark at the lower right.</summary>
    static void PlayBadge(ArtCanvas c)
    {
        var p = c.Palette;
        OutlinedCircle(c, 160, 154, 26, 4, Color.White, p.Ink);
        // Its corners average to about (159, 154), so the triangle looks centred in the badge.
        c.Triangle(new(152, 140), new(152, 168), new(174, 154), p.Green);
    }

    /// <summary>A cut gem with an ink edge, centred on a point.</summary>
    static void Gem(ArtCanvas c, float cx, float cy, float s)
    {
        var p = c.Palette;
        float top = cy - s * 0.35f, girdle = cy - s * 0.1f;
        // The margin is a fixed 6 at the sides and top but 0.13s at the tip. Both agree at s = 46,
        // the size used here; another size makes the edge uneven.
        Span<Vector2> outline = [new(cx, cy + s * 0.95f), new(cx - s - 6, girdle), new(cx - s * 0.55f, top - 6), new(cx + s * 0.55f, top - 6), new(cx + s + 6, girdle)];
        c.Polygon(outline, p.Ink);
        Span<Vector2> body = [new(cx, cy + s * 0.82f), new(cx - s, girdle), new(cx - s * 0.52f, top), new(cx + s * 0.52f, top), new(cx + s, girdle)];
        // The dark body stays visible on the right, where no facet is painted over it.
        c.Polygon(body, p.GemDark);
        c.Triangle(new(cx - s, girdle), new(cx, girdle), new(cx, cy + s * 0.82f), p.Gem);
        c.Triangle(new(cx - s * 0.52f, top), new(cx + s * 0.52f, top), new(cx, girdle), Lighter(p.Gem, 0.35f));
        c.Triangle(new(cx - s * 0.52f, top), new(cx, girdle), new(cx - s, girdle), p.Gem);
        c.Triangle(new(cx - s * 0.4f, top + 3), new(cx - s * 0.15f, top + 3), new(cx - s * 0.6f, girdle - 2), Fade(Color.White, 0.7f));
    }
}
