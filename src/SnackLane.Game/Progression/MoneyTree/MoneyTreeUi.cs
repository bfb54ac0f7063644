using System.Globalization;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Sounds;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>
/// The money tree: every tap pays a little cash, and while the player keeps tapping each tap pays one more than the
/// last, until the tree has gone 1.5 s of real time without a press. Every tap counts towards the tap achievements.
/// </summary>
public sealed class MoneyTreeUi : Component
{
    public const float StreakPauseSeconds = 1.5f;
    public const float LabelResetSeconds = 0.8f;
    public const float CashAnimationSeconds = 1.2f;
    public const int TapBase = 13;
    public const string ShakeClip = "MoneyTreeShakeAnimation";
    public const string IdleClip = "MoneyTree1IdleAnimation";
    public const string TapToEarnText = "Tap To Earn";

    public TextLabel? _profitText;
    public SceneObject? _profitBarImage;
    public MoneyTreeHandler? _moneyTreeHandler;
    public double profitAmount;
    /// <summary>A tapping streak is under way.</summary>
    public bool buttonClicked;
    /// <summary>The tree is being pressed right now.</summary>
    public bool buttonState;
    public SceneObject? cashAnimation;
    public AnimationPlayer? _treeAnimation;
    public float tapCounter;
    public int tapRewardCounter;

    RoutineHandle _streakEnd;
    RoutineHandle _cashHide;

    /// <summary>Taps on the tree in all, kept across restarts for the tap achievements.</summary>
    public int tapCounterForReward
    {
        get => tapRewardCounter = Prefs.GetInt(GameConstants.TapCounterForReward);
        set
        {
            Prefs.SetInt(GameConstants.TapCounterForReward, value);
            tapRewardCounter = value;
        }
    }

    MoneyTreeModel Tree => (_moneyTreeHandler ??= GameObject.GetComponent<MoneyTreeHandler>() ?? GameObject.AddComponent<MoneyTreeHandler>()).MoneyTreeInfo;

    protected override void OnEnable()
    {
        GameHandler.OnUpdateBalance += UpdateUI;
        GameEvents.LanguageChanged += ShowInvitation;
    }

    protected override void OnDisable()
    {
        GameHandler.OnUpdateBalance -= UpdateUI;
        GameEvents.LanguageChanged -= ShowInvitation;
    }

    protected override void Start() => _moneyTreeHandler ??= GameObject.GetComponent<MoneyTreeHandler>();

    /// <summary>Press (true) and release (false) of the tree.</summary>
    public void ButtonClicked(bool flag)
    {
        if (flag)
        {
            buttonState = true;
            buttonClicked = true;
            return;
        }
        buttonState = false;
        StopRoutine(_streakEnd);
        _streakEnd = StartRoutine(DelayStreakEnd());
    }

    IEnumerator<Wait> DelayStreakEnd()
    {
        yield return Wait.RealSeconds(StreakPauseSeconds);
        if (buttonState) yield break;
        buttonClicked = false;
        Tree._profitPower = 1f;
        _treeAnimation?.Play(IdleClip);
    }

    /// <summary>A tap: pays the tree's power plus its land's base, and raises the power during a streak.</summary>
    public void ProfitButtonClicked()
    {
        var tree = Tree;
        double amount = tree._profitPower + (tree._landNumber + TapBase);
        profitAmount = amount;
        if (buttonClicked)
        {
            tree._profitPower += 1f;
            GameSoundsHandler.instance?.MoneyTreeFxSound();
            _treeAnimation?.Play(ShakeClip);
            if (cashAnimation is not null)
            {
                cashAnimation.SetActive(true);
                StopRoutine(_cashHide);
                _cashHide = StartRoutine(DisableCashAnimation());
            }
        }
        GameHandler.instance?.AddToBalance(amount);
        if (GameUI.instance is { } ui) ui.AmountCollected += amount;
        tapCounterForReward += 1;
        ReportTapAchievements();
    }

    static void ReportTapAchievements()
    {
        var rows = PersistData.instance?.AchievementHandler;
        for (int i = 0; rows is not null && i < rows.Count; i++)
            if (rows[i]?.GameObject.GetComponent<AchievementUI>() is { } row && row.AvailableTapAchievement())
                GameUI.instance?.AchievementUnlocked();
    }

    /// <summary>The label: the last tap's amount during a streak, else back to its invitation after a moment.</summary>
    public void UpdateUI()
    {
        if (buttonClicked)
        {
            if (_profitText is not null) _profitText.Text = profitAmount.ToString(CultureInfo.InvariantCulture);
            _profitBarImage?.SetActive(true);
            return;
        }
        tapCounter += Time.DeltaTime;
        if (tapCounter < LabelResetSeconds) return;
        ShowInvitation();
        _profitBarImage?.SetActive(true);
        tapCounter = 0;
    }

    /// <summary>"Tap To Earn", unless a streak shows its amount.</summary>
    void ShowInvitation()
    {
        if (!buttonClicked && _profitText is not null) _profitText.Text = LocalText.Get("MONEYTREE_TAP", TapToEarnText);
    }

    public IEnumerator<Wait> DisableCashAnimation()
    {
        yield return Wait.RealSeconds(CashAnimationSeconds);
        cashAnimation?.SetActive(false);
    }

    protected override void OnCloned(CloneMap map)
    {
        _profitText = map.Remap(_profitText);
        _profitBarImage = map.Remap(_profitBarImage);
        _moneyTreeHandler = map.Remap(_moneyTreeHandler);
        cashAnimation = map.Remap(cashAnimation);
        _treeAnimation = map.Remap(_treeAnimation);
    }
}
