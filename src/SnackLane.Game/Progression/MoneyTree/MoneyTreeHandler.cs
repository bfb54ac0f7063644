using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Progression;

/// <summary>Holds the money tree's figures, in memory only: a new scene starts with no streak.</summary>
public sealed class MoneyTreeHandler : Component
{
    public MoneyTreeModel MoneyTreeInfo = new() { _profitPower = 1f };

    protected override void OnCloned(CloneMap map) => MoneyTreeInfo = new MoneyTreeModel { _profitPower = 1f };
}
