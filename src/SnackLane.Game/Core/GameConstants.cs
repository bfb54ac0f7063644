/*
 * Names the slots of the preference store and the entries of the language files, so that each
 * spelling is defined in one place. Keys reads and writes most of the preferences through these
 * constants, adding a number or a type text where a key belongs to a family; some time-stamp keys
 * have no accessor there. The values are a contract with data already stored: after a change, a
 * value saved under the old spelling is no longer found. Odd spellings therefore have to stay as
 * they are.
 */
namespace SnackLane.Core;

/// <summary>
/// Every preference key of the game, and the text keys of the language files. Keys of a family end where
/// <see cref="Keys"/> appends the suffix (a shop id, day, offer id, tutorial index or briefcase type).
/// </summary>
public static class GameConstants
{
    // Game start and prestige.
    public const string PrestiageIndex = "PrestiageIndex";
    /// <summary>
    /// A first start stores 1 here, and a missing key also reads as 1. The accessors in Keys spell
    /// the word differently (Set_PrestigeSystemValue), so search for the constant and not for the
    /// text.
    /// </summary>
    public const string PrestiageValue = "PrestiageValue";
    /// <summary>
    /// Stamped by the same first-start branch as FirstTimeGame, but under a separate key, so a
    /// later write to one leaves the other's moment alone. The branch is entered when
    /// PrestiageIndex is missing, whatever these two hold.
    /// </summary>
    public const string FirstEverTimeGamePlayed = "FirstEverTimeGamePlayed";
    public const string FirstTimeGame = "FirstTimeGame";
    /// <summary>
    /// Migration marker: Keys tests whether the key exists and ignores its value, so a stored 0
    /// would count as done too. A new migration step needs a marker of its own, because games that
    /// already hold this one skip its step.
    /// </summary>
    public const string GameUpdate1_0 = "GameUpdate1_0";
    public const string GameUpdate2_0 = "GameUpdate2_0";
    public const string GameUpdate3_0 = "GameUpdate3_0";

    // Shop level progress, suffix shop id.
    public const string RestaurantUpgradeStoreCount = "RestaurantUpgradeStoreCount";
    /// <summary>
    /// Shares its beginning with the plain count above, yet the two cannot collide: the suffix is a
    /// number, so shop 3 uses RestaurantUpgradeStoreCount3 and RestaurantUpgradeStoreCountCurrent3.
    /// </summary>
    public const string RestaurantUpgradeStoreCountCurrent = "RestaurantUpgradeStoreCountCurrent";
    public const string RestaurantUpgradeStoreCountPercentage = "RestaurantUpgradeStoreCountPercentage";
    /// <summary>
    /// Holds a double, as the plain count does, and so goes through PrefEncoding; the Current and
    /// Percentage keys are plain integers written straight to Prefs.
    /// </summary>
    public const string RestaurantUpgradeStoreCount_CurrentTapLevel = "RestaurantUpgradeStoreCount_CurrentTapLevel";

    // Coin upgrades.
    public const string CoinUpgradeAmount = "CoinUpgradeAmount";
    /// <summary>
    /// Also steers two wake-up steps in Keys: a count above 0 makes the second migration store 2
    /// for the coin-upgrade tutorial, and any count other than 0 blocks the price repair.
    /// </summary>
    public const string CoinUpgradeAmountBuyCount = "CoinUpgradeAmountBuyCount";

    // Customers, suffix crowd number 1 to 9.
    public const string CustomerManager_ = "CustomerManager_";

    // Loader bus.
    public const string LoaderBusInitialization = "LoaderBusInitialization";
    public const string LoaderBusBoxNumber = "LoaderBusBoxNumber";
    public const string LoaderRewardTimerReady = "LoaderRewardTimerReady";
    /// <summary>
    /// The remaining time as a float. Its existence is tested separately, because a stored 0 has to
    /// be told from a timer that was not stored yet.
    /// </summary>
    public const string LoaderRewardTimeLeft = "LoaderRewardTimeLeft";
    public const string LoaderRewardTimeStore = "LoaderRewardTimeStore";

