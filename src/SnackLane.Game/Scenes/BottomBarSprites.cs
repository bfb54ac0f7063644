using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>The bottom bar's own button, which opens the tray of the buttons the bar has no room for.</summary>
[SpriteSheet]
public static class BottomBarSprites
{
    public static readonly Sprite More = SpriteCatalog.Add("icon/more", 120, 120);
}
