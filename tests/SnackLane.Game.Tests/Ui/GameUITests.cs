/*
 * Checks the main screen's controller through a ScreenHost: which dialog is shown, the income
 * label, the timed video buttons, the profit boost, the welcome-back and gem-unlock offers, and
 * the HUD counters. Tests either click controls by their scene path or call the UI methods
 * directly, then step the clock and read state and labels. Waits are mostly chosen just before and
 * just after a deadline, so changing a delay in the game means changing them here as well.
 */
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Services;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Ui;

/// <summary>
/// The profit multiplier is static and outlives a single test, and xUnit does not run tests of one
/// collection in parallel with each other.
/// </summary>
[Collection("Engine")]
public class GameUITests
{
    [Theory]
    [InlineData(State.Main, null)]
    [InlineData(State.WelcomeBackPanel, "WelcomeBackPanel")]
    [InlineData(State.ManagerPanel, "ManagerPanel")]
    [InlineData(State.AdsPopup, "AdsPopup")]
    [InlineData(State.LanguagesPanel, null)]
    public void Showing_the_dialogs_leaves_only_the_one_named_like_the_state(State state, string? expected)
    {
        using var s = new ScreenHost();
        // A popup is opened first so that the second call has something to hide. A null
        // expectation means that no dialog may remain, as for Main and LanguagesPanel.
        s.UI.CurrentState = State.AdsPopup;
        s.UI.ShowDialog();
        s.UI.CurrentState = state;
        s.UI.ShowDialog();
        Assert.Equal(expected is null ? [] : new List<string> { expected }, s.ShownDialogs());
    }

    [Fact]
    public void Closing_a_dialog_through_its_close_control_returns_to_the_street()
    {
        using var s = new ScreenHost();
        s.Host.Click("HudCanvas/BottomBar/ManagersButton");
        Assert.Equal(State.ManagerPanel, s.UI.CurrentState);
        Assert.Equal(["ManagerPanel"], s.ShownDialogs());
        // Let the window finish popping in, as a player would.
        s.Host.Seconds(0.5);
        s.Host.Click("DialogCanvas/Dialogs/ManagerPanel/Window/Close");
        Assert.Equal(State.Main, s.UI.CurrentState);
        Assert.Empty(s.ShownDialogs());
    }

    [Fact]
    public void Income_is_the_earnings_per_cycle_over_the_mean_cycle_time()
    {
        using var s = new ScreenHost();
        // Both shops earn 10 per cycle, with cycles of 1 s and 3 s: 20 over the mean of 2 s gives
        // 10. Adding up each shop's own rate would give about 13.3.
        s.Own(1, 1f, 10);
        s.Own(2, 3f, 10);
        // The income is refreshed once a second, so 1.05 s is enough for one refresh.
        s.Host.Seconds(1.05);
        Assert.Equal(10, s.UI.amountPerSecond, 9);
        Assert.Equal("10/Sec", s.UI.BalancePerSecondText!.Text);
        // With shops 1 and 2 owned, shop 3 is next.
        Assert.Same(s.Street.Shop(3), s.UI._nextBusiness);
    }

    [Fact]
    public void With_no_shop_owned_the_label_shows_the_money_tree_cash_of_the_last_second_and_the_rate_is_kept()
    {
        using var s = new ScreenHost();
        // The two values differ so that the label shows which one it was made from: it must read
        // 25 while the rate stays 7.
        s.UI.amountPerSecond = 7;
        s.UI.AmountCollected = 25;
        s.Host.Seconds(1.05);
        Assert.Equal("25/Sec", s.UI.BalancePerSecondText!.Text);
        Assert.Equal(7, s.UI.amountPerSecond);
        // The refresh also empties the collected amount, so a second without new cash reads 0.
        s.Host.Seconds(1);
        Assert.Equal("0/Sec", s.UI.BalancePerSecondText.Text);
        Assert.Equal(0, s.UI.AmountCollected);
    }

