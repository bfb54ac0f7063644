using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Ui;

namespace SnackLane.Progression;

/// <summary>
/// The global level bar: counts shop purchases, completes a level when the bar is full, and pays the level's cash
/// reward through the level-complete dialog, optionally doubled by a rewarded video.
/// </summary>
public sealed class LevelManager : Component
{
    /// <summary>Each level needs this many more purchases than the last, up to <see cref="MostPurchasesPerLevel"/>.</summary>
    public const int TargetStep = 5;
    public const int MostPurchasesPerLevel = 50;
    /// <summary>Below this the reward of a young game is replaced by a fixed draw.</summary>
    public const double YoungGameReward = 1000;
    const float BarSeconds = 0.1f;

    public static LevelManager? instance;

    public Image? FillBar;
    public TextLabel? LevelNumberText;
    public Button? LevelUpButton;
    public TextLabel? AmountText;
    public TextLabel? DialogLevelNumberText;
    public SceneObject? Dialog;
    public Button? DoubleCoinBtn;
    public bool RewardPriceSet;
    public Keys? keys;
    public GameHandler? GH;
    public double AmountToGive;
    public int CurrentLevel = 1;
    public int CurrentLevelCount;
    public int Levelcompletecount = 3;
    public bool ready;
    // The doubled reward's second half waits in the open dialog for the collect press.
    bool _secondHalfOwed;

