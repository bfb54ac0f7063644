using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;
using G = SnackLane.Core.GameConstants;

namespace SnackLane.Rewards;

/// <summary>
/// The daily ladder: day k pays once k whole days have passed since the ladder started, every due day is paid by
/// one press, the ladder starts over after its last day or after two whole days away, and a 24-hour countdown on
/// the collect button says when to come back.
/// </summary>
public sealed partial class OTDailyBonus : Component
{
    public const double DaySeconds = 86400;
    const long DayStampSeconds = 86400;
    public const string CollectCaption = "Collect!";

    /// <summary>The first instance that woke.</summary>
    public static OTDailyBonus? spinWheel;

    public SceneObject? DailyRewardDailog;
    /// <summary>One tile per day; their count is the ladder length.</summary>
    public Image[] RewardButtons = [];
    public Image[] RewardImages = [];
    public Sprite[] RewardSprites = [];
    public Image[] AlreadyTaken = [];
    public TextLabel[] RewardAmountText = [];
    public Reward_Info[] Reward_Info_ = [];
    public Sprite? OnSprite;
    public Sprite? OffSprite;
    public Color OnColor = Color.White;
    public Color OffColor = Color.White;
    /// <summary>The collect button shows its not-collectable look; presses are ignored.</summary>
    public bool donttouch;
    public double[] RewardAmount = [];
    public Sprite? LockedBackground;
    public Sprite? UnlockBackground;
    public Image? RewardButtonImage;
    public Button? RewardCollectButton;
    public TextLabel? RewardCollectButtonText;
    public TextLabel? CalenderDaysCount;
    public Keys? keys;
    public GameHandler? GH;
    public GameUI? GUI;
    public ButtonCredentials? DialyRewardButton;
    /// <summary>1 when the ladder existed before this run and was not restarted at wake.</summary>
    public int Initialization;
    public bool ShowTimer;
    public string SaveTime = G.Savetime__;
    public int AlreadyPastDays;
    public double TimeLeft;

    int _shownSecond = -1;

    int Days => RewardButtons.Length;
    Keys? K => keys ?? Keys.instance;
    GameHandler? Wallet => GH ?? GameHandler.instance;
    GameUI? Screen => GUI ?? GameUI.instance;

    protected override void Awake()
    {
        spinWheel ??= this;
        var k = K;
        if (k is null) return;
        if (Prefs.HasKey(G.DailyReward_1_0)) Initialization = 1;
        else
        {
            k.Set_DailyRewardFromDay1(1);
            for (int i = 0; i < Days; i++) k.Set_DailyRewardGiven(i, 0);
            Initialization = 0;
        }
        if (k.FirstTimeGamePlayedTime_HasKey())
        {
            if (WholeDaysSince(k.Get_PerDayDailyRewardTimeStore()) > 1)
            {
                RestartLadder();
                Initialization = 0;
            }
            k.Save_PerDayDailyRewardTimeStore();
        }
        else
        {
            k.Save_FirstTimeGamePlayedTime();
            k.Save_PerDayDailyRewardTimeStore();
        }
        ShowDayRewards();
    }

    protected override void OnEnable() => RefreshDayCounter();

    protected override void Start()
    {
        int d = Math.Min(SendDaysPassed(), Days);
        ShowTimer = !RewardReady(d);
        ShowMarks(d);
        CollectButtonCheck(Initialization);
        CatchUp();
    }

    protected override void OnDestroy()
    {
        if (spinWheel == this) spinWheel = null;
    }

    protected override void Update()
    {
        if (!ShowTimer) return;
        TimeLeft -= Time.DeltaTime;
        if (TimeLeft < 0)
        {
            ShowTimer = false;
            if (RewardCollectButtonText is not null) RewardCollectButtonText.Text = LocalText.Get("DAILY COLLECT", CollectCaption);
            CollectableLook(true);
            return;
        }
        // The caption changes once a second, so it is written only then.
        int second = (int)TimeLeft;
        if (second == _shownSecond || DailyRewardDailog is not { ActiveInHierarchy: true } || RewardCollectButtonText is null) return;
        _shownSecond = second;
        ClockText.Show(RewardCollectButtonText, SpanOf(TimeLeft));
    }

