using SnackLane.Core;
using SnackLane.Progression;
using SnackLane.Scenes;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Progression;

[Collection("Engine")]
public class Resturants_UpgradesTests
{
    static Resturants_Upgrades View => Resturants_Upgrades.instance!;

    static HashSet<string> HintsDrawn(ExtrasHost s, int draws)
    {
        var seen = new HashSet<string>();
        for (int i = 0; i < draws; i++)
        {
            View.OpenUpgrades_Open(false);
            seen.Add(View.UpgradeGuideText!.Text);
            View.OpenUpgrades_Close();
        }
        return seen;
    }

    [Fact]
    public void The_panels_stack_evenly_with_no_gap_for_the_street_s_open_lot()
    {
        using var s = new ExtrasHost();
        var panels = View.RestaurantUpdgrade;
        float Y(int i) => panels[i].Transform.LocalPosition.Y;
        Assert.True(panels.Length > 2);
        for (int i = 1; i < panels.Length; i++) Assert.Equal(Y(0) - Y(1), Y(i - 1) - Y(i), 3);
        Assert.True(Y(0) - Y(1) >= 400f);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_concert_hint_is_drawn_only_from_four_counted_concert_levels(int levels, bool drawn)
    {
        using var s = new ExtrasHost();
        s.Prefs.SetInt(GameConstants.MusicConsertLevelCount, levels);
        var seen = HintsDrawn(s, 60);
        Assert.Equal(drawn, seen.Contains(View.UpgradeRandomInstruction[^1]));
        Assert.Equal(View.UpgradeRandomInstruction.Length - (drawn ? 0 : 1), seen.Count);
    }

    [Fact]
    public void The_bar_entry_swaps_every_shop_for_its_panel_and_the_close_control_swaps_them_back()
    {
        using var s = new ExtrasHost();
        var shop = s.Street.Shop(1).GameObject.Transform;
        s.Host.Click("HudCanvas/BottomBar/" + BottomBarSlot.Upgrades + "Button");
        s.Host.Seconds(0.2);
        Assert.Equal(State.UpgradeZone, s.UI.CurrentState);
        Assert.True(View.Is_UpgradeWindowOpen);
        Assert.Equal(System.Numerics.Vector3.Zero, shop.LocalScale);
        Assert.Equal(System.Numerics.Vector3.One, View.RestaurantUpdgrade[0].Transform.LocalScale);
        Assert.Equal(System.Numerics.Vector3.Zero, s.Context.Hud.BottomBar.Root.Transform.LocalScale);
        Assert.Equal(View.LevelUpNewSortingOrder, View.LevelUpParent!.SortingOrder);

        s.Host.Click(RestaurantUpgradesModule.HudName + "Canvas/" + RestaurantUpgradesModule.CloseButtonPath);
        s.Host.Seconds(0.2);
        Assert.Equal(State.Main, s.UI.CurrentState);
        Assert.False(View.Is_UpgradeWindowOpen);
        Assert.Equal(System.Numerics.Vector3.One, shop.LocalScale);
        Assert.Equal(System.Numerics.Vector3.Zero, View.RestaurantUpdgrade[0].Transform.LocalScale);
        Assert.Equal(View.LevelUpOriginalOrder, View.LevelUpParent.SortingOrder);
        Assert.Equal(View.GemParentOriginalParentStortingOrder, View.GemParent!.SortingOrder);
    }

    [Fact]
    public void A_dialog_over_the_open_view_puts_the_street_back_but_the_view_stays_open_and_on_top_until_closed()
    {
        using var s = new ExtrasHost();
        View.OpenUpgrades_Open(false);
        s.Open(State.CoinUpgradePanel);
        Assert.Equal(State.CoinUpgradePanel, s.UI.CurrentState);
        Assert.False(View.UpgradeBackground!.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, s.Street.Shop(1).GameObject.Transform.LocalScale);
        Assert.True(View.Is_UpgradeWindowOpen);
        Assert.Equal(21, View.LevelUpParent!.SortingOrder);
        Assert.Equal(21, View.GemParent!.SortingOrder);

        s.UI.DialogClose();
        Assert.True(View.Is_UpgradeWindowOpen);
        View.OpenUpgrades_Close();
        Assert.Equal(View.LevelUpOriginalOrder, View.LevelUpParent.SortingOrder);
    }

    [Fact]
    public void A_unit_bought_on_its_panel_is_a_street_purchase_and_the_panel_follows_it()
    {
        using var s = new ExtrasHost();
        var shop = s.Street.Shop(1);
        shop._BussinessUI!.BuyStoreClick();
        s.Wallet.SetBalance(1000);
        View.OpenUpgrades_Open(false);
        var panel = View.RestaurantUpdgrade[0].GetComponent<RestaurantUpgradePanel>()!;
        var locked = View.RestaurantUpdgrade[1].GetComponent<RestaurantUpgradePanel>()!;
        locked.Refresh();
        Assert.True(locked.Locked!.ActiveSelf);
        Assert.False(locked.Owned!.ActiveSelf);
        double price = shop.NextStoreCost;
        Assert.Equal(MoneyFormat.Default(price), panel.PriceText!.Text);

        panel.UpgradeClicked();
        Assert.Equal(2, shop.BusinessInfo.BusinessCount);
        Assert.Equal(1000 - price, s.Wallet.CurrentBalance, 6);
        Assert.Equal("x2", panel.UnitsText!.Text);
        Assert.Equal(MoneyFormat.Default(shop.NextStoreCost), panel.PriceText.Text);
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(4, 4)]
    public void Opened_for_the_tutorial_the_view_reports_its_step_only_up_to_stage_three(int stage, int after)
    {
        using var s = new ExtrasHost(p => p.SetInt(GameConstants.RestaurantTutorial + "1", stage), extra: [typeof(TutorialModule)]);
        View.OpenUpgrades_Open(true);
        Assert.Equal(after, s.Prefs.GetInt(GameConstants.RestaurantTutorial + "1"));
    }
}
