using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>Small pictures for particles and feedback: rings, sparkles and flying coins.</summary>
public static class FxArt
{
    public static void Register(ArtRegistry r)
    {
        r.Add("fx/ripple", static c => c.Ring(c.Width / 2, c.Height / 2, c.Width * 0.36f, c.Width * 0.46f, Color.White));
        r.Add("fx/sparkle", Sparkle);
        r.Add("fx/coin", static c => IconArt.Coin(c, c.Width / 2, c.Height / 2, c.Width * 0.44f));
        r.Add("fx/coin_bonus", CoinBonus);
    }

    static void Sparkle(ArtCanvas c)
    {
        float x = c.Width / 2, y = c.Height / 2;
        c.Circle(x, y, c.Width * 0.2f, Raylib.ColorAlpha(Color.White, 0.4f));
        c.Star(x, y, c.Width * 0.48f, c.Width * 0.1f, 4, Color.White);
    }

    static void CoinBonus(ArtCanvas c)
    {
        float x = c.Width / 2, y = c.Height / 2;
        for (int i = 4; i >= 1; i--) c.Circle(x, y, c.Width * (0.3f + 0.05f * i), Raylib.ColorAlpha(c.Palette.Gold, 0.12f));
        IconArt.Coin(c, x, y, c.Width * 0.34f);
    }
}
