using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Services;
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

    // The HUD's money counters and the shops' labels are rewritten every second and every cycle, a running boost's
    // timer every second. The decorative birds, crossing in 3 s, land and set out again on both sides within the
    // measured frames.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_street_with_its_hud_allocates_nothing_per_frame(bool birds, bool boost)
    {
        var prefs = new MemoryPreferenceStore();
        GameSceneFixture.Returning(prefs);
        prefs.SetInt(GameConstants.RestaurantFinished, 1);
        Type[] modules = [typeof(EconomyModule), typeof(StreetModule), typeof(HudModule), typeof(DialogsModule), typeof(ManagersModule)];
        if (birds) modules = [.. modules, typeof(BirdsModule)];
        if (boost) modules = [.. modules, typeof(AdsModule)];
        using var game = new GameSceneFixture(modules, prefs: prefs, extra: c =>
        {
            if (birds) c.Scene.FindPath(BirdsModule.CanvasName + "/DecorativeBirds")!.GetComponent<SCBirdsController>()!.speed = 3;
        });
        var economy = game.Context.Economy;
        GameHandler.instance!.SetBalance(1e15);
        foreach (var shop in economy.Shops)
            for (int i = 0; i < 30; i++) shop.BuyStoreClick();
        foreach (var manager in economy.Managers) manager.ManagerInfo.ManagerUnlocked = true;
        if (boost)
        {
            AdsManager.Instance!._timeForMultiply = 60;
            game.Context.UI.ProfitMultiplierGiven();
        }
        game.Host.Seconds(PersistData.AutosaveDelay + 3);
        var timer = game.Context.UI.ProfitText!.Content.ToString();
        long before = GC.GetAllocatedBytesForCurrentThread();
        game.Host.Frames(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(boost, timer != game.Context.UI.ProfitText!.Content.ToString());
    }
}
