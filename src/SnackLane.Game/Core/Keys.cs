/*
 * Maps each stored preference to a typed getter and setter, so that features share one spelling,
 * one storage form and one default per key. Integers, floats and raw texts go straight to Prefs;
 * doubles, time stamps, yes/no values and JSON records go through PrefEncoding, and numbered keys
 * get their name from K. When the component wakes it fills in the values of a first start, runs
 * each migration whose marker is missing, and then repairs the coin-upgrade price. The order of
 * those steps matters, because one migration reads a count that the next one clears. The scene's
 * values have to be set before that moment.
 */
using System.Collections.Concurrent;
using System.Globalization;
using SnackLane.Platform;
using G = SnackLane.Core.GameConstants;

namespace SnackLane.Core;

/// <summary>
/// Typed access to the preference keys, and the first-start and version-migration steps that run when the
/// component wakes, before any feature reads a key. No value is cached except <see cref="PrestigeValue"/>.
/// </summary>
public sealed class Keys : Component
{
    /// <summary>
    /// The first component to wake takes this place and gives it up when destroyed, so it is null
    /// before the first wake and after that component's end.
    /// </summary>
    public static Keys? instance;

    /// <summary>Scene-set from the normal and silver briefcase components: the reward count of a new record.</summary>
    public int NormalBriefcaseRewardCount = 3;
    /// <summary>
    /// Used when the silver kind has no readable record; a stored record keeps its own count, so a
    /// change in the scene does not reach it.
    /// </summary>
    public int SilverBriefcaseRewardCount = 3;

    /// <summary>Scene-set from the coin-upgrade component: the amount the first migration stores.</summary>
    public double CoinUpgradeStartingAmount;

    /// <summary>The environment's profit factor; changes only through the prestige reset, which reloads the scene.</summary>
    public int PrestigeValue = 1;

    /// <summary>
    /// Decides by the presence of keys, not by their values. A store that has lost its keys
    /// therefore goes through the first start and all migrations again, while a complete one passes
    /// through with reads alone, unless the coin price needs repair.
    /// </summary>
    protected override void Awake()
    {
        // Keeps an earlier instance. A second component still runs the steps below on the same
        // store, where the markers left by the first make it skip them.
        instance ??= this;
        // The prestige index doubles as the mark of a first start, so nothing may write that key
        // before this test.
        if (!Prefs.HasKey(G.PrestiageIndex))
        {
            SaveFirstTimeEverGamePlayed();
            Set_PrestigeSystemValue(1);
            // This write ends the first-start state: from now on the test above finds the key and
            // the saved prestige value is read instead.
            Set_PrestigeSystemIndex(1);
            Save_FirstTimeGame();
            PrestigeValue = 1;
        }
        else PrestigeValue = Get_PrestigeSystemValue();

        // Newest migration first; on a first start all three run, so new and old games end in the same state.
        if (!Prefs.HasKey(G.GameUpdate3_0))
        {
            Prefs.SetInt(G.GameUpdate3_0, 1);
            // Overwrites whatever offer an older game had stored; the marker limits that to one
            // time.
            Set_CurrentSpecialOffer(1);
        }
        if (!Prefs.HasKey(G.GameUpdate2_0))
        {
            Prefs.SetInt(G.GameUpdate2_0, 1);
            // Has to run before MigrateToUpdate1, which sets the buy count to 0. A game with
            // neither marker and a count of 3 gets 2 here; in the other order the count would read
            // 0 and the tutorial would be set to 0.
            Set_CoinUpgradeTutorial(Get_CoinUpgradeAmountBuyCount() > 0 ? 2 : 0);
            Set_RewardBusUpgradeTutorial(0);
        }
        if (!Prefs.HasKey(G.GameUpdate1_0)) MigrateToUpdate1();
        // Comes after the first migration because that step writes the price being checked. It
        // runs at every wake, since a price of 0 may have been stored in an earlier session.
        RepairCoinUpgradeAmount();
        PrestigeValue = Get_PrestigeSystemValue();
    }

