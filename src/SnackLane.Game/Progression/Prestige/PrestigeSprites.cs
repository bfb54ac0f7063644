using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>The travel button and the pictures of the two environments on the travel dialog's pages.</summary>
[SpriteSheet]
public static class PrestigeSprites
{
    public static readonly Sprite Button = SpriteCatalog.Add("hud/prestige", 140, 140);
    public static readonly Sprite City = SpriteCatalog.Add("prestige/city", 640, 420);
    public static readonly Sprite Town = SpriteCatalog.Add("prestige/town", 640, 420);
}
