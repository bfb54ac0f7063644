/*
 * Exercises the shop panels the way a player sees and touches them. ShopStreetHost builds the
 * street with its panels, s.Panel finds the one of a shop, and input goes through Host.Press,
 * DragTo and Release with frames in between, because held presses take effect later. The tests
 * compare sprites, visibility and texts with the state of the shop and the wallet. The last ones
 * cover the unlock offer, whose countdown lives in the HUD but decides whether a locked panel
 * refreshes.
 */
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Business;

[Collection("Engine")]
public sealed class BusinessUITests
{
    [Fact]
    public void Every_locked_shop_shows_the_price_its_purchase_takes_from_the_first_frame()
    {
        using var s = new ShopStreetHost();
        s.Host.Frames(2);
        for (int id = 1; id <= s.Street.Shops.Count; id++)
        {
            var shop = s.Street.Shop(id);
            var info = s.Panel(shop).BuyBusinessButton!.GameObject.GetComponent<BuyButtonInfo>()!;
            Assert.Equal(MoneyFormat.Default(shop.BusinessUnlockPrice), info.BussinessBaseCost!.Text);
        }
    }

    /// <summary>
    /// Sprite, coin colour and Interactable must agree on the same limit, which includes the exact
    /// price. No frame runs after SetBalance, so the change of balance itself has to refresh the
    /// panel.
    /// </summary>
    [Theory]
    [InlineData(-0.01, false)]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void A_locked_shop_looks_buyable_exactly_when_its_button_takes_the_purchase(double overPrice, bool buyable)
    {
        using var s = new ShopStreetHost();
        var panel = s.Panel(s.Juice);
        s.Wallet.SetBalance(s.Juice.BusinessUnlockPrice + overPrice);
        var image = panel.BuyBusinessButton!.GameObject.GetComponent<Image>()!;
        var coin = panel.BuyBusinessButton.GameObject.GetComponent<BuyButtonInfo>()!.Coin!;
        Assert.Equal(buyable ? SpriteCatalog.UnlockButton : SpriteCatalog.UnlockButtonFade, image.Sprite);
        Assert.Equal(buyable, coin.Color == Color.White);
        Assert.Equal(buyable, panel.BuyBusinessButton.Interactable);
    }

    [Fact]
    public void An_owned_shop_lights_its_buy_button_when_the_balance_equals_the_price()
    {
        using var s = new ShopStreetHost();
        s.Own(s.Juice, 3);
        var panel = s.Panel(s.Juice);
        var image = panel.BuyButton!.GameObject.GetComponent<Image>()!;

        s.Wallet.SetBalance(s.Juice.NextStoreCost);
        Assert.Equal(SpriteCatalog.BuyButton, image.Sprite);
        Assert.True(panel.BuyButton.Interactable);
        Assert.True(panel.BuyUpgradeAnimationBtn.IsPlaying);
        Assert.True(panel.Ripple!.GameObject.ActiveSelf);

        // One cent below the price must undo all four signs again, including the running animation
        // and the ripple.
        s.Wallet.SetBalance(s.Juice.NextStoreCost - 0.01);
        Assert.Equal(SpriteCatalog.BuyButtonFade, image.Sprite);
        Assert.False(panel.BuyButton.Interactable);
        Assert.False(panel.BuyUpgradeAnimationBtn.IsPlaying);
        Assert.False(panel.Ripple.GameObject.ActiveSelf);
    }

    [Fact]
    public void Owning_a_unit_swaps_the_lot_for_the_building_and_its_fences()
    {
        using var s = new ShopStreetHost();
        var panel = s.Panel(s.Juice);
        Assert.True(panel.PurchasePanel!.ActiveSelf);
        s.Own(s.Juice, 1);
        Assert.False(panel.PurchasePanel.ActiveSelf);
        Assert.True(panel.PurchasedPanel!.ActiveSelf);
        Assert.True(panel.Fences!.ActiveSelf);
        Assert.Equal(SpriteCatalog.Building(0), panel._panelImage!.Sprite);
    }