    // Games started before the scene set the starting amount stored a first price of 0, and the first-start
    // marker keeps the migration from ever writing it again.
    void RepairCoinUpgradeAmount()
    {
        // Leaves the price alone if it is already above 0, if upgrades were bought, or if the
        // scene gives no positive amount; the negated comparison also turns away NaN. With a
        // stored 0, a count of 0 and a starting amount of 250, the price becomes 250.
        if (Get_CoinUpgradeAmount() > 0 || Get_CoinUpgradeAmountBuyCount() != 0 || !(CoinUpgradeStartingAmount > 0)) return;
        // Logs the raw stored text, so it has to come before the write that replaces it; a missing
        // key is shown as 0.
        Log.Info("Coin upgrade price " + Prefs.GetString(G.CoinUpgradeAmount, "0") + " repaired to the starting amount.");
        Set_CoinUpgradeAmount(CoinUpgradeStartingAmount);
    }

    /// <summary>
    /// Writes the starting state of the coin upgrade, newspaper, concert and level features. Apart
    /// from the two guarded concert keys it overwrites what is stored, so running it again would
    /// throw away level progress; the marker prevents that.
    /// </summary>
    void MigrateToUpdate1()
    {
        Prefs.SetInt(G.GameUpdate1_0, 1);
        // Stores the scene's amount as it is, even the 0 of a field that was not set.
        // RepairCoinUpgradeAmount makes up for that once a positive amount is available.
        Set_CoinUpgradeAmount(CoinUpgradeStartingAmount);
        Set_ScoopActivation(0);
        // A stored 1 survives, here and in the next line, so a game that already reached that
        // state keeps it.
        if (Get_MusicConsertTutorial() != 1) Set_MusicConsertTutorial(0);
        if (Get_MusicConsertLockedStatus() != 1) Set_MusicConsertLockedStatus(0);
        Set_CoinUpgradeAmountBuyCount(0);
        Set_LevelNumber(1);
        // A target of 1 with a progress of 0 is the starting pair; 1 is also the lowest target
        // that Get_LevelCompleteCount lets through.
        Set_LevelCompleteCount(1);
        Set_CurrentLevelCompleteCount(0);
        Set_LevelStatus(0);
        Set_MusicConsertTaken(0);
        Set_MusicConsertLevelCount(0);
        Set_MusicConsertAvailible(0);
    }

    /// <summary>
    /// Clears the reference if it is this component's own, so the end of a second one does not take
    /// the first away.
    /// </summary>
    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    // Numbered keys are read in play, at every vehicle's visit for one: each name is built once, then looked up.
    // Shared by every game in the process, whatever thread runs it.
    static readonly ConcurrentDictionary<(string Family, int Suffix), string> s_numbered = new();

    /// <summary>
    /// Joins family and number, so DailyRewardGiven and 3 give DailyRewardGiven3. The invariant
    /// culture keeps the name the same under any system language; otherwise a saved key might not
    /// be found after a change. Two threads may both build a name at once, but the texts are equal
    /// and one is kept. Entries stay for the life of the process, which suits small sets of ids.
    /// </summary>
    static string K(string family, int suffix) =>
        s_numbered.GetOrAdd((family, suffix), static k => k.Family + k.Suffix.ToString(CultureInfo.InvariantCulture));

    // Game start and prestige.
    public void Set_PrestigeSystemIndex(int value) => Prefs.SetInt(G.PrestiageIndex, value);
    public int Get_PrestigeSystemIndex() => Prefs.GetInt(G.PrestiageIndex, 1);
    /// <summary>
    /// Needed because the getter answers 1 both for a stored 1 and for a missing key.
    /// </summary>
    public bool PrestigeSystemIndex_HasKey() => Prefs.HasKey(G.PrestiageIndex);
    /// <summary>
    /// Changes the store and not the PrestigeValue field, which is filled when the component wakes.
    /// Code reading the field sees the old factor until then.
    /// </summary>
    public void Set_PrestigeSystemValue(int value) => Prefs.SetInt(G.PrestiageValue, value);
    public int Get_PrestigeSystemValue() => Prefs.GetInt(G.PrestiageValue, 1);
    public void SaveFirstTimeEverGamePlayed() => PrefEncoding.SetStamp(G.FirstEverTimeGamePlayed);
    /// <summary>
    /// Returns the stamp as PrefEncoding decodes it; compare it with stamps from the same source
    /// and not with a time in some other unit.
    /// </summary>
    public long Get_FirstTimeEverGamePlayed() => PrefEncoding.GetStamp(G.FirstEverTimeGamePlayed);
    public void Save_FirstTimeGame() => PrefEncoding.SetStamp(G.FirstTimeGame);
    public long Get_FirstTimeGame() => PrefEncoding.GetStamp(G.FirstTimeGame);

