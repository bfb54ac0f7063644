using SnackLane.Platform;

namespace SnackLane.Ui;

public sealed partial class GameUI
{
    /// <summary>Tells the player the gems (or cash) are short of a time skip's price.</summary>
    public SceneObject? NotEnoughGems;
}
