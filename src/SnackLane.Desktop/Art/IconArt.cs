using System.Numerics;
using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>Currency icons and the round feature icons of the bottom bar.</summary>
public static class IconArt
{
    public static void Register(ArtRegistry r)
    {
        r.Add("icon/coin", static c => Coin(c, c.Width / 2, c.Height / 2, c.Width * 0.46f));
        r.Add("icon/gem", static c => Gem(c, 0, 0, c.Width, c.Height));
        r.Add("icon/managers", Managers);
        r.Add("icon/upgrades", Upgrades);
        r.Add("icon/coin_upgrade", CoinUpgrade);
        r.Add("icon/store", Store);
        r.Add("icon/achievements", Achievements);
        r.Add("icon/daily", Daily);
        r.Add("icon/briefcase", Briefcase);
        r.Add("icon/bus", Bus);
        r.Add("icon/newspaper", Newspaper);
        r.Add("icon/concert", Concert);
        r.Add("icon/settings", Settings);
        r.Add("icon/travel", Travel);
    }

    internal static void Coin(ArtCanvas c, float cx, float cy, float r)
    {
        var p = c.Palette;
        c.Circle(cx, cy + r * 0.08f, r, p.GoldDark);
        c.Circle(cx, cy, r, p.Gold);
        c.Ring(cx, cy, r * 0.7f, r * 0.8f, p.GoldDark);
        c.Symbol("$", cx, cy, r * 1.25f, p.GoldDark);
        c.Ellipse(cx - r * 0.38f, cy - r * 0.5f, r * 0.22f, r * 0.12f, Raylib.ColorAlpha(Color.White, 0.6f));
    }

    internal static void Gem(ArtCanvas c, float x, float y, float w, float h)
    {
        var p = c.Palette;
        float top = y + h * 0.3f;
        Vector2 P(float fx, float fy) => new(x + w * fx, y + h * fy);
        Span<Vector2> outline = [P(0.5f, 0.94f), P(0.04f, 0.3f), P(0.26f, 0.08f), P(0.74f, 0.08f), P(0.96f, 0.3f)];
        c.Polygon(outline, p.GemDark);
        c.Triangle(P(0.26f, 0.08f), P(0.74f, 0.08f), new(x + w * 0.5f, top), Raylib.ColorBrightness(p.Gem, 0.35f));
        c.Triangle(P(0.04f, 0.3f), P(0.26f, 0.08f), new(x + w * 0.5f, top), p.Gem);
        c.Triangle(P(0.96f, 0.3f), P(0.74f, 0.08f), new(x + w * 0.5f, top), p.Gem);
        c.Triangle(P(0.04f, 0.3f), new(x + w * 0.5f, top), P(0.5f, 0.94f), p.Gem);
        c.Triangle(P(0.3f, 0.12f), P(0.42f, 0.12f), P(0.22f, 0.3f), Raylib.ColorAlpha(Color.White, 0.7f));
    }

    /// <summary>The round button every feature icon sits on.</summary>
    static (float X, float Y, float R) Badge(ArtCanvas c, Color face, Color rim)
    {
        float r = c.Width * 0.44f;
        c.Disc(c.Width / 2, c.Height / 2, r, face, rim);
        return (c.Width / 2, c.Height / 2, r);
    }

    static void Managers(ArtCanvas c)
    {
        var (x, y, r) = Badge(c, c.Palette.Blue, c.Palette.BlueDark);
        c.Circle(x, y - r * 0.22f, r * 0.28f, Color.White);
        c.RoundRect(x - r * 0.5f, y + r * 0.12f, r, r * 0.5f, r * 0.25f, Color.White);
    }

    static void Upgrades(ArtCanvas c)
    {
        var (x, y, r) = Badge(c, c.Palette.Orange, c.Palette.OrangeDark);
        Arrow(c, x, y, r, Color.White);
    }

    static void Arrow(ArtCanvas c, float x, float y, float r, Color color)
    {
        c.Triangle(new(x, y - r * 0.6f), new(x - r * 0.5f, y), new(x + r * 0.5f, y), color);
        c.Rect(x - r * 0.2f, y - r * 0.05f, r * 0.4f, r * 0.6f, color);
    }

    static void CoinUpgrade(ArtCanvas c)
    {
        var (x, y, r) = Badge(c, c.Palette.Purple, c.Palette.PurpleDark);
        Coin(c, x - r * 0.12f, y + r * 0.1f, r * 0.5f);
        Arrow(c, x + r * 0.45f, y - r * 0.05f, r * 0.45f, c.Palette.Green);
    }

    static void Store(ArtCanvas c)
    {
        var (x, y, r) = Badge(c, c.Palette.Pink, c.Palette.PinkDark);
        c.Ring(x, y - r * 0.3f, r * 0.18f, r * 0.27f, Color.White);
        c.RoundRect(x - r * 0.5f, y - r * 0.3f, r, r * 0.85f, r * 0.15f, Color.White);
        c.Symbol("$", x, y + r * 0.13f, r * 0.7f, c.Palette.PinkDark);
    }