    // Briefcases; the record key takes a type suffix.
    public const string Briefcase_Creation = "Briefcase_Creation";
    /// <summary>
    /// Common beginning of both kinds' record keys in spite of its name: the silver record is
    /// stored under NormalBriefcaseSilver_ and the normal one under NormalBriefcaseNormal_.
    /// </summary>
    public const string NormalBriefcase = "NormalBriefcase";
    /// <summary>
    /// A suffix and an argument rather than a key. The closing underscore is part of the stored
    /// key, so a caller passes this constant and does not type the word.
    /// </summary>
    public const string BriefcaseTypeNormal = "Normal_";
    public const string BriefcaseTypeSilver = "Silver_";

    // Daily bonus.
    public const string DailyReward_1_0 = "DailyReward_1_0";
    public const string DailyRewardGiven = "DailyRewardGiven";
    /// <summary>
    /// The two underscores are part of the stored key, although the accessor names in Keys have
    /// just one at that place.
    /// </summary>
    public const string DailyReward__TimeLeft = "DailyReward__TimeLeft";
    public const string DailyRewardTimeStore = "DailyRewardTimeStore";
    public const string PerDayDailyRewardTimeStore = "PerDayDailyRewardTimeStore";
    /// <summary>
    /// Not the same moment as FirstTimeGame: this stamp has its own save method and is carried over
    /// the prestige reset as raw text.
    /// </summary>
    public const string FirstTimeGamePlayedTime = "FirstTimeGamePlayedTime";
    /// <summary>The daily-bonus component's default save key; its scene may name another.</summary>
    public const string Savetime__ = "Savetime__";

    // Newspaper.
    public const string ScoopActivation = "ScoopActivation";
    public const string ScoopTime = "ScoopTime";
    public const string TimerStoreNewsPaper = "TimerStoreNewsPaper";

    // Music concert.
    public const string MusicConsertTimer = "MusicConsertTimer";
    public const string MusicConsertStatus = "MusicConsertStatus";
    public const string MusicConsertFactor = "MusicConsertFactor";
    /// <summary>
    /// The first migration leaves a stored 1 here and in MusicConsertTutorial untouched and sets
    /// any other value to 0; the other concert keys it writes are reset outright.
    /// </summary>
    public const string MusicConsertLockedStatus = "MusicConsertLockedStatus";
    public const string MusicConsertTutorial = "MusicConsertTutorial";
    public const string MusicConsertTaken = "MusicConsertTaken";
    public const string MusicConsertLevelCount = "MusicConsertLevelCount";
    public const string MusicConsertAvailible = "MusicConsertAvailible";
    public const string MusicConsertTimeStore = "MusicConsertTimeStore";

    // Levels.
    public const string LevelNumber = "LevelNumber";
    /// <summary>
    /// The target of the current level, whereas CurrentLevelCompleteCount is the progress towards
    /// it. Mixing them up matters, because the getter of the target raises values below 1 to 1 and
    /// the progress may well be 0.
    /// </summary>
    public const string LevelCompleteCount = "LevelCompleteCount";
    public const string CurrentLevelCompleteCount = "CurrentLevelCompleteCount";
    public const string LevelStatus = "LevelStatus";

    // Special offers; all but the current offer take the offer id as suffix.
    public const string CurrentSpecialOffer = "CurrentSpecialOffer";
    public const string SpecialOfferAvailability = "SpecialOfferAvailability";
    /// <summary>
    /// The timer is a float and the similarly named TimeStore key is a time stamp, so they need
    /// different accessors. Offer 2 uses SpecialOfferTimer2 and SpecialOfferTimeStore2.
    /// </summary>
    public const string SpecialOfferTimer = "SpecialOfferTimer";
    public const string SpecialOfferTimeStore = "SpecialOfferTimeStore";

