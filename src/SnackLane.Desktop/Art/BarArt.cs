using System.Numerics;
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>The shop's production bar, its striped busy look, and the level bar.</summary>
public static class BarArt
{
    /// <summary>Stripe period in native units: a renderer sliding the stripes wraps after this much.</summary>
    public const float StripePeriod = 40;

    public static void Register(ArtRegistry r)
    {
        r.Add("ui/progress_bg", ProgressBack);
        r.Add("ui/progress_fill", ProgressFill);
        r.Add("ui/progress_fill_anim", ProgressFillAnimated);
        r.Add("ui/level_bar_bg", LevelBack);
        r.Add("ui/level_bar_fill", LevelFill);
    }

    static void ProgressBack(ArtCanvas c) => UiArt.Track(c, c.Palette.Track);

    static void ProgressFill(ArtCanvas c) => UiArt.Bar(c, c.Palette.Orange, c.Palette.OrangeDark);

    /// <summary>The fill of a shop producing faster than the eye can follow: diagonal light stripes.</summary>
    static void ProgressFillAnimated(ArtCanvas c)
    {
        UiArt.Bar(c, c.Palette.Orange, c.Palette.OrangeDark);
        float w = c.Width, h = c.Height, slant = h * 0.6f;
        Span<Vector2> bar = stackalloc Vector2[RoundPoints];
        int n = CapsulePoints(0, 0, w, h, bar);
        var light = Fade(Color.White, 0.28f);
        for (float x = -slant; x < w; x += StripePeriod)
        {
            Span<Vector2> stripe = [new(x + slant, 0), new(x + slant + StripePeriod / 2, 0), new(x + StripePeriod / 2, h), new(x, h)];
            FillClipped(c, stripe, bar[..n], light);
        }
    }

    static void LevelBack(ArtCanvas c) => UiArt.Track(c, c.Palette.Track);

    static void LevelFill(ArtCanvas c) => UiArt.Bar(c, c.Palette.Green, c.Palette.GreenDark);
}