    static void Achievements(ArtCanvas c)
    {
        var (x, y, r) = Badge(c, c.Palette.Green, c.Palette.GreenDark);
        c.Star(x, y, r * 0.62f, r * 0.27f, 5, c.Palette.Gold);
    }

    static void Daily(ArtCanvas c)
    {
        var (x, y, r) = Badge(c, c.Palette.Gold, c.Palette.GoldDark);
        c.RoundRect(x - r * 0.5f, y - r * 0.45f, r, r * 0.95f, r * 0.12f, Color.White);
        c.RoundRect(x - r * 0.5f, y - r * 0.45f, r, r * 0.28f, r * 0.12f, c.Palette.Accent);
        c.Symbol("7", x, y + r * 0.15f, r * 0.7f, c.Palette.Ink);
    }

    static void Briefcase(ArtCanvas c)
    {
        var (x, y, r) = Badge(c, c.Palette.OrangeDark, new Color(150, 80, 20, 255));
        var leather = new Color(130, 74, 40, 255);
        c.RoundRect(x - r * 0.2f, y - r * 0.45f, r * 0.4f, r * 0.22f, r * 0.08f, leather);
        c.RoundRect(x - r * 0.6f, y - r * 0.28f, r * 1.2f, r * 0.8f, r * 0.14f, new Color(180, 110, 60, 255));
        c.Rect(x - r * 0.6f, y, r * 1.2f, r * 0.06f, leather);
        c.RoundRect(x - r * 0.1f, y - r * 0.06f, r * 0.2f, r * 0.16f, r * 0.04f, c.Palette.Gold);
    }

    static void Bus(ArtCanvas c)
    {
        var (x, y, r) = Badge(c, c.Palette.Blue, c.Palette.BlueDark);
        c.RoundRect(x - r * 0.6f, y - r * 0.45f, r * 1.2f, r * 0.8f, r * 0.15f, c.Palette.Gold);
        c.Rect(x - r * 0.5f, y - r * 0.35f, r * 0.45f, r * 0.28f, new Color(200, 236, 255, 255));
        c.Rect(x + r * 0.05f, y - r * 0.35f, r * 0.45f, r * 0.28f, new Color(200, 236, 255, 255));
        c.Circle(x - r * 0.32f, y + r * 0.36f, r * 0.14f, c.Palette.Ink);
        c.Circle(x + r * 0.32f, y + r * 0.36f, r * 0.14f, c.Palette.Ink);
    }

    static void Newspaper(ArtCanvas c)
    {
        var (x, y, r) = Badge(c, c.Palette.Gray, c.Palette.GrayDark);
        c.RoundRect(x - r * 0.5f, y - r * 0.55f, r, r * 1.1f, r * 0.08f, Color.White);
        c.Rect(x - r * 0.38f, y - r * 0.42f, r * 0.76f, r * 0.18f, c.Palette.Ink);
        for (int i = 0; i < 4; i++) c.Rect(x - r * 0.38f, y - r * 0.14f + i * r * 0.15f, r * 0.76f, r * 0.06f, c.Palette.GrayDark);
    }

    static void Concert(ArtCanvas c)
    {
        var (x, y, r) = Badge(c, c.Palette.Purple, c.Palette.PurpleDark);
        c.Ellipse(x - r * 0.3f, y + r * 0.3f, r * 0.2f, r * 0.15f, Color.White);
        c.Ellipse(x + r * 0.3f, y + r * 0.2f, r * 0.2f, r * 0.15f, Color.White);
        c.Rect(x - r * 0.14f, y - r * 0.45f, r * 0.08f, r * 0.75f, Color.White);
        c.Rect(x + r * 0.46f, y - r * 0.55f, r * 0.08f, r * 0.75f, Color.White);
        c.Line(x - r * 0.1f, y - r * 0.45f, x + r * 0.5f, y - r * 0.55f, r * 0.16f, Color.White);
    }

    static void Settings(ArtCanvas c)
    {
        var (x, y, r) = Badge(c, c.Palette.GrayDark, new Color(80, 82, 90, 255));
        c.Star(x, y, r * 0.62f, r * 0.48f, 8, Color.White);
        c.Circle(x, y, r * 0.42f, Color.White);
        c.Circle(x, y, r * 0.18f, c.Palette.GrayDark);
    }

    static void Travel(ArtCanvas c)
    {
        var (x, y, r) = Badge(c, c.Palette.Purple, c.Palette.PurpleDark);
        c.Triangle(new(x + r * 0.55f, y), new(x - r * 0.1f, y - r * 0.5f), new(x - r * 0.1f, y + r * 0.5f), Color.White);
        c.Rect(x - r * 0.55f, y - r * 0.18f, r * 0.5f, r * 0.36f, Color.White);
    }
}