    /// <summary>
    /// After 0.1 s a cycle of 0.3 s stands at about a third, inside the range checked below. A
    /// cycle of 0.25 s would stand at 0.4, but its bar reads 1 and shows the animated content
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(0.3f, false)]
    [InlineData(0.25f, true)]
    public void Only_a_cycle_of_a_quarter_second_or_less_shows_the_full_animated_bar(float cycle, bool full)
    {
        using var s = new ShopStreetHost();
        s.Juice.BusinessInfo.TimerInSeconds = cycle;
        s.Own(s.Juice, 1);
        s.Juice.BusinessInfo.TimerCurrent = 0;
        s.Host.Seconds(0.1);
        var bar = s.Panel(s.Juice).ProgressBar!;
        Assert.Equal(full, bar._smallAnimatedContent!.ActiveSelf);
        Assert.Equal(full, bar._bigAnimatedContent!.ActiveSelf);
        if (full) Assert.Equal(1f, bar.fillAmount);
        else Assert.InRange(bar.fillAmount, 0.2f, 0.5f);
        Assert.Equal(bar.fillAmount, bar._smallPanelContent!.FillAmount);
    }

    /// <summary>
    /// Without a manager the bar must reach 0.95, and 0.94 is still too little. With a manager even
    /// 0.10 is enough.
    /// </summary>
    [Theory]
    [InlineData(0.94f, false, false)]
    [InlineData(0.95f, false, true)]
    [InlineData(0.10f, true, true)]
    public void The_collect_control_shows_from_a_bar_of_095_or_with_a_manager(float ratio, bool hired, bool shown)
    {
        using var s = new ShopStreetHost();
        s.Own(s.Juice, 1);
        s.Street.ManagerOf(1).ManagerInfo.ManagerUnlocked = hired;
        // The cycle stands still, so the bar reads exactly this ratio on the next step.
        s.Juice.Enabled = false;
        s.Juice._startTimer = true;
        // With a cycle of one second the timer value is also the ratio.
        s.Juice.BusinessInfo.TimerInSeconds = 1;
        s.Juice.BusinessInfo.TimerCurrent = ratio;
        s.Host.Frames(2);
        var bar = s.Panel(s.Juice).ProgressBar!;
        Assert.Equal(shown, bar._collectBtn!.ActiveSelf);
        Assert.Equal(shown, bar._collectFence!.Enabled);
    }

    /// <summary>
    /// Each frame of holding queues one press, and each press buys its unit a fifth of a second
    /// later, about 12 frames at 60 per second. So nothing is bought after 10 frames, and after the
    /// release the remaining presses are still carried out: 60 presses and the first unit make 61.
    /// </summary>
    [Fact]
    public void Holding_the_buy_button_buys_a_unit_per_frame_after_a_fifth_of_a_second()
    {
        using var s = new ShopStreetHost();
        s.Own(s.Juice, 1);
        s.Wallet.SetBalance(1e12);
        var panel = s.Panel(s.Juice);
        s.Host.Press(s.CenterOf(panel.BuyButton!));
        s.Host.Frames(10);
        Assert.Equal(1, s.Juice.BusinessInfo.BusinessCount);
        s.Host.Frames(49);
        // 60 frames held: the presses of the first 12 or 13 are the ones still waiting.
        Assert.InRange(s.Juice.BusinessInfo.BusinessCount - 1, 46, 49);
        Assert.True(panel._stillpressedState);
        s.Host.Release();
        s.Host.Seconds(0.3);
        Assert.Equal(61, s.Juice.BusinessInfo.BusinessCount);
        Assert.False(panel._stillpressedState);
    }

    /// <summary>
    /// Purchases arrive almost every frame here, and each moves the level bar. If a new tween did
    /// not take the place of the running one, dozens would pull at the same bar.
    /// </summary>
    [Fact]
    public void A_burst_of_purchases_moves_the_level_bar_with_one_tween()
    {
        using var s = new ShopStreetHost();
        s.Own(s.Juice, 1);
        s.Wallet.SetBalance(1e12);
        var panel = s.Panel(s.Juice);
        s.Host.Press(s.CenterOf(panel.BuyButton!));
        s.Host.Frames(60);
        // The presses still waiting are bought together in the frame of the release.
        s.Host.Release();
        s.Host.Frames(1);
        Assert.True(s.Juice.BusinessInfo.BusinessCount > 50);
        // Play counts the live tweens on the bar without changing them.
        Assert.Equal(1, Tween.Play(panel.UpgradeStoreFillBar!));
    }

    /// <summary>
    /// Fourteen frames queue more presses than the ten units the balance can pay for, and they are
    /// queued while the balance still looks sufficient. Checking again at each purchase stops at 1
    /// + 10 = 11 units; without it the balance would go below zero.
    /// </summary>
    [Fact]
    public void Presses_still_waiting_after_release_check_the_balance_again()
    {
        using var s = new ShopStreetHost();
        s.Own(s.Juice, 1);
        double tenUnits = ShopStreetHost.PriceOf(s.Juice, 10);
        // The tiny surplus covers rounding in the sum of ten rising prices, so the tenth unit does
        // not fail by a fraction.
        s.Wallet.SetBalance(tenUnits * (1 + 1e-9));
        s.Host.Press(s.CenterOf(s.Panel(s.Juice).BuyButton!));
        s.Host.Frames(14);
        s.Host.Release();
        s.Host.Seconds(0.5);
        Assert.Equal(11, s.Juice.BusinessInfo.BusinessCount);
        Assert.InRange(s.Wallet.CurrentBalance, 0, tenUnits * 1e-6);
    }

    [Fact]
    public void A_click_on_the_buy_button_buys_one_unit()
    {
        using var s = new ShopStreetHost();
        s.Own(s.Juice, 1);
        s.Wallet.SetBalance(1e12);
        var panel = s.Panel(s.Juice);
        s.Host.Press(s.CenterOf(panel.BuyButton!));
        // Six frames are about 0.1 s, shorter than the delay of a hold. Such a press counts as one
        // click and buys one unit, not one for each frame.
        s.Host.Frames(6);
        s.Host.Release();
        s.Host.Seconds(0.5);
        Assert.Equal(2, s.Juice.BusinessInfo.BusinessCount);
        Assert.Equal(1, panel.bussinessUpgradeCount);
    }

    /// <summary>
    /// The drag begins within the first four frames, before any queued press is due. It has to drop
    /// those presses, or the 30 frames that follow would buy units while the street scrolls.
    /// </summary>
    [Fact]
    public void A_drag_that_starts_on_the_buy_button_scrolls_the_street_and_buys_nothing()
    {
        using var s = new ShopStreetHost();
        s.Own(s.Juice, 1);
        s.Wallet.SetBalance(1e12);
        var start = s.CenterOf(s.Panel(s.Juice).BuyButton!);
        s.Host.Press(start);
        s.Host.DragTo(start + new System.Numerics.Vector2(0, 300), 4);
        s.Host.Frames(30);
        s.Host.Release();
        s.Host.Seconds(0.5);
        Assert.Equal(1, s.Juice.BusinessInfo.BusinessCount);
        Assert.True(s.Scroll.NormalizedPosition < 1f);
    }

    /// <summary>
    /// A cycle of 100 s keeps the bars filling during the whole measurement. One of 0.5 s ends
    /// early, and with no manager hired the shops then wait for a tap.
    /// </summary>
    [Theory]
    [InlineData(100f)]
    [InlineData(0.5f)]
    public void Panels_of_bars_that_fill_or_wait_allocate_nothing_per_frame(float cycle)
    {
        using var s = new ShopStreetHost(hud: false);
        foreach (var shop in s.Street.Shops)
        {
            shop.BusinessInfo.TimerInSeconds = cycle;
            s.Own(shop, 3);
        }
        s.Wallet.SetBalance(1e13);
        // Past the save that follows the purchases: the steady frames are the ones after it.
        s.Host.Seconds(SnackLane.Core.PersistData.AutosaveDelay + 1);
        // The counter covers this thread alone, so work on other threads cannot disturb it. The
        // seconds run before it also take the first-time allocations out of the measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        s.Host.Frames(600);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // A bar above 0 shows that the panels were really being updated, so the zero is not the
        // result of idle frames.
        Assert.True(s.Panel(s.Juice).ProgressBar!.fillAmount > 0);
    }

    // A timer of 0.93 s of 1 s finishes the cycle in the fourth step of a 0.1 s frame; 0.5 s does not.
    [Theory]
    [InlineData(0.93f, false, true)]
    [InlineData(0.5f, false, false)]
    [InlineData(0.5f, true, true)]
    public void A_frame_of_five_fixed_steps_leaves_the_panel_as_five_frames_of_one_step_do(float timer, bool hired, bool collect)
    {
        // Both runs cover the same 0.1 s in five fixed steps and differ only in how many frames
        // share them. A panel that looked only at the state after the last step could miss a cycle
        // that ended in an earlier one.
        var fiveSteps = PanelAfter(timer, hired, frames: 1, seconds: 0.1f);
        var oneStepEach = PanelAfter(timer, hired, frames: 5, seconds: Time.FixedStep);
        Assert.Equal(oneStepEach, fiveSteps);
        Assert.Equal(collect, fiveSteps.Collect);
    }

    /// <summary>
    /// Starts from a fresh street each time, so the two results share no state, and returns the
    /// visible parts as a tuple. Its equality compares the floats exactly, so even a small drift
    /// between the two ways of stepping shows.
    /// </summary>
    static (bool Collect, bool Enabled, bool Waiting, float Fill, float Shown, string Cash) PanelAfter(
        float timer, bool hired, int frames, float seconds)
    {
        using var s = new ShopStreetHost();
        s.Own(s.Juice, 1);
        s.Street.ManagerOf(1).ManagerInfo.ManagerUnlocked = hired;
        var b = s.Juice.BusinessInfo;
        b.TimerInSeconds = 1;
        b.TimerCurrent = timer;
        b.ColllectedMoney = 0;
        s.Host.Frames(frames, seconds);
        var panel = s.Panel(s.Juice);
        var bar = panel.ProgressBar!;
        return (bar._collectBtn!.ActiveSelf, bar._collectFence!.Enabled, bar._cycleComplete, bar.fillAmount,
            bar._smallPanelContent!.FillAmount, panel.CollectText!.Text);
    }

    [Fact]
    public void A_collect_tap_does_nothing_while_the_collect_control_is_hidden()
    {
        using var s = new ShopStreetHost();
        s.Own(s.Juice, 1);
        s.Juice.BusinessInfo.TimerCurrent = 0;
        s.Host.Frames(2);
        // The cash is added after the two frames in which the panel hides its control. With the
        // bar near 0 and no manager, the tap must leave both the wallet and the shop as they are.
        s.Juice.BusinessInfo.ColllectedMoney = 50;
        double balance = s.Wallet.CurrentBalance;
        Assert.False(s.Panel(s.Juice).ProgressBar!._collectBtn!.ActiveSelf);
        s.Juice.CollectEarning();
        Assert.Equal(balance, s.Wallet.CurrentBalance);
        Assert.Equal(50, s.Juice.BusinessInfo.ColllectedMoney);
    }

    [Fact]
    public void The_collect_bonus_shows_its_banner_for_two_seconds_and_flies_a_bonus_coin()
    {
        using var s = new ShopStreetHost();
        s.Own(s.Juice, 1);
        // A manager keeps the collect control visible at any bar, so each tap in the loop really
        // collects.
        s.Street.ManagerOf(1).ManagerInfo.ManagerUnlocked = true;
        s.Host.Frames(2);
        var banner = s.Panel(s.Juice).BonusEarningObject!;
        double credited = 0;
        // The loop ends with the tap that draws BonusNumber, so credited holds that tap's amount,
        // 5 × 10 = 50. The limit of 500 only keeps a broken draw from looping forever.
        for (int tap = 0; tap < 500 && s.Juice.Ran != BusinessHandler.BonusNumber; tap++)
        {
            s.Juice.BusinessInfo.ColllectedMoney = 10;
            double before = s.Wallet.CurrentBalance;
            s.Juice.CollectEarning();
            credited = s.Wallet.CurrentBalance - before;
        }
        Assert.Equal(BusinessHandler.BonusNumber, s.Juice.Ran);
        Assert.Equal(50, credited, 6);
        Assert.True(banner.ActiveSelf);
        Assert.True(s.Juice.RCA!.Bonus);
        // The two waits bracket the two seconds: still visible at 1.9 s, gone at 2.1 s.
        s.Host.Seconds(1.9);
        Assert.True(banner.ActiveSelf);
        s.Host.Seconds(0.2);
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void A_shop_unlocked_with_gems_shows_its_owned_view_on_the_next_step()
    {
        using var s = new ShopStreetHost();
        var burger = s.Street.Shop(2);
        s.Wallet.AddToGems(1000);
        s.Hud!.UnlockBusinessOnGems(2, burger);
        s.Hud.UnlockButtonOnDialogPressed();
        // The unit is owned at once, without a frame, but this purchase does not come through the
        // panel. The panel has to notice the new count by itself in the following frames.
        Assert.Equal(1, burger.BusinessInfo.BusinessCount);
        s.Host.Frames(2);
        var panel = s.Panel(burger);
        Assert.False(panel.PurchasePanel!.ActiveSelf);
        Assert.True(panel.PurchasedPanel!.ActiveSelf);
        Assert.Equal("1", panel.StoreCountText!.Text);
    }

    [Fact]
    public void The_unlock_offer_countdown_runs_down_and_then_spares_the_next_shop()
    {
        using var s = new ShopStreetHost();
        var hud = s.Hud!;
        var juice = s.Panel(s.Juice).BuyBusinessButton!;
        var burger = s.Panel(s.Street.Shop(2)).BuyBusinessButton!;
        var breakfast = s.Panel(s.Street.Shop(3)).BuyBusinessButton!;
        hud._nextBusiness = s.Street.Shop(2);
        hud.defaultDelayInOffer = 10;
        hud.delayToShowOffer = 1.01f;
        // Set by hand as a marker: the balance of 1 below cannot pay for the shop, so a full
        // refresh would turn it off. It stays on only if the refresh stops early, while the other
        // two locked shops are turned off as usual.
        burger.Interactable = true;

        // One frame takes the countdown below 1; from then on the next shop's refresh stops early.
        s.Host.Frame();
        Assert.True(hud.delayToShowOffer < 1f);
        s.Wallet.SetBalance(1);
        Assert.False(juice.Interactable);
        Assert.True(burger.Interactable);
        Assert.False(breakfast.Interactable);

        // Once the next shop can be paid for, its refresh runs again and restarts the countdown
        // from the default delay of 10, hence a value of at least 9.
        s.Wallet.SetBalance(s.Street.Shop(2).NextStoreCost);
        Assert.InRange(hud.delayToShowOffer, 9f, 50f);
        Assert.True(burger.Interactable);
    }

    [Fact]
    public void The_unlock_offer_countdown_runs_on_time_however_often_the_balance_changes()
    {
        using var s = new ShopStreetHost();
        var hud = s.Hud!;
        s.Wallet.SetBalance(1);

        hud.delayToShowOffer = 5f;
        s.Host.Frame();
        // This measures what a single frame takes off when no balance changes. The busy frame
        // below starts from the same 5 and must end on exactly the same value.
        float oneQuietFrame = hud.delayToShowOffer;
        Assert.True(oneQuietFrame < 5f);

        // Every balance change refreshes all the locked panels; none of those refreshes may count down.
        hud.delayToShowOffer = 5f;
        for (int i = 0; i < 10; i++) s.Wallet.SetBalance(2 + i);
        Assert.Equal(5f, hud.delayToShowOffer);
        s.Host.Frame();
        Assert.Equal(oneQuietFrame, hud.delayToShowOffer);

        // A second of frames takes a second off, with no refresh at all.
        hud.delayToShowOffer = 5f;
        s.Host.Frames(10, 0.1f);
        Assert.Equal(4f, hud.delayToShowOffer, 3);
    }
}