    protected override void Awake()
    {
        instance ??= this;
        keys ??= Keys.instance;
        GH ??= GameHandler.instance;
        if (keys is null) return;
        CurrentLevelCount = keys.Get_CurrentLevelCompleteCount();
        CurrentLevel = keys.Get_LevelNumber();
        Levelcompletecount = keys.Get_LevelCompleteCount();
        UpdateButton();
        UpdateUI();
        ready = true;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) UpdateNumbers();
        KeepUnclaimedReward(paused);
    }

    protected override void OnApplicationQuit()
    {
        KeepUnclaimedReward(true);
        PayOwedHalf();
    }

    /// <summary>
    /// Quitting with a doubled reward still in the dialog is not choosing to leave its second half: it is paid now,
    /// before the closing save is written.
    /// </summary>
    void PayOwedHalf()
    {
        if (!_secondHalfOwed || Dialog is not { ActiveSelf: true }) return;
        _secondHalfOwed = false;
        (GH ?? GameHandler.instance)?.AddToBalance(AmountToGive);
        Log.Info("The doubled level reward's second half was paid at quit.");
    }

    /// <summary>
    /// Leaving the game with the reward dialog open is not a choice: while the game is away the reward counts as
    /// unclaimed again, so a next start shows the level-up button; coming back to the open dialog takes it back.
    /// </summary>
    void KeepUnclaimedReward(bool away)
    {
        if (!RewardPriceSet || keys is null || Dialog is not { ActiveSelf: true }) return;
        keys.Set_LevelStatus(away ? 1 : 0);
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus) UpdateNumbers();
    }

    /// <summary>Writes the three counters back; nothing is written before they were loaded.</summary>
    public void UpdateNumbers()
    {
        if (!ready || keys is null) return;
        keys.Set_CurrentLevelCompleteCount(CurrentLevelCount);
        keys.Set_LevelNumber(CurrentLevel);
        keys.Set_LevelCompleteCount(Levelcompletecount);
    }

    /// <summary>Counts one shop purchase; purchases made while a level reward waits do not count.</summary>
    public void Progression()
    {
        if (!ready || keys is null || keys.Get_LevelStatus() != 0) return;
        CurrentLevelCount++;
        if (CurrentLevelCount % Levelcompletecount != 0)
        {
            keys.Set_CurrentLevelCompleteCount(CurrentLevelCount);
            UpdateUI();
            UpdateButton();
            return;
        }
        Levelcompletecount = Math.Min(Levelcompletecount + TargetStep, MostPurchasesPerLevel);
        keys.Set_LevelCompleteCount(Levelcompletecount);
        CurrentLevelCount = 0;
        keys.Set_CurrentLevelCompleteCount(0);
        keys.Set_LevelStatus(1);
        CurrentLevel++;
        keys.Set_LevelNumber(CurrentLevel);
        UpdateUI();
        UpdateButton();
        // The music concert unlocks after a number of levels counted while it is not on offer.
        if (keys.Get_MusicConsertAvailible() == 0)
        {
            keys.Set_MusicConsertTaken(0);
            keys.Set_MusicConsertLevelCount(keys.Get_MusicConsertLevelCount() + 1);
        }
        GameEvents.RaiseLevelCompleted(CurrentLevel);
    }

    public void UpdateUI()
    {
        if (LevelNumberText is not null) LevelNumberText.Text = MoneyFormat.DefaultWhichReturnInteger(CurrentLevel);
        if (DialogLevelNumberText is not null) DialogLevelNumberText.Text = MoneyFormat.DefaultWhichReturnInteger(CurrentLevel - 1);
        FillBarUpdate();
    }

    public void FillBarUpdate()
    {
        if (FillBar is null) return;
        // Killed rather than paused: a paused tween is never resumed and would stay in the runner for good.
        Tween.Kill(FillBar);
        float share = Levelcompletecount > 0 ? Math.Clamp(CurrentLevelCount / (float)Levelcompletecount, 0f, 1f) : 0f;
        Tween.Fill(FillBar, share, BarSeconds).SetEase(Ease.Linear);
    }

    public void UpdateButton()
    {
        if (LevelUpButton is not null && keys is not null) LevelUpButton.GameObject.SetActive(keys.Get_LevelStatus() != 0);
    }

    /// <summary>Opens the dialog: from here the reward lives only in it, and the amount is drawn now.</summary>
    public void ClickOnLevelCompleteBtn()
    {
        if (keys is null) return;
        if (Resturants_Upgrades.instance is { Is_UpgradeWindowOpen: true } view) view.OpenUpgrades_Close();
        if (DoubleCoinBtn is not null) DoubleCoinBtn.Interactable = true;
        keys.Set_LevelStatus(0);
        LevelUpButton?.GameObject.SetActive(false);
        AmountToGive = DrawReward();
        RewardPriceSet = true;
        Dialog?.SetActive(true);
        if (AmountText is not null) AmountText.Text = MoneyFormat.Default(AmountToGive);
        UpdateUI();
    }

    /// <summary>70 to 89 % of the street's idle-earnings total, with floors once the second or third shop has grown.</summary>
    static double DrawReward()
    {
        var persist = PersistData.instance;
        double total = persist?.TotalEarningFromBussinesses() ?? 0;
        double amount = total * (Rng.Range(70, 90) / 100f);
        if (amount >= YoungGameReward || persist is null) return amount;
        if (CountOf(persist, 2) >= 2) return Rng.Range(5000, 10000);
        if (CountOf(persist, 1) >= 2) return Rng.Range(1000, 100000);
        return amount;
    }

    static int CountOf(PersistData persist, int position) =>
        position < persist.BusinessesHandlers.Count && persist.BusinessesHandlers[position] is { } shop
            ? shop.BusinessInfo.BusinessCount
            : 0;

    public void DoubleRewardBtn() => AdsManager.Instance?.LevelCompleteRewardWelcomeDialogue();

    /// <summary>After the video: the base amount is paid now and the dialog stays open for the collect.</summary>
    public void GiveDoubleReward()
    {
        RewardPriceSet = false;
        GameHandler.instance?.AddToBalance(2 * AmountToGive * 0.5);
        if (AmountText is not null) AmountText.Text = MoneyFormat.Default(2 * AmountToGive);
        if (DoubleCoinBtn is not null) DoubleCoinBtn.Interactable = false;
        _secondHalfOwed = true;
        GameSoundsHandler.instance?.AcheivementFxSound();
        Celebrate();
    }

    static void Celebrate()
    {
        var ads = AdsManager.Instance;
        ads?.StartRoutine(ads.ShowCeleberationParticles());
    }

    public void SingleeRewardBtn()
    {
        try
        {
            GiveSingleReward();
            Celebrate();
            AdsUtility.showAd(2);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    void GiveSingleReward()
    {
        RewardPriceSet = false;
        _secondHalfOwed = false;
        var wallet = GameHandler.instance;
        wallet?.AddToBalance(AmountToGive);
        double balance = wallet?.CurrentBalance ?? 0;
        CustomAnalytics.LevelComplete(CurrentLevel, wallet is null ? "" : MoneyFormat.Default(balance), CustomAnalytics.WholeCoins(balance), 0);
        if (AmountText is not null) AmountText.Text = MoneyFormat.Default(AmountToGive);
        Dialog?.SetActive(false);
        GameUI.instance?.CurrentStateMain();
        if (DoubleCoinBtn is not null) DoubleCoinBtn.Interactable = false;
        GameSoundsHandler.instance?.AcheivementFxSound();
    }

    /// <summary>Nothing is paid: the reward of this level is gone.</summary>
    public void CloseLevelCompleteDialog()
    {
        RewardPriceSet = false;
        _secondHalfOwed = false;
        Dialog?.SetActive(false);
        GameUI.instance?.CurrentStateMain();
    }
}