    protected override void OnApplicationFocus(bool focus)
    {
        var k = K;
        if (k is null) return;
        if (focus)
        {
            CatchUp();
            return;
        }
        PrefEncoding.SetStamp(SaveTime);
        k.Set_DailyRewardTimeLeft((float)TimeLeft);
        (TimeManager.instance)?.SaveTime_DiallyReward();
        k.Save_PerDayDailyRewardTimeStore();
    }

    /// <summary>Whole days since the ladder started; a start in the future (clock set back) counts as 0.</summary>
    public int SendDaysPassed() => K is { } k ? WholeDaysSince(k.Get_FirstTimeGamePlayedTime()) : 0;

    static int WholeDaysSince(long stamp) => (int)Math.Min(PrefEncoding.SecondsSinceStamp(stamp) / DayStampSeconds, int.MaxValue);

    /// <summary>hh:mm:ss of a number of seconds; whole days are dropped.</summary>
    public string TimeInProperFormatInseconds(double time) => ClockText.Text(SpanOf(time));

    static TimeSpan SpanOf(double time) => TimeSpan.FromSeconds(Math.Max(0, time));

    bool RewardReady(int d)
    {
        var k = K;
        for (int i = 0; k is not null && i < d; i++)
            if (k.Get_DailyRewardGiven(i) == 0) return true;
        return false;
    }

    void RestartLadder()
    {
        var k = K!;
        k.Save_FirstTimeGamePlayedTime();
        for (int i = 0; i < Days; i++) k.Set_DailyRewardGiven(i, 0);
        PrefEncoding.SetStamp(G.DailyRewardTimeStore);
    }

    /// <summary>
    /// The countdown less the time since it was saved, never below 0 nor above a day: a clock set back (or a
    /// stored value out of range) cannot lengthen it.
    /// </summary>
    void CatchUp()
    {
        var k = K;
        if (!ShowTimer || k is null || !k.DailyRewardTimeLeft_HasKey()) return;
        double stored = k.Get_DailyRewardTimeLeft();
        if (!double.IsFinite(stored)) stored = 0;
        long since = PrefEncoding.SecondsSinceStamp(PrefEncoding.GetStamp(G.DailyRewardTimeStore));
        TimeLeft = Math.Clamp(stored - since, 0, DaySeconds);
        k.Set_DailyRewardTimeLeft((float)TimeLeft);
        PrefEncoding.SetStamp(G.DailyRewardTimeStore);
    }

    void CollectButtonCheck(int v)
    {
        var k = K;
        if (k is null) return;
        bool allTaken = Days > 0;
        for (int i = 0; i < Days; i++)
            if (k.Get_DailyRewardGiven(i) == 0) allTaken = false;
        if (allTaken)
        {
            RewardCollectButton?.GameObject.SetActive(false);
            HudMark(false);
            return;
        }
        if (RewardReady(Math.Min(SendDaysPassed(), Days)))
        {
            if (RewardCollectButtonText is not null) RewardCollectButtonText.Text = LocalText.Get("DAILY COLLECT", CollectCaption);
            ShowTimer = false;
            HudMark(true);
            CollectableLook(true);
            return;
        }
        if (v == 0)
        {
            TimeLeft = DaySeconds;
            k.Set_DailyRewardTimeLeft((float)TimeLeft);
            PrefEncoding.SetStamp(G.DailyRewardTimeStore);
        }
        ShowTimer = true;
        _shownSecond = -1;
        HudMark(false);
        CollectableLook(false);
    }

    void CollectableLook(bool on)
    {
        if (RewardButtonImage is not null && (on ? OnSprite : OffSprite) is { } sprite) RewardButtonImage.Sprite = sprite;
        if (RewardCollectButtonText is not null)
        {
            RewardCollectButtonText.Color = on ? OnColor : OffColor;
            RewardCollectButtonText.Outline = on;
        }
        donttouch = !on;
    }

    void HudMark(bool on)
    {
        if (DialyRewardButton is null) return;
        DialyRewardButton.ShowMark(on);
        if (on) AttentionRock.Start(DialyRewardButton.Transform);
        else AttentionRock.Stop(DialyRewardButton.Transform);
    }
}