    // Random offers, the same way.
    public const string CurrentRandomOffer = "CurrentRandomOffer";
    public const string RandomOfferAvailability = "RandomOfferAvailability";
    public const string RandomOfferTimer = "RandomOfferTimer";
    public const string RandomOfferTimeStore = "RandomOfferTimeStore";

    // Tutorial; the first two take a step index as suffix.
    public const string RestaurantTutorial = "RestaurantTutorial";
    public const string VehicleTutorial = "VehicleTutorial";
    /// <summary>
    /// Used as it stands, without a suffix, unlike the two families above, where step 0 gives
    /// RestaurantTutorial0.
    /// </summary>
    public const string RestaurantFinished = "RestaurantFinished";
    public const string CoinUpgradeTutorial = "CoinUpgradeTutorial";
    public const string RewardBusUpgradeTutorial = "RewardBusUpgradeTutorial";
    public const string FirstTimeDialog = "FirstTimeDialog";
    /// <summary>
    /// Stored as a yes/no value that reads as yes while the key is missing, so a new game needs no
    /// write for it.
    /// </summary>
    public const string BirdFlyFirstTime = "BirdFlyFirstTime";

    // Money tree and achievements.
    public const string TapCounterForReward = "TapCounterForReward";

    // Language.
    public const string SelectedLanguage = "SelectedLanguage";
    public const string LanguageDialogShowed = "LanguageDialogShowed";

    // Consent.
    public const string ConsentValue = "ConsentValue";

    // Advertising.
    public const string StartvideoAds = "StartvideoAds";
    /// <summary>
    /// An integer, while StartvideoAds beside it is a yes/no value; the two are not interchangeable
    /// in their accessors.
    /// </summary>
    public const string EnableAds = "EnableAds";

    // Yes/no values.
    public const string Yes = "Yes";
    public const string No = "No";

