/*
 * Paints four separate pictures: a newspaper page, its photo, a clock and a gift button. Register
 * ties each to its art key, and each painter works out its layout from the canvas size plus some
 * fixed distances. Page and Photo vary their details with a small number generator started from a
 * fixed seed, so every painting of them gives the same picture. The page holds bars in place of
 * small print, and its rule and column positions are public so that other code can line up with
 * them.
 */
using System.Numerics;
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The newspaper's front page and its photo, the clock of an hours reward and the HUD's offer gift.</summary>
public static class NewsOfferArt
{
    /// <summary>Where the page's printed rules and columns sit, in the page's units from the top.</summary>
    public const float MastheadRule = 196, DateRule = 262, ColumnsTop = 800, ColumnsBottom = 1010;
    static readonly Color Paper = new(246, 240, 224, 255);
    static readonly Color PaperEdge = new(214, 200, 170, 255);
    static readonly Color Print = new(58, 52, 50, 255);
    static readonly Color Faint = new(150, 142, 132, 255);

    public static void Register(ArtRegistry r)
    {
        r.Add("news/page", Page);
        r.Add("news/photo", Photo);
        r.Add("icon/clock", Clock);
        r.Add("hud/offer", Offer);
    }

    static void Page(ArtCanvas c)
    {
        float w = c.Width, h = c.Height;
        // Shadow, edge and paper are stacked in this order; the paper is inset by 4 on each side,
        // which leaves the edge colour as a thin rim.
        c.Shadow(14, 20, w - 28, h - 30, 10, 12, 0.35f);
        c.Rect(10, 10, w - 20, h - 24, PaperEdge);
        c.Rect(14, 14, w - 28, h - 32, Paper);
        // The fold across the middle of the sheet.
        c.GradientV(14, h * 0.52f - 18, w - 28, 18, Fade(Color.Black, 0f), Fade(Color.Black, 0.07f));
        // A light line directly under the shading, which darkens towards the same height, makes
        // the crease.
        c.Rect(14, h * 0.52f, w - 28, 2, Fade(Color.White, 0.6f));
        c.Rect(46, MastheadRule, w - 92, 6, Print);
        c.Rect(46, MastheadRule + 12, w - 92, 2, Print);
        c.Rect(46, DateRule, w - 92, 2, Print);
        // Three columns share the width between margins of 46, less two gutters of 30.
        float colWidth = (w - 92 - 2 * 30) / 3;
        uint seed = 7;
        for (int col = 0; col < 3; col++)
        {
            float x = 46 + col * (colWidth + 30);
            // The rule is 2 wide and starts 16 left of the column, which puts it in the middle of
            // the 30-wide gutter. The first column has no gutter before it.
            if (col > 0) c.Rect(x - 16, ColumnsTop, 2, ColumnsBottom - ColumnsTop, Faint);
            // Bars start at y = 806 and step by 22 while below 1000, so a column gets nine, the
            // last at 982.
            for (float y = ColumnsTop + 6; y < ColumnsBottom - 10; y += 22)
            {
                // The uint product wraps round on overflow, which the generator relies on. The
                // seed runs on across columns, so they do not repeat each other.
                seed = seed * 1664525 + 1013904223;
                // The top byte, 0 to 255, scales the bar to between 70% and 100% of the column.
                // The first seed is 1025555898, whose top byte is 61, giving about 77%.
                float length = colWidth * (0.7f + (seed >> 24) / 255f * 0.3f);
                c.RoundRect(x, y, length, 9, 4, Fade(Faint, 0.7f));
            }
        }
    }

