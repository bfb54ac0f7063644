/*
 * Paints the street sprites from simple shapes, with the front of each vehicle at the top of its
 * canvas. Register binds every key to a painter that receives the canvas; the four car keys share
 * one painter and differ only in paint colour. Later shapes cover earlier ones, so each vehicle
 * goes from shadow to wheels to body to details, and changing that order changes what is visible.
 * Many offsets are fixed units while lengths derive from the canvas size, so a canvas has to be
 * tall enough for the fixed parts.
 */
using System.Numerics;
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>
/// The road seen from above, facing up: cars in several colours, the gift van with its parcel on the roof, and the
/// long VIP limousine with gold trim; the tap arrow that hangs over a vehicle waiting to be tapped; and the
/// street's insects.
/// </summary>
public static class VehicleArt
{
    const float O = 4;
    static readonly Color Glass = new(170, 220, 250, 255);
    static readonly Color Tyre = new(40, 36, 44, 255);
    static readonly Color Limo = new(36, 30, 48, 255);

    public static void Register(ArtRegistry r)
    {
        r.Add("street/car_0", c => Car(c, c.Palette.Accent));
        r.Add("street/car_1", c => Car(c, c.Palette.Blue));
        r.Add("street/car_2", c => Car(c, c.Palette.Gold));
        r.Add("street/car_3", c => Car(c, c.Palette.Hud));
        r.Add("street/gift_van", GiftVan);
        r.Add("street/limo", Limousine);
        r.Add("street/tap_arrow", TapArrow);
        r.Add("street/video_icon", VideoIcon);
        r.Add("street/bee", Bee);
        r.Add("street/butterfly", Butterfly);
        // The radius stops 1 unit short of half the width, which keeps the edge of the circle off
        // the canvas border.
        r.Add("street/dust", c => c.Circle(c.Width / 2, c.Height / 2, c.Width / 2 - 1, Fade(Color.White, 0.85f)));
    }

    /// <summary>
    /// Takes the left edge and width of the body, and the top edges of the front and rear pairs.
    /// Each wheel is 14 wide and sticks out 6 beyond the body; the inner 8 lie under it, so this
    /// must run before the body is drawn.
    /// </summary>
    static void Wheels(ArtCanvas c, float x, float w, float front, float back)
    {
        c.RoundRect(x - 6, front, 14, 34, 5, Tyre);
        c.RoundRect(x + w - 8, front, 14, 34, 5, Tyre);
        c.RoundRect(x - 6, back, 14, 34, 5, Tyre);
        c.RoundRect(x + w - 8, back, 14, 34, 5, Tyre);
    }

    /// <summary>A small car: bonnet at the top, windscreen, roof, rear window.</summary>
    static void Car(ArtCanvas c, Color paint)
    {
        var ink = c.Palette.Ink;
        float w = c.Width, h = c.Height, x = 14, bw = w - 28;
        GroundShadow(c, w / 2, h / 2 + 6, bw / 2 + 6, h / 2 - 6, 0.3f);
        Wheels(c, x, bw, 34, h - 70);
        OutlinedRoundRect(c, x, 6, bw, h - 12, 30, O, paint, ink);
        c.RoundRect(x + 10, 14, bw - 20, 30, 12, Lighter(paint, 0.18f));
        OutlinedRoundRect(c, x + 10, 56, bw - 20, 34, 10, 3, Glass, ink);
        // The roof fills what is left between the two windows: it starts at 92, just below the
        // windscreen that ends at 90, and ends at h - 68, 4 above the rear window. At a height of
        // 200 it is 40 long, from 92 to 132; at 160 or less nothing would be left of it.
        OutlinedRoundRect(c, x + 12, 92, bw - 24, h - 160, 12, 3, Darker(paint, 0.12f), ink);
        OutlinedRoundRect(c, x + 12, h - 64, bw - 24, 24, 8, 3, Glass, ink);
        c.Circle(x + 12, 14, 6, new Color(255, 248, 200, 255));
        c.Circle(x + bw - 12, 14, 6, new Color(255, 248, 200, 255));
        c.Rect(x + 8, h - 16, 12, 6, c.Palette.Accent);
        c.Rect(x + bw - 20, h - 16, 12, 6, c.Palette.Accent);
    }

