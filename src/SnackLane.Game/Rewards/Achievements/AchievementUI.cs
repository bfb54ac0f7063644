/*
 * Runs one goal from locked through unlocked to collected, in a record that it shares with the
 * row's AchievementHandler. AchievementsModule calls the Available checks after purchases, after
 * hires and on opening; each compares a live count with the target and goes through Unlock, which
 * reports a change once so that the caller can notify GameUI. The profit check is the exception,
 * polled by Refresh while the row is shown. The collect button leads to CollectAchievement, which
 * pays, starts Celebrate and marks the goal collected. UpdateUI redraws the row from the record
 * after an unlock or a collect.
 */
using System.Globalization;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Sounds;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>
/// One row of the achievements panel: checks its goal, shows its text, reward and state, and pays the reward once
/// when the player collects it. While shown it checks the profit goal and refreshes every half second.
/// </summary>
public sealed class AchievementUI : Component
{
    public const float RefreshSeconds = 0.5f;
    public const float CelebrationSeconds = 1f;

    public SceneObject? _collect;
    public SceneObject? _collected;
    public TextLabel? _rewardText;
    public TextLabel? _infoText;
    public TextLabel? _stats;
    public AchievementModel? achievement;
    public SceneObject? _achievementAnimaiton;
    /// <summary>The list the row sits in, laid out again when the row moves.</summary>
    public AchievementList? _list;

    // The text is written again only when what it shows changed, so an open panel allocates nothing.
    bool _textWritten;
    bool _textCollected;
    int _textTaps;
    RoutineHandle _celebration;

    /// <summary>
    /// The first read takes the handler's record and keeps it, so a later swap of AchievmentInfo
    /// would go unnoticed here.
    /// </summary>
    AchievementModel Goal => achievement ??= GameObject.GetComponent<AchievementHandler>()?.AchievmentInfo ?? new AchievementModel();

    protected override void OnEnable()
    {
        UpdateUI();
        StartRoutine(Refresh());
    }

    /// <summary>
    /// Closing the panel within the second after a collect hides the trophy at once, without
    /// relying on Celebrate to reach its last line.
    /// </summary>
    protected override void OnDisable() => _achievementAnimaiton?.SetActive(false);

    IEnumerator<Wait> Refresh()
    {
        while (true)
        {
            // OnEnable has just drawn the row, so the wait comes first.
            yield return Wait.Seconds(RefreshSeconds);
            UpdateUI();
            if (AvailableProfitEarned()) GameUI.instance?.AchievementUnlocked();
        }
    }

    public bool AvailableBusinessUnlocked() => Unlock(AchievmentType.BusinessUnlocked, OwnedShops() >= Goal.Quantity);

    public bool AvailableBusinessUpgrades() => Unlock(AchievmentType.BusinessUpgrades, MostUnits() >= Goal.Quantity);

    /// <summary>
    /// Tests the balance held right now, so spending counts against a locked goal but does not lock
    /// an unlocked one again. Without a wallet the goal stays unmet.
    /// </summary>
    public bool AvailableProfitEarned() =>
        Unlock(AchievmentType.ProfitEarned, GameHandler.instance is { } wallet && wallet.CurrentBalance >= Goal.AmountEarned);

    public bool AvailableHireManagers() => Unlock(AchievmentType.HireManagers, HiredManagers() >= Goal.Quantity);

    public bool AvailableTapAchievement() =>
        Unlock(AchievmentType.TapRewardsUnlocked, Prefs.GetInt(GameConstants.TapCounterForReward) >= Goal.Quantity);

    /// <summary>
    /// The checks run over rows of every kind, so the type must match as well: a profit goal with
    /// Quantity 0 would otherwise pass the shop test as 0 &gt;= 0. True comes back just for the
    /// call that unlocks.
    /// </summary>
    bool Unlock(AchievmentType type, bool met)
    {
        var goal = Goal;
        if (goal.IsUnlocked || goal.Type != type || !met) return false;
        goal.IsUnlocked = true;
        UpdateUI();
        return true;
    }

    public void CollectAchievement()
    {
        GameSoundsHandler.instance?.ClickFXSound();
        var goal = Goal;
        if (goal.IsUnlocked && !goal.IsCollected)
        {
            var wallet = GameHandler.instance;
            if (goal.RType == RewardType.Gems) wallet?.AddToGems(goal.GemsReward);
            else wallet?.AddToBalance(goal.CashReward);
            StopRoutine(_celebration);
            _celebration = StartRoutine(Celebrate());
            // Set before UpdateUI below, which then swaps the button for the tick and moves the
            // row down; it also stops a second press from paying.
            goal.IsCollected = true;
        }
        GameUI.instance?.AchievementCollected();
        UpdateUI();
    }

    IEnumerator<Wait> Celebrate()
    {
        var celebration = _achievementAnimaiton;
        if (celebration is null) yield break;
        celebration.SetActive(true);
        GameSoundsHandler.instance?.AcheivementFxSound();
        yield return Wait.Seconds(CelebrationSeconds);
        celebration.SetActive(false);
    }

