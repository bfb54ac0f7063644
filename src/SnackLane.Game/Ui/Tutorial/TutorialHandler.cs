using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Services;

namespace SnackLane.Ui;

/// <summary>
/// Leads a new player through the restaurant (buy the first shop, collect from it, open the upgrade view, buy there,
/// take the first level reward), then the vehicle, concert, coin-upgrade and reward-bus introductions. Every
/// introduction keeps its progress in the preference store, so a returning player resumes where they left.
/// </summary>
public sealed partial class TutorialHandler : Component
{
    public const int StepCount = 5;
    /// <summary>The shop whose collects fill the swipe bar.</summary>
    public const int FirstShopId = 1;
    /// <summary>More purchases than this on the first shop's panel skip the upgrade-view purchase step.</summary>
    public const int MostPurchasesForStep4 = 2;
    const int StoredStep = 1;
    const int OldLayoutMarker = 0;
    const int BirdVehicle = 2;
    public const string CompletedMessage = "Tutorial_Completed";

    public static TutorialHandler? instance;

    /// <summary>One overlay per restaurant step, index = step - 1.</summary>
    public SceneObject?[] RestaurantTutorialDialogs = new SceneObject?[StepCount];
    public GameEvent[] RestaurantTutorialDialogsOn = NewCallLists();
    public GameEvent[] RestaurantTutorialDialogsOff = NewCallLists();
    public SceneObject? MessageDialog;
    public SceneObject? MaleRight;
    public SceneObject? FemaleLeft;
    public TextLabel? Message;
    /// <summary>The speech per step, index = step - 1; entries 0, 2 and 3 are spoken.</summary>
    public string[] Messages = new string[StepCount];
    public bool ShowTutorial = true;
    /// <summary>The upgrade-view step is up: no further step may show.</summary>
    public bool ShowDialog;
    /// <summary>A step with a blocking overlay is up; the swipe trail stays off meanwhile.</summary>
    public bool TutorialHappening;
    public Keys? keys;
    public GameUI? GUI;
    public PersistData? PD;
    /// <summary>Hidden while the stored step is below 4: the HUD's buttons a new player does not need yet.</summary>
    public SceneObject?[] ButtonGroup = [];
    /// <summary>Hidden while a vehicle's dialog asks for its tap.</summary>
    public SceneObject?[] PanelGroup = [];
    public SceneObject? ButtomPanelButtons;

    // The panels that already reported their first purchase and their upgrade-view purchase.
    readonly HashSet<BusinessHandler> _step1Reported = new();
    readonly HashSet<BusinessHandler> _step4Reported = new();

    static GameEvent[] NewCallLists()
    {
        var lists = new GameEvent[StepCount];
        for (int i = 0; i < lists.Length; i++) lists[i] = new GameEvent();
        return lists;
    }

    bool Finished => keys is null || keys.Get_RestaurantFinished() == 1;

    int Step => keys?.Get_RestaurantTutorial(StoredStep) ?? 0;

    protected override void Awake()
    {
        instance ??= this;
        keys ??= Keys.instance;
        GUI ??= GameUI.instance;
        PD ??= PersistData.instance;
        if (keys is not null && keys.Get_RestaurantFinished() != 1)
        {
            if (Prefs.HasKey(GameConstants.RestaurantTutorial + OldLayoutMarker))
            {
                keys.Set_RestaurantTutorial(OldLayoutMarker, 1);
                keys.Set_RestaurantTutorial(StoredStep, 0);
                keys.Set_RestaurantFinished(0);
                for (int i = 1; i <= 3; i++) keys.Set_VehicleTutorial(i, 0);
            }
            // The bird vehicle's introduction never runs: it counts as done from the first launch on.
            keys.Set_VehicleTutorial(BirdVehicle, 1);
        }
        CheckButtons();
    }

    protected override void OnEnable()
    {
        GameEvents.DialogClosed += OnDialogClosed;
        GameEvents.UnitBought += OnUnitBought;
        GameEvents.ShopCollected += OnShopCollected;
        GameEvents.ShopCycleCompleted += OnShopCycleCompleted;
        GameEvents.ConsentAnswered += OnConsentAnswered;
    }

    protected override void OnDisable()
    {
        GameEvents.DialogClosed -= OnDialogClosed;
        GameEvents.UnitBought -= OnUnitBought;
        GameEvents.ShopCollected -= OnShopCollected;
        GameEvents.ShopCycleCompleted -= OnShopCycleCompleted;
        GameEvents.ConsentAnswered -= OnConsentAnswered;
    }

    void OnConsentAnswered(int answer) => CheckButtons();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Start()
    {
        JoinLevelButton();
        JoinUpgradeView();
        if (Finished)
        {
            StartVehicleCheck(0f);
            return;
        }
        int a = Step;
        if (a <= 4 && keys!.Get_FirstTimeDialog() == 1)
        {
            if (a == 1 && FirstShop() is { } shop) FillBar_(shop);
            CallSteps(a + 1);
        }
        StartIntroductionChecks();
    }

