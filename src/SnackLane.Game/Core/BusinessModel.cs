namespace SnackLane.Core;

/// <summary>One shop: design values placed on it and the state that changes in play.</summary>
public sealed class BusinessModel
{
    int _id;
    string? _name;
    int _businessCount;
    double _baseCost;
    double _baseProfit;
    double _profitMultiplier;
    int _managerID;
    bool _upgradeUnlocked;
    float _timerInSeconds;
    float _timerCurrent;
    float _costMultiplier;
    int _timerDivision;
    bool _collectProfit;
    int _touchCount;
    // Internal so the save file can keep it bit-exact; everything else goes through the double property.
    internal decimal _colllectedMoney;
    double _OriginalbaseProfit;
    double __OriginalbaseCost;

    public int Id { get => _id; set => _id = value; }
    public string? Name { get => _name; set => _name = value; }
    /// <summary>Units owned; 0 means the shop is still locked.</summary>
    public int BusinessCount { get => _businessCount; set => _businessCount = value; }
    public double BaseCost { get => _baseCost; set => _baseCost = value; }
    public double BaseProfit { get => _baseProfit; set => _baseProfit = value; }
    public double ProfitMultiplier { get => _profitMultiplier; set => _profitMultiplier = value; }
    public int ManagerID { get => _managerID; set => _managerID = value; }
    public bool UpgradeUnlocked { get => _upgradeUnlocked; set => _upgradeUnlocked = value; }
    public float TimerInSeconds { get => _timerInSeconds; set => _timerInSeconds = value; }
    public float TimerCurrent { get => _timerCurrent; set => _timerCurrent = value; }
    public float CostMultiplier { get => _costMultiplier; set => _costMultiplier = value; }
    public int TimerDivision { get => _timerDivision; set => _timerDivision = value; }
    public bool CollectProfit { get => _collectProfit; set => _collectProfit = value; }
    public int TouchCount { get => _touchCount; set => _touchCount = value; }

    /// <summary>
    /// Uncollected cash. The setter keeps 15 significant digits and throws <see cref="OverflowException"/>
    /// beyond the decimal range (and for NaN), leaving the stored value as it was.
    /// </summary>
    public double ColllectedMoney
    {
        get => (double)_colllectedMoney;
        set => _colllectedMoney = (decimal)value;
    }

    public double OriginalbaseProfit { get => _OriginalbaseProfit; set => _OriginalbaseProfit = value; }
    public double OriginalbaseCost { get => __OriginalbaseCost; set => __OriginalbaseCost = value; }
}
