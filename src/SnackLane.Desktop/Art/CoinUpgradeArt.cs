/*
 * Paints the coin looks and the upgrade panel's pictures, using a step number from 0 to 3. For
 * each step one picture shows the coins of that step and another the pips bought so far. Look maps
 * a step to its colours, and the emerald and ruby fields it returns also colour the two flying
 * coins, so panel and effect stay alike. The coin itself is drawn by FxArt.CoinFace.
 */
using System.Numerics;
using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>
/// The coin upgrade: the coin looks of the later steps, the panel's picture per step (a heap of that step's coins in
/// a burst of light) and the three-pip step strip.
/// </summary>
public static class CoinUpgradeArt
{
    static readonly Color Emerald = new(40, 196, 120, 255);
    static readonly Color EmeraldDark = new(18, 128, 80, 255);
    static readonly Color Ruby = new(234, 56, 86, 255);
    static readonly Color RubyDark = new(158, 24, 52, 255);

    public static void Register(ArtRegistry r)
    {
        r.Add("fx/coin_emerald", c => Coin(c, Emerald, EmeraldDark));
        r.Add("fx/coin_ruby", c => Coin(c, Ruby, RubyDark));
        for (int i = 0; i < 4; i++)
        {
            // A for loop shares one i among its lambdas, so a painter that captured i and ran
            // after the loop would see 4. The copy gives each painter its own step.
            int step = i;
            r.Add("coinupgrade/art" + step, c => Artwork(c, step));
            r.Add("coinupgrade/steps" + step, c => Steps(c, step));
        }
    }

    static void Coin(ArtCanvas c, Color face, Color dark) =>
        FxArt.CoinFace(c, c.Width / 2, c.Height / 2, c.Width * 0.42f, face, dark, star: true);

    /// <summary>
    /// Any step other than 0, 1 or 2 falls through to ruby.
    /// </summary>
    static (Color Face, Color Dark, bool Star) Look(ArtCanvas c, int step) => step switch
    {
        0 => (c.Palette.Gold, c.Palette.GoldDark, false),
        1 => (c.Palette.Purple, c.Palette.PurpleDark, true),
        2 => (Emerald, EmeraldDark, true),
        _ => (Ruby, RubyDark, true),
    };

    /// <summary>More coins and a wider burst with every step.</summary>
    static void Artwork(ArtCanvas c, int step)
    {
        var (face, dark, star) = Look(c, step);
        float cx = c.Width / 2, cy = c.Height * 0.52f;
        int rays = 12;
        // The burst grows from 0.40 of the height at step 0 to 0.49 at step 3.
        float reach = c.Height * (0.4f + 0.03f * step);
        for (int i = 0; i < rays; i++)
        {
            // Rays start 30 degrees apart and each spans 0.24 radians, about 14 degrees, which
            // leaves gaps slightly wider than the rays.
            float a = i * MathF.Tau / rays;
            var tip1 = At(cx, cy, reach, a - 0.12f);
            var tip2 = At(cx, cy, reach, a + 0.12f);
            c.Triangle(new Vector2(cx, cy), tip1, tip2, Fade(Lighter(face, 0.4f), 0.45f));
        }
        c.Circle(cx, cy, c.Height * 0.3f, Fade(Color.White, 0.35f));
        GroundShadow(c, cx, c.Height * 0.86f, c.Width * 0.3f, c.Height * 0.05f);
        float r = c.Height * 0.13f;
        int heap = 2 + step;
        for (int i = 0; i < heap; i++)
        {
            // Subtracting half of heap - 1 centres the row: three coins sit at -1.1r, 0 and 1.1r.
            // That spacing is less than a coin's width, so later coins overlap earlier ones.
            float x = cx + (i - (heap - 1) / 2f) * r * 1.1f;
            FxArt.CoinFace(c, x, c.Height * 0.74f, r * 0.85f, face, dark, star);
        }
        FxArt.CoinFace(c, cx, c.Height * 0.46f, c.Height * 0.22f, face, dark, star);
        Star(c, cx + c.Width * 0.28f, c.Height * 0.2f, 18, 5, 4, 0, Color.White);
        Star(c, cx - c.Width * 0.3f, c.Height * 0.32f, 13, 4, 4, 0, Color.White);
    }

    /// <summary>Three pips on a dark rail, the bought ones lit gold.</summary>
    static void Steps(ArtCanvas c, int bought)
    {
        var p = c.Palette;
        OutlinedRoundRect(c, 4, 10, c.Width - 8, c.Height - 20, (c.Height - 20) / 2, 5, Fade(p.Ink, 0.55f), p.Ink);
        // Three pips and two gaps of 8 leave 22 units free at either end, since 22 + (w - 60) + 16
        // = w - 22.
        float pip = (c.Width - 60) / 3;
        for (int i = 0; i < 3; i++)
        {
            float x = 22 + i * (pip + 8);
            bool lit = i < bought;
            c.RoundRect(x, 24, pip, c.Height - 48, 14, lit ? p.GoldDark : Fade(Color.White, 0.18f));
            // Being 6 units shorter than the dark gold under it, this face leaves a lip showing at
            // the bottom.
            if (lit) c.RoundRect(x, 24, pip, c.Height - 54, 14, p.Gold);
            if (lit) c.Ellipse(x + pip * 0.3f, 32, pip * 0.2f, 5, Fade(Color.White, 0.6f));
        }
    }
}
