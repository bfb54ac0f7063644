using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>Every sprite key the game shows, with its native size; the desktop paints each of them.</summary>
public static class SpriteCatalog
{
    static readonly Dictionary<string, Sprite> Sprites = new(StringComparer.Ordinal);

    public static readonly Sprite White = Add("ui/white", 8, 8);
    public static readonly Sprite Panel = Add("ui/panel", 900, 1100);
    public static readonly Sprite ButtonGreen = Add("ui/button_green", 360, 140);
    public static readonly Sprite ButtonGray = Add("ui/button_gray", 360, 140);
    public static readonly Sprite BarBackground = Add("ui/bar_bg", 600, 56);
    public static readonly Sprite BarFill = Add("ui/bar_fill", 600, 56);
    public static readonly Sprite Coin = Add("icon/coin", 96, 96);
    public static readonly Sprite Gem = Add("icon/gem", 96, 96);
    public static readonly Sprite SplashLogo = Add("splash/logo", 720, 720);
    public static readonly Sprite LoadingBackground = Add("loading/background", 1080, 1920);
    public static readonly Sprite LoadingBarBackground = Add("loading/bar_bg", 800, 72);
    public static readonly Sprite LoadingBarFill = Add("loading/bar_fill", 800, 72);
    public static readonly Sprite StreetBackdropCity = Add("street/backdrop_city", 1080, 1920);
    public static readonly Sprite HudTopBar = Add("hud/top_bar", 1080, 260);

    public static IReadOnlyCollection<Sprite> All => Sprites.Values;

    public static Sprite Get(string key) =>
        Sprites.TryGetValue(key, out var s) ? s : throw new KeyNotFoundException("No sprite '" + key + "'.");

    static Sprite Add(string key, float width, float height)
    {
        var s = new Sprite(key, new Vector2(width, height));
        Sprites.Add(key, s);
        return s;
    }
}
