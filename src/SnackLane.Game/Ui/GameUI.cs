using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Services;
using SnackLane.Sounds;

namespace SnackLane.Ui;

/// <summary>
/// The screen controller of the game scene: one screen state, the dialogs shown by their object names, the HUD,
/// the welcome-back and first-time dialogs, the video-offer buttons and the unlock-by-gems offer.
/// </summary>
public sealed partial class GameUI : Component
{
    public static GameUI? instance;

    static readonly string[] StateNames = Enum.GetNames<State>();

    public State CurrentState = State.Main;
    /// <summary>Dialog hosts: each direct child is one dialog, named exactly like its state.</summary>
    public SceneObject?[] Panels = [];
    public SceneObject? purchasingPanel;
    public SceneObject? PurchasingPanelDialog;
    /// <summary>Covers the screen while a rewarded video is handled.</summary>
    public SceneObject? overLayImage;
    public ScrollView? _scrollRectTween;
    /// <summary>Interstitials may be asked for when a dialog closes.</summary>
    public bool canShowAds;
    /// <summary>The game's audio listener: silent until the first-time dialog is closed.</summary>
    public AudioListener? AL;

    static bool Online => Engine.Current.Services.Device.IsInternetReachable;

    protected override void Awake()
    {
        instance ??= this;
        AdjustPretigeSystemObjects();
    }

    protected override void OnEnable()
    {
        GameHandler.OnUpdateBalance += UpdateUI;
        PersistData.OnloadDataComplete += UpdateUI;
        GameEvents.LanguageChanged += Relabel;
        var wallet = GameHandler.instance;
        if (wallet is not null && wallet.CurrentBalance >= 35 && Online)
        {
            StartProfitButtonTimer();
            StartGemButtonTimer();
        }
        canShowAds = Prefs.GetInt(GameConstants.EnableAds) == 1;
    }

    protected override void Start()
    {
        UpdateUI();
        StartRoutine(AmountPerSecondTick());
        CheckFirstTimeDialog();
    }

    protected override void OnDisable()
    {
        GameHandler.OnUpdateBalance -= UpdateUI;
        PersistData.OnloadDataComplete -= UpdateUI;
        GameEvents.LanguageChanged -= Relabel;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Hides every dialog, then shows the first dialog of each host that is named like the state.</summary>
    public void ShowDialog()
    {
        HideDialogs();
        int state = (int)CurrentState;
        if ((uint)state >= (uint)StateNames.Length) return;
        var name = StateNames[state];
        for (int h = 0; h < Panels.Length; h++)
        {
            var host = Panels[h];
            if (host is null) continue;
            for (int i = 0; i < host.Transform.ChildCount; i++)
            {
                var dialog = host.Transform.GetChild(i).GameObject;
                if (dialog.Name != name) continue;
                dialog.SetActive(true);
                GameSoundsHandler.instance?.NotificationSound();
                break;
            }
        }
        Resturants_Upgrades.instance?.OpenUpgrades_Close(false);
    }

    /// <summary>Hides every dialog of the hosts; the state stays as it is.</summary>
    public void HideDialogs()
    {
        for (int h = 0; h < Panels.Length; h++)
        {
            var host = Panels[h];
            if (host is null) continue;
            for (int i = 0; i < host.Transform.ChildCount; i++) host.Transform.GetChild(i).GameObject.SetActive(false);
        }
    }

    /// <summary>True while a dialog of the hosts is shown, also one opened without a state of its own.</summary>
    public bool AnyDialogShown()
    {
        for (int h = 0; h < Panels.Length; h++)
        {
            var host = Panels[h];
            if (host is null) continue;
            for (int i = 0; i < host.Transform.ChildCount; i++)
                if (host.Transform.GetChild(i).GameObject.ActiveSelf) return true;
        }
        return false;
    }

    /// <summary>Back to the street: every dialog hides and the video-offer timers start again.</summary>
    public void DialogClose()
    {
        var closed = CurrentState;
        CurrentState = State.Main;
        ShowDialog();
        if (Online)
        {
            StartGemButtonTimer();
            if (!_isGettingAdsProfit) StartProfitButtonTimer();
        }
        ButtonClicked();
        if (canShowAds) ShowNormalAds();
        GameEvents.RaiseDialogClosed(closed);
    }

    /// <summary>An interstitial request; the remote gate decides whether one shows.</summary>
    public void ShowNormalAds() => AdsUtility.showAd(2);

    /// <summary>The click of every HUD button.</summary>
    public void ButtonClicked() => GameSoundsHandler.instance?.ClickFXSound();

    /// <summary>Shows the dialog of <paramref name="state"/> with the HUD button's click.</summary>
    public void Show(State state)
    {
        ButtonClicked();
        CurrentState = state;
        ShowDialog();
    }

    public void MenuButtonClicked() => Show(State.MenuPopup);
    public void UpgradeButtonClick() => Show(State.UpgradePanel);
    public void TravelButtonClick() => Show(State.TravelPanel);
    public void SettingsButtonClicked() => Show(State.SettingsPanel);
    public void CloseSettings() => DialogClose();
    public void AdsPopupClicked() => Show(State.AdsPopup);
    public void SpecialOffersClicked() => Show(State.SpecialOffers);
    public void ManagerButtonClick() => Show(State.ManagerPanel);
    public void SetManagerForView() => CurrentState = State.ManagerPanel;

    public void AchievementButtonClick()
    {
        CustomAnalytics.logDesignEvent("AchievementDialogOpend");
        Show(State.AchievementsPanel);
    }

    /// <summary>Shows the dialog of the unchanged state again; the ids are not needed.</summary>
    public void ManagerSelectionClicked(int _managerId, int _businessId)
    {
        ButtonClicked();
        ShowDialog();
    }

    public void InAppButtonClicked()
    {
        if (Resturants_Upgrades.instance is { Is_UpgradeWindowOpen: true } view) view.OpenUpgrades_Close();
        if (PurchasingPanelDialog is not null && PurchasingPanelDialog.ActiveInHierarchy) return;
        CustomAnalytics.AnalyticsSimpleMessage("GemStoreOpend");
        Show(State.PurchasingPanel);
    }

    public void SpecialOfferButtonClicked()
    {
        Show(State.SpecialOffers);
    }

    /// <summary>Scrolls the street to a vertical position (0 bottom, 1 top) over a second.</summary>
    public void Travel(float val)
    {
        ButtonClicked();
        _scrollRectTween?.ScrollTo(val, 1f);
    }

    /// <summary>Known to the achievements and language features; nothing happens on the screen.</summary>
    public void AchievementUnlocked() { }

    public void AchievementCollected() { }

    public void SetLanguageState() { }
}
