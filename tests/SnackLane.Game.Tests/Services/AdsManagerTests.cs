/*
 * Pins down how AdsManager turns a watched video into a reward. A request raises one of ten flags,
 * registers the manager as listener and asks for a video; the completion pays the first raised
 * flag in a fixed order and clears only that one. Payment follows about a second later, so most
 * tests advance 1.1 s before looking at the wallet. Flags left over from an abandoned popup can
 * therefore decide what a later video pays. The remaining tests cover the store panel, the random
 * offers and the static state left when the scene is gone.
 */
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Services;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Services;

[Collection("Engine")]
public class AdsManagerTests
{
    /// <summary>
    /// Listed in the order in which completions pay. The position matters: it must match Flags, and
    /// the dispatch test uses it as the expected order.
    /// </summary>
    static readonly string[] FlagNames =
    [
        nameof(AdsManager.WelcomeDialogueDoubleReward), nameof(AdsManager.LevelCompleteDialogueDoubleReward),
        nameof(AdsManager.ProfitMultiplierReward), nameof(AdsManager.GemsReward), nameof(AdsManager.storeGemsReward),
        nameof(AdsManager.storeCashReward), nameof(AdsManager.LoaderBusReward), nameof(AdsManager.MusicConsertReward),
        nameof(AdsManager.NewsPaperReward), nameof(AdsManager.LimoVipVehicleReward),
    ];

    /// <summary>
    /// Same order as FlagNames, so that an index means the same flag in both.
    /// </summary>
    static bool[] Flags(AdsManager a) =>
    [
        a.WelcomeDialogueDoubleReward, a.LevelCompleteDialogueDoubleReward, a.ProfitMultiplierReward, a.GemsReward,
        a.storeGemsReward, a.storeCashReward, a.LoaderBusReward, a.MusicConsertReward, a.NewsPaperReward, a.LimoVipVehicleReward,
    ];

    /// <summary>
    /// A flag added to the manager has to be added here as well as to both lists above, or the
    /// dispatch test will not cover it.
    /// </summary>
    static void RaiseAll(AdsManager a)
    {
        a.WelcomeDialogueDoubleReward = a.LevelCompleteDialogueDoubleReward = a.ProfitMultiplierReward = a.GemsReward = true;
        a.storeGemsReward = a.storeCashReward = a.LoaderBusReward = a.MusicConsertReward = true;
        a.NewsPaperReward = a.LimoVipVehicleReward = true;
    }

