/*
 * Checks that play raises the game events at the right moment, in the right order and without
 * repeats. Scene builds a game scene and subscribes Listen while it is being built; Listen turns
 * each event it hears into a line of text in one list. Tests then play through the shops,
 * managers, levels and dialogs and compare that list. A new scene drops earlier listeners, so
 * subscriptions have to be made again for each scene.
 */
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Progression;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Scenes;

/// <summary>The game events as a feature's module sees them: subscribed while the scene is built, raised by play.</summary>
[Collection("Engine")]
public sealed class GameEventsTests
{
    static readonly Type[] Modules =
    [
        typeof(SoundModule), typeof(EconomyModule), typeof(StreetModule), typeof(HudModule), typeof(DialogsModule),
        typeof(ManagersModule), typeof(AdsModule), typeof(LevelsModule),
    ];

    /// <summary>
    /// Without introSeen only the consent is stored, so the intro still opens. The subscription
    /// goes through extra, because the scene's start is itself an event to be heard.
    /// </summary>
    static GameSceneFixture Scene(List<string> heard, bool introSeen = true) => new(Modules, arrange: host =>
    {
        if (introSeen) GameSceneFixture.Returning(host.Services.Prefs);
        else host.Services.Prefs.SetInt(GameConstants.ConsentValue, Consent.Accepted);
    }, extra: _ => Listen(heard));

    /// <summary>
    /// One shared list keeps the order between different events and shows repeats, which separate
    /// counters would not. Changes of balance are not recorded here.
    /// </summary>
    static void Listen(List<string> heard)
    {
        GameEvents.ShopCollected += (shop, amount) => heard.Add("collected " + shop.BusinessInfo.Id + " " + amount);
        GameEvents.UnitBought += shop => heard.Add("unit " + shop.BusinessInfo.Id + " " + shop.BusinessInfo.BusinessCount);
        GameEvents.ShopFirstBought += shop => heard.Add("first " + shop.BusinessInfo.Id);
        GameEvents.ShopLevelCompleted += shop => heard.Add("shop level " + shop.BusinessInfo.Id + " " + shop.StoreCount);
        GameEvents.ManagerHired += manager => heard.Add("hired " + manager.BusinessId);
        GameEvents.LevelCompleted += level => heard.Add("level " + level);
        GameEvents.DialogClosed += state => heard.Add("closed " + state);
        GameEvents.SceneStarted += () => heard.Add("started");
    }

    [Fact]
    public void Play_raises_each_event_where_it_happens_and_once()
    {
        var heard = new List<string>();
        using var s = Scene(heard);
        var economy = s.Context.Economy;
        var juice = s.Context.Street.Shops[0];
        s.Host.Frame();
        Assert.Equal(["started"], heard);

        economy.Wallet.SetBalance(1000);
        juice.UI.BuyStoreClick();
        juice.UI.BuyStoreClick();
        // The second unit is the level bar's first counted purchase, and the first level needs only that one.
        Assert.Equal(["started", "unit 1 1", "first 1", "unit 1 2", "level 2"], heard);

        heard.Clear();
        var info = juice.Handler.BusinessInfo;
        // Waits out one full sale and half a second more, so there is money to collect.
        s.Host.Seconds(info.TimerInSeconds + 0.5f);
        // The credit is measured from the wallet, so the event must carry the amount really paid.
        double before = economy.Wallet.CurrentBalance;
        juice.Handler.CollectEarning();
        double credited = economy.Wallet.CurrentBalance - before;
        Assert.True(credited > 0);
        Assert.Equal(["collected 1 " + credited], heard);

        heard.Clear();
        var manager = economy.ManagerOf(1).GameObject.GetComponent<ManagerUI>()!;
        // Replaces the first step with a free cash one, so the hire does not depend on the
        // balance.
        manager._upgrades[0] = new UpgradeManagers { _buy = _buyType.Cash, price = 0, multiplier = 1 };
        manager.UnlockManager();
        manager.UnlockManager(); // the next step is an upgrade, not a hire
        Assert.Equal(["hired 1"], heard);

        heard.Clear();
        var levels = LevelManager.instance!;
        // Level 2 was completed above, and its reward is claimed before progress towards level 3
        // is counted.
        levels.ClickOnLevelCompleteBtn();
        levels.SingleeRewardBtn();
        int needed = levels.Levelcompletecount - levels.CurrentLevelCount;
        // Calls Progression directly instead of buying units, so no unit events mix into the
        // expected list.
        for (int i = 0; i < needed; i++) levels.Progression();
        s.Context.UI.ManagerButtonClick();
        s.Context.UI.DialogClose();
        Assert.Equal(["level 3", "closed ManagerPanel"], heard);
    }