    /// <summary>A white van with a cab and a big ribboned parcel on its box.</summary>
    static void GiftVan(ArtCanvas c)
    {
        var p = c.Palette;
        var ink = p.Ink;
        float w = c.Width, h = c.Height, x = 12, bw = w - 24;
        GroundShadow(c, w / 2, h / 2 + 6, bw / 2 + 6, h / 2 - 6, 0.3f);
        Wheels(c, x, bw, 30, h - 66);
        OutlinedRoundRect(c, x, 6, bw, 70, 26, O, p.Pink, ink);
        OutlinedRoundRect(c, x + 12, 22, bw - 24, 30, 10, 3, Glass, ink);
        // The box starts at 70 while the cab runs down to 76, so drawing it second hides the
        // rounded rear of the cab and leaves no gap between them.
        OutlinedRoundRect(c, x - 2, 70, bw + 4, h - 78, 14, O, new Color(252, 248, 240, 255), ink);
        // The parcel is centred on the box, not on the van: at a height of 250 the box is 172 long
        // and gy is 70 + 86 = 156.
        float gx = w / 2, gy = 70 + (h - 78) / 2, gs = bw * 0.62f;
        OutlinedRoundRect(c, gx - gs / 2, gy - gs / 2, gs, gs, 10, O, p.Gold, ink);
        // Both ribbon bands stop 2 units inside the parcel's edges, and the bow goes on last,
        // across its top edge.
        c.Rect(gx - 8, gy - gs / 2 + 2, 16, gs - 4, p.Accent);
        c.Rect(gx - gs / 2 + 2, gy - 8, gs - 4, 16, p.Accent);
        c.Ellipse(gx - 16, gy - gs / 2 - 6, 16, 10, p.Accent);
        c.Ellipse(gx + 16, gy - gs / 2 - 6, 16, 10, p.Accent);
        c.Circle(gx, gy - gs / 2 - 4, 7, Darker(p.Accent, 0.2f));
    }

    /// <summary>A long black limousine with gold trim and a star on the roof.</summary>
    static void Limousine(ArtCanvas c)
    {
        var p = c.Palette;
        var ink = p.Ink;
        float w = c.Width, h = c.Height, x = 12, bw = w - 24;
        GroundShadow(c, w / 2, h / 2 + 6, bw / 2 + 6, h / 2 - 6, 0.32f);
        Wheels(c, x, bw, 40, h - 76);
        OutlinedRoundRect(c, x, 6, bw, h - 12, 34, O, Limo, ink);
        c.RoundRect(x + 4, 10, bw - 8, 6, 3, p.Gold);
        c.RoundRect(x + 4, h - 16, bw - 8, 6, 3, p.Gold);
        OutlinedRoundRect(c, x + 10, 50, bw - 20, 36, 10, 3, Glass, ink);
        c.Rect(x + 6, 96, 4, h - 170, p.Gold);
        c.Rect(x + bw - 10, 96, 4, h - 170, p.Gold);
        // The roof panel runs from 98 to h - 78, so the gold side strips, from 96 to h - 74,
        // extend slightly past it at both ends. The star must follow the panel, which would
        // otherwise cover it.
        OutlinedRoundRect(c, x + 14, 98, bw - 28, h - 176, 12, 3, Lighter(Limo, 0.12f), ink);
        Star(c, w / 2, h / 2, 22, 10, 5, -90, p.Gold);
        OutlinedRoundRect(c, x + 12, h - 70, bw - 24, 26, 8, 3, Glass, ink);
    }

