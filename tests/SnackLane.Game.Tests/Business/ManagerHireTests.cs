/*
 * Checks which purchases of the first shop's manager go through and what the panel, the store
 * dialog and the shop's portrait show afterwards. Each test builds its host with RealStreet, puts
 * the wallet, the manager model or the price ladder into the state it needs, and only then calls
 * OpenDetail, so the dialog opens on that state. Results are read back from the model through
 * Lina, from the shop through Portrait and from the dialog's labels through Text.
 */
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Business;

/// <summary>Hiring and raising managers on the real game scene, through the panel's own controls.</summary>
[Collection("Engine")]
public sealed class ManagerHireTests
{
    const string Juice = "Business_1";
    const string Panel = "DialogCanvas/Dialogs/ManagerPanel/";
    const string Detail = Panel + ManagersModule.DetailName + "/Window/";

    static GameHost RealStreet()
    {
        Consent.firstRunOnly = true;
        var host = GameHost.Headless(SceneCatalog.All);
        // The preferences are written before the scene loads, so its objects start up as for a
        // returning player with the three vehicle tutorials behind them.
        GameSceneFixture.Returning(host.Services.Prefs);
        host.Services.Prefs.SetInt(GameConstants.RestaurantFinished, 1);
        for (int i = 1; i <= 3; i++) host.Services.Prefs.SetInt(GameConstants.VehicleTutorial + i, 1);
        host.LoadScene(SceneCatalog.GameScene);
        host.Frame();
        return host;
    }

    /// <summary>
    /// Leaves 0.6 s of game time after each click, so the panel has opened before the list entry is
    /// clicked and the detail window before a test uses it.
    /// </summary>
    static void OpenDetail(GameHost host)
    {
        host.Click("HudCanvas/BottomBar/ManagersButton");
        host.Seconds(0.6);
        host.Click(Panel + "Window/List/Content/Manager_1/BG/View");
        host.Seconds(0.6);
    }

    static ManagerModel Lina(GameHost host) => host.Get<ManagerHandler>("Manager_1").ManagerInfo;

    static Color Portrait(GameHost host) => host.Get<BusinessHandler>(Juice)._BussinessUI!._managerIcon!.Color;

    static string Text(GameHost host, string path) => host.Get<TextLabel>(Detail + path).Text;

    /// <summary>
    /// The step clicked is the next one on the ladder: step 0 is the hire, paid in cash, and a
    /// hired manager at level 2 is offered step 3, paid in gems. The last value says which store
    /// page must open.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, false)]
    [InlineData(true, 2, 3, true)]
    public void A_step_the_wallet_cannot_pay_opens_the_store_on_its_currency(bool hired, int level, int step, bool gems)
    {
        using var host = RealStreet();
        GameHandler.instance!.SetBalance(0);
        GameHandler.instance.SetGems(0);
        (Lina(host).ManagerUnlocked, Lina(host).ManagerUpgradeLevel) = (hired, level);
        OpenDetail(host);
        host.Click(Detail + "Price" + step);
        Assert.Equal(hired, Lina(host).ManagerUnlocked);
        Assert.Equal(level, Lina(host).ManagerUpgradeLevel);
        Assert.Equal(State.PurchasingPanel, GameUI.instance!.CurrentState);
        Assert.True(GameUI.instance.PurchasingPanelDialog!.ActiveSelf);
        Assert.Equal(gems, AdsManager.Instance!.gemsPanel!.ActiveSelf);
        Assert.Equal(!gems, AdsManager.Instance.CashPanel!.ActiveSelf);
    }

    [Fact]
    public void A_fully_raised_manager_sells_nothing_and_sends_nobody_to_the_store()
    {
        using var host = RealStreet();
        (Lina(host).ManagerUnlocked, Lina(host).ManagerUpgradeLevel) = (true, 3);
        OpenDetail(host);
        // Called on the component directly, because level 3 is the last step and leaves nothing to
        // buy. The panel must stay the current state.
        host.Get<ManagerUI>("Manager_1").UnlockManager();
        Assert.Equal(State.ManagerPanel, GameUI.instance!.CurrentState);
        Assert.False(GameUI.instance.PurchasingPanelDialog!.ActiveSelf);
    }

    [Fact]
    public void The_detail_dialog_says_what_the_manager_does_then_its_level_and_each_steps_profit()
    {
        using var host = RealStreet();
        var ladder = host.Get<ManagerUI>("Manager_1")._upgrades;
        // Replaced before the dialog opens, since a price of 0 must read "Free" rather than as a
        // number.
        ladder[0] = new UpgradeManagers { _buy = _buyType.Cash, price = 0, multiplier = 1 };
        OpenDetail(host);
        Assert.Equal("Cooks nonstop; the cash waits in the shop's bag", Text(host, "State"));
        Assert.Equal("Free", Text(host, "Price0/Text"));
        Assert.Equal("2x Profit", Text(host, "Profit1"));
        Assert.Equal("3x Profit", Text(host, "Profit2"));
        Assert.Equal("5x Profit", Text(host, "Profit3"));

        host.Click(Detail + "Price0");
        Assert.True(Lina(host).ManagerUnlocked);
        // The label counts from 1 while the model counts from 0: a fresh hire has
        // ManagerUpgradeLevel 0 and shows as level 1.
        Assert.Equal("Level: 1 Profit: 1 x", Text(host, "State"));
    }

    [Fact]
    public void The_portrait_lights_up_as_soon_as_the_manager_is_hired()
    {
        using var host = RealStreet();
        host.Click(Juice + "/PurchasePanel/BuyBusinessButton");
        host.Seconds(0.2);
        Assert.Equal(BusinessUI.ManagerMissingTint, Portrait(host));
        OpenDetail(host);
        host.Click(Detail + "Price0");
        Assert.True(Lina(host).ManagerUnlocked);
        Assert.Equal(Color.White, Portrait(host));
    }

    [Fact]
    public void A_free_hire_at_the_second_level_lets_a_waiting_bag_cook_on_and_lights_the_portrait()
    {
        using var host = RealStreet();
        var shop = host.Get<BusinessHandler>(Juice);
        var b = shop.BusinessInfo;
        GameHandler.instance!.SetBalance(1e6);
        host.Click(Juice + "/PurchasePanel/BuyBusinessButton");
        // Two levels (5 and 7 units) less one unit, then a finished cycle left waiting in the bag.
        for (int i = 1; i < 11; i++) shop._BussinessUI!.BuyStoreClick();
        // The button bought one unit and the loop ten more, so the shop stands at 11 of the 12
        // units that complete two levels. Waiting just over one cycle fills the bag with no
        // manager to empty it.
        host.Seconds(b.TimerInSeconds + 0.2);
        Assert.True(b.CollectProfit);
        double waiting = b.ColllectedMoney;

        // This twelfth unit completes the second level and brings the manager without a visit to
        // the panel.
        shop._BussinessUI!.BuyStoreClick();
        Assert.True(Lina(host).ManagerUnlocked);
        host.Seconds(b.TimerInSeconds * 3);
        // An unmanaged shop would stay stopped on its full bag, so growth over three more cycles
        // shows that the hire set it cooking again.
        Assert.True(b.ColllectedMoney > waiting);
        Assert.Equal(Color.White, Portrait(host));
    }
}
