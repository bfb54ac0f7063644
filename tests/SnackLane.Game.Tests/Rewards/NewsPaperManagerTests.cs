/*
 * Checks the newspaper scoop, a timed boost that doubles profit and enlarges the crowds. Tests
 * start it by the dialog's button and a video, by calling ActivateScoop, or from preferences
 * written by Running before the game loads. They then let time pass and read the timer, the
 * labels, the saved keys, the crowd ranges and the static AdsManager.OverAllProfitMultiplier.
 * Scoop and concert share that multiplier, so only one may be active, and a crowd has to return to
 * its lasting range when the scoop ends.
 */
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Services;
using SnackLane.Street.Traffic;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Rewards;

/// <summary>
/// Sharing the collection keeps tests that touch the static multiplier from running at the same
/// time.
/// </summary>
[Collection("Engine")]
public class NewsPaperManagerTests
{
    const string ScoopButton = "DialogCanvas/Dialogs/" + NewspaperModule.ScoopButtonPath;
    static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The stamp is fixed at Start, so a test chooses the time away through the host's clock. No
    /// factor is stored, and a resumed scoop multiplies by 2.
    /// </summary>
    static Action<IPreferenceStore> Running(float secondsLeft) => p =>
    {
        BoostHost.Migrated(p);
        p.SetInt(GameConstants.ScoopActivation, 1);
        p.SetFloat(GameConstants.ScoopTime, secondsLeft);
        p.SetString(GameConstants.TimerStoreNewsPaper, BoostHost.StampOf(Start));
    };

    [Fact]
    public void The_scoop_button_buys_the_boost_with_a_video_and_the_hud_shows_its_factor_and_time()
    {
        using var s = new BoostHost();
        s.OpenDialog(State.NewsPaper);
        Assert.Equal(NewsPaperManager.ActivateText, s.News.TimerText!.Text);
        Assert.False(s.News.ScoopBadge!.ActiveSelf);
        s.Host.Seconds(0.5);

        s.Host.Click(ScoopButton);
        // The video has to finish and its reward arrive before the boost can be seen.
        s.Host.Seconds(1.1);

        Assert.True(s.News.Timer);
        Assert.Equal(2f, AdsManager.OverAllProfitMultiplier);
        Assert.Equal(1, s.Prefs.GetInt(GameConstants.ScoopActivation));
        Assert.True(s.News.ScoopBadge.ActiveSelf);
        Assert.Equal("2x", s.News.NewsPaperXProfitText!.Text);
        Assert.Equal(s.News.TimerText.Text, s.News.NewsPaperTimer!.Text);
        Assert.True(s.News.donttouch);
    }

    [Fact]
    public void A_full_scoop_counts_down_from_17_46_40()
    {
        using var s = new BoostHost();
        s.News.ActivateScoop();
        // 17:46:40 is 64,000 s, the full length: 61,200 + 2,760 + 40. One frame takes off a
        // fraction, and the label drops what is left of that second.
        Assert.Equal("17:46:40", s.News.NewsPaperTimer!.Text);
        s.Host.Frame();
        Assert.Equal("17:46:39", s.News.NewsPaperTimer.Text);
    }

    [Fact]
    public void During_a_concert_the_dialog_reads_not_available_and_the_button_asks_for_no_video()
    {
        using var s = new BoostHost();
        s.Concert.EnbaleConsert();
        s.OpenDialog(State.NewsPaper);
        s.Host.Seconds(0.5);
        Assert.Equal(NewsPaperManager.NotAvailableText, s.News.TimerText!.Text);

        s.Host.Click(ScoopButton);
        // Calling the activation directly goes past the button, so this shows that the scoop
        // itself gives way to the concert.
        s.News.ActivateScoop();
        s.Host.Seconds(1.1);

        Assert.False(s.Ads.NewsPaperReward);
        Assert.False(s.News.Timer);
        Assert.Equal(s.Concert.Factor, AdsManager.OverAllProfitMultiplier);
    }

