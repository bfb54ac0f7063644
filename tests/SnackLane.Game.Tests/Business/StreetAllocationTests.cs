using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Business;

[Collection("Engine")]
public sealed class StreetAllocationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_running_street_allocates_nothing_per_frame(bool managed)
    {
        using var s = new StreetHost();
        s.Wallet.SetBalance(1e13);
        foreach (var shop in s.Street.Shops) s.Buy(shop, 3);
        foreach (var m in s.Street.Managers) m.ManagerInfo.ManagerUnlocked = managed;
        // Past the save that follows the purchases: the steady frames are the ones after it.
        s.Host.Seconds(SnackLane.Core.PersistData.AutosaveDelay + 1);
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Host.Frames(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    // The HUD's counters and the shops' labels are rewritten every second and every cycle.
    [Fact]
    public void The_street_with_its_hud_allocates_nothing_per_frame()
    {
        var prefs = new MemoryPreferenceStore();
        GameSceneFixture.Returning(prefs);
        prefs.SetInt(GameConstants.RestaurantFinished, 1);
        using var game = new GameSceneFixture([typeof(EconomyModule), typeof(StreetModule), typeof(HudModule), typeof(DialogsModule), typeof(ManagersModule)], prefs: prefs);
        var economy = game.Context.Economy;
        GameHandler.instance!.SetBalance(1e15);
        foreach (var shop in economy.Shops)
            for (int i = 0; i < 30; i++) shop.BuyStoreClick();
        foreach (var manager in economy.Managers) manager.ManagerInfo.ManagerUnlocked = true;
        game.Host.Seconds(PersistData.AutosaveDelay + 3);
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Frames(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