    public void UpdateUI()
    {
        var goal = Goal;
        _collect?.SetActive(goal.IsUnlocked && !goal.IsCollected);
        _collected?.SetActive(goal.IsUnlocked && goal.IsCollected);
        // Sends a collected row to the bottom. The index test spares a row that is already last,
        // such as index 7 of 8, another move and layout. A collected row must have a parent here.
        if (goal.IsUnlocked && goal.IsCollected && Transform.GetSiblingIndex() != Transform.Parent!.ChildCount - 1)
        {
            Transform.SetAsLastSibling();
            _list?.Arrange();
        }
        int taps = goal.Type == AchievmentType.TapRewardsUnlocked ? Prefs.GetInt(GameConstants.TapCounterForReward) : 0;
        // Buttons and order are handled above because unlocking alone changes no text. Anything
        // new that the text depends on must join this test, or the label goes stale.
        if (_textWritten && _textCollected == goal.IsCollected && _textTaps == taps) return;
        _textWritten = true;
        _textCollected = goal.IsCollected;
        _textTaps = taps;
        if (_infoText is not null) _infoText.Text = InfoText(goal, taps);
        if (goal.RType == RewardType.Gems && _rewardText is not null) _rewardText.Text = goal.GemsReward.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The goal in words, from the language file's pieces joined by single spaces.</summary>
    public static string InfoText(AchievementModel goal, int storedTaps)
    {
        string n = goal.Quantity.ToString(CultureInfo.InvariantCulture);
        // With Quantity 5 and 3 stored taps, a tap goal falls back to the English "Tap the money
        // tree 3 / 5 times"; once collected it reads 5 / 5 whatever the store holds.
        return goal.Type switch
        {
            AchievmentType.BusinessUnlocked => Join(T(GameConstants.ACHIEVEMENTS_DIA_UNLOCK, "Open"), n, goal.Quantity < 1 ? null
                : LocalText.Counted(goal.Quantity, GameConstants.ACHIEVEMENTS_DIA_Building, "Shop", GameConstants.ACHIEVEMENTS_DIA_Buildings_FEW,
                    "Shops", GameConstants.ACHIEVEMENTS_DIA_Buildings, "Shops")),
            AchievmentType.BusinessUpgrades => Join(T(GameConstants.ACHIEVEMENTS_DIA_UPGRADE, "Upgrade a shop to"), n,
                T(GameConstants.MANAGER_DIA_LEVEL, "Level")),
            AchievmentType.ProfitEarned => T(GameConstants.ACHIEVEMENTS_DIA_EARN, "Earn") + ": " + MoneyFormat.Default(goal.AmountEarned) + "$",
            AchievmentType.HireManagers => Join(T(GameConstants.ACHIEVEMENTS_DIA_HIRE, "Hire"), n, goal.Quantity < 1 ? null
                : LocalText.Counted(goal.Quantity, GameConstants.ACHIEVEMENTS_DIA_Manager, "Manager", GameConstants.ACHIEVEMENTS_DIA_Mangers_FEW,
                    "Managers", GameConstants.ACHIEVEMENTS_DIA_Mangers, "Managers")),
            AchievmentType.TapRewardsUnlocked => Join(T(GameConstants.ACHIEVEMENTS_DIA_CASHMAKER, "Tap the money tree"),
                (goal.IsCollected ? n : storedTaps.ToString(CultureInfo.InvariantCulture)) + " / " + n,
                LocalText.Counted(goal.Quantity, GameConstants.ACHIEVEMENTS_DIA_Times_ONE, "time", GameConstants.ACHIEVEMENTS_DIA_Times_FEW,
                    "times", GameConstants.ACHIEVEMENTS_DIA_Times, "times")),
            _ => "",
        };
    }

    static string T(string key, string english) => LocalText.Get(key, english);

    static string Join(string a, string b, string? c) => c is null ? a + " " + b : a + " " + b + " " + c;

    static int OwnedShops()
    {
        var shops = PersistData.instance?.BusinessesHandlers;
        int owned = 0;
        for (int i = 0; shops is not null && i < shops.Count; i++)
            if (shops[i] is { } shop && shop.BusinessInfo.BusinessCount > 0) owned++;
        return owned;
    }

    /// <summary>
    /// The best single shop counts, not the sum: shops with 3, 10 and 4 units give 10. No shops
    /// give 0.
    /// </summary>
    static int MostUnits()
    {
        var shops = PersistData.instance?.BusinessesHandlers;
        int most = 0;
        for (int i = 0; shops is not null && i < shops.Count; i++)
            if (shops[i] is { } shop) most = Math.Max(most, shop.BusinessInfo.BusinessCount);
        return most;
    }

    static int HiredManagers()
    {
        var managers = PersistData.instance?.ManagersHandler;
        int hired = 0;
        for (int i = 0; managers is not null && i < managers.Count; i++)
            if (managers[i] is { } m && m.ManagerInfo.ManagerUnlocked) hired++;
        return hired;
    }

    protected override void OnCloned(CloneMap map)
    {
        _collect = map.Remap(_collect);
        _collected = map.Remap(_collected);
        _rewardText = map.Remap(_rewardText);
        _infoText = map.Remap(_infoText);
        _stats = map.Remap(_stats);
        _achievementAnimaiton = map.Remap(_achievementAnimaiton);
        _list = map.Remap(_list);
        // Dropped so that the copy looks up its own handler's record; keeping it would let both
        // rows unlock and collect one shared goal.
        achievement = null;
    }
}