    // Text keys of the language files; the blanks are part of the keys.
    public const string WELCOME_DIA_TITLE = "WELCOME DIA_TITLE";
    /// <summary>
    /// The constant's name has an underscore where its value has a blank, so the name cannot serve
    /// as the key: nameof would give a text that differs from the value.
    /// </summary>
    public const string WELCOME_DIA_EARNED = "WELCOME DIA_EARNED";
    public const string WELCOME_DIA_GONE = "WELCOME DIA_GONE";
    public const string WELCOME_DIA_DOUBLE = "WELCOME DIA_DOUBLE";
    public const string WELCOME_DIA_BUTTONDOUBLE = "WELCOME DIA_BUTTONDOUBLE";
    /// <summary>
    /// Here name and value agree, as this key has no blank. Check the value of each constant before
    /// writing a key by hand.
    /// </summary>
    public const string POPUP_NotEnoughCash = "POPUP_NotEnoughCash";
    public const string MANAGER_DIA_TITLE = "MANAGER DIA_TITLE";
    public const string MANAGER_DIA_LEVEL = "MANAGER DIA_LEVEL";
    public const string MANAGER_DIA_PROFIT = "MANAGER DIA_PROFIT";
    public const string MANAGER_DIA_AUTO = "MANAGER DIA_AUTO";
    public const string MANAGER_DIA_UPGRADE = "MANAGER DIA_UPGRADE";
    public const string MANAGER_DIA_AUTOCOLLECT = "MANAGER DIA_AUTOCOLLECT";
    public const string MANAGER_DIA_FREE = "MANAGER DIA_FREE";
    public const string MANAGER_DIA_UNLOCKED = "MANAGER DIA_UNLOCKED";
    public const string GemsAndCash_Offer = "GemsAndCash_Offer";
    public const string GemsAndCash_Offer_ButtonText = "GemsAndCash_Offer_ButtonText";
    public const string ACHIEVEMENTS_DIA_TITLE = "ACHIEVEMENTS DIA_TITLE";
    public const string ACHIEVEMENTS_DIA_UPGRADE = "ACHIEVEMENTS DIA_UPGRADE";
    public const string ACHIEVEMENTS_DIA_UNLOCK = "ACHIEVEMENTS DIA_UNLOCK";
    public const string ACHIEVEMENTS_DIA_Building = "ACHIEVEMENTS DIA_Building";
    public const string ACHIEVEMENTS_DIA_Buildings = "ACHIEVEMENTS DIA_Buildings";
    public const string ACHIEVEMENTS_DIA_Manager = "ACHIEVEMENTS DIA_Manager";
    /// <summary>
    /// The plural is spelled Mangers and the singular above Manager; the language files are looked
    /// up by this exact text, so correcting it here alone would break the match.
    /// </summary>
    public const string ACHIEVEMENTS_DIA_Mangers = "ACHIEVEMENTS DIA_Mangers";
    public const string ACHIEVEMENTS_DIA_Times = "ACHIEVEMENTS DIA_Times";
    // The few forms, and the one form of times, for languages that count in three forms.
    public const string ACHIEVEMENTS_DIA_Buildings_FEW = "ACHIEVEMENTS DIA_Buildings_FEW";
    public const string ACHIEVEMENTS_DIA_Mangers_FEW = "ACHIEVEMENTS DIA_Mangers_FEW";
    public const string ACHIEVEMENTS_DIA_Times_ONE = "ACHIEVEMENTS DIA_Times_ONE";
    public const string ACHIEVEMENTS_DIA_Times_FEW = "ACHIEVEMENTS DIA_Times_FEW";
    public const string ACHIEVEMENTS_DIA_HIRE = "ACHIEVEMENTS DIA_HIRE";
    public const string ACHIEVEMENTS_DIA_EARN = "ACHIEVEMENTS DIA_EARN";
    public const string ACHIEVEMENTS_DIA_CASHMAKER = "ACHIEVEMENTS DIA_CASHMAKER";
    public const string ACHIEVEMENTS_DIA_REWARD = "ACHIEVEMENTS DIA_REWARD";
    public const string ACHIEVEMENTS_DIA_COLLECTED = "ACHIEVEMENTS DIA_COLLECTED";
    public const string ACHIEVEMENTS_DIA_COLLECT = "ACHIEVEMENTS DIA_COLLECT";
    /// <summary>
    /// Has a blank but no DIA part, unlike the achievement keys above it.
    /// </summary>
    public const string ACHIEVEMENTS_POPUP = "ACHIEVEMENTS POPUP";
    public const string STORE_DIA_TITLE = "STORE DIA_TITLE";
    public const string STORE_DIA_GEMS = "STORE DIA_GEMS";
    public const string STORE_DIA_CASH = "STORE DIA_CASH";
    public const string TRAVEL_DIA_TITLE = "TRAVEL DIA_TITLE";
    public const string POPUP_SPECIALOFFER = "POPUP_SPECIALOFFER";
    public const string POPUP_BONUSOFFER = "POPUP_BONUSOFFER";
    /// <summary>
    /// No underscore follows POPUP in this key or in POPUPPROFIT_TEXT, although the offer and
    /// milestone keys have one.
    /// </summary>
    public const string POPUPGEMS_TEXT = "POPUPGEMS_TEXT";
    public const string POPUPPROFIT_TEXT = "POPUPPROFIT_TEXT";
    public const string SETTINGS_DIA_TITLE = "SETTINGS DIA_TITLE";
    public const string SETTINGS_DIA_MUSIC = "SETTINGS DIA_MUSIC";
    public const string SETTINGS_DIA_SOUND = "SETTINGS DIA_SOUND";
    public const string POPUP_MILESTONE = "POPUP_MILESTONE";
    public const string POPUP_MILESTONETEXT = "POPUP_MILESTONETEXT";
    public const string BUSINESS_UPGRADETEXT = "BUSINESS_UPGRADETEXT";
    /// <summary>
    /// Numbered from 1, while BUSINESS_BUYTEXTS below is indexed from 0: shop number 1 is at index
    /// 0 and shop number 16 at index 15. A further shop text needs both a constant and an entry at
    /// the end of that list, since the position alone ties a text to its shop.
    /// </summary>
    public const string BUSINESS1_BUYTEXT = "BUSINESS1_BUYTEXT";
    public const string BUSINESS2_BUYTEXT = "BUSINESS2_BUYTEXT";
    public const string BUSINESS3_BUYTEXT = "BUSINESS3_BUYTEXT";
    public const string BUSINESS4_BUYTEXT = "BUSINESS4_BUYTEXT";
    public const string BUSINESS5_BUYTEXT = "BUSINESS5_BUYTEXT";
    public const string BUSINESS6_BUYTEXT = "BUSINESS6_BUYTEXT";
    public const string BUSINESS7_BUYTEXT = "BUSINESS7_BUYTEXT";
    public const string BUSINESS8_BUYTEXT = "BUSINESS8_BUYTEXT";
    public const string BUSINESS9_BUYTEXT = "BUSINESS9_BUYTEXT";
    public const string BUSINESS10_BUYTEXT = "BUSINESS10_BUYTEXT";
    public const string BUSINESS11_BUYTEXT = "BUSINESS11_BUYTEXT";
    public const string BUSINESS12_BUYTEXT = "BUSINESS12_BUYTEXT";
    public const string BUSINESS13_BUYTEXT = "BUSINESS13_BUYTEXT";
    public const string BUSINESS14_BUYTEXT = "BUSINESS14_BUYTEXT";
    public const string BUSINESS15_BUYTEXT = "BUSINESS15_BUYTEXT";
    public const string BUSINESS16_BUYTEXT = "BUSINESS16_BUYTEXT";
    public const string CONGRATULATIONS_DIA_TITLE = "CONGRATULATIONS DIA_TITLE";
    /// <summary>
    /// These keys hold two blanks, one on each side of 1st or 2nd, and their capitals are mixed, as
    /// in Collect; both are part of the key.
    /// </summary>
    public const string TUTORIAL_1st_BUY_TEXT = "TUTORIAL 1st BUY_TEXT";
    public const string TUTORIAL_1st_MANAGER_TEXT = "TUTORIAL 1st MANAGER_TEXT";
    public const string TUTORIAL_1st_UPGRADE_TEXT = "TUTORIAL 1st UPGRADE_TEXT";
    public const string TUTORIAL_1st_Collect_TEXT = "TUTORIAL 1st Collect_TEXT";
    public const string TUTORIAL_2nd_BUY_TEXT = "TUTORIAL 2nd BUY_TEXT";
    public const string TUTORIAL_2nd_MANAGER_TEXT = "TUTORIAL 2nd MANAGER_TEXT";
    public const string TUTORIAL_BEE = "TUTORIAL_BEE";

    /// <summary>The buy texts of shop numbers 1 to 16, at index number − 1.</summary>
    public static IReadOnlyList<string> BUSINESS_BUYTEXTS { get; } =
    [
        BUSINESS1_BUYTEXT, BUSINESS2_BUYTEXT, BUSINESS3_BUYTEXT, BUSINESS4_BUYTEXT, BUSINESS5_BUYTEXT,
        BUSINESS6_BUYTEXT, BUSINESS7_BUYTEXT, BUSINESS8_BUYTEXT, BUSINESS9_BUYTEXT, BUSINESS10_BUYTEXT,
        BUSINESS11_BUYTEXT, BUSINESS12_BUYTEXT, BUSINESS13_BUYTEXT, BUSINESS14_BUYTEXT, BUSINESS15_BUYTEXT,
        BUSINESS16_BUYTEXT,
    ];
}