    [Fact]
    public void During_a_threefold_boost_the_reward_base_is_a_third_of_the_shown_income()
    {
        using var s = new ScreenHost();
        s.Own(1, 1f, 10);
        s.Own(2, 3f, 10);
        s.Host.Seconds(1.05);
        // Set after the refresh, so the stored rate is still 10 and only the getter divides it by
        // the multiplier.
        AdsManager.OverAllProfitMultiplier = 3f;
        Assert.Equal(10 / 3.0, s.UI.getAmountPerSecond(), 9);
    }

    [Fact]
    public void The_first_profit_button_of_a_launch_comes_from_the_right_and_then_they_alternate()
    {
        using var s = new ScreenHost();
        var left = s.UI._profitbuttonL!;
        var right = s.UI._profitbuttonR!;
        // 19.9 s and 20.1 s lie on either side of the 20-second wait.
        s.Host.Seconds(19.9);
        Assert.False(right.ActiveSelf);
        s.Host.Seconds(0.2);
        Assert.True(right.ActiveSelf);
        Assert.False(left.ActiveSelf);
        Assert.Equal(GameUI.ComeOutRight, right.GetComponent<AnimationPlayer>()!.CurrentClip);

        var seen = new List<string>();
        for (int round = 0; round < 2; round++)
        {
            // A button that is still showing is not replaced, so both are hidden by hand before
            // the next wait. After the right one at launch, the rounds must bring left and then
            // right.
            right.SetActive(false);
            left.SetActive(false);
            s.UI.DialogClose();
            s.Host.Seconds(20.1);
            seen.Add(left.ActiveSelf ? "L" : right.ActiveSelf ? "R" : "-");
        }
        Assert.Equal(["L", "R"], seen);
    }

    [Fact]
    public void A_shown_profit_button_is_not_replaced_by_a_later_timer()
    {
        using var s = new ScreenHost();
        s.Host.Seconds(20.1);
        s.UI.DialogClose();
        // The second wait would have been the left button's turn, but the right one is still up
        // and keeps its place.
        s.Host.Seconds(20.1);
        Assert.True(s.UI._profitbuttonR!.ActiveSelf);
        Assert.False(s.UI._profitbuttonL!.ActiveSelf);
    }

    [Fact]
    public void Offline_no_video_button_ever_shows()
    {
        using var s = new ScreenHost(online: false);
        s.UI.DialogClose();
        // A minute is longer than both the 20 s wait of the profit buttons and the 50 s wait of
        // the gem button.
        s.Host.Seconds(60);
        Assert.False(s.UI._profitbuttonR!.ActiveSelf);
        Assert.False(s.UI._profitbuttonL!.ActiveSelf);
        Assert.False(s.UI._gemButton!.ActiveSelf);
    }

    [Fact]
    public void The_free_gems_button_slides_in_after_50_seconds_with_its_offer()
    {
        using var s = new ScreenHost();
        s.Host.Seconds(49.9);
        Assert.False(s.UI._gemButton!.ActiveSelf);
        s.Host.Seconds(0.2);
        Assert.True(s.UI._gemButton.ActiveSelf);
        Assert.Equal(GameUI.ComeOutLeft, s.UI._gemButton.GetComponent<AnimationPlayer>()!.CurrentClip);
        // The number of gems varies from 1 to 5, so it is read once and the button's text and the
        // later payout are both held against it.
        int promised = s.Ads._gemsOnVideo;
        Assert.InRange(promised, 1, 5);
        Assert.Equal("Get " + promised + " Gems", s.UI._gemsButtonText!.Text);

        s.Host.Click("HudCanvas/FreeGemsButton");
        Assert.Equal(State.AdsPopup, s.UI.CurrentState);
        s.UI.GemsGiven();
        // The wallet starts with 50 gems, and the promised ones are added on top.
        Assert.Equal(50 + promised, s.Wallet._totalGems);
        Assert.False(s.UI._gemButton.ActiveSelf);
        Assert.Equal(State.Main, s.UI.CurrentState);
    }

