using SnackLane.Platform;

namespace SnackLane.Ui;

public sealed partial class GameUI
{
    /// <summary>The coin-upgrade steps bought so far, drawn with the entry of <see cref="CoinFillUps"/> for the step count.</summary>
    public Image[] CoinFillUp = [];
    public Sprite[] CoinFillUps = [];
    /// <summary>Tells the player the cash is short of the coin upgrade's price.</summary>
    public SceneObject? NotEnoughCoins;
}
