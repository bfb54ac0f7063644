/*
 * Checks how a concert is earned by completed levels, started by button or video, paid for,
 * resumed from storage and ended. A BoostHost runs the game, and its arrange callback fills the
 * preferences before the managers read them: Waiting stores an earned concert, Running a started
 * one. The tests then complete levels, open the dialog, start the concert and let time pass. The
 * result shows in the manager's own state, the saved keys and the static
 * AdsManager.OverAllProfitMultiplier, which the concert shares with the video boost.
 */
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Services;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Rewards;

/// <summary>
/// The shared collection keeps these tests from running beside others that read or change the
/// static profit multiplier.
/// </summary>
[Collection("Engine")]
public class MusicConsertManagerTests
{
    const string StartButton = "DialogCanvas/Dialogs/" + MusicConcertModule.StartButtonPath;
    /// <summary>
    /// A fixed moment lets a test set the time away exactly, by starting the host's clock a known
    /// distance from it.
    /// </summary>
    static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);

    static string Caption(BoostHost s) => s.Concert.EnableConsertBtnText!.Text;

    /// <summary>A concert earned and waiting, with its factor already drawn.</summary>
    static void Waiting(IPreferenceStore p, int factor = 2)
    {
        // Writes status 0 next to availability 1: the concert is earned but not running. The fixed
        // factor spares the tests a random draw.
        BoostHost.Migrated(p);
        p.SetInt(GameConstants.MusicConsertLockedStatus, 1);
        p.SetInt(GameConstants.MusicConsertLevelCount, 4);
        p.SetInt(GameConstants.MusicConsertAvailible, 1);
        p.SetInt(GameConstants.MusicConsertStatus, 0);
        p.SetInt(GameConstants.MusicConsertFactor, factor);
    }

    /// <summary>A concert stored as running, its seconds left saved at the start time.</summary>
    static Action<IPreferenceStore> Running(float secondsLeft, DateTime savedAt, int factor = 3) => p =>
    {
        // The seconds left mean something only together with the stamp, since loading takes off
        // the time passed since savedAt. With 3000 s saved and 600 s gone by, 2400 s remain.
        BoostHost.Migrated(p);
        p.SetInt(GameConstants.MusicConsertStatus, 1);
        p.SetInt(GameConstants.MusicConsertFactor, factor);
        p.SetFloat(GameConstants.MusicConsertTimer, secondsLeft);
        p.SetString(GameConstants.MusicConsertTimeStore, BoostHost.StampOf(savedAt));
    };

    [Fact]
    public void Four_counted_levels_earn_one_concert_and_the_next_three_only_count_the_badge_down()
    {
        using var s = new BoostHost();
        for (int i = 0; i < 3; i++) s.CompleteLevel();
        s.OpenDialog(State.MusicConsertPanel);
        Assert.Equal(MusicConsertManager.NotAvailableText, Caption(s));
        // The badge counts the levels still missing to the next multiple of four: 4 - 3 = 1.
        Assert.Equal("1", s.Concert.MusicConcertAvailiblityText!.Text);

        s.CompleteLevel();
        s.OpenDialog(State.MusicConsertPanel);
        Assert.Equal(MusicConsertManager.EnableText, Caption(s));
        Assert.True(s.Concert.MusicConsertIndicator!.ActiveSelf);
        Assert.False(s.Concert.MusicConsertAvailibilityParent!.ActiveSelf);

        // Shortens the concert to 5 s before it starts, so that the 6 s further down outlast it.
        s.Concert.Timer = 5f;
        s.Host.Seconds(0.5);
        s.Host.Click(StartButton);
        Assert.True(s.Concert.Timer_Allow);
        Assert.Equal(s.Concert.Factor, AdsManager.OverAllProfitMultiplier);
        Assert.False(s.Concert.MusicConsertIndicator.ActiveSelf);
        s.Host.Seconds(6);
        Assert.False(s.Concert.Timer_Allow);

        // Levels 5, 6 and 7 follow, and 8 minus the level count gives 3, 2 and 1. The spent
        // concert must not become available again on the way.
        var badges = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            s.CompleteLevel();
            s.OpenDialog(State.MusicConsertPanel);
            Assert.Equal(MusicConsertManager.NotAvailableText, Caption(s));
            Assert.True(s.Concert.MusicConsertAvailibilityParent.ActiveSelf);
            badges.Add(s.Concert.MusicConcertAvailiblityText.Text);
        }
        Assert.Equal(["3", "2", "1"], badges);
        Assert.Equal(0, s.Prefs.GetInt(GameConstants.MusicConsertAvailible));
    }

    [Fact]
    public void Passing_two_multiples_of_four_between_checks_earns_nothing_for_the_first()
    {
        using var s = new BoostHost();
        // The dialog is opened at five levels and not at four. Five is no multiple of four, so the
        // concert that four would have earned is not granted later.
        for (int i = 0; i < 5; i++) s.CompleteLevel();
        s.OpenDialog(State.MusicConsertPanel);
        Assert.Equal(MusicConsertManager.NotAvailableText, Caption(s));
        Assert.True(s.Concert.donttouch);
    }

    [Fact]
    public void While_the_video_boost_runs_the_dialog_reads_not_available_and_no_route_starts_a_concert()
    {
        using var s = new BoostHost(arrange: p => Waiting(p));
        // The video boost gets factor 3 while the waiting concert holds 2, so the multiplier tells
        // which of the two is in force.
        s.Ads._profitMultiplier = 3;
        s.Ads._timeForMultiply = 5;
        s.UI.AdsVideoToProfitClicked();
        s.Ads.ShowRewardedVideo();
        s.Host.Seconds(1.1);
        Assert.Equal(3f, AdsManager.OverAllProfitMultiplier);

        s.OpenDialog(State.MusicConsertPanel);
        Assert.Equal(MusicConsertManager.NotAvailableText, Caption(s));
        // Three routes are tried while the boost still runs: the dialog's button, the direct call
        // and the video reward. The last one gets 1.1 s because it starts a concert with a delay.
        s.Host.Seconds(0.5);
        s.Host.Click(StartButton);
        s.Concert.EnbaleConsert();
        s.Ads.GiveMusicConsertReward();
        s.Host.Seconds(1.1);

        Assert.False(s.Concert.Timer_Allow);
        Assert.Equal(3f, AdsManager.OverAllProfitMultiplier);
        // The refused concert is not used up and stays available for later.
        Assert.Equal(1, s.Prefs.GetInt(GameConstants.MusicConsertAvailible));
    }

    [Fact]
    public void The_instant_bonus_is_hours_of_income_measured_before_the_start_divided_by_the_concert_factor()
    {
        using var s = new BoostHost(arrange: p => Waiting(p, factor: 2));
        s.Own(1, 2f, 30);
        // Gives the income rate time to pick up the shop just bought; the check for a positive
        // income keeps the test from passing on zero.
        s.Host.Seconds(1.05);
        // Must be read before the start, because the bonus is based on the rate without the
        // concert.
        double income = s.UI.amountPerSecond;
        Assert.True(income > 0);
        double before = s.Wallet.CurrentBalance;

        s.Concert.EnbaleConsert();

        // Four hours of income are divided by factor 2. An income of 10 a second would give 10 / 2
        // * 14,400 = 72,000 coins.
        Assert.Equal(before + income / 2 * 4 * 3600, s.Wallet.CurrentBalance, 6);
        Assert.Equal(1, s.Prefs.GetInt(GameConstants.MusicConsertTaken));
        Assert.Equal(0, s.Prefs.GetInt(GameConstants.MusicConsertAvailible));
    }

    [Fact]
    public void The_video_route_starts_the_concert_a_second_after_the_video()
    {
        using var s = new BoostHost(arrange: p => Waiting(p, factor: 4));
        s.Ads.GiveMusicConsertReward();
        // Looking at 0.9 s and again at 1.1 s encloses the one-second delay from both sides.
        s.Host.Seconds(0.9);
        Assert.False(s.Concert.Timer_Allow);
        s.Host.Seconds(0.2);
        Assert.True(s.Concert.Timer_Allow);
        Assert.Equal(4f, AdsManager.OverAllProfitMultiplier);
    }

    [Fact]
    public void A_running_concert_dresses_the_street_plays_the_fast_music_and_survives_a_restart()
    {
        // A using variable cannot be reassigned, and Restart returns another host, so the finally
        // block disposes whichever one s holds at the end.
        var s = new BoostHost(clock: Start, arrange: p => Waiting(p, factor: 3));
        try
        {
            s.Concert.EnbaleConsert();
            s.Host.Frame();
            Assert.True(s.Concert.MusicConsertOn[0]!.ActiveSelf);
            Assert.False(s.Concert.MusicConsertOff[0]!.ActiveSelf);
            Assert.True(s.Concert.ConcertBadge!.ActiveSelf);
            Assert.Equal("3X", s.Concert.StateText!.Text);
            Assert.Equal(s.Sounds.x2music, s.Sounds.musicSound!.Clip);
            // A concert started in this session sets the crowds to 2 although its factor is 3; the
            // value after the restart is different.
            Assert.Equal(2f, s.Crowds.OverAllSpeed);

            s = s.Restart(TimeSpan.FromMinutes(30));
            Assert.True(s.Concert.Timer_Allow);
            // Half an hour away takes 1800 s off the full 7200 s, leaving 5400 s, with one second
            // allowed for frames already run.
            Assert.InRange(s.Concert.TimeLeft, 7200 - 1800 - 1, 7200 - 1800);
            Assert.Equal(3f, AdsManager.OverAllProfitMultiplier);
            // Resumed, the crowds walk at the concert's factor.
            Assert.Equal(3f, s.Crowds.OverAllSpeed);
            // The label drops fractions of a second, so anything just below 5400 s already reads
            // 01:29:59.
            Assert.Equal("01:29:59", s.Concert.TimerText!.Text);
            Assert.True(s.Concert.MusicConsertOn[0]!.ActiveSelf);
        }
        finally
        {
            s.Dispose();
        }
    }

    [Fact]
    public void A_concert_that_ran_out_while_the_game_was_closed_is_over_on_the_first_frame()
    {
        // Three hours away exceed the two hours left. The end must also undo the street, music,
        // crowd speed and saved status, not just stop the timer.
        using var s = new BoostHost(clock: Start.AddHours(3), arrange: Running(7200, Start));

        Assert.False(s.Concert.Timer_Allow);
        Assert.Equal(1f, AdsManager.OverAllProfitMultiplier);
        Assert.Equal(0, s.Prefs.GetInt(GameConstants.MusicConsertStatus));
        Assert.False(s.Concert.MusicConsertOn[0]!.ActiveSelf);
        Assert.True(s.Concert.MusicConsertOff[0]!.ActiveSelf);
        Assert.False(s.Concert.ConcertBadge!.ActiveSelf);
        Assert.Equal(s.Sounds.simpleMusic, s.Sounds.musicSound!.Clip);
        Assert.Equal(1f, s.Crowds.OverAllSpeed);
    }

    /// <summary>
    /// A finite value is cut to the range from 0 to 7200 s: 99999 becomes the full length and -5
    /// becomes nothing, both with an error logged. Plain elapsed time, as in 3000 - 600 = 2400,
    /// logs nothing.
    /// </summary>
    [Theory]
    [InlineData(3000f, 0, 3000f, false)]
    [InlineData(3000f, 600, 2400f, false)]
    // A clock moved back an hour counts as no time away, never as time won.
    [InlineData(3000f, -3600, 3000f, false)]
    [InlineData(99999f, 0, 7200f, true)]
    // The store refuses a number that is not finite (logged), so the key stays absent and reads 0.
    [InlineData(float.PositiveInfinity, 0, 0f, true)]
    [InlineData(-5f, 0, 0f, true)]
    [InlineData(float.NaN, 0, 0f, true)]
    public void A_stored_time_left_is_checked_against_the_concert_length(float stored, int secondsAway, float expected, bool logged)
    {
        using var s = new BoostHost(clock: Start.AddSeconds(secondsAway), arrange: Running(stored, Start));
        // The time left is taken only from a running concert; one that did not resume counts as 0.
        float left = s.Concert.Timer_Allow ? s.Concert.TimeLeft : 0f;

        Assert.InRange(left, expected - 0.1f, expected);
        Assert.Equal(expected > 0f, s.Concert.Timer_Allow);
        Assert.Equal(expected > 0f ? 3f : 1f, AdsManager.OverAllProfitMultiplier);
        Assert.Equal(logged, s.LoggedError(GameConstants.MusicConsertTimer));
    }

    [Fact]
    public void Paused_and_resumed_the_countdown_follows_the_wall_clock()
    {
        using var s = new BoostHost(arrange: p => Waiting(p));
        s.Concert.EnbaleConsert();
        s.Host.Pause();
        // Moves the wall clock without running frames. A countdown that only added up frames would
        // still stand near 7200 s instead of 6000 s.
        s.Host.Clock.Advance(TimeSpan.FromMinutes(20));
        s.Host.Resume();
        s.Host.Frame();
        Assert.InRange(s.Concert.TimeLeft, 7200 - 1200 - 1, 7200 - 1200);
    }

    [Fact]
    public void Give_factor_draws_two_half_the_time_and_three_or_four_a_quarter_each()
    {
        using var s = new BoostHost();
        // Only 2, 3 and 4 have an entry, so drawing another factor throws at the increment.
        var counts = new Dictionary<int, int> { [2] = 0, [3] = 0, [4] = 0 };
        const int draws = 4000;
        for (int i = 0; i < draws; i++)
        {
            s.Concert.GiveFactor();
            counts[s.Concert.Factor]++;
        }
        Assert.Equal(draws, counts.Values.Sum());
        // Of 4000 draws, 2000 twos and 1000 each of the others are expected. The margins of 150
        // and 100 are more than three standard deviations (about 32 and 27), so a fair draw seldom
        // falls outside.
        Assert.InRange(counts[2], 1850, 2150);
        Assert.InRange(counts[3], 900, 1100);
        Assert.InRange(counts[4], 900, 1100);
        Assert.Equal("2h", s.Concert.TimeTextDialog!.Text);
        Assert.Equal(s.Concert.Factor + "X!", s.Concert.FactorTextDialog!.Text);
        Assert.Equal(s.Concert.Factor, s.Prefs.GetInt(GameConstants.MusicConsertFactor));
    }

    /// <summary>
    /// Both conditions are needed: four levels without the second shop keep the concert locked, and
    /// so does the shop with three levels.
    /// </summary>
    [Theory]
    [InlineData(true, 4, true)]
    [InlineData(true, 3, false)]
    [InlineData(false, 4, false)]
    public void A_collection_unlocks_the_concert_once_the_second_shop_is_owned_after_four_levels(bool secondShop, int levels, bool unlocked)
    {
        using var s = new BoostHost();
        Assert.False(s.Concert.MusicConsertMainParent!.ActiveSelf);
        if (secondShop) s.Own(2, 3f, 10);
        for (int i = 0; i < levels; i++) s.CompleteLevel();
        var juice = s.Own(1, 1f, 10);
        // Puts money in the first shop for the collection that follows, which is the step that
        // brings the unlock.
        juice.BusinessInfo.ColllectedMoney = 10;

        juice.CollectEarning();

        Assert.Equal(unlocked, s.Concert.MusicConsertMainParent.ActiveSelf);
        Assert.Equal(unlocked ? 1 : 0, s.Prefs.GetInt(GameConstants.MusicConsertLockedStatus));
    }

    [Fact]
    public void The_video_boost_offer_waits_for_a_running_concert_to_end()
    {
        using var s = new BoostHost(arrange: p => Waiting(p));
        // With a 40 s concert, 10 s remain at the first check, and 42 s have passed at the second.
        s.Concert.Timer = 40f;
        s.Concert.EnbaleConsert();
        s.Host.Seconds(30);
        // The offer may appear on either side, so neither button may show during the concert and
        // one of them is enough afterwards.
        Assert.False(s.UI._profitbuttonL!.ActiveSelf || s.UI._profitbuttonR!.ActiveSelf);

        s.Host.Seconds(12);

        Assert.False(s.Concert.Timer_Allow);
        Assert.True(s.UI._profitbuttonL.ActiveSelf || s.UI._profitbuttonR!.ActiveSelf);
    }
}