    [Fact]
    public void A_scoop_ends_on_time_and_hands_the_multiplier_back()
    {
        using var s = new BoostHost();
        // Has to be set before the activation, which takes its length from it.
        s.News.TimeForScoop = 3;
        s.News.ActivateScoop();
        s.Host.Seconds(3.2);

        Assert.False(s.News.Timer);
        Assert.Equal(1f, AdsManager.OverAllProfitMultiplier);
        Assert.Equal(0, s.Prefs.GetInt(GameConstants.ScoopActivation));
        Assert.False(s.News.ScoopBadge!.ActiveSelf);
        Assert.Equal(NewsPaperManager.ActivateText, s.News.TimerText!.Text);
        Assert.False(s.News.donttouch);
    }

    /// <summary>
    /// An hour away turns 60,000 s into 56,400 s, and 70,000 s away uses it up without an error. A
    /// value beyond the full length is cut to 64,000 s and logged, while NaN leaves no scoop and is
    /// logged too.
    /// </summary>
    [Theory]
    [InlineData(60000f, 3600, 56400f, false)]
    // Ran out while the game was closed: over before anything earns with the factor.
    [InlineData(60000f, 70000, 0f, false)]
    [InlineData(1e9f, 0, 64000f, true)]
    [InlineData(float.NaN, 0, 0f, true)]
    public void A_stored_scoop_resumes_with_the_time_left_on_the_wall_clock(float stored, int secondsAway, float expected, bool logged)
    {
        using var s = new BoostHost(clock: Start.AddSeconds(secondsAway), arrange: Running(stored));

        Assert.Equal(expected > 0f, s.News.Timer);
        if (expected > 0f) Assert.InRange(s.News.timeleft, expected - 0.1f, expected);
        Assert.Equal(expected > 0f ? 2f : 1f, AdsManager.OverAllProfitMultiplier);
        Assert.Equal(expected > 0f ? 1 : 0, s.Prefs.GetInt(GameConstants.ScoopActivation));
        Assert.Equal(logged, s.LoggedError(GameConstants.ScoopTime));
    }

    [Fact]
    public void A_scoop_and_a_concert_both_stored_as_running_never_multiply_one_gives_way()
    {
        using var s = new BoostHost(clock: Start, arrange: p =>
        {
            Running(30000)(p);
            p.SetInt(GameConstants.MusicConsertStatus, 1);
            p.SetInt(GameConstants.MusicConsertFactor, 3);
            p.SetFloat(GameConstants.MusicConsertTimer, 3000);
            p.SetString(GameConstants.MusicConsertTimeStore, BoostHost.StampOf(Start));
        });

        // The concert wins. The multiplier stays at 3 instead of 2 * 3 = 6, and the scoop's saved
        // flag is cleared so that it does not come back at the next start.
        Assert.True(s.Concert.Timer_Allow);
        Assert.False(s.News.Timer);
        Assert.Equal(3f, AdsManager.OverAllProfitMultiplier);
        Assert.Equal(0, s.Prefs.GetInt(GameConstants.ScoopActivation));
        Assert.True(s.LoggedError("newspaper scoop found another profit boost"));
    }

    /// <summary>The first shop's crowd, stored with a lasting range of 8.</summary>
    static void CrowdOfEight(IPreferenceStore p) =>
        p.SetString(GameConstants.CustomerManager_ + "1", "{\"RangeOfCustomer\":8,\"PerCustomerWaitTime\":1,\"FixedRangeOfCustomer\":8}");