    /// <summary>A printed snapshot of a crowded shop front, in the grey of newsprint.</summary>
    static void Photo(ArtCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.Rect(0, 0, w, h, Print);
        c.GradientV(6, 6, w - 12, h * 0.6f, new Color(200, 196, 188, 255), new Color(160, 154, 146, 255));
        c.Rect(6, h * 0.6f, w - 12, h * 0.4f - 6, new Color(120, 114, 108, 255));
        // The shop with its striped, scalloped awning, a window and a door.
        var light = new Color(226, 222, 214, 255);
        c.Rect(w * 0.22f, h * 0.2f, w * 0.56f, h * 0.42f, light);
        // The awning is 0.6 of the width against the wall's 0.56, so it overhangs by 0.02 on both
        // sides.
        float awningX = w * 0.2f, awningW = w * 0.6f, stripe = awningW / 8;
        for (int i = 0; i < 8; i++)
        {
            var tone = i % 2 == 0 ? new Color(90, 86, 84, 255) : new Color(236, 232, 224, 255);
            c.Rect(awningX + i * stripe, h * 0.12f, stripe, h * 0.08f, tone);
            // A disc in the stripe's own tone sits on its lower edge: the upper half melts into
            // the stripe and the lower half hangs down as the scallop.
            c.Circle(awningX + i * stripe + stripe / 2, h * 0.2f, stripe / 2, tone);
        }
        c.Rect(w * 0.28f, h * 0.32f, w * 0.22f, h * 0.16f, new Color(120, 116, 112, 255));
        c.Rect(w * 0.28f, h * 0.32f, w * 0.22f, 3, Print);
        c.Rect(w * 0.58f, h * 0.3f, w * 0.12f, h * 0.32f, new Color(80, 76, 74, 255));
        // The crowd, heads and shoulders, in the greys of print.
        uint seed = 99;
        for (int i = 0; i < 14; i++)
        {
            seed = seed * 1664525 + 1013904223;
            // Keeps x from 26 up to below w - 26, so a body reaching 15 to each side stays within
            // the border. The remainder needs a canvas wider than 52.
            float x = 26 + (seed >> 8) % (uint)(w - 52);
            // Figures take turns in three rows, 0, 16 and 32 lower.
            float y = h * 0.7f + (i % 3) * 16;
            // The top three bits give 0 to 7, hence greys from 50 to 120 in steps of 10. The first
            // figure gets 2, so 70.
            byte tone = (byte)(50 + (seed >> 29) * 10);
            var body = new Color(tone, tone, tone, (byte)255);
            c.RoundRect(x - 15, y, 30, 52, 13, body);
            c.Circle(x, y - 9, 12, new Color(176, 170, 162, 255));
            HalfEllipse(c, x, y - 13, 12, 8, upper: true, Lighter(body, 0.1f));
        }
        // Painted last so that the pale border lies over the scene.
        c.RoundRectOutline(6, 6, w - 12, h - 12, 2, 3, new Color(236, 232, 224, 255));
    }

    static void Clock(ArtCanvas c)
    {
        var p = c.Palette;
        float cx = c.Width / 2, cy = c.Height / 2, r = c.Width * 0.42f;
        // The darker disc sits 3 lower than the gold one painted over it, and what shows below
        // reads as thickness.
        OutlinedCircle(c, cx, cy + 3, r, 5, p.GoldDark, p.Ink);
        c.Circle(cx, cy, r, p.Gold);
        c.Circle(cx, cy, r * 0.78f, Color.White);
        for (int i = 0; i < 12; i++)
        {
            // Marks are 30 degrees apart; every third one is larger, a quarter turn from the next.
            var at = At(cx, cy, r * 0.66f, i * MathF.PI / 6);
            c.Circle(at.X, at.Y, i % 3 == 0 ? 3.5f : 2f, p.Ink);
        }
        // The hands reach 0.55 and about 0.41 of r, so both end short of the marks at 0.66.
        c.Line(cx, cy, cx, cy - r * 0.55f, 5, p.Ink);
        c.Line(cx, cy, cx + r * 0.4f, cy + r * 0.1f, 5, p.Ink);
        c.Circle(cx, cy, 5, p.Accent);
    }

    /// <summary>A gift box with a gold ribbon on a round pink disc, the look of the HUD's side buttons.</summary>
    static void Offer(ArtCanvas c)
    {
        var p = c.Palette;
        float cx = c.Width / 2, cy = c.Height / 2, r = c.Width * 0.46f;
        GroundShadow(c, cx, cy + r * 0.92f, r * 0.8f, r * 0.16f);
        OutlinedCircle(c, cx, cy + 5, r, 5, p.PinkDark, p.Ink);
        c.Circle(cx, cy, r, p.Pink);
        c.Ellipse(cx - r * 0.3f, cy - r * 0.6f, r * 0.35f, r * 0.14f, Fade(Color.White, 0.4f));
        // The box scales with r, but the lid, ribbon and bow use fixed distances, so a different
        // canvas size changes their proportions.
        float bw = r * 1.05f, bh = r * 0.75f, bx = cx - bw / 2, by = cy - bh * 0.3f;
        OutlinedRoundRect(c, bx, by, bw, bh, 8, 4, p.Purple, p.Ink);
        OutlinedRoundRect(c, bx - 8, by - 22, bw + 16, 26, 8, 4, p.PurpleDark, p.Ink);
        // The ribbon runs from the lid's top, by - 22, to the box's bottom, by + bh, and so must
        // follow both.
        c.Rect(cx - 8, by - 22, 16, bh + 22, p.Gold);
        c.Triangle(new Vector2(cx, by - 22), new Vector2(cx - 34, by - 50), new Vector2(cx - 30, by - 14), p.Gold);
        c.Triangle(new Vector2(cx, by - 22), new Vector2(cx + 34, by - 50), new Vector2(cx + 30, by - 14), p.Gold);
        c.Circle(cx, by - 22, 9, p.GoldDark);
    }
}