    // Shop level progress, per shop id.
    public void Set_RestaurantUpgradeStoreCount(int id, double value) =>
        PrefEncoding.SetDouble(K(G.RestaurantUpgradeStoreCount, id), value);
    public double Get_RestaurantUpgradeStoreCount(int id) => PrefEncoding.GetDouble(K(G.RestaurantUpgradeStoreCount, id));
    /// <summary>
    /// Tells a shop without stored progress from one whose stored count is 0.
    /// </summary>
    public bool RestaurantUpgradeStoreCount_HasKey(int id) => Prefs.HasKey(K(G.RestaurantUpgradeStoreCount, id));
    public void Set_RestaurantUpgradeStoreCount_Current(int id, int value) =>
        Prefs.SetInt(K(G.RestaurantUpgradeStoreCountCurrent, id), value);
    public int Get_RestaurantUpgradeStoreCount_Current(int id) => Prefs.GetInt(K(G.RestaurantUpgradeStoreCountCurrent, id));
    public void Set_RestaurantUpgradeStoreCount_Percentage(int id, int value) =>
        Prefs.SetInt(K(G.RestaurantUpgradeStoreCountPercentage, id), value);
    public int Get_RestaurantUpgradeStoreCount_Percentage(int id) =>
        Prefs.GetInt(K(G.RestaurantUpgradeStoreCountPercentage, id));
    /// <summary>
    /// Takes a double although it is named a level, as does its getter; the Current and Percentage
    /// values beside it are integers.
    /// </summary>
    public void Set_RestaurantUpgradeStoreCount_CurrentTapLevel(int id, double value) =>
        PrefEncoding.SetDouble(K(G.RestaurantUpgradeStoreCount_CurrentTapLevel, id), value);
    public double Get_RestaurantUpgradeStoreCount_CurrentTapLevel(int id) =>
        PrefEncoding.GetDouble(K(G.RestaurantUpgradeStoreCount_CurrentTapLevel, id));

    // Coin upgrades.
    public void Set_CoinUpgradeAmount(double value) => PrefEncoding.SetDouble(G.CoinUpgradeAmount, value);
    /// <summary>
    /// Also read at wake, where a result above 0 means that the price needs no repair.
    /// </summary>
    public double Get_CoinUpgradeAmount() => PrefEncoding.GetDouble(G.CoinUpgradeAmount);
    public void Set_CoinUpgradeAmountBuyCount(int value) => Prefs.SetInt(G.CoinUpgradeAmountBuyCount, value);
    public int Get_CoinUpgradeAmountBuyCount() => Prefs.GetInt(G.CoinUpgradeAmountBuyCount);

    // Customers, per crowd number.
    public void Set_CustomerData(int id, CustomerData data) =>
        PrefEncoding.SetRecord(K(G.CustomerManager_, id), data, CoreJsonContext.Default.CustomerData);
    /// <summary>Null when the crowd has no readable record yet; its owner then stores the default one.</summary>
    public CustomerData? Get_CustomerData(int id) =>
        PrefEncoding.GetRecord(K(G.CustomerManager_, id), CoreJsonContext.Default.CustomerData);

