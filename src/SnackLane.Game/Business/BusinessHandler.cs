using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Business;

/// <summary>
/// One shop of the street: prices and sells its units, runs its production cycle on the fixed step, keeps the
/// cycle profit until it is collected, and tracks the shop's level progress in the preference store.
/// </summary>
public sealed partial class BusinessHandler : Component
{
    public const string LockParameter = "Lock";
    /// <summary>Units of one price block: the price factor runs 1 to 25 and falls back to 1.</summary>
    public const int PriceBlock = 25;
    /// <summary>The cycle never gets shorter than this, however many halvings the units earn.</summary>
    public const float ShortestCycle = 0.3f;
    const string InfinityError = "trying to resolve Infinity with value ";

    public BusinessModel BusinessInfo = new();
    public double BusinessUnlockPrice = 6;
    public bool _startTimer;
    public int UpgradeStoreCount_Current;
    public int Percentage = 1;
    public double StoreCount;
    public double TapUpgradeCount;
    public int Ran;
    public RoutineHandle co;
    /// <summary>Its "Lock" parameter blocks crediting a tap while the building animation holds it.</summary>
    public Animator? Anim;
    public Keys? keys;

    /// <summary>A shop upgrade changed a profit: the shop panels rewrite their profit texts.</summary>
    public static event Action? OnUpdateProfit;

    /// <summary>Price of the next unit; the power is taken in single precision, as the price table expects.</summary>
    public double NextStoreCost
    {
        get
        {
            int c = BusinessInfo.BusinessCount;
            if (c <= 0) return BusinessUnlockPrice;
            double price = BusinessInfo.BaseCost * MathF.Pow(BusinessInfo.CostMultiplier, c) * (c % PriceBlock + 1);
            if (!double.IsInfinity(price)) return price;
            Log.Error(InfinityError + price);
            // No balance can reach it, so the shop simply stops selling.
            return double.MaxValue;
        }
    }

    /// <summary>The shop's manager record, or a new record that is not hired when the scene has none.</summary>
    public ManagerModel Manager => FindManager() ?? new ManagerModel();

    /// <summary>The saved game's upgrade record of this shop, or a new empty record.</summary>
    public UpgradeModel Upgrade => FindUpgrade() ?? new UpgradeModel();

    // The environment's factor; 1 until the preference accessors exist.
    static int PrestigeValue => Keys.instance?.PrestigeValue ?? 1;

    // The global boost of the ads component (video boost, newspaper, concert) joins here once it exists.
    static float OverAllProfitMultiplier => 1f;

    protected override void Awake()
    {
        keys ??= Keys.instance;
        InitializeRestaurantKeys();
    }

    protected override void Start()
    {
        StartTimer();
        if (BusinessInfo.ColllectedMoney <= 0 && BusinessInfo.CollectProfit)
        {
            // A waiting cycle with nothing in it would block the shop for good.
            BusinessInfo.ColllectedMoney = 0;
            BusinessInfo.CollectProfit = false;
        }
    }

    protected override void FixedUpdate()
    {
        var b = BusinessInfo;
        if (float.IsNaN(b.TimerCurrent)) b.TimerCurrent = b.TimerInSeconds;
        if (b.BusinessCount <= 0) return;
        bool hired = IsManagerHired();
        if (!_startTimer)
        {
            if (hired) _startTimer = true;
            return;
        }
        if (!b.CollectProfit) b.TimerCurrent += Time.FixedDeltaTime;
        if (b.TimerCurrent < b.TimerInSeconds) return;
        b.CollectProfit = true;
        b.TimerCurrent = 0;
        if (!hired) _startTimer = false;
        AutoCollectMoney(hired);
    }

    public void StartTimer()
    {
        if (!_startTimer && BusinessInfo.BusinessCount > 0) _startTimer = true;
    }

    /// <summary>
    /// Adds one cycle's profit to the shop's uncollected cash. A hired manager (<paramref name="Unlock"/>) clears the
    /// waiting mark and runs the next cycle at once; a profit beyond the decimal range is not credited and the
    /// cycle stays waiting until the player collects.
    /// </summary>
    public void AutoCollectMoney(bool Unlock)
    {
        var b = BusinessInfo;
        if (Unlock) _startTimer = false;
        double profit = b.BaseProfit * b.BusinessCount * b.ProfitMultiplier * OverAllProfitMultiplier * PrestigeValue;
        try
        {
            b._colllectedMoney += (decimal)profit;
        }
        catch (OverflowException)
        {
            Log.Error("Shop " + b.Id + " cannot hold more cash; the cycle waits for a collect.");
            return;
        }
        if (Unlock)
        {
            b.CollectProfit = false;
            StartTimer();
        }
        // The shop panel marks its bar's cycle complete and rewrites the collect text here; the tutorial wakes
        // its swipe hint.
    }

    /// <summary>The shop's cash per cycle with every factor: the base of the per-hour text and of the rewards.</summary>
    public double TotalEarningForThisBusiness()
    {
        int c = BusinessInfo.BusinessCount;
        if (c <= 0) return 0;
        return BusinessInfo.BaseProfit * c * BusinessInfo.ProfitMultiplier * OverAllProfitMultiplier * ManagerFactor()
            * PrestigeValue;
    }

    public double TotalEarningForThisBusinessWithoutProfitMultiplier()
    {
        int c = BusinessInfo.BusinessCount;
        if (c <= 0) return 0;
        return BusinessInfo.BaseProfit * c * BusinessInfo.ProfitMultiplier * ManagerFactor();
    }

    public double CurrentAmountToAdd() =>
        BusinessInfo.BaseProfit * BusinessInfo.BusinessCount * BusinessInfo.ProfitMultiplier * OverAllProfitMultiplier;

    public double CurrentAmountCollected() => BusinessInfo.ColllectedMoney;

    /// <summary>Buys the shop's upgrade; the game places no upgrade records, so in play nothing happens.</summary>
    public void UnlockUpgrade()
    {
        if (BusinessInfo.UpgradeUnlocked) return;
        var upgrade = FindUpgrade();
        if (upgrade is null) return;
        BusinessInfo.UpgradeUnlocked = true;
        upgrade.Unlocked = true;
        BusinessInfo.ProfitMultiplier *= 3;
        GameHandler.instance?.AddToBalance(-upgrade.Cost);
        OnUpdateProfit?.Invoke();
    }

    double ManagerFactor()
    {
        var m = FindManager();
        return m is not null && m.ManagerUnlocked ? m.ProfitMultiplier : 1;
    }

    bool IsManagerHired() => FindManager() is { ManagerUnlocked: true };

    ManagerModel? FindManager()
    {
        var managers = PersistData.instance?.ManagersHandler;
        if (managers is null) return null;
        for (int i = 0; i < managers.Count; i++)
        {
            var m = managers[i];
            if (m is not null && m.ManagerInfo.ManagerID == BusinessInfo.ManagerID) return m.ManagerInfo;
        }
        return null;
    }

    UpgradeModel? FindUpgrade()
    {
        var upgrades = PersistData.instance?.GameData.Upgrades;
        if (upgrades is null) return null;
        for (int i = 0; i < upgrades.Count; i++)
            if (upgrades[i].BusinessId == BusinessInfo.Id) return upgrades[i];
        return null;
    }
}
