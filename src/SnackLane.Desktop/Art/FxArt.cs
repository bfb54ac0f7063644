using Raylib_cs;
using static SnackLane.Desktop.Art.ArtShapes;

namespace SnackLane.Desktop.Art;

/// <summary>Small effect sprites: the tap ripple, the sparkle and the flying coins. White parts take the game's tint.</summary>
public static class FxArt
{
    public static void Register(ArtRegistry r)
    {
        r.Add("fx/ripple", Ripple);
        r.Add("fx/sparkle", Sparkle);
        r.Add("fx/coin", CoinSmall);
        r.Add("fx/coin_bonus", CoinBonus);
    }

    static void Ripple(ArtCanvas c)
    {
        float cx = c.Width / 2, r = c.Width / 2;
        c.Ring(cx, cx, r * 0.62f, r * 0.96f, Fade(Color.White, 0.35f));
        c.Ring(cx, cx, r * 0.72f, r * 0.9f, Color.White);
    }

    static void Sparkle(ArtCanvas c)
    {
        float cx = c.Width / 2, r = c.Width / 2;
        c.Circle(cx, cx, r * 0.55f, Fade(Color.White, 0.25f));
        Star(c, cx, cx, r * 0.98f, r * 0.2f, 4, 0, Color.White);
        Star(c, cx, cx, r * 0.5f, r * 0.12f, 4, 45, Fade(Color.White, 0.8f));
    }

    static void CoinSmall(ArtCanvas c) => Coin(c, c.Palette.Gold, c.Palette.GoldDark, star: false);

    static void CoinBonus(ArtCanvas c) => Coin(c, c.Palette.Purple, c.Palette.PurpleDark, star: true);

    /// <summary>A coin seen face on with a thick rim; the bonus coin carries a star instead of the "$".</summary>
    static void Coin(ArtCanvas c, Color face, Color dark, bool star) => CoinFace(c, c.Width / 2, c.Height / 2, c.Width * 0.42f, face, dark, star);

    /// <summary>The coin of radius <paramref name="r"/> about (cx, cy), for pictures that show several.</summary>
    public static void CoinFace(ArtCanvas c, float cx, float cy, float r, Color face, Color dark, bool star)
    {
        var ink = c.Palette.Ink;
        float o = MathF.Max(2, r * 0.08f);
        c.Circle(cx, cy + r * 0.1f, r + o, ink);
        c.Circle(cx, cy, r + o, ink);
        c.Circle(cx, cy + r * 0.1f, r, dark);
        c.Circle(cx, cy, r, face);
        c.Ring(cx, cy, r * 0.7f, r * 0.8f, dark);
        if (star) Star(c, cx, cy, r * 0.55f, r * 0.24f, 5, 0, Lighter(face, 0.5f));
        else c.Symbol("$", cx, cy, r * 1.25f, dark);
        c.Ellipse(cx - r * 0.38f, cy - r * 0.5f, r * 0.22f, r * 0.12f, Fade(Color.White, 0.6f));
    }
}