    // Loader bus; its time stamp belongs to the clock.
    public void Set_LoaderBusInitialization(int value) => Prefs.SetInt(G.LoaderBusInitialization, value);
    public int Get_LoaderBusInitialization() => Prefs.GetInt(G.LoaderBusInitialization);
    public void Set_LoaderBusBoxNumber(int value) => Prefs.SetInt(G.LoaderBusBoxNumber, value);
    public int Get_LoaderBusBoxNumber() => Prefs.GetInt(G.LoaderBusBoxNumber);
    public void Set_LoaderRewardTimerReady(int value) => Prefs.SetInt(G.LoaderRewardTimerReady, value);
    public int Get_LoaderRewardTimerReady() => Prefs.GetInt(G.LoaderRewardTimerReady);
    public void Set_LoaderRewardTimeLeft(float value) => Prefs.SetFloat(G.LoaderRewardTimeLeft, value);
    public float Get_LoaderRewardTimeLeft() => Prefs.GetFloat(G.LoaderRewardTimeLeft);
    /// <summary>
    /// Check this before using the time left, since a getter result of 0 does not show whether a
    /// timer was ever stored.
    /// </summary>
    public bool LoaderRewardTimeLeft_HasKey() => Prefs.HasKey(G.LoaderRewardTimeLeft);

    // Briefcases, per type text ("Normal_" or "Silver_").
    public void Set_BriefcaseCreation(int value) => Prefs.SetInt(G.Briefcase_Creation, value);
    public int Get_BriefcaseCreation() => Prefs.GetInt(G.Briefcase_Creation);
    /// <summary>
    /// Get_Briefcase does not store the new record it makes for a missing one, so changes to that
    /// record last once it is passed here. A type other than the silver text gets the normal reward
    /// count there, even if it is misspelled.
    /// </summary>
    public void Set_Briefcase(string type, Briefcase_Info info) =>
        PrefEncoding.SetRecord(G.NormalBriefcase + type, info, CoreJsonContext.Default.Briefcase_Info);

    /// <summary>The stored record, or a new one opening as many rewards as that briefcase kind's scene value.</summary>
    public Briefcase_Info Get_Briefcase(string type) =>
        PrefEncoding.GetRecord(G.NormalBriefcase + type, CoreJsonContext.Default.Briefcase_Info)
        ?? new Briefcase_Info
        {
            OpenRewardCount = type == G.BriefcaseTypeSilver ? SilverBriefcaseRewardCount : NormalBriefcaseRewardCount,
        };

    // Daily bonus; its countdown stamp belongs to the clock.
    public void Set_DailyRewardFromDay1(int value) => Prefs.SetInt(G.DailyReward_1_0, value);
    public int Get_DailyRewardFromDay1() => Prefs.GetInt(G.DailyReward_1_0);
    /// <summary>
    /// One key per day, so marking day 2 leaves the mark of day 1 as it was. The day is not checked
    /// against a range.
    /// </summary>
    public void Set_DailyRewardGiven(int day, int value) => Prefs.SetInt(K(G.DailyRewardGiven, day), value);
    public int Get_DailyRewardGiven(int day) => Prefs.GetInt(K(G.DailyRewardGiven, day));
    public void Set_DailyRewardTimeLeft(float value) => Prefs.SetFloat(G.DailyReward__TimeLeft, value);
    public float Get_DailyRewardTimeLeft() => Prefs.GetFloat(G.DailyReward__TimeLeft);
    public bool DailyRewardTimeLeft_HasKey() => Prefs.HasKey(G.DailyReward__TimeLeft);
    public void Save_PerDayDailyRewardTimeStore() => PrefEncoding.SetStamp(G.PerDayDailyRewardTimeStore);
    public long Get_PerDayDailyRewardTimeStore() => PrefEncoding.GetStamp(G.PerDayDailyRewardTimeStore);
    public bool PerDayDailyRewardTimeStore_HasKey() => Prefs.HasKey(G.PerDayDailyRewardTimeStore);
    /// <summary>Carries the raw stamp text over the prestige reset.</summary>
    public void Save_PerDayDailyRewardTimeStoreInString(string text) => Prefs.SetString(G.PerDayDailyRewardTimeStore, text);
    /// <summary>
    /// Reads the same key as Get_PerDayDailyRewardTimeStore, but as undecoded text, so that writing
    /// it back keeps the old moment where a new stamp would move it. A missing key gives "0", and
    /// storing that text creates the key, after which the HasKey test answers true.
    /// </summary>
    public string Get_PerDayDailyRewardTimeStoreInString() => Prefs.GetString(G.PerDayDailyRewardTimeStore, "0");
    public void Save_FirstTimeGamePlayedTime() => PrefEncoding.SetStamp(G.FirstTimeGamePlayedTime);
    public long Get_FirstTimeGamePlayedTime() => PrefEncoding.GetStamp(G.FirstTimeGamePlayedTime);
    public bool FirstTimeGamePlayedTime_HasKey() => Prefs.HasKey(G.FirstTimeGamePlayedTime);
    /// <summary>
    /// Works as the per-day pair above does: read the text before the reset deletes or replaces the
    /// key, then write it back here.
    /// </summary>
    public void Save_FirstTimeGamePlayedTimeInString(string text) => Prefs.SetString(G.FirstTimeGamePlayedTime, text);
    public string Get_FirstTimeGamePlayedTimeInString() => Prefs.GetString(G.FirstTimeGamePlayedTime, "0");

