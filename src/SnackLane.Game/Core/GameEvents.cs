using SnackLane.Business;
using SnackLane.Ui;

namespace SnackLane.Core;

/// <summary>
/// The moments that features react to, raised by the economy and the screen, so the core files never name the
/// features that listen. Components subscribe when enabled and unsubscribe when disabled; a module may subscribe for
/// the life of its scene, because building a game scene (<see cref="Scenes.GameSceneContext"/>) drops every listener
/// of the scene before. Raising allocates nothing.
/// </summary>
public static class GameEvents
{
    /// <summary>A tap credited a shop's waiting cash: the shop and the amount credited.</summary>
    public static event Action<BusinessHandler, double>? ShopCollected;

    /// <summary>A shop's cycle completed and its earnings wait in the bag.</summary>
    public static event Action<BusinessHandler>? ShopCycleCompleted;

    /// <summary>A unit of a shop was bought (the first one too); the unit count is already raised.</summary>
    public static event Action<BusinessHandler>? UnitBought;

    /// <summary>A locked shop was opened: bought (after <see cref="UnitBought"/>) or unlocked with gems.</summary>
    public static event Action<BusinessHandler>? ShopFirstBought;

    /// <summary>A shop completed a level of its own bar: the crowd grows, a milestone may pay.</summary>
    public static event Action<BusinessHandler>? ShopLevelCompleted;

    /// <summary>A shop's manager was hired, paid or free.</summary>
    public static event Action<ManagerModel>? ManagerHired;

    /// <summary>The level bar completed a level; the argument is the new level number.</summary>
    public static event Action<int>? LevelCompleted;

    /// <summary>The wallet announced a change: the balance and the gems after it.</summary>
    public static event Action<double, int>? BalanceChanged;

    /// <summary>The screen went back to the street from the state named.</summary>
    public static event Action<GameUI.State>? DialogClosed;

    /// <summary>Every component of the game scene has run its first start.</summary>
    public static event Action? SceneStarted;

    /// <summary>The player answered the consent question; the argument is the stored answer.</summary>
    public static event Action<int>? ConsentAnswered;

    /// <summary>
    /// The player chose another language; every bound label already shows it. Features that compose or rewrite a text
    /// of their own write it again here, so nothing waits for its next refresh in the old language.
    /// </summary>
    public static event Action? LanguageChanged;

    internal static void RaiseShopCollected(BusinessHandler shop, double amount) => ShopCollected?.Invoke(shop, amount);
    internal static void RaiseShopCycleCompleted(BusinessHandler shop) => ShopCycleCompleted?.Invoke(shop);
    internal static void RaiseUnitBought(BusinessHandler shop) => UnitBought?.Invoke(shop);
    internal static void RaiseShopFirstBought(BusinessHandler shop) => ShopFirstBought?.Invoke(shop);
    internal static void RaiseShopLevelCompleted(BusinessHandler shop) => ShopLevelCompleted?.Invoke(shop);
    internal static void RaiseManagerHired(ManagerModel manager) => ManagerHired?.Invoke(manager);
    internal static void RaiseLevelCompleted(int level) => LevelCompleted?.Invoke(level);
    internal static void RaiseBalanceChanged(double balance, int gems) => BalanceChanged?.Invoke(balance, gems);
    internal static void RaiseDialogClosed(GameUI.State state) => DialogClosed?.Invoke(state);
    internal static void RaiseSceneStarted() => SceneStarted?.Invoke();
    internal static void RaiseConsentAnswered(int answer) => ConsentAnswered?.Invoke(answer);
    internal static void RaiseLanguageChanged() => LanguageChanged?.Invoke();

    /// <summary>Drops every listener: a new game scene starts with none of the last scene's.</summary>
    internal static void Clear()
    {
        ShopCollected = null;
        ShopCycleCompleted = null;
        UnitBought = null;
        ShopFirstBought = null;
        ShopLevelCompleted = null;
        ManagerHired = null;
        LevelCompleted = null;
        BalanceChanged = null;
        DialogClosed = null;
        SceneStarted = null;
        ConsentAnswered = null;
        LanguageChanged = null;
    }
}
