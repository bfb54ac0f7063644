using SnackLane.Platform;

namespace SnackLane.Core;

/// <summary>
/// The wallet: cash balance and gems, the operations that change them, and <see cref="OnUpdateBalance"/>
/// for the panels and the HUD that show them.
/// </summary>
public sealed partial class GameHandler : Component
{
    public static GameHandler? instance;

    /// <summary>Raised after announced changes; listeners pull the values they need.</summary>
    public static event Action? OnUpdateBalance;

    /// <summary>Public on purpose: several features pay or charge gems here directly and refresh the HUD themselves.</summary>
    public int _totalGems;

    // Every change is computed in double and stored back, so the balance is always a 15-digit double value.
    decimal _currentBalance;

    /// <summary>The balance as a double; setting it throws <see cref="OverflowException"/> beyond the decimal range.</summary>
    public double CurrentBalance
    {
        get => (double)_currentBalance;
        set => _currentBalance = (decimal)value;
    }

    public int TotalGems { get => _totalGems; set => _totalGems = value; }

    protected override void Awake()
    {
        instance ??= this;
        MarkPurchasedEnvironments();
    }

    protected override void Start()
    {
        RaiseUpdateBalance();
        ReadyPrestigeDialogue();
        CheckForIndicatorPrestigeSystemButton();
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public double Get_Game_Current_Balance() => CurrentBalance;

    /// <summary>No lower bound: only the adding operations clamp at 0.</summary>
    public void SetBalance(double amount)
    {
        CurrentBalance = amount;
        RaiseUpdateBalance();
    }

    public void SetGems(int gems) => _totalGems = gems < 0 ? 0 : gems;

    public void AddToGems(int gems) => AddToGems(gems, true);

    /// <summary>A negative argument spends; there is no lower bound.</summary>
    public void AddToGems(int gems, bool value)
    {
        _totalGems += gems;
        if (value) RaiseUpdateBalance();
    }

    public void AddToBalance(double amount) => AddToBalance(amount, true);

    /// <summary>
    /// A negative amount spends, leaving at least 0. <paramref name="value"/> false credits silently: the fly-to-counter
    /// animation refreshes the HUD when it lands. A result beyond the decimal range throws and changes nothing.
    /// </summary>
    public void AddToBalance(double amount, bool value)
    {
        double result = CurrentBalance + amount;
        if (result < 0) result = 0;
        CurrentBalance = result;
        if (value) RaiseUpdateBalance();
    }

    /// <summary>False only when the amount is greater than the balance, so NaN answers true.</summary>
    public bool CanBuy(double amount) => !(amount > CurrentBalance);

    public bool CanBuyThis(double amount) => CanBuy(amount);

    public bool CanGemsBuy(int gems) => _totalGems >= gems;

    void RaiseUpdateBalance()
    {
        OnUpdateBalance?.Invoke();
        GameEvents.RaiseBalanceChanged(CurrentBalance, _totalGems);
    }
}
