using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Street;
using SnackLane.Street.Traffic;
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

    /// <summary>
    /// The whole game of a player past every tutorial, every shop owned and managed: the shops collect (each collect
    /// asks whether the tutorials are done) and the vehicles come and go while the player is on the street; a
    /// running countdown rewrites its caption every second.
    /// </summary>
    [Theory]
    [InlineData("street")]
    [InlineData("concert")]
    [InlineData("newspaper")]
    [InlineData("special offer")]
    [InlineData("daily bonus")]
    [InlineData("loader bus")]
    public void The_whole_game_allocates_nothing_per_frame(string running)
    {
        var all = new Type[GameSceneBuilder.Modules.Count];
        for (int i = 0; i < all.Length; i++) all[i] = GameSceneBuilder.Modules[i].GetType();
        using var game = new GameSceneFixture(all, text: GameSceneFixture.Packaged, arrange: host =>
        {
            GameSceneFixture.Returning(host.Services.Prefs);
            SnackLane.Game.Tests.Ui.TutorialHost.AllDone(host.Services.Prefs);
        });
        var host = game.Host;
        var ui = game.Context.UI;
        host.Frames(3);
        GameHandler.instance!.SetBalance(1e15);
        foreach (var shop in game.Context.Economy.Shops)
            for (int i = 0; i < 30; i++) shop.BuyStoreClick();
        foreach (var manager in game.Context.Economy.Managers) manager.ManagerInfo.ManagerUnlocked = true;
        // Past the first visit of every vehicle, which builds its gift.
        host.Seconds(70);
        var caption = Start(running, ui);
        // Past the save that follows the start.
        host.Seconds(PersistData.AutosaveDelay + 1);
        var vehicles = Vehicles(game.Context.Scene);
        var wasOut = new bool[vehicles.Count];
        int visits = 0;
        var shown = caption?.Content.ToString();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int f = 0; f < 3600; f++)
        {
            host.Frame();
            for (int v = 0; v < vehicles.Count; v++)
            {
                bool isOut = vehicles[v].ActiveSelf;
                if (isOut && !wasOut[v]) visits++;
                wasOut[v] = isOut;
            }
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        if (caption is null) Assert.True(visits > 0, "no vehicle came in the measured minute");
        else Assert.NotEqual(shown, caption.Content.ToString());
    }

    /// <summary>Starts the countdown and returns its caption, or null for the plain street.</summary>
    static TextLabel? Start(string running, GameUI ui)
    {
        switch (running)
        {
            case "concert":
                MusicConsertManager.instance!.EnbaleConsert();
                return MusicConsertManager.instance.TimerText;
            case "newspaper":
                NewsPaperManager.instance!.ActivateScoop();
                return NewsPaperManager.instance.NewsPaperTimer;
            case "special offer":
                ReferancesManager.instance!.SpeicalOfferManagers[0]!.ActivateSpecialOffer(true, false);
                return ui.SpecialOfferTimeLeftText;
            case "daily bonus":
                ui.Show(GameUI.State.DailyReward);
                return OTDailyBonus.spinWheel!.RewardCollectButtonText;
            case "loader bus":
                LoaderBusRewardHandler.instance!.GiveLoaderReward();
                ui.Show(GameUI.State.LoaderBusRewadPanel);
                return LoaderBusRewardHandler.instance.DeliveryTimer_Text;
            default:
                return null;
        }
    }

    static List<SceneObject> Vehicles(Scene scene)
    {
        var vehicles = new List<SceneObject>();
        for (int i = 0; i < scene.ObjectCount; i++)
            if (scene.GetObject(i).GetComponent<VehicleSpawner>()?.Vehicle is { } vehicle) vehicles.Add(vehicle.GameObject);
        return vehicles;
    }
}
