/*
 * Checks the time stamps TimeManager stores and the elapsed seconds it counts from them, against a
 * clock the test moves by hand. Each test gets a fresh scene that starts at noon on a fixed day
 * with one stamp planted beforehand, then compares elapsed values and stored texts. A stamp is the
 * local time in whole seconds since year one, written as 16 digits, and the expected values are
 * built from StartSeconds in the same form.
 */
using SnackLane.Core;
using SnackLane.Platform;
using G = SnackLane.Core.GameConstants;

namespace SnackLane.Game.Tests.Core;

[Collection("Engine")]
public sealed class TimeManagerTests : IDisposable
{
    static readonly DateTime Start = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);
    static readonly long StartSeconds = Start.Ticks / TimeSpan.TicksPerSecond;

    readonly MemoryPreferenceStore _prefs = new();
    readonly CoreScene _scene;

    public TimeManagerTests()
    {
        // A stamp left by an earlier session must survive start-up.
        _prefs.SetString(G.MusicConsertTimeStore, "0000000000000007");
        _scene = new CoreScene(o =>
        {
            var keys = o.AddComponent<Keys>();
            o.AddComponent<TimeManager>().key = keys;
        }, _prefs, Start);
    }

    TimeManager Clock => _scene.Get<TimeManager>();

    void Advance(double seconds) => _scene.Host.Clock.AdvanceSeconds(seconds);

    public void Dispose() => _scene.Dispose();

    [Fact]
    public void Start_up_creates_the_missing_fixed_stamps_only()
    {
        Assert.Same(Clock, TimeManager.instance);
        string now = StartSeconds.ToString("D16");
        Assert.Equal((now, now, now), (_prefs.GetString(G.LoaderRewardTimeStore),
            _prefs.GetString(G.TimerStoreNewsPaper), _prefs.GetString(G.DailyRewardTimeStore)));
        Assert.Equal("0000000000000007", _prefs.GetString(G.MusicConsertTimeStore));
        // Offer stamps carry an index and are made on the first query, not at start-up.
        Assert.False(_prefs.HasKey(G.SpecialOfferTimeStore + "1"));
        Assert.True(Clock.SaveTime_Loader_HasKey() && Clock.SaveTime_MusicConsert_HasKey()
            && Clock.SaveTime_NewsPaper_Haskey() && Clock.SaveTime_DiallyReward_HasKey());
    }

    [Fact]
    public void Elapsed_seconds_count_whole_seconds_since_the_last_save()
    {
        // The fraction is dropped, not rounded: 90.7 seconds count as 90. After the save, 30 more
        // seconds bring the clock to 120.7, which gives 30 for the loader and 120 for the
        // untouched newspaper stamp.
        Advance(90.7);
        Assert.Equal(90, Clock.reduceTime_loader());
        Assert.Equal(90, Clock.reduceTimeNewsPaper());
        Assert.Equal(90, Clock.reduceTime_DiallyReward());
        // Measured from the stamp of 7 that the constructor planted.
        Assert.Equal(StartSeconds + 90 - 7, Clock.reduceTime_MusicConsert());
        Clock.SaveTime_Loader();
        Advance(30);
        Assert.Equal(30, Clock.reduceTime_loader());
        Assert.Equal(120, Clock.reduceTimeNewsPaper());
    }

    [Fact]
    public void An_absent_stamp_counts_from_year_one()
    {
        _prefs.DeleteKey(G.LoaderRewardTimeStore);
        Assert.False(Clock.SaveTime_Loader_HasKey());
        // A missing stamp reads as 0, so the whole of StartSeconds counts as elapsed.
        Assert.Equal(StartSeconds, Clock.reduceTime_loader());
    }

    [Fact]
    public void A_clock_moved_back_gives_zero()
    {
        Clock.SaveTime_NewsPaper();
        Clock.SaveTime_SpecialOfferInString(3);
        // Plain subtraction would now give -3600; the result is held at 0.
        Advance(-3600);
        Assert.Equal(0, Clock.reduceTimeNewsPaper());
        Assert.Equal(0, Clock.reduceTime_SpecialOffer(3));
    }

    [Theory]
    [InlineData("2026-03-29T00:30:00Z", 3600)] // 01:30 local, an hour later 03:30: the clocks went forward
    [InlineData("2026-10-24T23:50:00Z", 5400)] // 01:50 local summer time, 90 minutes later 02:20: the clocks went back
    public void A_daylight_saving_change_neither_adds_nor_takes_an_hour_and_stamps_stay_local(string utc, int away)
    {
        var clock = _scene.Host.Clock;
        clock.Zone = TestZones.Central;
        clock.UtcNow = DateTime.Parse(utc, null, System.Globalization.DateTimeStyles.AdjustToUniversal);
        Clock.SaveTime_NewsPaper();
        Assert.Equal((clock.Now.Ticks / TimeSpan.TicksPerSecond).ToString("D16"), _prefs.GetString(G.TimerStoreNewsPaper));
        // Subtracting local times alone would give 7200 seconds in March and 1800 in October; the
        // answer must be the real 3600 and 5400, although the stored stamp is local.
        Advance(away);
        Assert.Equal(away, Clock.reduceTimeNewsPaper());
    }

    [Fact]
    public void An_offer_query_without_a_stamp_creates_it_and_counts_from_then()
    {
        Advance(500);
        // This query writes the missing stamp at StartSeconds + 500 and so returns 0, unlike the
        // loader, whose missing stamp counts from year one.
        Assert.Equal(0, Clock.reduceTime_SpecialOffer(4));
        Assert.Equal(0, Clock.reduceTime_RandomOffer(4));
        Assert.Equal((StartSeconds + 500).ToString("D16"), _prefs.GetString("SpecialOfferTimeStore4"));
        Assert.True(_prefs.HasKey("RandomOfferTimeStore4"));
        Advance(45);
        Assert.Equal(45, Clock.reduceTime_SpecialOffer(4));
        Assert.Equal(45, Clock.reduceTime_RandomOffer(4));
        Clock.SaveTime_RandomOfferInString(4);
        Assert.Equal(0, Clock.reduceTime_RandomOffer(4));
    }

    [Fact]
    public void Stamp_texts_carry_over_and_fall_back_when_absent()
    {
        Assert.Equal(StartSeconds.ToString("D16"), Clock.Get_TimeNewsPaper());
        _prefs.DeleteKey(G.TimerStoreNewsPaper);
        Assert.Equal("0", Clock.Get_TimeNewsPaper());

        Clock.SaveTime_DiallyRewardInString("0000000000001000");
        Assert.Equal("0000000000001000", Clock.Get_TimeSaveDailyRewardInString());
        Assert.Equal(StartSeconds - 1000, Clock.reduceTime_DiallyReward());
        _prefs.DeleteKey(G.DailyRewardTimeStore);
        Advance(10);
        // Here a missing stamp reads as the current time, where the newspaper's reads as the text
        // 0.
        Assert.Equal((StartSeconds + 10).ToString("D16"), Clock.Get_TimeSaveDailyRewardInString());
    }

    /// <summary>
    /// Hours wrap at a day: 90000 seconds are 25 hours and print as 01. 59.4 drops its fraction,
    /// yet 59.9996 reaches the full minute, so rounding happens at a finer step than a second
    /// before the rest is cut.
    /// </summary>
    [Theory]
    [InlineData(0f, "00:00:00")]
    [InlineData(59.4f, "00:00:59")]
    [InlineData(59.9996f, "00:01:00")]
    [InlineData(3725f, "01:02:05")]
    [InlineData(90000f, "01:00:00")]
    [InlineData(86399f, "23:59:59")]
    public void TimeInProperFormat_prints_hours_of_the_day_minutes_and_seconds(float seconds, string expected) =>
        Assert.Equal(expected, Clock.TimeInProperFormat(seconds));
}