    /// <summary>
    /// The names are looked up by reflection, so each request must be a public method that can be
    /// called without arguments. A null flag marks a request that raises none itself.
    /// </summary>
    public static TheoryData<string, string?, bool> Requests() => new()
    {
        // Request, the flag it raises, whether it clears the others first.
        { nameof(AdsManager.DoubleRewardWelcomeDialogue), nameof(AdsManager.WelcomeDialogueDoubleReward), true },
        { nameof(AdsManager.LevelCompleteRewardWelcomeDialogue), nameof(AdsManager.LevelCompleteDialogueDoubleReward), true },
        { nameof(AdsManager.GiveLoaderBusReward), nameof(AdsManager.LoaderBusReward), true },
        { nameof(AdsManager.GiveMusicConsertReward), nameof(AdsManager.MusicConsertReward), true },
        { nameof(AdsManager.GiveNewsPaperRewardReward), nameof(AdsManager.NewsPaperReward), true },
        { nameof(AdsManager.GiveLimoCoinsReward), nameof(AdsManager.LimoVipVehicleReward), true },
        { nameof(AdsManager.GetGems), nameof(AdsManager.storeGemsReward), false },
        { nameof(AdsManager.GetCash), nameof(AdsManager.storeCashReward), false },
        { nameof(AdsManager.ShowRewardedVideo), null, false },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_request_raises_its_flag_and_asks_for_a_video(string request, string? raised, bool clearsOthers)
    {
        using var s = new AdsHost();
        s.Ads.DisableRewardedAllBool();
        // Serves as the marker: if it is still up after the request, the request did not clear the
        // others.
        s.Ads.GemsReward = true;
        // The empty type list selects the overload without parameters.
        typeof(AdsManager).GetMethod(request, Type.EmptyTypes)!.Invoke(s.Ads, null);

        var flags = Flags(s.Ads);
        for (int i = 0; i < FlagNames.Length; i++)
        {
            // GetGems, for example, must leave both storeGemsReward and GemsReward up, while
            // GiveLoaderBusReward must leave only its own flag.
            bool expected = FlagNames[i] == raised || (FlagNames[i] == nameof(AdsManager.GemsReward) && !clearsOthers);
            Assert.True(expected == flags[i], FlagNames[i]);
        }
        // Each request registers the manager as listener, including the one that raises no flag.
        Assert.Same(s.Ads, AdsUtility.RewardedcallbackObj);
        // The seam reports it watched at once; the hand-over holds it for the game loop.
        Assert.True(s.Handover.RewardBool);
    }

    [Fact]
    public void An_abandoned_gems_popup_makes_the_store_video_pay_the_free_gems_and_keeps_the_store_flag_for_next_time()
    {
        using var s = new AdsHost();
        int freeGems = s.Ads.GenerateRandomGemsValueOnAd();
        // Opening the popup raises GemsReward, and closing it without watching leaves the flag up.
        s.UI.AdsVideoToGemsClicked();
        s.UI.DialogClose(); // the free-gems popup closed without watching
        int before = s.Wallet._totalGems;

        // Now two gem flags are up. GemsReward comes earlier in the order, so this video pays the
        // popup's random amount instead of the store's.
        s.Ads.GetGems();
        s.Host.Seconds(1.1);

        Assert.Equal(before + freeGems, s.Wallet._totalGems);
        Assert.False(s.Ads.GemsReward);
        Assert.True(s.Ads.storeGemsReward);

        // No new request is needed: the manager is still the listener, and the store flag waiting
        // since the last video is paid now.
        s.ReportWatched();
        s.Host.Seconds(1.1);
        Assert.Equal(before + freeGems + AdsManager.StoreVideoGems, s.Wallet._totalGems);
        Assert.False(s.Ads.storeGemsReward);
    }

    [Fact]
    public void The_loader_bus_request_clears_a_gems_flag_left_by_an_abandoned_popup()
    {
        using var s = new AdsHost();
        s.Ads.GemsReward = true;
        int gems = s.Wallet._totalGems;
        // This request clears the other flags first, so the gems flag cannot take over the payout
        // as it does with the store requests.
        s.Ads.GiveLoaderBusReward();
        s.Host.Seconds(1.1);
        Assert.Equal(gems, s.Wallet._totalGems);
        Assert.All(Flags(s.Ads), Assert.False);
    }

    [Fact]
    public void Each_completion_pays_the_first_raised_flag_in_order_until_none_is_left()
    {
        using var s = new AdsHost();
        s.Ads.storeGemsReward = true;
        s.Ads.storeCashReward = true;
        // The flags were set by hand and not through a request, so the listener has to be
        // registered by hand too.
        AdsUtility.RewardedcallbackObj = s.Ads;
        int gems = s.Wallet._totalGems;
        double cash = s.Wallet.CurrentBalance;

        s.ReportWatched();
        s.Host.Seconds(1.1);
        // Only the gems are paid, since storeGemsReward stands before storeCashReward.
        Assert.Equal((gems + 10, cash), (s.Wallet._totalGems, s.Wallet.CurrentBalance));

        s.ReportWatched();
        s.Host.Seconds(1.1);
        Assert.Equal((gems + 10, cash + 40000), (s.Wallet._totalGems, s.Wallet.CurrentBalance));

        // With no flag left, a completion is accepted but changes neither balance.
        s.ReportWatched();
        s.Host.Seconds(1.1);
        Assert.Equal((gems + 10, cash + 40000), (s.Wallet._totalGems, s.Wallet.CurrentBalance));
        Assert.Equal(GameConstants.Yes, Prefs.GetString(GameConstants.StartvideoAds));
    }

    [Fact]
    public void The_dispatch_order_is_fixed_and_only_the_paid_flag_is_cleared()
    {
        using var s = new AdsHost();
        RaiseAll(s.Ads);
        AdsUtility.RewardedcallbackObj = s.Ads;
        for (int paid = 0; paid < FlagNames.Length; paid++)
        {
            s.ReportWatched();
            s.Host.Seconds(1.1);
            var flags = Flags(s.Ads);
            // After the round for index 2, flags 0 to 2 are down and 3 to 9 are still up.
            for (int i = 0; i < flags.Length; i++) Assert.True(flags[i] == i > paid, FlagNames[i] + " after " + paid);
        }
    }

    [Fact]
    public void The_store_buttons_pay_exactly_10_gems_and_40000_cash_a_second_after_the_video_with_confetti()
    {
        using var s = new AdsHost();
        int gems = s.Wallet._totalGems;
        double cash = s.Wallet.CurrentBalance;

        s.Host.Click("HudCanvas/BottomBar/StoreButton");
        Assert.Equal(State.PurchasingPanel, s.UI.CurrentState);
        s.Host.Seconds(0.5);
        s.Host.Click("DialogCanvas/Dialogs/PurchasingPanel/Window/GemsPanel/WatchButton");
        // The panel closes with the click, while the gems arrive only after the delay.
        Assert.False(s.Dialog("PurchasingPanel").ActiveSelf);
        Assert.Equal(gems, s.Wallet._totalGems);
        s.Host.Seconds(1);
        Assert.Equal(gems + 10, s.Wallet._totalGems);
        // The confetti starts later than the payout, so at this moment none is visible yet.
        Assert.Equal(0, s.ConfettiShown());
        s.Host.Seconds(0.7);
        Assert.Equal(1, s.ConfettiShown());

        // Watching closed the store, so it is opened again for the cash half.
        s.Host.Click("HudCanvas/BottomBar/StoreButton");
        s.Host.Seconds(0.5);
        s.Host.Click("DialogCanvas/Dialogs/PurchasingPanel/Window/CashTab");
        Assert.False(s.Ads.gemsPanel!.ActiveSelf);
        s.Host.Click("DialogCanvas/Dialogs/PurchasingPanel/Window/CashPanel/WatchButton");
        s.Host.Seconds(1.1);
        Assert.Equal(cash + 40000, s.Wallet.CurrentBalance);
        // Each confetti copy is removed once it has played.
        s.Host.Seconds(4);
        // The one child left is the hidden template from which the copies are made.
        Assert.Equal(1, s.Host.Find("CelebrationCanvas").Transform.ChildCount);
    }

    [Fact]
    public void The_store_tabs_swap_their_looks_and_panels()
    {
        using var s = new AdsHost();
        s.Ads.CashSelected();
        // Each pair names gems first and cash second.
        Assert.Equal((false, true), (s.Ads.gemsPanel!.ActiveSelf, s.Ads.CashPanel!.ActiveSelf));
        Assert.Equal((s.Ads.gemsUnselectedSprite, s.Ads.cashSelectedSprite), (s.Ads.gemsButton!.Sprite, s.Ads.cashButton!.Sprite));
        // Switching back must restore all four values, not only the panel last touched.
        s.Ads.GemsSelected();
        Assert.Equal((true, false), (s.Ads.gemsPanel.ActiveSelf, s.Ads.CashPanel.ActiveSelf));
        Assert.Equal((s.Ads.gemsSelectedSprite, s.Ads.cashUnselectedSprite), (s.Ads.gemsButton.Sprite, s.Ads.cashButton.Sprite));
    }

    [Fact]
    public void The_welcome_back_double_pays_the_idle_earnings_a_second_time()
    {
        using var s = new AdsHost();
        s.Wallet.SetBalance(1500);
        s.UI.WelcomeBack(300, 1000);
        s.Ads.DoubleRewardWelcomeDialogue();
        s.Host.Seconds(1.1);
        Assert.Equal(2500, s.Wallet.CurrentBalance);
        // The text shows the doubled total of 2 x 1000, although the wallet gained only the second
        // 1000.
        Assert.Equal("2,000", s.UI.OfflineEarningText!.Text);
        // The button is disabled afterwards, so the same earnings cannot be doubled twice.
        Assert.False(s.UI.DoubleRewrdWelcomButton!.Interactable);
    }

    [Fact]
    public void A_profit_boost_replaces_a_multiplier_already_running_and_starts_the_boost_timer()
    {
        using var s = new AdsHost();
        AdsManager.OverAllProfitMultiplier = 3f; // a running concert's factor
        s.Ads.GenerateRandomMultiplier();
        s.Ads.ProfitMultiplierReward = true;
        // This request raises no flag of its own, which is why the boost flag is set just before.
        s.Ads.ShowRewardedVideo();
        s.Host.Seconds(1.1);
        // The new factor replaces the old one instead of multiplying it: a drawn 2 gives 2, not 6.
        Assert.Equal(s.Ads._profitMultiplier, AdsManager.OverAllProfitMultiplier);
        Assert.True(s.UI._isGettingAdsProfit);
        // No confetti for a boost.
        s.Host.Seconds(0.7);
        Assert.Equal(0, s.ConfettiShown());
    }

    [Fact]
    public void A_completion_without_a_listener_is_logged_and_pays_nothing()
    {
        using var s = new AdsHost();
        s.Ads.storeGemsReward = true;
        // Takes the listener away while a reward is still pending.
        AdsUtility.RewardedcallbackObj = null;
        int gems = s.Wallet._totalGems;
        s.ReportWatched();
        s.Host.Seconds(1.1);
        Assert.True(s.LoggedError(AdsUtility.NoListenerMessage));
        Assert.Equal(gems, s.Wallet._totalGems);
        // The unpaid flag stays up, so the reward is still owed and not lost.
        Assert.True(s.Ads.storeGemsReward);
    }

    [Fact]
    public void A_welcome_back_double_into_a_full_wallet_fills_it_to_the_limit_and_is_spent()
    {
        using var s = new AdsHost();
        s.Wallet.SetBalance(7e28);
        // Doubling would bring the balance to 8e28, so the wallet stops at Cash.Limit.
        s.UI.tempOfflineEarningValue = 1e28;
        int errors = s.Host.LogLines.Errors.Count;
        s.Ads.DoubleRewardWelcomeDialogue();
        s.Host.Seconds(1.1);
        Assert.Equal(Cash.Limit, s.Wallet.CurrentBalance);
        // Hitting the limit must not log an error, and the reward counts as used even though part
        // of it did not fit.
        Assert.Equal(errors, s.Host.LogLines.Errors.Count);
        Assert.False(s.Ads.WelcomeDialogueDoubleReward);
        Assert.False(s.UI.DoubleRewrdWelcomButton!.Interactable);
        Assert.Equal(GameConstants.Yes, Prefs.GetString(GameConstants.StartvideoAds));
    }

    [Fact]
    public void The_random_offers_stay_within_their_bounds_and_reach_the_included_ones()
    {
        using var s = new AdsHost();
        var gems = new HashSet<int>();
        var multipliers = new HashSet<int>();
        var minutes = new HashSet<float>();
        // The fixture passes a fixed seed by default; 400 draws are plenty to meet each of the few
        // possible values.
        for (int i = 0; i < 400; i++)
        {
            int drawn = s.Ads.GenerateRandomGemsValueOnAd();
            Assert.Equal(drawn, s.Ads._gemsOnVideo);
            gems.Add(drawn);
            s.Ads.GenerateRandomMultiplier();
            multipliers.Add(s.Ads._profitMultiplier);
            minutes.Add(s.Ads._timeForMultiply);
        }
        Assert.Equal([1, 2, 3, 4, 5], gems.Order());
        // Both multiplier bounds, 2 and 4, can be drawn.
        Assert.Equal([2, 3, 4], multipliers.Order());
        // The settings give 2 and 6 for the time, and here the upper bound is excluded, so 5 is
        // the longest boost.
        Assert.Equal([2f, 3f, 4f, 5f], minutes.Order());
    }

    [Fact]
    public void ProfitMultiply_copies_tempValue_and_the_multiplier_is_1_again_once_the_scene_is_gone()
    {
        // Disposed by hand, because the checks that matter come after the scene is gone.
        var s = new AdsHost();
        s.Ads.ProfitMultiply();
        Assert.Equal(AdsHost.Settings.tempValue, AdsManager.OverAllProfitMultiplier);
        s.Dispose();
        // The multiplier is static, so without this reset a boost would carry over into the next
        // scene.
        Assert.Equal(1f, AdsManager.OverAllProfitMultiplier);
        Assert.Null(AdsManager.Instance);
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("Yes", false)]
    public void Once_a_video_was_watched_the_store_video_buttons_follow_the_shut_remote_gate(string? startvideoAds, bool shown)
    {
        using var s = new AdsHost();
        // Written after the scene woke, so EnableVideoButton has to be called to apply it. With no
        // stored value the buttons show; with Yes they hide.
        if (startvideoAds is not null) Prefs.SetString(GameConstants.StartvideoAds, startvideoAds);
        s.Ads.EnableVideoButton();
        Assert.Equal((shown, shown), (s.Ads.gemsVideoAdButton!.ActiveSelf, s.Ads.cashVideoAdButton!.ActiveSelf));
    }

    [Fact]
    public void A_completion_reported_after_the_scene_is_gone_reaches_no_dead_listener()
    {
        var s = new AdsHost();
        // Registers the manager as listener, and no frame runs before the scene is torn down, so
        // the reward is still pending.
        s.Ads.GetGems();
        s.Dispose();
        // The static reference must be released with the scene, or a late report would call into a
        // destroyed component.
        Assert.Null(AdsUtility.RewardedcallbackObj);
    }
}