    [Fact]
    public void The_balance_event_carries_the_wallet_after_the_change()
    {
        var seen = new List<(double, int)>();
        using var s = new GameSceneFixture([typeof(EconomyModule)], extra: _ => GameEvents.BalanceChanged += (b, g) => seen.Add((b, g)));
        s.Host.Frame();
        var wallet = s.Context.Economy.Wallet;
        // Drops whatever was announced while the scene started, leaving only the changes made
        // below.
        seen.Clear();
        wallet.AddToBalance(250);
        wallet.AddToGems(3);
        wallet.AddToBalance(1, false); // a silent credit announces nothing
        // The wallet starts with 500 cash and 50 gems: 500 + 250 = 750, then 50 + 3 = 53. Both
        // values come with each event, even when only one of them changed.
        Assert.Equal([(750d, 50), (750d, 53)], seen);
    }

    [Fact]
    public void A_gem_unlock_opens_a_shop_a_full_shop_bar_completes_its_level_and_the_intro_closes_to_the_street()
    {
        var heard = new List<string>();
        using var s = Scene(heard, introSeen: false);
        s.Host.Frame();
        var ui = s.Context.UI;
        var wallet = s.Context.Economy.Wallet;
        s.Host.Click("ContinueButton");
        wallet.SetGems(10_000);
        ui.UnlockBusinessOnGems(2, s.Context.Economy.Shop(2));
        // The first call only asks; this press confirms and pays.
        ui.UnlockButtonOnDialogPressed();
        // A gem unlock raises the first purchase without a unit event, and does so before the
        // dialog reports that it closed.
        Assert.Equal(["started", "closed DialogPopUp", "first 2", "closed UnlockByGemsOffer"], heard);

        heard.Clear();
        wallet.SetBalance(1e9);
        var juice = s.Context.Street.Shops[0];
        for (int i = 0; i < BusinessHandler.FirstUnitsPerLevel; i++) juice.UI.BuyStoreClick();
        Assert.Single(heard, h => h.StartsWith("shop level", StringComparison.Ordinal));
        // The purchase that fills the bar raises the shop level directly before its own unit
        // event. The text means shop 1, store count 1.
        Assert.Equal(heard.IndexOf("unit 1 " + BusinessHandler.FirstUnitsPerLevel) - 1, heard.IndexOf("shop level 1 1"));
    }

    [Fact]
    public void A_free_hire_raises_the_hire_once()
    {
        var heard = new List<string>();
        using var s = Scene(heard);
        s.Host.Frame();
        var juice = s.Context.Street.Shops[0];
        s.Context.Economy.Wallet.SetBalance(1e9);
        while (s.Context.Economy.Keys.Get_RestaurantUpgradeStoreCount(1) < BusinessHandler.FreeHireLevel) juice.UI.BuyStoreClick();
        // Two more purchases past the free hire's level show that it is not granted or announced
        // again.
        juice.UI.BuyStoreClick();
        juice.UI.BuyStoreClick();
        Assert.Single(heard, h => h.StartsWith("hired", StringComparison.Ordinal));
    }

    [Fact]
    public void A_new_game_scene_drops_the_listeners_of_the_last_one()
    {
        var old = new List<string>();
        // The first scene is disposed before the second is built, but its listener list is kept to
        // see whether later play still reaches it.
        using (var last = Scene(old)) last.Host.Frame();
        var now = new List<string>();
        using var s = Scene(now);
        s.Host.Frame();
        s.Context.Economy.Wallet.SetBalance(1000);
        s.Context.Street.Shops[0].UI.BuyStoreClick();
        // Still only its own start: the second scene's purchase went to the new listeners alone.
        Assert.Equal(["started"], old);
        Assert.Equal(["started", "unit 1 1", "first 1"], now);
    }
}