    /// <summary>
    /// Hides the button group while the stored step is below 4, else shows it. A player who declined consent gets no
    /// tutorial at all, so nothing would ever bring the buttons back: they stay up for them.
    /// </summary>
    public void CheckButtons()
    {
        try
        {
            SetGroup(ButtonGroup, Step >= 4 || Finished || keys?.Get_ConsentValue() == Consent.Declined);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    /// <summary>Shows <paramref name="step"/> unless the tutorial is over, the upgrade-view step is up, or it was done.</summary>
    public void CallSteps(int step)
    {
        if (Finished || ShowDialog || Step >= step) return;
        if (step is 3 or 4 && OpenUpgradeView is null)
        {
            SkipUpgradeSteps();
            return;
        }
        ReactToStep(step, true);
    }

    /// <summary>Shows (<paramref name="value"/> true) or hides a step's overlay, speech and presenter.</summary>
    public void ReactToStep(int step, bool value)
    {
        if (Finished || (!ShowTutorial && value)) return;
        switch (step)
        {
            case 1:
                TutorialHappening = true;
                Overlay(0, value);
                Speak(value, 0, male: true);
                break;
            case 2:
                TutorialHappening = false;
                Overlay(1, value);
                Speak(false, 1, male: false);
                break;
            case 3:
                TutorialHappening = true;
                Overlay(2, value);
                Speak(value, 2, male: false);
                ButtomPanelButtons?.SetActive(true);
                break;
            case 4:
                if (FirstShop()?._BussinessUI is { } panel && panel.bussinessUpgradeCount > MostPurchasesForStep4) return;
                ShowDialog = true;
                TutorialHappening = true;
                StartRoutine(OpenUpgradeViewNextFrame());
                Overlay(3, value);
                Speak(value, 3, male: false);
                break;
            case 5:
                TutorialHappening = true;
                Overlay(4, value);
                break;
        }
    }

    /// <summary>A restaurant step was performed; the next one follows where the order allows.</summary>
    public void StepDone(int step)
    {
        if (Finished || !ShowTutorial) return;
        switch (step)
        {
            case 1:
            case 2:
            case 3:
                // The view reports step 3 again when step 4 opens it: step 4 keeps its overlay and its speech.
                if (step == 3 && ShowDialog) return;
                TutorialHappening = false;
                keys!.Set_RestaurantTutorial(StoredStep, step);
                ReactToStep(step, false);
                CallSteps(step + 1);
                break;
            case 4:
                keys!.Set_RestaurantTutorial(StoredStep, 4);
                ReactToStep(4, false);
                ShowDialog = false;
                CheckButtons();
                TutorialHappening = false;
                StartRoutine(CallStep5WhenViewCloses());
                break;
            case 5:
                keys!.Set_RestaurantTutorial(StoredStep, 5);
                ReactToStep(5, false);
                keys.Set_RestaurantFinished(1);
                StartVehicleCheck(VehicleCheckDelay);
                ShowDialog = false;
                TutorialHappening = false;
                CustomAnalytics.AnalyticsSimpleMessage(CompletedMessage);
                break;
        }
    }

    // Without an upgrade view in the scene there is nothing to open or buy there: the level reward comes next.
    void SkipUpgradeSteps()
    {
        keys!.Set_RestaurantTutorial(StoredStep, 4);
        CheckButtons();
        CallSteps(5);
    }

    /// <summary>Every restaurant step and every vehicle introduction is done.</summary>
    public bool AllTutorialComplete() =>
        keys is not null && keys.Get_RestaurantFinished() == 1 && keys.Get_VehicleTutorial(1) == 1
        && keys.Get_VehicleTutorial(2) == 1 && keys.Get_VehicleTutorial(3) == 1;

    /// <summary>What the features that wait for the tutorials ask; a scene without the tutorial has none to wait for.</summary>
    public static bool AllComplete => instance?.AllTutorialComplete() ?? true;

    void Overlay(int index, bool value)
    {
        RestaurantTutorialDialogs[index]?.SetActive(value);
        (value ? RestaurantTutorialDialogsOn : RestaurantTutorialDialogsOff)[index].Invoke();
    }

    void Speak(bool value, int entry, bool male)
    {
        MessageDialog?.SetActive(value);
        if (value && Message is not null) Message.Text = Messages[entry] ?? "";
        MaleRight?.SetActive(value && male);
        FemaleLeft?.SetActive(value && !male);
    }

    BusinessHandler? FirstShop()
    {
        var shops = PD?.BusinessesHandlers;
        if (shops is null) return null;
        for (int i = 0; i < shops.Count; i++)
            if (shops[i] is { } shop) return shop;
        return null;
    }

    // The first-time dialog's close starts the tutorial.
    void OnDialogClosed(GameUI.State closed)
    {
        if (closed == GameUI.State.DialogPopUp && keys?.Get_FirstTimeDialog() == 1) CallSteps(1);
    }

    void JoinLevelButton()
    {
        var levels = Progression.LevelManager.instance;
        if (levels?.LevelUpButton is not { } button) return;
        button.OnClick.AddListener(ReportLevelReward);
        if (RestaurantTutorialDialogs[4]?.GetComponent<TutorialSpotlight>() is { Target: null } spotlight)
            spotlight.Target = button.Transform;
    }

    void ReportLevelReward() => StepDone(5);

    // Step 4 points at the first shop's purchase in the upgrade view; the introductions close the view.
    void JoinUpgradeView()
    {
        if (Progression.Resturants_Upgrades.instance is not { } view) return;
        CloseUpgradeView ??= view.OpenUpgrades_Close;
        if (view.RestaurantUpdgrade.Length == 0 || view.RestaurantUpdgrade[0].GetComponent<Progression.RestaurantUpgradePanel>() is not { } panel)
            return;
        if (RestaurantTutorialDialogs[3]?.GetComponent<TutorialSpotlight>() is { Target: null } spotlight)
            spotlight.Target = panel.UpgradeButton?.Transform;
    }
}
