using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>The upgrade view's blueprint backdrop, tiled down the street.</summary>
[SpriteSheet]
public static class RestaurantUpgradeSprites
{
    public static readonly Sprite Backdrop = SpriteCatalog.Add("upgrades/backdrop", 1080, 480);
}