    // Newspaper; its stamp belongs to the clock.
    public void Set_ScoopActivation(int value) => Prefs.SetInt(G.ScoopActivation, value);
    public int Get_ScoopActivation() => Prefs.GetInt(G.ScoopActivation);
    /// <summary>
    /// Exactly 1 counts as active; the 0 stored by the first migration and any other number answer
    /// false.
    /// </summary>
    public bool Get_Newspaper() => Get_ScoopActivation() == 1;
    public void Set_ScoopTime(float value) => Prefs.SetFloat(G.ScoopTime, value);
    public float Get_ScoopTime() => Prefs.GetFloat(G.ScoopTime);
    public bool ScoopTime_HasKey() => Prefs.HasKey(G.ScoopTime);

    // Music concert; its stamp belongs to the clock.
    public void Set_MusicConsertTimer(float value) => Prefs.SetFloat(G.MusicConsertTimer, value);
    public float Get_MusicConsertTimer() => Prefs.GetFloat(G.MusicConsertTimer);
    public bool MusicConsertTimer_HasKey() => Prefs.HasKey(G.MusicConsertTimer);
    public void Set_MusicConsertStatus(int value) => Prefs.SetInt(G.MusicConsertStatus, value);
    public int Get_MusicConsertStatus() => Prefs.GetInt(G.MusicConsertStatus);
    /// <summary>
    /// The concert setters store what they are given without a range check, so the caller answers
    /// for the factor and the status values.
    /// </summary>
    public void Set_MusicConsertFactor(int value) => Prefs.SetInt(G.MusicConsertFactor, value);
    public int Get_MusicConsertFactor() => Prefs.GetInt(G.MusicConsertFactor);
    public void Set_MusicConsertLockedStatus(int value) => Prefs.SetInt(G.MusicConsertLockedStatus, value);
    public int Get_MusicConsertLockedStatus() => Prefs.GetInt(G.MusicConsertLockedStatus);
    public void Set_MusicConsertTutorial(int value) => Prefs.SetInt(G.MusicConsertTutorial, value);
    public int Get_MusicConsertTutorial() => Prefs.GetInt(G.MusicConsertTutorial);
    public void Set_MusicConsertTaken(int value) => Prefs.SetInt(G.MusicConsertTaken, value);
    public int Get_MusicConsertTaken() => Prefs.GetInt(G.MusicConsertTaken);
    public void Set_MusicConsertLevelCount(int value) => Prefs.SetInt(G.MusicConsertLevelCount, value);
    public int Get_MusicConsertLevelCount() => Prefs.GetInt(G.MusicConsertLevelCount);
    public void Set_MusicConsertAvailible(int value) => Prefs.SetInt(G.MusicConsertAvailible, value);
    public int Get_MusicConsertAvailible() => Prefs.GetInt(G.MusicConsertAvailible);

