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
    // The stored balance read back as a double, kept with it: every panel asks for it on every balance change.
    double _balanceRead;

    /// <summary>The balance as a double; a value beyond the decimal range is held at the limit.</summary>
    public double CurrentBalance
    {
        get => _balanceRead;
        set
        {
            _currentBalance = Cash.Saturate(value);
            _balanceRead = (double)_currentBalance;
        }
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

    /// <summary>No lower bound: only the adding operations clamp at 0. NaN is refused and changes nothing.</summary>
    public void SetBalance(double amount)
    {
        if (RefusedAsNaN(amount)) return;
        CurrentBalance = amount;
        RaiseUpdateBalance();
    }

    public void SetGems(int gems) => _totalGems = gems < 0 ? 0 : gems;

    public void AddToGems(int gems) => AddToGems(gems, true);

    /// <summary>A negative argument spends; there is no lower bound. The count stops at the int limits instead of wrapping.</summary>
    public void AddToGems(int gems, bool value)
    {
        _totalGems = (int)Math.Clamp((long)_totalGems + gems, int.MinValue, int.MaxValue);
        if (value) RaiseUpdateBalance();
    }

    public void AddToBalance(double amount) => AddToBalance(amount, true);

    /// <summary>
    /// A negative amount spends, leaving at least 0. <paramref name="value"/> false credits silently: the fly-to-counter
    /// animation refreshes the HUD when it lands. A result beyond the decimal range stops at the limit, so a reward
    /// into a full wallet is never lost half-way through its caller; NaN is refused and changes nothing.
    /// </summary>
    public void AddToBalance(double amount, bool value)
    {
        if (RefusedAsNaN(amount)) return;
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

    static bool RefusedAsNaN(double amount)
    {
        if (!double.IsNaN(amount)) return false;
        Log.Error("A balance change of NaN was refused; the balance stays as it was.");
        return true;
    }
}
