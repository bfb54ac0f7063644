/*
 * Checks how Keys seeds, migrates and reads the preference store. Start builds a scene over an
 * in-memory store with the clock at a fixed noon. A test fills that store beforehand to stand for
 * an older game, then reads it to see which keys startup wrote; the store outlives the scene, so
 * this also works after disposal. The accessor tests go through the live component and then look
 * at the raw entries, because a saved value is found again only under exactly the same key text.
 */
using SnackLane.Core;
using SnackLane.Platform;
using G = SnackLane.Core.GameConstants;

namespace SnackLane.Game.Tests.Core;

/// <summary>
/// Keys.instance and Prefs are static, so these scenes must not run beside others of the
/// collection.
/// </summary>
[Collection("Engine")]
public sealed class KeysTests
{
    /// <summary>
    /// A whole second, so dividing its ticks by TicksPerSecond loses nothing and stamps can be
    /// compared exactly.
    /// </summary>
    static readonly DateTime Noon = new(2026, 3, 14, 12, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// The starting amount is assigned after AddComponent returns. The tests that expect a stored
    /// 250 therefore rely on the seeding reading it later than that.
    /// </summary>
    static CoreScene Start(MemoryPreferenceStore prefs, double coinStart = 0) =>
        new(o => o.AddComponent<Keys>().CoinUpgradeStartingAmount = coinStart, prefs, Noon);

    [Fact]
    public void A_first_start_ends_in_the_new_game_key_state()
    {
        var prefs = new MemoryPreferenceStore();
        using (var scene = Start(prefs, coinStart: 250))
        {
            Assert.Equal(1, scene.Get<Keys>().PrestigeValue);
            Assert.Same(scene.Get<Keys>(), Keys.instance);
        }
        // Stamps are whole seconds padded to 16 digits; this one has 11 digits and so gets five
        // leading zeros.
        string noonStamp = (Noon.Ticks / TimeSpan.TicksPerSecond).ToString("D16");
        Assert.Equal(noonStamp, prefs.GetString(G.FirstEverTimeGamePlayed));
        Assert.Equal(noonStamp, prefs.GetString(G.FirstTimeGame));
        // Where -1 is given as the default, a 0 proves that the key was written and is not merely
        // absent.
        Assert.Equal(
            (1, 1, 1, 1, 1, 1, 1, 0),
            (prefs.GetInt(G.PrestiageIndex), prefs.GetInt(G.PrestiageValue), prefs.GetInt(G.GameUpdate1_0),
                prefs.GetInt(G.GameUpdate2_0), prefs.GetInt(G.GameUpdate3_0), prefs.GetInt(G.LevelNumber),
                prefs.GetInt(G.CurrentSpecialOffer), prefs.GetInt(G.CoinUpgradeTutorial, -1)));
        Assert.Equal("250", prefs.GetString(G.CoinUpgradeAmount));
        Assert.Equal((1, 0, 0, 0), (prefs.GetInt(G.LevelCompleteCount), prefs.GetInt(G.MusicConsertTutorial, -1),
            prefs.GetInt(G.RewardBusUpgradeTutorial, -1), prefs.GetInt(G.CoinUpgradeAmountBuyCount, -1)));
        Assert.Null(Keys.instance);
    }

    [Fact]
    public void A_game_missing_only_the_second_update_gets_just_that_migration()
    {
        var prefs = new MemoryPreferenceStore();
        // The prestige keys mark a game already in progress, and only GameUpdate2_0 is missing.
        // The other values are ones a first start would not write, so an overwrite would show.
        prefs.SetInt(G.PrestiageIndex, 2);
        prefs.SetInt(G.PrestiageValue, 3);
        prefs.SetInt(G.GameUpdate1_0, 1);
        prefs.SetInt(G.GameUpdate3_0, 1);
        prefs.SetInt(G.CoinUpgradeAmountBuyCount, 3);
        prefs.SetInt(G.LevelNumber, 7);
        prefs.SetInt(G.CurrentSpecialOffer, 4);
        using (var scene = Start(prefs)) Assert.Equal(3, scene.Get<Keys>().PrestigeValue);
        Assert.Equal((2, 0), (prefs.GetInt(G.CoinUpgradeTutorial), prefs.GetInt(G.RewardBusUpgradeTutorial, -1)));
        Assert.Equal((7, 4, 3), (prefs.GetInt(G.LevelNumber), prefs.GetInt(G.CurrentSpecialOffer),
            prefs.GetInt(G.CoinUpgradeAmountBuyCount)));
        // A first start writes both of these keys, so their absence shows that the new-game path
        // was not taken.
        Assert.False(prefs.HasKey(G.LevelCompleteCount));
        Assert.False(prefs.HasKey(G.FirstTimeGame));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    [InlineData(0, 0)]
    public void The_first_update_keeps_a_finished_concert_tutorial(int stored, int expected)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(G.MusicConsertTutorial, stored);
        prefs.SetInt(G.MusicConsertLockedStatus, stored);
        // Opening and closing the scene is enough, since the migration runs during startup.
        // GameUpdate1_0 is absent, so the first update applies: a stored 1 stays, while 2 and 0
        // both end as 0.
        using (Start(prefs)) { }
        Assert.Equal((expected, expected), (prefs.GetInt(G.MusicConsertTutorial), prefs.GetInt(G.MusicConsertLockedStatus)));
    }

    [Theory]
    [InlineData("0", "250")]
    [InlineData("NaN", "250")]
    [InlineData("5000", "5000")]
    public void An_old_game_whose_first_coin_upgrade_price_was_stored_as_0_gets_the_starting_amount(string stored, string expected)
    {
        var prefs = new MemoryPreferenceStore();
        // The first update is already marked as done and the later ones are not. A price text of 0
        // or NaN gives way to the starting 250, but 5000 is a price the player has reached and
        // must stay.
        prefs.SetInt(G.PrestiageIndex, 1);
        prefs.SetInt(G.GameUpdate1_0, 1);
        prefs.SetString(G.CoinUpgradeAmount, stored);
        using (Start(prefs, coinStart: 250)) { }
        Assert.Equal(expected, prefs.GetString(G.CoinUpgradeAmount));
    }

    [Fact]
    public void A_stamp_reads_back_as_the_whole_second_it_was_written()
    {
        using var scene = Start(new MemoryPreferenceStore());
        var keys = scene.Get<Keys>();
        // The 999 milliseconds must be cut off; rounding would put the stamp one second late.
        scene.Host.Clock.Now = Noon.AddMilliseconds(999);
        keys.Save_PerDayDailyRewardTimeStore();
        string text = keys.Get_PerDayDailyRewardTimeStoreInString();
        Assert.Equal(16, text.Length);
        Assert.Equal(Noon.Ticks / TimeSpan.TicksPerSecond, keys.Get_PerDayDailyRewardTimeStore());
        // DateTime equality compares ticks and ignores Kind, so the unspecified value built here
        // can equal the local Noon.
        Assert.Equal(new DateTime(keys.Get_PerDayDailyRewardTimeStore() * TimeSpan.TicksPerSecond), Noon);

        // Text stored directly goes through the same parser, which has to accept the leading
        // zeros.
        keys.Save_PerDayDailyRewardTimeStoreInString("0000000000000042");
        Assert.Equal(42, keys.Get_PerDayDailyRewardTimeStore());
    }

    [Theory]
    [InlineData(0.1, "0.1")]
    [InlineData(1.5e16, "1.5E+16")]
    [InlineData(123456789012.5, "123456789012.5")]
    [InlineData(1.0 / 3, "0.333333333333333")]
    public void Doubles_are_kept_as_general_number_text(double value, string text)
    {
        using var scene = Start(new MemoryPreferenceStore());
        var keys = scene.Get<Keys>();
        keys.Set_RestaurantUpgradeStoreCount_CurrentTapLevel(3, value);
        Assert.Equal(text, Prefs.GetString("RestaurantUpgradeStoreCount_CurrentTapLevel3"));
        // The text holds at most 15 significant digits, so one third does not come back as the
        // same double. The expected value is therefore parsed from the text and not taken from the
        // input.
        Assert.Equal(double.Parse(text, System.Globalization.CultureInfo.InvariantCulture),
            keys.Get_RestaurantUpgradeStoreCount_CurrentTapLevel(3));
    }

    [Fact]
    public void Bad_number_text_is_logged_and_reads_the_default()
    {
        using var scene = Start(new MemoryPreferenceStore());
        var keys = scene.Get<Keys>();
        // Neither getter may throw on these texts. The log lines are checked in the order of the
        // reads, and each has to name its key so that the bad entry can be found.
        Prefs.SetString("RestaurantUpgradeStoreCount4", "lots");
        Prefs.SetString(G.PerDayDailyRewardTimeStore, "yesterday");
        Assert.Equal(0, keys.Get_RestaurantUpgradeStoreCount(4));
        Assert.Equal(0, keys.Get_PerDayDailyRewardTimeStore());
        var errors = scene.Host.LogLines.Errors;
        Assert.Equal(2, errors.Count);
        Assert.Contains("RestaurantUpgradeStoreCount4", errors[0]);
        Assert.Contains(G.PerDayDailyRewardTimeStore, errors[1]);
    }

    [Fact]
    public void Family_keys_take_their_suffix_and_absent_keys_read_their_defaults()
    {
        using var scene = Start(new MemoryPreferenceStore());
        var keys = scene.Get<Keys>();
        // Tuple elements are evaluated left to right, so HasKey runs after the reads and shows
        // that reading an absent key does not create it.
        Assert.Equal((0d, 0, false), (keys.Get_RestaurantUpgradeStoreCount(5),
            keys.Get_RestaurantUpgradeStoreCount_Percentage(5), keys.RestaurantUpgradeStoreCount_HasKey(5)));
        keys.Set_RestaurantUpgradeStoreCount_Percentage(5, 5);
        keys.Set_SpecialOfferTimer(12, 30.5f);
        keys.Set_DailyRewardGiven(3, 1);
        keys.Set_VehicleTutorial(2, 1);
        // These raw names have the index appended with no separator, so changing the format would
        // orphan saved values.
        Assert.Equal(5, Prefs.GetInt("RestaurantUpgradeStoreCountPercentage5"));
        Assert.Equal(30.5f, Prefs.GetFloat("SpecialOfferTimer12"));
        Assert.Equal(1, Prefs.GetInt("DailyRewardGiven3"));
        Assert.Equal(1, Prefs.GetInt("VehicleTutorial2"));
        Assert.Equal((1, 1, 1), (keys.Get_LevelCompleteCount(), keys.Get_CurrentRandomOffer(), keys.Get_PrestigeSystemIndex()));
    }

    [Fact]
    public void Yes_no_keys_store_their_words()
    {
        using var scene = Start(new MemoryPreferenceStore());
        var keys = scene.Get<Keys>();
        Assert.True(keys.Get_BirdFlyFirstTime());
        Assert.False(keys.Get_StartvideoAds());
        // Each flag is set to the opposite of what it first read, so a getter that ignored the
        // stored word would fail.
        keys.Set_BirdFlyFirstTime(false);
        keys.Set_StartvideoAds(true);
        Assert.Equal(("No", "Yes"), (Prefs.GetString(G.BirdFlyFirstTime), Prefs.GetString(G.StartvideoAds)));
        Assert.False(keys.Get_BirdFlyFirstTime());
        Assert.True(keys.Get_StartvideoAds());
    }

    [Fact]
    public void Records_round_trip_and_a_missing_briefcase_takes_its_kind_s_reward_count()
    {
        var prefs = new MemoryPreferenceStore();
        using var scene = new CoreScene(o =>
        {
            var k = o.AddComponent<Keys>();
            // The two counts differ so that mixing up the kinds would show.
            k.NormalBriefcaseRewardCount = 4;
            k.SilverBriefcaseRewardCount = 6;
        }, prefs);
        var keys = scene.Get<Keys>();
        Assert.Null(keys.Get_CustomerData(2));
        keys.Set_CustomerData(2, new CustomerData { RangeOfCustomer = 3, FixedRangeOfCustomer = 5 });
        var crowd = keys.Get_CustomerData(2);
        Assert.NotNull(crowd);
        // The wait time was never assigned: the 1 is the record's own default, kept through the
        // round trip.
        Assert.Equal((3, 1f, 5), (crowd.RangeOfCustomer, crowd.PerCustomerWaitTime, crowd.FixedRangeOfCustomer));
        Assert.True(prefs.HasKey("CustomerManager_2"));

        Assert.Equal((4, 6), (keys.Get_Briefcase(G.BriefcaseTypeNormal).OpenRewardCount,
            keys.Get_Briefcase(G.BriefcaseTypeSilver).OpenRewardCount));
        keys.Set_Briefcase(G.BriefcaseTypeSilver, new Briefcase_Info { TotalNumberOfAvailibleBriefcase = 2 });
        Assert.Equal(2, keys.Get_Briefcase(G.BriefcaseTypeSilver).TotalNumberOfAvailibleBriefcase);
        // The NormalBriefcase prefix is part of the key for silver ones too; the kind follows it.
        Assert.True(prefs.HasKey("NormalBriefcaseSilver_"));
        // Text that does not parse reads like a missing record: a briefcase with the normal count
        // of 4, and no exception.
        prefs.SetString("NormalBriefcaseNormal_", "{broken");
        Assert.Equal(4, keys.Get_Briefcase(G.BriefcaseTypeNormal).OpenRewardCount);
    }
}