    // Levels.
    public void Set_LevelNumber(int value) => Prefs.SetInt(G.LevelNumber, value);
    /// <summary>
    /// The default of 1 equals what the first migration stores, so a missing key and a new game
    /// read alike.
    /// </summary>
    public int Get_LevelNumber() => Prefs.GetInt(G.LevelNumber, 1);
    public void Set_LevelCompleteCount(int value) => Prefs.SetInt(G.LevelCompleteCount, value);
    /// <summary>The purchases the level needs; a stored target below 1 (a division by zero on every purchase) reads as 1, logged.</summary>
    public int Get_LevelCompleteCount()
    {
        // A missing key gives 1 without a log entry, while a stored 0 or -4 is logged and read as
        // 1. The bad value stays in the store, so each read logs it again until
        // Set_LevelCompleteCount replaces it.
        int target = Prefs.GetInt(G.LevelCompleteCount, 1);
        if (target >= 1) return target;
        Log.Error("Preference \"" + G.LevelCompleteCount + "\" holds " + target + ", which is no level target; using 1.");
        return 1;
    }
    public void Set_CurrentLevelCompleteCount(int value) => Prefs.SetInt(G.CurrentLevelCompleteCount, value);
    public int Get_CurrentLevelCompleteCount() => Prefs.GetInt(G.CurrentLevelCompleteCount);
    public void Set_LevelStatus(int value) => Prefs.SetInt(G.LevelStatus, value);
    public int Get_LevelStatus() => Prefs.GetInt(G.LevelStatus);

    // Special offers, per offer id.
    public void Set_CurrentSpecialOffer(int value) => Prefs.SetInt(G.CurrentSpecialOffer, value);
    /// <summary>
    /// Falls back to offer 1, the same id that the newest migration stores.
    /// </summary>
    public int Get_CurrentSpecialOffer() => Prefs.GetInt(G.CurrentSpecialOffer, 1);
    public void Set_SpecialOfferAvailability(int id, int value) => Prefs.SetInt(K(G.SpecialOfferAvailability, id), value);
    public int Get_SpecialOfferAvailability(int id) => Prefs.GetInt(K(G.SpecialOfferAvailability, id));
    public void Set_SpecialOfferTimer(int id, float value) => Prefs.SetFloat(K(G.SpecialOfferTimer, id), value);
    public float Get_SpecialOfferTimer(int id) => Prefs.GetFloat(K(G.SpecialOfferTimer, id));
    public bool SpecialOfferTimer_HasKey(int id) => Prefs.HasKey(K(G.SpecialOfferTimer, id));
    /// <summary>
    /// Takes just the offer id: the moment is not an argument, so call it at the instant that is to
    /// be recorded.
    /// </summary>
    public void SetSpecialOfferTimeStore(int id) => PrefEncoding.SetStamp(K(G.SpecialOfferTimeStore, id));
    public long Get_SpecialOfferTimeStore(int id) => PrefEncoding.GetStamp(K(G.SpecialOfferTimeStore, id));
    public bool SpecialOfferTimeStore_HasKey(int id) => Prefs.HasKey(K(G.SpecialOfferTimeStore, id));

    // Random offers, per offer id.
    public void Set_CurrentRandomOffer(int value) => Prefs.SetInt(G.CurrentRandomOffer, value);
    /// <summary>
    /// No migration writes this key, so the default of 1 is what gives a new game its first random
    /// offer.
    /// </summary>
    public int Get_CurrentRandomOffer() => Prefs.GetInt(G.CurrentRandomOffer, 1);
    public void Set_RandomOfferAvailability(int id, int value) => Prefs.SetInt(K(G.RandomOfferAvailability, id), value);
    public int Get_RandomOfferAvailability(int id) => Prefs.GetInt(K(G.RandomOfferAvailability, id));
    public void Set_RandomOfferTimer(int id, float value) => Prefs.SetFloat(K(G.RandomOfferTimer, id), value);
    public float Get_RandomOfferTimer(int id) => Prefs.GetFloat(K(G.RandomOfferTimer, id));
    /// <summary>
    /// Separate from the test of the time stamp below: the timer and the stamp are two keys, and
    /// either can exist without the other.
    /// </summary>
    public bool RandomOfferTimer_HasKey(int id) => Prefs.HasKey(K(G.RandomOfferTimer, id));
    public void SetRandomOfferTimeStore(int id) => PrefEncoding.SetStamp(K(G.RandomOfferTimeStore, id));
    public long Get_RandomOfferTimeStore(int id) => PrefEncoding.GetStamp(K(G.RandomOfferTimeStore, id));
    public bool RandomOfferTimeStore_HasKey(int id) => Prefs.HasKey(K(G.RandomOfferTimeStore, id));

