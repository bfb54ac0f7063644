/*
 * Plays the daily ladder in a headless scene and checks what a press pays, which days are marked
 * taken and when the ladder starts over. A test builds a RewardsHost, fresh or with preferences
 * seeded by Ladder, moves the clock with Away and presses the button. It then reads the wallet,
 * the stored day marks and the captions. Days count from the stored start stamp: day one falls due
 * one day after it, and days left unpaid add up until the next press.
 */
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Scenes;
using G = SnackLane.Core.GameConstants;

namespace SnackLane.Game.Tests.Rewards;

/// <summary>The packaged ladder: cash 2,500, 10 gems, 2 h, 2 normal briefcases, 25 gems, 6 h, 1 silver briefcase.</summary>
[Collection("Engine")]
public class OTDailyBonusTests
{
    static readonly TimeSpan Day = TimeSpan.FromDays(1);

    /// <summary>
    /// Day indices count from zero, so [0] means that day one has been paid. The marks are read
    /// through the economy's stored keys, not from the buttons.
    /// </summary>
    static int[] Taken(RewardsHost s) =>
        Enumerable.Range(0, s.Daily.RewardButtons.Length).Where(i => s.Context.Economy.Keys.Get_DailyRewardGiven(i) == 1).ToArray();

    /// <summary>A ladder started some days ago with its first days taken, last seen yesterday.</summary>
    static Action<IPreferenceStore> Ladder(int taken, int startedDaysAgo) => prefs =>
    {
        prefs.SetInt(G.DailyReward_1_0, 1);
        // Marks indices 0 to taken - 1. With six taken, only index 6, the silver briefcase, is
        // left to pay.
        for (int d = 0; d < taken; d++) prefs.SetInt(G.DailyRewardGiven + d, 1);
        // A ladder started N days ago has N days due. Three taken and four days passed leaves
        // exactly index 3 to collect.
        prefs.SetString(G.FirstTimeGamePlayedTime, Stamp(RewardsHost.Start - startedDaysAgo * Day));
        prefs.SetString(G.PerDayDailyRewardTimeStore, Stamp(RewardsHost.Start - Day));
    };

    /// <summary>
    /// The integer division drops fractions, so stamps hold whole seconds.
    /// </summary>
    static string Stamp(DateTime at) => PrefEncoding.StampText(at.Ticks / TimeSpan.TicksPerSecond);

    /// <summary>
    /// Runs two frames before the press so the bonus has updated. The argument 0 does not pick a
    /// day: the same call also pays days two and three together.
    /// </summary>
    static void Collect(RewardsHost s)
    {
        s.Host.Frames(2);
        s.Daily.GiveRewardBtn(0);
    }

    [Fact]
    public void A_first_run_has_nothing_to_collect_and_day_one_is_due_a_day_later()
    {
        using var s = new RewardsHost();
        Assert.True(s.Daily.donttouch);
        Assert.True(s.Daily.ShowTimer);
        Assert.False(s.Daily.DialyRewardButton!.MarkShown);
        double balance = s.Wallet.CurrentBalance;
        s.Daily.GiveRewardBtn(0);
        Assert.Equal(balance, s.Wallet.CurrentBalance);

        s.Away(Day);
        Assert.False(s.Daily.donttouch);
        Assert.Equal(OTDailyBonus.CollectCaption, s.Daily.RewardCollectButtonText!.Text);
        Collect(s);
        Assert.Equal(balance + 2500, s.Wallet.CurrentBalance);
        Assert.Equal([0], Taken(s));
        // Nothing more is due: the button waits a fresh day.
        Assert.True(s.Daily.donttouch);
        Assert.Equal(OTDailyBonus.DaySeconds, s.Daily.TimeLeft, 1);
    }

    [Fact]
    public void Back_on_day_three_without_day_two_one_press_pays_days_two_and_three()
    {
        using var s = new RewardsHost();
        s.Away(Day);
        Collect(s);
        // Fixes the income so day three's two hours have a known worth: 10 * 2 * 3600 = 72,000.
        s.UI.amountPerSecond = 10;
        int gems = s.Wallet._totalGems;
        double balance = s.Wallet.CurrentBalance;
        s.Away(2 * Day);
        Collect(s);
        Assert.Equal(gems + 10, s.Wallet._totalGems);
        Assert.Equal(balance + 10 * 2 * 3600, s.Wallet.CurrentBalance, 6);
        Assert.Equal([0, 1, 2], Taken(s));
        s.Host.ClickAt(GameHost.CenterOf(s.Context.Hud.BottomBar[BottomBarSlot.DailyBonus]!.GameObject));
        Assert.True(s.Daily.DailyRewardDailog!.ActiveSelf);
        Assert.Equal("3/7", s.Daily.CalenderDaysCount!.Text);
    }

