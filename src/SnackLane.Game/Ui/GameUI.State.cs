/*
 * Holds the screen state as an enum and sets or tests it through CurrentState alone. Running a
 * setter changes nothing on screen: ShowDialog must follow, which hides the dialogs, turns the
 * state into its name and activates the first child of each host that bears that name. Show and
 * DialogClose do both steps in one call.
 */
namespace SnackLane.Ui;

public sealed partial class GameUI
{
    /// <summary>What the player is looking at; a dialog object carries the name of its state.</summary>
    public enum State
    {
        /// <summary>
        /// ShowDialog uses the value as an index into Enum.GetNames, which sorts by value, so the
        /// values must run from 0 without gaps or duplicates. UpgradeZone, 19, picks the 20th name;
        /// with a number skipped, later states would open a wrong dialog or none.
        /// </summary>
        Main = 0,
        ManagerPanel = 1,
        UpgradePanel = 2,
        WelcomeBackPanel = 3,
        TravelPanel = 4,
        MenuPopup = 5,
        PurchasingPanel = 6,
        AchievementsPanel = 7,
        AdsPopup = 8,
        SpecialOffers = 9,
        SettingsPanel = 10,
        UnlockByGemsOffer = 11,
        LanguagesPanel = 12,
        LoaderBusRewadPanel = 13,
        BriefcasePanel = 14,
        Consent = 15,
        NewsPaper = 16,
        DailyReward = 17,
        CoinUpgradePanel = 18,
        UpgradeZone = 19,
        MusicConsertPanel = 20,
        DialogPopUp = 21,
        LevelCompleteDialog = 22,
        PretigeSystemDialog = 23,
        Tutorial = 24,
        SpecialOfferDailog = 25,
    }

    public void CurrentStateMain() => CurrentState = State.Main;
    public void CurrentStateWelcomeBackPanel() => CurrentState = State.WelcomeBackPanel;
    public void CurrentStateLoaderBus() => CurrentState = State.LoaderBusRewadPanel;
    public void CurrentStateBriefcase() => CurrentState = State.BriefcasePanel;
    public void CurrentStateConsent() => CurrentState = State.Consent;
    public void CurrentStateNewsPaper() => CurrentState = State.NewsPaper;
    public void CurrentStateDailyReward() => CurrentState = State.DailyReward;
    public void CurrentStateCoinUpgrade() => CurrentState = State.CoinUpgradePanel;
    public void CurrentStateUpgradeZone() => CurrentState = State.UpgradeZone;
    public void CurrentStateMusicConsert() => CurrentState = State.MusicConsertPanel;
    public void CurrentStateDailog() => CurrentState = State.DialogPopUp;
    public void CurrentStateLevelComplete() => CurrentState = State.LevelCompleteDialog;
    public void CurrentStatePretigeSystem() => CurrentState = State.PretigeSystemDialog;
    public void CurrentStateTutorial() => CurrentState = State.Tutorial;
    public void CurrentStateSpecialOffer() => CurrentState = State.SpecialOfferDailog;

    /// <summary>
    /// Tests the field, not the screen: HideDialogs leaves the state alone, so another state can
    /// remain set with no dialog showing.
    /// </summary>
    public bool CurrentStateisMain() => CurrentState == State.Main;
    public bool IsWelcomeBackStatus() => CurrentState == State.WelcomeBackPanel;
    public bool IsCurrentStateSpecialOffer() => CurrentState == State.SpecialOfferDailog;
}
