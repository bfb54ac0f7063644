using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Services;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>
/// The newspaper scoop: a rewarded video buys a long profit boost during which every shop draws twice the
/// customers (at most 15) and the crowd runs. Its seconds left live in the preference store, so it keeps running
/// while the game is closed.
/// </summary>
public sealed class NewsPaperManager : Component
{
    public const string ActivateText = "Activate!";
    public const string NotAvailableText = "Not Availible!";
    const float CustomerDoublingDelay = 3f;
    const float ScoopCustomerSpeed = 3f;

    public static NewsPaperManager? instance;

    public SceneObject? NewsPaperMainDailog;
    /// <summary>The scoop button's caption: "Activate!", "Not Availible!" or the time left.</summary>
    public TextLabel? TimerText;
    public Button? ScoopButton;
    public Image? ScoopButtonImage;
    /// <summary>HUD copy of the time left, and the factor badge, shown while a scoop runs.</summary>
    public TextLabel? NewsPaperTimer;
    public TextLabel? NewsPaperXProfitText;
    /// <summary>The HUD badge holding the two labels above.</summary>
    public SceneObject? ScoopBadge;
    public Sprite? OnSprite;
    public Sprite? OffSprite;
    public Color OnColor = Color.White;
    public Color OffColor = new(0.85f, 0.85f, 0.85f);
    public bool donttouch;
    public AdsManager? admanager;
    public Keys? keys;
    public TimeManager? TM;
    /// <summary>Scoop length in seconds.</summary>
    public double TimeForScoop = 64000;
    public float timeleft;
    /// <summary>A scoop runs.</summary>
    public bool Timer;
    public int ProfitX = 2;

    readonly CountdownCaption _caption = new();

    Keys K => keys ??= Keys.instance ?? throw new InvalidOperationException("The newspaper needs the scene's Keys.");
    TimeManager Clock => TM ??= TimeManager.instance ?? throw new InvalidOperationException("The newspaper needs the clock.");
    float FullLength => (float)Math.Max(0, TimeForScoop);
    /// <summary>The scoop button's caption while a scoop can start, in the player's language.</summary>
    public static string Activate => LocalText.Get("NEWSPAPER_ACTIVATE", ActivateText);
    static string NotAvailable => LocalText.Get("NEWSPAPER_UNAVAILABLE", NotAvailableText);

    protected override void Awake()
    {
        instance ??= this;
        timeleft = 0;
        SetCaption(Activate);
        UsableLook();
        ShowHud(false);
    }

    /// <summary>
    /// A scoop stored as running resumes; one that ran out while the game was closed ends here before anything
    /// earns with its factor, and one that finds another boost running gives way instead of multiplying into it.
    /// </summary>
    protected override void Start()
    {
        if (K.Get_ScoopActivation() != 1) return;
        float left = Remaining();
        if (left <= 0f || !ProfitBoost.Begin(this, ProfitX))
        {
            if (left > 0f) Log.Error("A stored newspaper scoop found another profit boost running and was ended.");
            K.Set_ScoopActivation(0);
            return;
        }
        Timer = true;
        timeleft = left;
        ShowHud(true);
        NotUsableLook();
        // The crowds reset their ranges when they start, so the doubling waits for them.
        StartRoutine(DelayDoubleCustomers());
        StoreTimeLeft();
    }

    IEnumerator<Wait> DelayDoubleCustomers()
    {
        yield return Wait.Seconds(CustomerDoublingDelay);
        DoubleCustomers();
    }

    protected override void OnDestroy()
    {
        ProfitBoost.End(this);
        if (instance == this) instance = null;
    }

    /// <summary>Run when the dialog is shown.</summary>
    public void OnEnableCheck()
    {
        if (ProfitBoost.IsFree)
        {
            SetCaption(Activate);
            UsableLook();
            return;
        }
        SetCaption(NotAvailable);
        NotUsableLook();
        // The running scoop's own countdown writes its time over the caption.
        _caption.Reset();
    }

    /// <summary>The scoop button: asks for the newspaper's video.</summary>
    public void ActivateScoopBtn()
    {
        if (donttouch) return;
        (admanager ??= AdsManager.Instance)?.GiveNewsPaperRewardReward();
    }

    /// <summary>The newspaper's video was watched; nothing starts while another profit boost runs.</summary>
    public void ActivateScoop()
    {
        if (!ProfitBoost.Begin(this, ProfitX)) return;
        timeleft = FullLength;
        Timer = true;
        ShowHud(true);
        NotUsableLook();
        K.Set_ScoopActivation(1);
        // Stored with a stamp, so a game that is killed instead of paused still resumes at the right time.
        StoreTimeLeft();
        DoubleCustomers();
    }

    /// <summary>Only while a scoop is stored as running: a doubling due after the scoop ended does nothing.</summary>
    void DoubleCustomers()
    {
        if (K.Get_ScoopActivation() != 1) return;
        BoostCrowd.DoubleRanges();
        BoostCrowd.Speed(ScoopCustomerSpeed, running: true);
    }

    protected override void Update()
    {
        if (!Timer) return;
        timeleft -= Time.DeltaTime;
        if (timeleft < 0f)
        {
            EndScoop();
            return;
        }
        if (_caption.Due(timeleft)) ShowTimeLeft();
    }

    void ShowTimeLeft()
    {
        TimeManager.ShowTimeInProperFormat(TimerText, timeleft);
        TimeManager.ShowTimeInProperFormat(NewsPaperTimer, timeleft);
    }

    void EndScoop()
    {
        ShowHud(false);
        Timer = false;
        K.Set_ScoopActivation(0);
        ProfitBoost.End(this);
        BoostCrowd.NormalRanges();
        BoostCrowd.Speed(1f, running: false);
        SetCaption(Activate);
        UsableLook();
    }

    void ShowHud(bool running)
    {
        ScoopBadge?.SetActive(running);
        NewsPaperTimer?.GameObject.SetActive(running);
        NewsPaperXProfitText?.GameObject.SetActive(running);
        if (NewsPaperXProfitText is not null) NewsPaperXProfitText.Text = ProfitX + "x";
        _caption.Reset();
        if (running) ShowTimeLeft();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus)
        {
            StoreTimeLeft();
            return;
        }
        if (!Timer) return;
        timeleft = Remaining();
        StoreTimeLeft();
    }

    float Remaining() => StoredSeconds.Remaining(K.Get_ScoopTime(), FullLength, GameConstants.ScoopTime, Clock.reduceTimeNewsPaper());

    void StoreTimeLeft()
    {
        K.Set_ScoopTime(timeleft);
        Clock.SaveTime_NewsPaper();
    }

    void SetCaption(string text)
    {
        if (TimerText is not null) TimerText.Text = text;
    }

    void UsableLook() => Look(OnSprite, OnColor, true);

    void NotUsableLook() => Look(OffSprite, OffColor, false);

    void Look(Sprite? sprite, Color color, bool usable) => donttouch = BoostLooks.Apply(ScoopButtonImage, TimerText, sprite, color, usable);
}
