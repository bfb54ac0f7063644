using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>
/// The music concert: every fourth counted level earns one; starting it pays hours of income at once and
/// multiplies all profit by its factor while it runs, with the street dressed for the show and the fast music on.
/// The countdown lives in the preference store, so it keeps running while the game is closed.
/// </summary>
public sealed partial class MusicConsertManager : Component
{
    public const string EnableText = "Enable Concert";
    public const string NotAvailableText = "Not Availible";
    public const int LevelsPerConcert = 4;
    const float StartedCustomerSpeed = 2f;
    const float TutorialCheckDelay = 1f;

    public static MusicConsertManager? instance;

    /// <summary>Street decorations while a concert runs, and while none runs.</summary>
    public SceneObject?[] MusicConsertOn = [];
    public SceneObject?[] MusicConsertOff = [];
    /// <summary>The feature's HUD entry, shown once the feature is unlocked.</summary>
    public SceneObject? MusicConsertMainParent;
    /// <summary>Concert length in seconds; the dialog labels it "2h".</summary>
    public float Timer = 7200f;
    public float TimeLeft;
    public TextLabel? StateText;
    public TextLabel? TimerText;
    /// <summary>The HUD badge holding <see cref="StateText"/> and <see cref="TimerText"/>.</summary>
    public SceneObject? ConcertBadge;
    public TextLabel? TimeTextDialog;
    public TextLabel? FactorTextDialog;
    public Button? EnableConsertBtn;
    public Image? EnableConsertImage;
    public TextLabel? EnableConsertBtnText;
    public Sprite? OnSprite;
    public Sprite? OffSprite;
    public Color OnColor = Color.White;
    public Color OffColor = new(0.85f, 0.85f, 0.85f);
    /// <summary>The attention mark: a concert waits to be started.</summary>
    public SceneObject? MusicConsertIndicator;
    public bool donttouch;
    public bool Timer_Allow;
    public int Factor = 2;
    public int HoursEarningFactor = 4;
    public TextLabel? MusicConcertAvailiblityText;
    public SceneObject? MusicConsertAvailibilityParent;
    public Keys? keys;
    public TimeManager? TM;
    public GameUI? GUI;
    public GameHandler? GH;
    /// <summary>The dialog: an ending concert refreshes the start button only while it is open.</summary>
    public SceneObject? Dialog;

    readonly CountdownCaption _caption = new();

    Keys K => keys ??= Keys.instance ?? throw new InvalidOperationException("The concert needs the scene's Keys.");
    TimeManager Clock => TM ??= TimeManager.instance ?? throw new InvalidOperationException("The concert needs the clock.");

    protected override void Awake()
    {
        instance ??= this;
        GUI ??= GameUI.instance;
        GH ??= GameHandler.instance;
        if (!Prefs.HasKey(GameConstants.MusicConsertStatus))
        {
            K.Set_MusicConsertStatus(0);
            K.Set_MusicConsertFactor(2);
            K.Set_MusicConsertTimer(0);
        }
        // A waiting concert keeps the factor it was offered with.
        if (K.Get_MusicConsertAvailible() == 1) Factor = StoredFactor();
        ShowDialogFactor();
        ShowRunning(false);
        if (K.Get_MusicConsertStatus() == 1) Resume();
        UnlockDisplay();
    }

    /// <summary>A resumed concert's crowd pace is set here, once the crowds are awake: the factor, without the running look.</summary>
    protected override void Start()
    {
        if (Timer_Allow) BoostCrowd.Speed(Factor, running: false);
        ProfitAvailibleCheck();
    }

    protected override void OnDestroy()
    {
        ProfitBoost.End(this);
        if (instance == this) instance = null;
    }

    /// <summary>
    /// A concert that ran out while the game was closed ends here, before anything earns with its factor, and one
    /// that finds another boost running gives way instead of multiplying into it.
    /// </summary>
    void Resume()
    {
        float left = StoredSeconds.Remaining(K.Get_MusicConsertTimer(), Timer, GameConstants.MusicConsertTimer,
            Clock.reduceTime_MusicConsert());
        Factor = StoredFactor();
        if (left <= 0f)
        {
            K.Set_MusicConsertStatus(0);
            return;
        }
        if (!ProfitBoost.Begin(this, Factor))
        {
            Log.Error("A stored concert found another profit boost running and was ended.");
            K.Set_MusicConsertStatus(0);
            return;
        }
        TimeLeft = left;
        Timer_Allow = true;
        StoreTimeLeft();
        ShowRunning(true);
    }

    int StoredFactor()
    {
        int stored = K.Get_MusicConsertFactor();
        if (stored is >= 2 and <= 4) return stored;
        Log.Error("Preference \"" + GameConstants.MusicConsertFactor + "\" holds " + stored + ", not a concert factor; using 2.");
        return 2;
    }