    /// <summary>A fat downward arrow in gold with an ink outline.</summary>
    static void TapArrow(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height, cx = w / 2;
        // The outline is a full arrow in ink with a smaller gold one laid over it. Shaft and head
        // overlap in both layers so that no ink line cuts the gold: at a height of 100 the gold
        // head starts at 49 and the gold shaft reaches down to 57.
        c.Triangle(new Vector2(cx, h - 2), new Vector2(2, h * 0.45f), new Vector2(w - 2, h * 0.45f), p.Ink);
        c.RoundRect(cx - w * 0.22f, 2, w * 0.44f, h * 0.5f, 6, p.Ink);
        c.Triangle(new Vector2(cx, h - 9), new Vector2(9, h * 0.45f + 4), new Vector2(w - 9, h * 0.45f + 4), p.Gold);
        c.RoundRect(cx - w * 0.22f + 5, 7, w * 0.44f - 10, h * 0.5f, 4, p.Gold);
        c.Rect(cx - w * 0.12f, 12, w * 0.08f, h * 0.3f, Fade(Color.White, 0.5f));
    }

    /// <summary>A film screen with a play mark: the collect that needs a video.</summary>
    static void VideoIcon(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        OutlinedRoundRect(c, 4, h * 0.18f, w - 8, h * 0.64f, 12, O, p.Accent, p.Ink);
        // The mark's centroid lies at (0.42 + 0.42 + 0.68) / 3, about 0.51 of the width, so it
        // looks centred although its box sits to the right.
        c.Triangle(new Vector2(w * 0.42f, h * 0.34f), new Vector2(w * 0.42f, h * 0.66f), new Vector2(w * 0.68f, h * 0.5f), Color.White);
    }

    static void Bee(ArtCanvas c)
    {
        var ink = c.Palette.Ink;
        float w = c.Width, h = c.Height;
        c.Ellipse(w * 0.38f, h * 0.3f, w * 0.2f, h * 0.22f, Fade(Color.White, 0.8f));
        c.Ellipse(w * 0.58f, h * 0.28f, w * 0.18f, h * 0.2f, Fade(Color.White, 0.7f));
        // Drawn over the lower part of the wings. The yellow ellipse that follows is smaller by
        // 0.04 of the canvas in each radius, which leaves this one visible as a rim.
        c.Ellipse(w / 2, h * 0.62f, w * 0.42f, h * 0.32f, ink);
        c.Ellipse(w / 2, h * 0.62f, w * 0.38f, h * 0.28f, new Color(255, 206, 40, 255));
        // The stripes are plain rectangles, kept short enough that their corners end inside the
        // ink ellipse and do not stick out of the body.
        c.Rect(w * 0.38f, h * 0.36f, w * 0.08f, h * 0.52f, ink);
        c.Rect(w * 0.58f, h * 0.36f, w * 0.08f, h * 0.52f, ink);
        c.Circle(w * 0.84f, h * 0.58f, 2.5f, ink);
    }

    static void Butterfly(ArtCanvas c)
    {
        var p = c.Palette;
        float w = c.Width, h = c.Height;
        c.Ellipse(w * 0.28f, h * 0.34f, w * 0.24f, h * 0.3f, p.Purple);
        c.Ellipse(w * 0.72f, h * 0.34f, w * 0.24f, h * 0.3f, p.Purple);
        c.Ellipse(w * 0.32f, h * 0.72f, w * 0.16f, h * 0.2f, p.Pink);
        c.Ellipse(w * 0.68f, h * 0.72f, w * 0.16f, h * 0.2f, p.Pink);
        c.Circle(w * 0.28f, h * 0.32f, w * 0.08f, Fade(Color.White, 0.6f));
        c.Circle(w * 0.72f, h * 0.32f, w * 0.08f, Fade(Color.White, 0.6f));
        // The wings mirror each other around the middle, and the upper pair overlaps there by
        // reaching 0.52 of the width from each side; the body comes last to cover that seam.
        c.RoundRect(w / 2 - 3, h * 0.18f, 6, h * 0.7f, 3, p.Ink);
    }
}
