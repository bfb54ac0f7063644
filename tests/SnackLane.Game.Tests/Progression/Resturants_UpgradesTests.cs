/*
 * Checks the upgrade view that takes the street's place: its layout, its hints, opening and
 * closing, purchases on its panels, and what it holds back while open. The tests reach the view
 * through its static instance, which exists only once an ExtrasHost has built the scene, so each
 * creates its host first. The view and the street share one scroll area and swap places by
 * scaling, which is why many checks read LocalScale. Opening and closing are followed by a short
 * run of the host where the result needs time to settle.
 */
using SnackLane.Core;
using SnackLane.Game.Tests.Ui;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Scenes;
using SnackLane.Street;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Progression;

[Collection("Engine")]
public class Resturants_UpgradesTests
{
    static Resturants_Upgrades View => Resturants_Upgrades.instance!;

    /// <summary>
    /// Opens and closes the view once per draw and collects the distinct hints shown. The view is
    /// closed each time so that the next opening draws again.
    /// </summary>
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
        // With two panels the loop would only compare the first step with itself, so at least
        // three are needed.
        Assert.True(panels.Length > 2);
        // Every step must equal the first to three decimals; a place left for the open lot would
        // make one step larger.
        for (int i = 1; i < panels.Length; i++) Assert.Equal(Y(0) - Y(1), Y(i - 1) - Y(i), 3);
        Assert.True(Y(0) - Y(1) >= 400f);
    }

    [Fact]
    public void Scrolled_to_the_end_the_view_leaves_under_its_last_panel_the_margin_the_street_leaves_under_its_last_shop()
    {
        using var s = new ExtrasHost();
        var scroll = s.Context.Street.Scroll;
        var lastShop = s.Street.Shop(s.Context.Street.Shops.Count).GameObject.Transform;
        var lastPanel = View.RestaurantUpdgrade[^1].Transform;
        float AtTheEnd(Transform t)
        {
            // Position 0 is the bottom end of the scroll area, so the height read next is where
            // the object rests when fully scrolled.
            scroll.NormalizedPosition = 0f;
            return t.Position.Y;
        }
        float street = AtTheEnd(lastShop);

        View.OpenUpgrades_Open(false);
        s.Host.Seconds(0.2);
        Assert.Equal(street, AtTheEnd(lastPanel), 3);

        // Closing must give the scroll area its street extent back, or the last shop would rest at
        // another height than before.
        View.OpenUpgrades_Close();
        s.Host.Seconds(0.2);
        Assert.Equal(street, AtTheEnd(lastShop), 3);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void The_concert_hint_is_drawn_only_from_four_counted_concert_levels(int levels, bool drawn)
    {
        using var s = new ExtrasHost();
        s.Prefs.SetInt(GameConstants.MusicConsertLevelCount, levels);
        // The draws are random, so 60 are taken to let every available hint turn up; the count
        // below fails if one is missed.
        var seen = HintsDrawn(s, 60);
        Assert.Equal(drawn, seen.Contains(View.UpgradeRandomInstruction[^1]));
        // The concert hint is the last in the list. With 3 levels one hint fewer than the list
        // holds is seen, with 4 all of them.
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
        // The shop is hidden by a scale of zero, so its object stays in place and returns with a
        // scale of one.
        Assert.Equal(System.Numerics.Vector3.Zero, shop.LocalScale);
        Assert.Equal(System.Numerics.Vector3.One, View.RestaurantUpdgrade[0].Transform.LocalScale);
        Assert.Equal(System.Numerics.Vector3.Zero, s.Context.Hud.BottomBar.Root.Transform.LocalScale);
        // The level bar is raised while the view is open and must get its former sorting order
        // back on closing.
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
        // The dialog changes the state and brings the street back, but does not count as closing
        // the view, so the open flag and the raised orders of 21 remain.
        s.Open(State.CoinUpgradePanel);
        Assert.Equal(State.CoinUpgradePanel, s.UI.CurrentState);
        Assert.False(View.UpgradeBackground!.ActiveSelf);
        Assert.Equal(System.Numerics.Vector3.One, s.Street.Shop(1).GameObject.Transform.LocalScale);
        Assert.True(View.Is_UpgradeWindowOpen);
        Assert.Equal(21, View.LevelUpParent!.SortingOrder);
        Assert.Equal(21, View.GemParent!.SortingOrder);

        s.UI.DialogClose();
        Assert.True(View.Is_UpgradeWindowOpen);
        // Only this call ends the open view and restores the sorting order; closing the dialog
        // does not.
        View.OpenUpgrades_Close();
        Assert.Equal(View.LevelUpOriginalOrder, View.LevelUpParent.SortingOrder);
    }

    [Fact]
    public void A_unit_bought_on_its_panel_is_a_street_purchase_and_the_panel_follows_it()
    {
        using var s = new ExtrasHost();
        var shop = s.Street.Shop(1);
        // Buys the first unit on the street, since a panel offers upgrades only for an owned shop;
        // the second shop stays unowned to show the locked look.
        shop._BussinessUI!.BuyStoreClick();
        s.Wallet.SetBalance(1000);
        View.OpenUpgrades_Open(false);
        var panel = View.RestaurantUpdgrade[0].GetComponent<RestaurantUpgradePanel>()!;
        var locked = View.RestaurantUpdgrade[1].GetComponent<RestaurantUpgradePanel>()!;
        locked.Refresh();
        Assert.True(locked.Locked!.ActiveSelf);
        Assert.False(locked.Owned!.ActiveSelf);
        // Read before the click, because the purchase raises the unit count to 2 and with it the
        // cost of the next unit.
        double price = shop.NextStoreCost;
        Assert.Equal(MoneyFormat.Default(price), panel.PriceText!.Text);

        panel.UpgradeClicked();
        Assert.Equal(2, shop.BusinessInfo.BusinessCount);
        Assert.Equal(1000 - price, s.Wallet.CurrentBalance, 6);
        Assert.Equal("x2", panel.UnitsText!.Text);
        Assert.Equal(MoneyFormat.Default(shop.NextStoreCost), panel.PriceText.Text);
    }

    [Fact]
    public void The_view_hides_the_side_buttons_that_were_showing_and_brings_back_exactly_those()
    {
        using var s = new ExtrasHost();
        var gems = s.UI._gemButton!;
        var left = s.UI._profitbuttonL!;
        var right = s.UI._profitbuttonR!;
        const string GemsPath = "HudCanvas/FreeGemsButton";
        // Only the gem button is put on show, so closing must bring back that one and leave both
        // profit buttons hidden.
        gems.SetActive(true);
        s.Host.Frame();

        View.OpenUpgrades_Open(false);
        s.Host.Seconds(0.2);
        // A tap where the hidden button was must do nothing; the same tap after closing opens the
        // ads popup, which proves the path is right.
        s.Host.Click(GemsPath);
        Assert.Equal(State.UpgradeZone, s.UI.CurrentState);
        View.OpenUpgrades_Close();
        s.Host.Seconds(0.2);

        Assert.True(gems.ActiveSelf);
        Assert.False(left.ActiveSelf);
        Assert.False(right.ActiveSelf);
        s.Host.Click(GemsPath);
        Assert.Equal(State.AdsPopup, s.UI.CurrentState);
    }

    [Fact]
    public void No_reward_bird_is_sent_while_the_view_is_open_and_one_in_the_air_cannot_be_seen_or_tapped()
    {
        // The tutorials are finished and the first bird flight is marked as past, so neither holds
        // up the scheduler.
        using var s = new ExtrasHost(p =>
        {
            TutorialHost.AllDone(p);
            p.SetString(GameConstants.BirdFlyFirstTime, GameConstants.No);
        }, extra: [typeof(BirdsModule), typeof(TutorialModule)]);
        var scheduler = s.Host.Get<RandomRewardHandler>(BirdsModule.CanvasName + "/" + BirdsModule.SchedulerName);
        var bird = scheduler.birdsArray[0];
        bird.SetActive(true);
        // Held where it is, so the tap lands where the player saw it.
        Tween.Kill(bird.Transform);
        bird.Transform.LocalPosition = new(0, 300, 0);
        s.Host.Frame();
        // The bounds are taken while the bird is still visible, so the later tap hits the spot
        // where it was drawn.
        var (min, max) = DrawList.WorldBounds(bird.Transform);
        View.OpenUpgrades_Open(false);
        s.Host.Seconds(1);
        double cash = s.Wallet.CurrentBalance;
        int gems = s.Wallet._totalGems;
        s.Host.ClickAt((min + max) / 2);
        Assert.Equal(cash, s.Wallet.CurrentBalance);
        Assert.Equal(gems, s.Wallet._totalGems);

        bird.SetActive(false);
        // Waits twice the longest delay, so a scheduler that kept running would have sent a bird
        // by then. The first second is exempt from the check.
        for (int i = 0; i < 2 * (int)scheduler.delayRangeMax; i++)
        {
            s.Host.Seconds(1);
            Assert.True(i < 1 || AllGrounded(scheduler.birdsArray), "a bird flew in the upgrade view");
        }
        View.OpenUpgrades_Close();
        // Stops as soon as a bird flies, and waits at most 15 seconds beyond the longest delay. A
        // flight here shows that the open view caused the quiet before.
        for (int i = 0; i < scheduler.delayRangeMax + 15 && AllGrounded(scheduler.birdsArray); i++) s.Host.Seconds(1);
        Assert.False(AllGrounded(scheduler.birdsArray));
    }

    static bool AllGrounded(SceneObject[] birds) => Array.TrueForAll(birds, b => !b.ActiveSelf);

    /// <summary>
    /// Stage 2 advances to 3 on opening, while a player already at stage 4 must not be moved on or
    /// set back.
    /// </summary>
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