    void UnlockDisplay()
    {
        if (K.Get_MusicConsertLockedStatus() == 0)
        {
            MusicConsertMainParent?.SetActive(false);
            return;
        }
        MusicConsertMainParent?.SetActive(true);
        StartRoutine(DelayTutorialCheck());
    }

    IEnumerator<Wait> DelayTutorialCheck()
    {
        yield return Wait.Seconds(TutorialCheckDelay);
        TutorialHandler.instance?.CheckForMusicConsertTutorial();
    }

    /// <summary>
    /// Every shop collection: unlocks once the second shop is owned, every tutorial is done and more than 3 levels
    /// were counted.
    /// </summary>
    public void CheckToUnlockMusicConsert()
    {
        if (K.Get_MusicConsertLockedStatus() != 0) return;
        if (!SecondShopOwned() || !TutorialHandler.AllComplete || K.Get_MusicConsertLevelCount() <= 3) return;
        K.Set_MusicConsertLockedStatus(1);
        UnlockDisplay();
        ProfitAvailibleCheck();
    }

    static bool SecondShopOwned()
    {
        var shops = PersistData.instance?.BusinessesHandlers;
        return shops is not null && shops.Count > 1 && shops[1] is { } shop && shop.BusinessInfo.BusinessCount > 0;
    }

    /// <summary>Marks the introduction as shown.</summary>
    public void TutorialIsDone()
    {
        if (K.Get_MusicConsertTutorial() != 0) return;
        K.Set_MusicConsertTutorial(1);
        TutorialHandler.instance?.CheckForMusicConsertTutorial();
    }

    /// <summary>The start button: free, unless it shows its not-usable look.</summary>
    public void EnableConsertbtn()
    {
        if (donttouch) return;
        EnbaleConsert();
        CustomAnalytics.AnalyticsSimpleMessage("Music_Concert_Activated");
        MusicConsertIndicator?.SetActive(false);
    }

    /// <summary>Starts a concert, only while no other profit boost runs; also the rewarded-video route's payout.</summary>
    public void EnbaleConsert()
    {
        if (!ProfitBoost.Begin(this, Factor)) return;
        TimeLeft = Timer;
        Timer_Allow = true;
        K.Set_MusicConsertFactor(Factor);
        K.Set_MusicConsertStatus(1);
        // Stored with a stamp, so a game that is killed instead of paused still resumes at the right time.
        StoreTimeLeft();
        ShowRunning(true);
        BoostCrowd.Speed(StartedCustomerSpeed, running: true);
        NotUsableLook();
        // The income base divides by the multiplier, which already holds the concert factor.
        var ui = GUI ?? GameUI.instance;
        if (ui is not null) (GH ?? GameHandler.instance)?.AddToBalance(ui.getAmountPerSecond() * HoursEarningFactor * 3600);
        K.Set_MusicConsertTaken(1);
        K.Set_MusicConsertAvailible(0);
        CheckMusicConcertAvailility(true);
    }

    protected override void Update()
    {
        if (!Timer_Allow) return;
        TimeLeft -= Time.DeltaTime;
        GameSoundsHandler.instance?.ChangeGpMusicTo2x();
        if (TimeLeft < 0f)
        {
            EndConsert();
            return;
        }
        if (_caption.Due(TimeLeft)) ShowTimeLeft();
    }

    void ShowTimeLeft()
    {
        TimeManager.ShowTimeInProperFormat(TimerText, TimeLeft);
        TimeManager.ShowTimeInProperFormat(EnableConsertBtnText, TimeLeft);
    }

    void EndConsert()
    {
        Timer_Allow = false;
        K.Set_MusicConsertStatus(0);
        ProfitBoost.End(this);
        ShowRunning(false);
        BoostCrowd.Speed(1f, running: false);
        GameSoundsHandler.instance?.ChangeGpMusicToSimple();
        if (Dialog is { ActiveInHierarchy: true }) OnEnableCheck();
        CheckMusicConcertAvailility(true);
    }

    void ShowRunning(bool running)
    {
        ConcertBadge?.SetActive(running);
        StateText?.GameObject.SetActive(running);
        TimerText?.GameObject.SetActive(running);
        for (int i = 0; i < MusicConsertOn.Length; i++) MusicConsertOn[i]?.SetActive(running);
        for (int i = 0; i < MusicConsertOff.Length; i++) MusicConsertOff[i]?.SetActive(!running);
        if (running && StateText is not null) StateText.Text = Factor + "X";
        _caption.Reset();
        if (running) ShowTimeLeft();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused && Timer_Allow) StoreTimeLeft();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus || !Timer_Allow) return;
        TimeLeft = StoredSeconds.Remaining(K.Get_MusicConsertTimer(), Timer, GameConstants.MusicConsertTimer,
            Clock.reduceTime_MusicConsert());
        StoreTimeLeft();
    }

    void StoreTimeLeft()
    {
        K.Set_MusicConsertTimer(TimeLeft);
        Clock.SaveTime_MusicConsert();
    }
}
