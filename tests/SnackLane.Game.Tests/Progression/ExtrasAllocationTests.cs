/*
 * Fills the street with shops and managers, then checks that 600 frames allocate no memory on the
 * test's thread while the main view, the achievements or the upgrade zone is showing.
 */
using SnackLane.Core;
using SnackLane.Progression;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Progression;

[Collection("Engine")]
public sealed class ExtrasAllocationTests
{
    // The achievement rows refresh every half second while shown; the upgrade panels follow the wallet while open.
    [Theory]
    [InlineData(State.Main)]
    [InlineData(State.AchievementsPanel)]
    [InlineData(State.UpgradeZone)]
    public void The_street_with_the_extras_allocates_nothing_per_frame(State shown)
    {
        using var s = new ExtrasHost(p => p.SetInt(GameConstants.RestaurantFinished, 1));
        s.Wallet.SetBalance(1e15);
        foreach (var shop in s.Street.Shops)
            for (int i = 0; i < 30; i++) shop.BuyStoreClick();
        foreach (var manager in s.Street.Managers) manager.ManagerInfo.ManagerUnlocked = true;
        if (shown == State.UpgradeZone) Resturants_Upgrades.instance!.OpenUpgrades_Open(false);
        else if (shown != State.Main) s.Open(shown);
        // Waiting past the autosave delay keeps a save caused by the purchases above out of the
        // measured frames.
        s.Host.Seconds(PersistData.AutosaveDelay + 3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Host.Frames(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
