using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>The money tree in its planter, and the bank notes it showers.</summary>
[SpriteSheet]
public static class MoneyTreeSprites
{
    public static readonly Sprite Tree = SpriteCatalog.Add("moneytree/tree", 240, 300);
    public static readonly Sprite Bill = SpriteCatalog.Add("moneytree/bill", 64, 40);
}