    [Theory]
    [InlineData(47, false)]
    [InlineData(48, true)]
    public void Away_for_two_whole_days_starts_the_ladder_over_and_a_day_less_keeps_it(int hours, bool restarted)
    {
        var prefs = new MemoryPreferenceStore();
        using (var first = new RewardsHost(prefs))
        {
            first.Away(Day);
            Collect(first);
        }
        // The extra minute puts the 48 hour case past the two-day edge instead of on it. The first
        // host is disposed by now, and the second continues from the same preferences.
        using var again = new RewardsHost(prefs, RewardsHost.Start + Day + TimeSpan.FromHours(hours) + TimeSpan.FromMinutes(1));
        Assert.Equal(restarted ? [] : [0], Taken(again));
        // At 47 hours the ladder is 24 + 47 = 71 hours old, which is two whole days. A restarted
        // ladder counts from zero.
        Assert.Equal(restarted ? 0 : 2, again.Daily.SendDaysPassed());
    }

    [Fact]
    public void Collecting_the_last_day_starts_the_ladder_over_at_once()
    {
        using var s = new RewardsHost(arrange: Ladder(taken: 6, startedDaysAgo: 7));
        // The counter shows days reached, not days taken: it reads 7/7 with only six collected.
        Assert.Equal("7/7", s.Daily.CalenderDaysCount!.Text);
        Collect(s);
        Assert.Equal(1, s.Silver.Briefcase.TotalNumberOfAvailibleBriefcase);
        // Paying the seventh day clears the marks, so an empty result here means a fresh ladder
        // and not a missed payment.
        Assert.Empty(Taken(s));
        Assert.Equal("0/7", s.Daily.CalenderDaysCount.Text);
        Assert.Contains("Rewarded 1 SilverBox", s.BarTexts());
    }

    [Fact]
    public void A_day_of_two_briefcases_grants_two_and_says_Rewarded_2_NormalBox()
    {
        using var s = new RewardsHost(arrange: Ladder(taken: 3, startedDaysAgo: 4));
        Collect(s);
        Assert.Equal(2, s.Normal.Briefcase.TotalNumberOfAvailibleBriefcase);
        Assert.Equal(["Rewarded 2 NormalBox"], s.BarTexts());
    }

    [Fact]
    public void A_clock_set_back_neither_lengthens_the_countdown_nor_pays_a_day_twice()
    {
        using var s = new RewardsHost();
        s.Away(Day);
        Collect(s);
        s.Away(TimeSpan.FromHours(6));
        double left = s.Daily.TimeLeft;
        Assert.InRange(left, OTDailyBonus.DaySeconds - 6 * 3600 - 60, OTDailyBonus.DaySeconds - 6 * 3600);
        double balance = s.Wallet.CurrentBalance;

        // The clock now stands a day and 18 hours before the ladder's start, so the elapsed time
        // is negative.
        s.Away(-3 * Day);
        Assert.InRange(s.Daily.TimeLeft, 0, left);
        // Lifts the button's block by hand, so the press has to be refused by the payment's own
        // check of what is due.
        s.Daily.donttouch = false;
        s.Daily.GiveRewardBtn(0);
        Assert.Equal(balance, s.Wallet.CurrentBalance);
        // Back at the true time, a day and six hours in: day one was paid already and day two is not due.
        s.Away(3 * Day);
        s.Daily.donttouch = false;
        s.Daily.GiveRewardBtn(0);
        Assert.Equal([0], Taken(s));
        Assert.Equal(balance, s.Wallet.CurrentBalance);
    }

    [Fact]
    public void Paid_days_stream_their_pictures_to_the_counter_they_fed_and_a_day_of_briefcases_streams_none()
    {
        // Days two to four due: 10 gems, 2 h of income, 2 normal briefcases.
        using var s = new RewardsHost(arrange: Ladder(taken: 1, startedDaysAgo: 3));
        var flyOuts = s.Daily.FlyOuts;
        // Indices 3 and 6 are the briefcase days, which have no stream of pictures.
        Assert.Null(flyOuts[3]);
        Assert.Null(flyOuts[6]);
        Assert.Same(s.UI.AloneGem!.Transform, flyOuts[1]!.FinalPos);
        Assert.Same(s.UI.AloneCoin!.Transform, flyOuts[2]!.FinalPos);

        Collect(s);
        Assert.All(flyOuts[1]!.Obj, copy => Assert.True(copy.ActiveSelf));
        Assert.All(flyOuts[2]!.Obj, copy => Assert.True(copy.ActiveSelf));
        // Day one was taken beforehand, so this press must not start its stream.
        Assert.All(flyOuts[0]!.Obj, copy => Assert.False(copy.ActiveSelf));
        // By this moment the two counters must have swollen by more than five percent.
        s.Host.Seconds(0.85);
        Assert.True(s.UI.AloneGem.Transform.LocalScale.X > 1.05f);
        Assert.True(s.UI.AloneCoin.Transform.LocalScale.X > 1.05f);
    }
}
