using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Street;

/// <summary>The birds over the street, each a body facing right and a wing that beats on it.</summary>
[SpriteSheet]
public static class BirdSprites
{
    public const int RewardKinds = 3;
    public static readonly Sprite[] RewardBody =
    [
        SpriteCatalog.Add("bird/reward_body_0", 170, 120),
        SpriteCatalog.Add("bird/reward_body_1", 170, 120),
        SpriteCatalog.Add("bird/reward_body_2", 170, 120),
    ];
    public static readonly Sprite[] RewardWing =
    [
        SpriteCatalog.Add("bird/reward_wing_0", 100, 70),
        SpriteCatalog.Add("bird/reward_wing_1", 100, 70),
        SpriteCatalog.Add("bird/reward_wing_2", 100, 70),
    ];
    /// <summary>The little pouch of coins a reward bird carries in its feet.</summary>
    public static readonly Sprite GiftBag = SpriteCatalog.Add("bird/gift", 64, 72);
    public static readonly Sprite SmallBody = SpriteCatalog.Add("bird/small_body", 90, 64);
    public static readonly Sprite SmallWing = SpriteCatalog.Add("bird/small_wing", 56, 40);
}
