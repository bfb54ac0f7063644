/*
 * Draws the round buttons, the star badge and the attention mark of the interface, and registers
 * each painter under its sprite key. Painters take their centre and radius from the canvas size
 * and layer shapes back to front. The four sound and music icons share two painters with an on/off
 * flag; both lay down the common disc through Toggle first and then put their symbol on it, in
 * fixed units that do not scale with the canvas.
 */
using System.Numerics;
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The level badge and level-up button, the travel button with its attention mark, the page arrow, and the sound toggles.</summary>
public static class ProgressionArt
{
    const float Ink = 5;
    static readonly Color Outline = new(44, 32, 52, 255);
    static readonly Color Red = new(236, 64, 60, 255);
    static readonly Color Sky = new(86, 170, 250, 255);
    static readonly Color Land = new(104, 200, 72, 255);
    static readonly Color Cream = new(255, 252, 244, 255);

    /// <summary>
    /// SpriteAtlas looks painters up by sprite key and skips a sprite it finds no entry for, so a
    /// key that stops matching makes the picture vanish without an error.
    /// </summary>
    public static void Register(ArtRegistry r)
    {
        r.Add("hud/level_badge", LevelBadge);
        r.Add("hud/level_up", LevelUp);
        r.Add("hud/prestige", Prestige);
        r.Add("ui/exclamation", Exclamation);
        r.Add("ui/arrow", Arrow);
        r.Add("icon/sound_on", c => Speaker(c, on: true));
        r.Add("icon/sound_off", c => Speaker(c, on: false));
        r.Add("icon/music_on", c => Note(c, on: true));
        r.Add("icon/music_off", c => Note(c, on: false));
    }

    /// <summary>A gold star the level number is written on.</summary>
    static void LevelBadge(ArtCanvas c)
    {
        var p = c.Palette;
        float cx = c.Width / 2, cy = c.Height / 2, r = c.Width * 0.47f;
        // Each star is Ink smaller in both radii than the one below and sits a little higher,
        // which leaves a thicker edge at the bottom. At width 100 the outer radii are 47, 42 and
        // 37. Below a width of about 35 the gold star's inner radius would no longer be positive.
        Star(c, cx, cy + 3, r, r * 0.62f, 5, 0, Outline);
        Star(c, cx, cy, r - Ink, r * 0.62f - Ink, 5, 0, p.GoldDark);
        Star(c, cx, cy - 2, r - Ink * 2, r * 0.62f - Ink * 2, 5, 0, p.Gold);
    }

    /// <summary>A round green button with a rising arrow.</summary>
    static void LevelUp(ArtCanvas c)
    {
        var p = c.Palette;
        float cx = c.Width / 2, cy = c.Height / 2, r = c.Width * 0.44f;
        GroundShadow(c, cx, cy + r * 0.9f, r * 0.8f, r * 0.2f);
        OutlinedCircle(c, cx, cy + 6, r, Ink, p.GreenDark, Outline);
        // Same radius as the dark disc but 6 units higher, so a dark crescent stays visible at the
        // foot and the button looks raised.
        c.Circle(cx, cy, r, p.Green);
        ArrowUp(c, cx, cy, r * 0.62f, Cream);
        c.Ellipse(cx - r * 0.35f, cy - r * 0.55f, r * 0.3f, r * 0.14f, Fade(Color.White, 0.5f));
    }

    static void ArrowUp(ArtCanvas c, float cx, float cy, float size, Color color)
    {
        c.Triangle(new Vector2(cx, cy - size), new Vector2(cx - size * 0.8f, cy), new Vector2(cx + size * 0.8f, cy), color);
        // Starts 1 unit above the base of the head so that no seam shows between them. For size 50
        // the tip is 50 above cy and the shaft ends 41.5 below it.
        c.Rect(cx - size * 0.32f, cy - 1, size * 0.64f, size * 0.85f, color);
    }

    /// <summary>A globe with a little plane circling it: the move to another street.</summary>
    static void Prestige(ArtCanvas c)
    {
        // The radius leaves room for the flight path: its outer edge at 1.2 r is about 0.46 of the
        // width, just inside the half width.
        float cx = c.Width / 2, cy = c.Height / 2, r = c.Width * 0.38f;
        GroundShadow(c, cx, cy + r * 1.1f, r * 0.8f, r * 0.18f);
        OutlinedCircle(c, cx, cy, r, Ink, Sky, Outline);
        c.Ellipse(cx - r * 0.3f, cy - r * 0.2f, r * 0.42f, r * 0.3f, Land);
        c.Ellipse(cx + r * 0.35f, cy + r * 0.35f, r * 0.3f, r * 0.22f, Land);
        c.Ellipse(cx - r * 0.4f, cy - r * 0.55f, r * 0.26f, r * 0.12f, Fade(Color.White, 0.55f));
        Arc(c, cx, cy, r * 1.12f, r * 1.2f, 200, 330, Fade(Cream, 0.9f));
        // Arc takes degrees but At takes radians: 1.85 π is 333 degrees, just past the trail's end
        // at 330. The radius 1.16 r is the middle of the trail's band.
        var plane = At(cx, cy, r * 1.16f, MathF.PI * 1.85f);
        c.Triangle(new Vector2(plane.X - 16, plane.Y + 10), new Vector2(plane.X + 18, plane.Y - 6), new Vector2(plane.X - 4, plane.Y - 12), Cream);
        // Shares its long edge with the cream triangle, so the two read as the lit and the shaded
        // wing.
        c.Triangle(new Vector2(plane.X - 16, plane.Y + 10), new Vector2(plane.X + 18, plane.Y - 6), new Vector2(plane.X + 2, plane.Y + 12), Outline);
    }