    // Tutorial.
    public void Set_RestaurantTutorial(int index, int value) => Prefs.SetInt(K(G.RestaurantTutorial, index), value);
    public int Get_RestaurantTutorial(int index) => Prefs.GetInt(K(G.RestaurantTutorial, index));
    public void Set_VehicleTutorial(int index, int value) => Prefs.SetInt(K(G.VehicleTutorial, index), value);
    public int Get_VehicleTutorial(int index) => Prefs.GetInt(K(G.VehicleTutorial, index));
    public void Set_RestaurantFinished(int value) => Prefs.SetInt(G.RestaurantFinished, value);
    public int Get_RestaurantFinished() => Prefs.GetInt(G.RestaurantFinished);
    /// <summary>
    /// Has more than two states: the second migration stores 2 for a game that already bought a
    /// coin upgrade and 0 for the rest, so do not treat it as a yes/no value.
    /// </summary>
    public void Set_CoinUpgradeTutorial(int value) => Prefs.SetInt(G.CoinUpgradeTutorial, value);
    public int Get_CoinUpgradeTutorial() => Prefs.GetInt(G.CoinUpgradeTutorial);
    public void Set_RewardBusUpgradeTutorial(int value) => Prefs.SetInt(G.RewardBusUpgradeTutorial, value);
    public int Get_RewardBusUpgradeTutorial() => Prefs.GetInt(G.RewardBusUpgradeTutorial);
    public void Set_FirstTimeDialog(int value) => Prefs.SetInt(G.FirstTimeDialog, value);
    public int Get_FirstTimeDialog() => Prefs.GetInt(G.FirstTimeDialog);
    public void Set_BirdFlyFirstTime(bool value) => PrefEncoding.SetYesNo(G.BirdFlyFirstTime, value);
    /// <summary>
    /// A missing key answers true, so the first flight counts as still to come until false is
    /// stored.
    /// </summary>
    public bool Get_BirdFlyFirstTime() => PrefEncoding.GetYesNo(G.BirdFlyFirstTime, true);

    // Money tree and achievements.
    public void Set_TapCounterForReward(int value) => Prefs.SetInt(G.TapCounterForReward, value);
    public int Get_TapCounterForReward() => Prefs.GetInt(G.TapCounterForReward);

    // Language.
    public void Set_SelectedLanguage(int value) => Prefs.SetInt(G.SelectedLanguage, value);
    public int Get_SelectedLanguage() => Prefs.GetInt(G.SelectedLanguage);
    public void Set_LanguageDialogShowed(int value) => Prefs.SetInt(G.LanguageDialogShowed, value);
    public int Get_LanguageDialogShowed() => Prefs.GetInt(G.LanguageDialogShowed);

    // Consent.
    public void Set_ConsentValue(int value) => Prefs.SetInt(G.ConsentValue, value);
    public int Get_ConsentValue() => Prefs.GetInt(G.ConsentValue);

    // Advertising.
    public void Set_StartvideoAds(bool value) => PrefEncoding.SetYesNo(G.StartvideoAds, value);
    /// <summary>
    /// Defaults to false, the opposite of the bird's key; the fallback belongs to each getter, so
    /// choose it anew when adding a yes/no key.
    /// </summary>
    public bool Get_StartvideoAds() => PrefEncoding.GetYesNo(G.StartvideoAds, false);
    public void Set_EnableAds(int value) => Prefs.SetInt(G.EnableAds, value);
    public int Get_EnableAds() => Prefs.GetInt(G.EnableAds);
}
