using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The two briefcase grades and the three reward cards they hold.</summary>
public static class BriefcaseArt
{
    const float Ink = 6;
    static readonly Color Outline = new(44, 32, 52, 255);
    static readonly Color Leather = new(176, 108, 62, 255);
    static readonly Color Steel = new(190, 198, 214, 255);
    static readonly Color Cream = new(255, 252, 244, 255);

    public static void Register(ArtRegistry r)
    {
        r.Add("briefcase/normal", c => Case(c, Leather, c.Palette.Gold));
        r.Add("briefcase/silver", c => Case(c, Steel, new Color(120, 200, 255, 255)));
        r.Add("briefcase/card_cash", c => Card(c, c.Palette.Green, c.Palette.GreenDark));
        r.Add("briefcase/card_gems", c => Card(c, c.Palette.Gem, c.Palette.GemDark));
        r.Add("briefcase/card_hours", c => Card(c, c.Palette.Orange, c.Palette.OrangeDark));
    }

    /// <summary>A chunky case with a handle, a darker lid seam, two clasps and a soft shadow under it.</summary>
    static void Case(ArtCanvas c, Color body, Color clasp)
    {
        float w = c.Width, h = c.Height;
        float x = w * 0.06f, y = h * 0.26f, bw = w * 0.88f, bh = h * 0.62f;
        GroundShadow(c, w / 2, y + bh + h * 0.04f, bw * 0.46f, h * 0.05f);
        // Handle above the lid.
        OutlinedRoundRect(c, w * 0.34f, h * 0.08f, w * 0.32f, h * 0.22f, h * 0.08f, Ink, Darker(body, 0.25f), Outline);
        c.RoundRect(w * 0.40f + Ink, h * 0.14f + Ink, w * 0.20f - 2 * Ink, h * 0.16f, h * 0.04f, Cream);
        OutlinedRoundRect(c, x, y, bw, bh, h * 0.09f, Ink, body, Outline);
        c.RoundRect(x + Ink, y + bh * 0.55f, bw - 2 * Ink, bh * 0.45f - Ink, h * 0.07f, Darker(body, 0.12f));
        c.Rect(x + Ink, y + bh * 0.36f, bw - 2 * Ink, Ink * 1.4f, Darker(body, 0.35f));
        Gloss(c, x + Ink * 2, y + Ink * 2, bw - Ink * 4, bh * 0.22f, h * 0.06f, 0.3f);
        for (int i = 0; i < 2; i++)
        {
            float cx = x + bw * (i == 0 ? 0.27f : 0.73f);
            OutlinedRoundRect(c, cx - w * 0.06f, y + bh * 0.26f, w * 0.12f, bh * 0.24f, 8, 4, clasp, Outline);
            c.Rect(cx - w * 0.02f, y + bh * 0.33f, w * 0.04f, bh * 0.1f, Darker(clasp, 0.35f));
        }
    }

    /// <summary>A cream card with a coloured band on top where the reward's icons sit, and room for the amount below.</summary>
    static void Card(ArtCanvas c, Color band, Color bandDark)
    {
        float w = c.Width, h = c.Height;
        c.Shadow(6, 10, w - 12, h - 14, 22, 8);
        OutlinedRoundRect(c, 6, 4, w - 12, h - 14, 22, 5, Cream, Outline);
        c.RoundRect(11, 9, w - 22, h * 0.58f, 18, band);
        c.Rect(11, 9 + h * 0.58f - 14, w - 22, 14, bandDark);
        Gloss(c, 18, 14, w - 36, h * 0.16f, 14, 0.3f);
        Speckle(c, 16, 14, w - 32, h * 0.5f, 8, 4, Fade(Color.White, 0.35f), 7);
    }
}