    static void Exclamation(ArtCanvas c)
    {
        float cx = c.Width / 2, cy = c.Height / 2, r = c.Width * 0.42f;
        OutlinedCircle(c, cx, cy, r, 4, Red, Color.White);
        // The bar ends 0.2 r below the centre and the dot begins at 0.31 r, which keeps a gap of
        // 0.11 r between them.
        c.RoundRect(cx - r * 0.16f, cy - r * 0.62f, r * 0.32f, r * 0.82f, r * 0.12f, Color.White);
        c.Circle(cx, cy + r * 0.48f, r * 0.17f, Color.White);
    }

    /// <summary>Points right; mirrored in the scene for the way back.</summary>
    static void Arrow(ArtCanvas c)
    {
        var p = c.Palette;
        float cx = c.Width / 2, cy = c.Height / 2, r = c.Width * 0.44f;
        OutlinedCircle(c, cx, cy + 4, r, 4, p.GoldDark, Outline);
        c.Circle(cx, cy, r, p.Gold);
        // The tip reaches 0.55 r but the back only 0.3 r, which puts the triangle's centre of mass
        // almost on the disc's centre.
        c.Triangle(new Vector2(cx + r * 0.55f, cy), new Vector2(cx - r * 0.3f, cy - r * 0.55f), new Vector2(cx - r * 0.3f, cy + r * 0.55f), Cream);
    }

    /// <summary>
    /// Must run before the symbol is drawn, since its opaque disc would cover it.
    /// </summary>
    static void Toggle(ArtCanvas c, bool on)
    {
        var p = c.Palette;
        float cx = c.Width / 2, cy = c.Height / 2, r = c.Width * 0.44f;
        GroundShadow(c, cx, cy + r * 0.95f, r * 0.8f, r * 0.16f);
        OutlinedCircle(c, cx, cy + 8, r, Ink, on ? p.GreenDark : p.GrayDark, Outline);
        c.Circle(cx, cy, r, on ? p.Green : p.Gray);
        c.Ellipse(cx - r * 0.35f, cy - r * 0.58f, r * 0.32f, r * 0.14f, Fade(Color.White, 0.45f));
    }

    static void Cross(ArtCanvas c, float cx, float cy, float size)
    {
        c.Line(cx - size, cy - size, cx + size, cy + size, 14, Red);
        c.Line(cx - size, cy + size, cx + size, cy - size, 14, Red);
    }

    static void Speaker(ArtCanvas c, bool on)
    {
        Toggle(c, on);
        // Shifted 16 left to make room for the waves or the cross. The outer wave ends 60 right of
        // the canvas centre, so a width below about 137 would push it past the disc's radius of
        // 0.44 width.
        float cx = c.Width / 2 - 16, cy = c.Height / 2;
        c.Rect(cx - 34, cy - 18, 26, 36, Cream);
        Span<Vector2> cone = [new(cx - 10, cy - 18), new(cx + 22, cy - 44), new(cx + 22, cy + 44), new(cx - 10, cy + 18)];
        c.Polygon(cone, Cream);
        if (on)
        {
            Arc(c, cx + 26, cy, 22, 30, -50, 50, Cream);
            Arc(c, cx + 26, cy, 42, 50, -50, 50, Cream);
        }
        else Cross(c, cx + 52, cy, 20);
    }

    static void Note(ArtCanvas c, bool on)
    {
        Toggle(c, on);
        float cx = c.Width / 2, cy = c.Height / 2;
        c.Ellipse(cx - 30, cy + 32, 20, 15, Cream);
        c.Ellipse(cx + 30, cy + 20, 20, 15, Cream);
        c.Rect(cx - 14, cy - 44, 9, 78, Cream);
        c.Rect(cx + 46, cy - 56, 9, 78, Cream);
        // The beam runs from the left stem's outer edge to the right stem's, and its upper edge
        // starts at their tops, 44 and 56 above the centre, hence the slope.
        Span<Vector2> beam = [new(cx - 14, cy - 44), new(cx + 55, cy - 56), new(cx + 55, cy - 38), new(cx - 14, cy - 26)];
        c.Polygon(beam, Cream);
        if (!on) Cross(c, cx, cy, 44);
    }
}