    [Fact]
    public void A_scoop_doubles_every_crowd_to_at_most_15_and_makes_it_run_until_it_ends()
    {
        using var s = new BoostHost(arrange: p =>
        {
            CrowdOfEight(p);
            p.SetString(GameConstants.CustomerManager_ + "2", "{\"RangeOfCustomer\":3,\"PerCustomerWaitTime\":1,\"FixedRangeOfCustomer\":3}");
        });
        var first = s.Crowds.customer_manager[0]!.CD;
        var second = s.Crowds.customer_manager[1]!.CD;
        Assert.Equal(8, first.RangeOfCustomer);
        s.News.TimeForScoop = 10;

        s.News.ActivateScoop();
        // Twice 8 is 16, which the limit cuts to 15; twice 3 is 6 and stays below it.
        Assert.Equal(15, first.RangeOfCustomer);
        Assert.Equal(6, second.RangeOfCustomer);
        Assert.Equal(3f, s.Crowds.OverAllSpeed);

        s.Host.Seconds(10.2);
        // The old range comes back from the lasting one, since halving the capped 15 would not
        // give 8.
        Assert.Equal(8, first.RangeOfCustomer);
        Assert.Equal(3, second.RangeOfCustomer);
        Assert.Equal(1f, s.Crowds.OverAllSpeed);
    }

    /// <summary>
    /// Growth adds one to the lasting range, and the running range is twice that, at most 15. So 3
    /// grows to 4 and shows 8, while 8 grows to 9 and shows 15. A drop-off at 15 leaves the lasting
    /// range at 15.
    /// </summary>
    public static TheoryData<int, bool, int, int> GrowthDuringAScoop => new()
    {
        // lasting range, grown by the VIP's drop-off (else by a shop level), range while the scoop runs, lasting range after
        { 3, false, 8, 4 },
        { 8, false, 15, 9 },
        { 3, true, 8, 4 },
        { 15, true, 15, 15 },
    };

    [Theory]
    [MemberData(nameof(GrowthDuringAScoop))]
    public void A_crowd_that_grows_during_a_scoop_stays_doubled_and_keeps_its_growth_after(int range, bool dropOff, int during, int after)
    {
        using var s = new BoostHost(arrange: p => p.SetString(GameConstants.CustomerManager_ + "1",
            "{\"RangeOfCustomer\":" + range + ",\"PerCustomerWaitTime\":1,\"FixedRangeOfCustomer\":" + range + "}"));
        var shop = s.Own(1, 5, 10);
        var crowd = s.Crowds.customer_manager[0]!.CD;
        s.News.TimeForScoop = 10;
        s.News.ActivateScoop();

        // The two ways to grow take different paths: a limo with a single VIP position drops off
        // its customers, or the first shop raises its own range.
        if (dropOff)
        {
            var limo = new SceneObject("Limo").AddComponent<TrafficPoints>();
            limo.vipCustomerPositions = [new TrafficPoints.Positions()];
            limo.SendRewardedCustomers();
        }
        else
        {
            shop.StoreCount = 4;
            shop.IncreaseCustomerRange();
        }
        // Both ranges are checked while the scoop runs, because growth written to the doubled
        // range alone would be lost when it ends.
        Assert.Equal(during, crowd.RangeOfCustomer);
        Assert.Equal(after, crowd.FixedRangeOfCustomer);

        s.Host.Seconds(10.2);
        Assert.Equal(after, crowd.RangeOfCustomer);
    }

    [Fact]
    public void After_a_restart_during_a_scoop_the_crowds_double_3_s_after_the_start()
    {
        using var s = new BoostHost(clock: Start, arrange: p =>
        {
            Running(30000)(p);
            CrowdOfEight(p);
        });
        var crowd = s.Crowds.customer_manager[0]!.CD;
        // The profit factor applies from the start, but the crowds wait. The checks at 2.8 s and
        // 3.1 s enclose the delay of 3 s.
        s.Host.Seconds(2.8);
        Assert.Equal(8, crowd.RangeOfCustomer);
        Assert.Equal(2f, AdsManager.OverAllProfitMultiplier);

        s.Host.Seconds(0.3);

        Assert.Equal(15, crowd.RangeOfCustomer);
        Assert.Equal(3f, s.Crowds.OverAllSpeed);
    }
}