    [Fact]
    public void A_profit_boost_counts_down_on_the_fixed_step_and_ends_with_the_multiplier_at_one()
    {
        using var s = new ScreenHost();
        // The length is in minutes: 0.5 gives 30 s, so after 10.05 s about 19.95 s are left, and
        // the text cuts this down to 00:19.
        s.Ads._timeForMultiply = 0.5f;
        s.Ads._profitMultiplier = 2;
        AdsManager.OverAllProfitMultiplier = 2f;
        s.UI.ProfitMultiplierGiven();
        s.UI.AdsVideoToProfitClicked();
        Assert.Equal(State.Main, s.UI.CurrentState);
        s.Host.Seconds(10.05);
        Assert.InRange(s.UI.Timer, 19.8f, 20f);
        Assert.True(s.UI.profitImage!.ActiveSelf);
        Assert.Equal("2X 00:19", s.UI.ProfitText!.Text);
        // Now 30.15 s in, just past the end of the boost.
        s.Host.Seconds(20.1);
        Assert.False(s.UI._isGettingAdsProfit);
        Assert.Equal(1f, AdsManager.OverAllProfitMultiplier);
        // The image may outlast the boost by up to a second, so it is checked only after a further
        // 1.05 s.
        s.Host.Seconds(1.05);
        Assert.False(s.UI.profitImage.ActiveSelf);
        // By now more than 20 s have passed since the boost ended, enough for a full button wait.
        s.Host.Seconds(20);
        Assert.True(s.UI._profitbuttonR!.ActiveSelf, "the button timer starts again when the boost ends");
    }

    /// <summary>
    /// 3725 s is 1 h 2 min 5 s, and 90125 s is the same plus one day of 86400 s. Hours are left out
    /// below one hour, but once there is a day they are written even when zero.
    /// </summary>
    [Theory]
    [InlineData(3725, "01:02:05")]
    [InlineData(125, "02:05")]
    [InlineData(86400, "1d 00:00:00")]
    [InlineData(90125, "1d 01:02:05")]
    [InlineData(3 * 86400 + 59, "3d 00:00:59")]
    public void The_idle_time_reads_minutes_and_seconds_hours_when_there_are_any_and_days_in_front(double seconds, string text) =>
        Assert.Equal(text, GameUI.IdleTimeText(seconds));

    [Fact]
    public void Welcome_back_shows_the_idle_time_and_earnings_and_covers_the_close_control_for_five_seconds()
    {
        using var s = new ScreenHost();
        s.UI.WelcomeBack(3725, 1500);
        Assert.Equal(State.WelcomeBackPanel, s.UI.CurrentState);
        Assert.Equal(["WelcomeBackPanel"], s.ShownDialogs());
        Assert.Equal("01:02:05", s.UI.OfflineTimetext!.Text);
        Assert.Equal("1,500", s.UI.OfflineEarningText!.Text);
        var cover = s.UI.CrossCoverImage!.GameObject;
        Assert.True(cover.ActiveSelf);
        // The cover is still up, so this click on the close control must leave the panel open. The
        // same click works after five seconds.
        s.Host.Click("DialogCanvas/Dialogs/WelcomeBackPanel/Window/Close");
        Assert.Equal(State.WelcomeBackPanel, s.UI.CurrentState);
        s.Host.Seconds(5);
        Assert.False(cover.ActiveSelf);
        s.Host.Click("DialogCanvas/Dialogs/WelcomeBackPanel/Window/Close");
        Assert.Equal(State.Main, s.UI.CurrentState);
    }

