using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>The coin looks of the upgrade steps, the panel's artwork per step and its step strip.</summary>
[SpriteSheet]
public static class CoinUpgradeSprites
{
    public static readonly Sprite CoinEmerald = SpriteCatalog.Add("fx/coin_emerald", 72, 72);
    public static readonly Sprite CoinRuby = SpriteCatalog.Add("fx/coin_ruby", 72, 72);

    /// <summary>The coins a shop drops, by steps bought: the collect bonus flies the next one.</summary>
    public static Sprite[] CoinLooks => [SpriteCatalog.CoinSmall, SpriteCatalog.CoinBonus, CoinEmerald, CoinRuby];

    public static readonly Sprite[] Artwork =
    [
        SpriteCatalog.Add("coinupgrade/art0", 420, 360),
        SpriteCatalog.Add("coinupgrade/art1", 420, 360),
        SpriteCatalog.Add("coinupgrade/art2", 420, 360),
        SpriteCatalog.Add("coinupgrade/art3", 420, 360),
    ];

    public static readonly Sprite[] Steps =
    [
        SpriteCatalog.Add("coinupgrade/steps0", 480, 90),
        SpriteCatalog.Add("coinupgrade/steps1", 480, 90),
        SpriteCatalog.Add("coinupgrade/steps2", 480, 90),
        SpriteCatalog.Add("coinupgrade/steps3", 480, 90),
    ];
}