    /// <summary>
    /// Both 0 and 1 count as not yet consented, so the call must change neither the state nor the
    /// dialogs.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Before_consent_is_given_there_is_no_welcome_back(int consent)
    {
        using var s = new ScreenHost(consent: consent);
        var before = s.UI.CurrentState;
        s.UI.WelcomeBack(3725, 1500);
        Assert.Equal(before, s.UI.CurrentState);
        Assert.Empty(s.ShownDialogs());
    }

    [Fact]
    public void Doubling_pays_the_idle_earnings_a_second_time_and_disables_the_button()
    {
        using var s = new ScreenHost();
        s.UI.WelcomeBack(600, 1500);
        // Read after the welcome, so the difference is only what the doubling pays.
        double before = s.Wallet.CurrentBalance;
        s.UI.GiveReward();
        Assert.Equal(before + 1500, s.Wallet.CurrentBalance);
        Assert.Equal("3,000", s.UI.OfflineEarningText!.Text);
        Assert.False(s.UI.DoubleRewrdWelcomButton!.Interactable);
        // The cover goes at once here, without waiting out its five seconds.
        Assert.False(s.UI.CrossCoverImage!.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_gem_price_is_id_times_50_plus_half_the_gems_and_is_kept_when_reopened_for_the_same_shop()
    {
        using var s = new ScreenHost();
        // 3 × 50 plus half of 101, rounded down to 50, makes 200.
        s.Wallet._totalGems = 101;
        s.UI.UnlockBusinessOnGems(3, s.Street.Shop(3));
        Assert.Equal(200, s.UI.gemsAmount);
        Assert.Equal(["UnlockByGemsOffer"], s.ShownDialogs());
        Assert.Equal("200", s.UI._unlockGemsPriceText!.Text);

        s.UI.DialogClose();
        // Worked out afresh, the price would now be 150 + 150 = 300, so 200 shows that the earlier
        // one was kept. A different shop gets a new price: 4 × 50 + 150 = 350.
        s.Wallet._totalGems = 300;
        s.UI.UnlockBusinessOnGems(3, s.Street.Shop(3));
        Assert.Equal(200, s.UI.gemsAmount);
        s.UI.UnlockBusinessOnGems(4, s.Street.Shop(4));
        Assert.Equal(350, s.UI.gemsAmount);
    }

    [Fact]
    public void Unlocking_by_gems_pays_the_price_owns_the_shop_and_closes_the_offer()
    {
        using var s = new ScreenHost();
        var shop = s.Street.Shop(2);
        // The price is 2 × 50 + 200 = 300, which leaves 100 gems.
        s.Wallet._totalGems = 400;
        s.UI.UnlockBusinessOnGems(2, shop);
        // Gives the window time to pop in before its button is clicked.
        s.Host.Seconds(0.5);
        s.Host.Click("DialogCanvas/Dialogs/UnlockByGemsOffer/Window/UnlockButton");
        Assert.Equal(400 - 300, s.Wallet._totalGems);
        Assert.Equal(1, shop.BusinessInfo.BusinessCount);
        Assert.True(shop._startTimer);
        Assert.Equal(State.Main, s.UI.CurrentState);
        // The next offer's delay may lie anywhere from one to five times the default, so only the
        // range is checked.
        Assert.InRange(s.UI.delayToShowOffer, s.UI.defaultDelayInOffer, 5 * s.UI.defaultDelayInOffer);
    }

    [Fact]
    public void Short_of_gems_the_unlock_is_refused_and_nothing_is_paid()
    {
        using var s = new ScreenHost();
        var shop = s.Street.Shop(3);
        // The price is 3 × 50 + 20 = 170, more than the 40 gems held. The refusal leaves the offer
        // open and the cash at its starting 500.
        s.Wallet._totalGems = 40;
        s.UI.UnlockBusinessOnGems(3, shop);
        s.UI.UnlockButtonOnDialogPressed();
        Assert.Equal(40, s.Wallet._totalGems);
        Assert.Equal(500, s.Wallet.CurrentBalance);
        Assert.Equal(0, shop.BusinessInfo.BusinessCount);
        Assert.Equal(State.UnlockByGemsOffer, s.UI.CurrentState);
    }

    [Fact]
    public void Cash_spent_while_the_offer_was_open_does_not_make_the_balance_negative()
    {
        using var s = new ScreenHost();
        s.Wallet._totalGems = 500;
        s.UI.UnlockBusinessOnGems(2, s.Street.Shop(2));
        // The cash falls from 500 to 380 after the offer has opened. The unlock takes cash as well
        // as gems, and must stop at 0 while still handing over the shop.
        s.Wallet.AddToBalance(-120);
        s.UI.UnlockButtonOnDialogPressed();
        Assert.Equal(0, s.Wallet.CurrentBalance);
        Assert.Equal(1, s.Street.Shop(2).BusinessInfo.BusinessCount);
    }

    [Fact]
    public void The_unlock_button_does_nothing_outside_the_offer()
    {
        using var s = new ScreenHost();
        s.Wallet._totalGems = 500;
        s.UI.UnlockBusinessOnGems(2, s.Street.Shop(2));
        // The offer's shop and price were set and the gems would suffice, so only the closed
        // dialog can stop the purchase.
        s.UI.DialogClose();
        s.UI.UnlockButtonOnDialogPressed();
        Assert.Equal(500, s.Wallet._totalGems);
        Assert.Equal(0, s.Street.Shop(2).BusinessInfo.BusinessCount);
    }

    [Fact]
    public void Bonus_calls_in_quick_succession_keep_the_label_up_until_three_seconds_after_the_last()
    {
        using var s = new ScreenHost();
        var label = s.UI.CashBonus!.GameObject;
        // The calls come at 0, 1 and 2 s, and the loop ends at 2.05 s.
        for (int i = 0; i < 3; i++)
        {
            s.UI.UsedCoinBonus();
            s.Host.Seconds(i < 2 ? 1 : 0.05);
        }
        Assert.True(label.ActiveSelf);
        // At 4.9 s the three seconds of the first two calls are over, yet the label must stay for
        // the last one, which runs out at 5 s. The final check is at 5.1 s.
        s.Host.Seconds(2.85);
        Assert.True(label.ActiveSelf);
        s.Host.Seconds(0.2);
        Assert.False(label.ActiveSelf);
    }

    [Fact]
    public void A_counter_punch_swells_the_icon_and_settles_back_at_unit_scale()
    {
        using var s = new ScreenHost();
        var coin = s.UI.AloneCoin!.Transform;
        s.UI.AloneCoinAnimation();
        s.Host.Seconds(0.15);
        Assert.InRange(coin.LocalScale.X, 1.4f, 1.5f);
        // The second punch starts while the icon is still swollen. It has to settle at exactly
        // one, not at the size it started from.
        s.UI.AloneCoinAnimation();
        s.Host.Seconds(0.5);
        Assert.Equal(1f, coin.LocalScale.X, 4);
        // The box button is visible only for its punch: on at once, and off again within 0.4 s.
        s.UI.AloneBoxAnimation();
        Assert.True(s.UI.BoxButton!.ActiveSelf);
        s.Host.Seconds(0.4);
        Assert.False(s.UI.BoxButton.ActiveSelf);
    }

    [Fact]
    public void The_hud_shows_the_wallet_and_follows_its_changes()
    {
        using var s = new ScreenHost();
        // One frame is run before the starting values are read.
        s.Host.Frame();
        Assert.Equal("500", s.UI.CurrentBalanceText!.Text);
        Assert.Equal("50", s.UI.GemsText!.Text);
        // No frame is run after this change, so the balance label has to follow the wallet
        // directly: 500 + 1,234,567 = 1,235,067.
        s.Wallet.AddToBalance(1_234_567);
        Assert.Equal(MoneyFormat.Default(1_235_067), s.UI.CurrentBalanceText.Text);
    }
}
