using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street.Customers;
using SnackLane.Ui;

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
    /// <summary>Units per level at a new shop; each completed level asks for two more, up to <see cref="MostUnitsPerLevel"/>.</summary>
    public const int FirstUnitsPerLevel = 5;
    public const int MostUnitsPerLevel = 50;
    /// <summary>From this many completed levels on, buying a unit hires the shop's manager for free.</summary>
    public const int FreeHireLevel = 2;
    /// <summary>The draw of 1 to 24 that multiplies a collect.</summary>
    public const int BonusNumber = 16;
    public const int BonusFactor = 5;
    /// <summary>Share of the street's total earning paid as a milestone coin reward, as a float on purpose.</summary>
    const float MileStoneShare = 0.15f;
    public const string InfinityError = "trying to resolve Infinity with value ";

    public BusinessModel BusinessInfo = new();
    public double BusinessUnlockPrice = 6;
    public bool _startTimer;
    public int UpgradeStoreCount_Current;
    public int Percentage = 1;
    public double StoreCount;
    public double TapUpgradeCount;
    public int Ran;
    /// <summary>The running bonus-banner routine.</summary>
    public RoutineHandle co;
    /// <summary>Its "Lock" parameter blocks crediting a tap while the building animation holds it.</summary>
    public Animator? Anim;
    public BusinessUI? _BussinessUI;
    /// <summary>The building's bounce and the coins that fly to the HUD on a collect.</summary>
    public RestaurantAnimation? RA;
    public RestaurantCoinAnimation? RCA;
    /// <summary>The "+" that pops over the shop on a purchase.</summary>
    public TextAnimation? TA;
    /// <summary>The collected amount jumping up from the bag.</summary>
    public AmountTextJumpAnimation? AmountJump;
    public Keys? keys;
    /// <summary>The shop's crowd of walking customers.</summary>
    public Customer_Manager? MyCustomers;

    /// <summary>A shop upgrade changed a profit: the shop panels rewrite their profit texts.</summary>
    public static event Action? OnUpdateProfit;

    /// <summary>The shop's manager record, or a new record that is not hired when the scene has none.</summary>
    public ManagerModel Manager => FindManager() ?? new ManagerModel();

    /// <summary>The saved game's upgrade record of this shop, or a new empty record.</summary>
    public UpgradeModel Upgrade => FindUpgrade() ?? new UpgradeModel();

    // The environment's factor; 1 in a scene without preference accessors.
    int PrestigeValue => keys?.PrestigeValue ?? 1;

    static float OverAllProfitMultiplier => AdsManager.OverAllProfitMultiplier;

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
        // The manager is looked up only where it decides something: most steps just run the timer.
        if (!_startTimer)
        {
            if (IsManagerHired()) _startTimer = true;
            return;
        }
        if (!b.CollectProfit) b.TimerCurrent += Time.FixedDeltaTime;
        if (b.TimerCurrent < b.TimerInSeconds) return;
        bool hired = IsManagerHired();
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
        if (_BussinessUI?.ProgressBar is { } bar) bar._cycleComplete = true;
        _BussinessUI?.RefreshCollectText();
        GameEvents.RaiseShopCycleCompleted(this);
    }

    /// <summary>
    /// A manager step was bought, or the manager hired for free: the running cycle starts over under the manager
    /// (a finished cycle no longer waits for a tap; its cash stays in the bag), and the panel lights the portrait,
    /// whose last refresh ran while the payment was announced, before the manager counted as hired.
    /// </summary>
    public void RestartCycleForManager()
    {
        BusinessInfo.CollectProfit = false;
        StartTimer();
        BusinessInfo.TimerCurrent = 0;
        _BussinessUI?.UpdateUI();
    }

    /// <summary>The shop's cash per cycle with every factor: the base of the per-hour text and of the rewards.</summary>
    public double TotalEarningForThisBusiness() => TotalEarning(FindManager());

    /// <summary><see cref="TotalEarningForThisBusiness"/> with the manager record already looked up.</summary>
    internal double TotalEarning(ManagerModel? manager)
    {
        int c = BusinessInfo.BusinessCount;
        if (c <= 0) return 0;
        return BusinessInfo.BaseProfit * c * BusinessInfo.ProfitMultiplier * OverAllProfitMultiplier * Factor(manager)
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

    double ManagerFactor() => Factor(FindManager());

    static double Factor(ManagerModel? m) => m is not null && m.ManagerUnlocked ? m.ProfitMultiplier : 1;

    bool IsManagerHired() => FindManager() is { ManagerUnlocked: true };

    /// <summary>The shop's part of a purchase; the panel's own purchase wraps it with the views, texts and effects.</summary>
    public void BuyStoreClick()
    {
        var wallet = GameHandler.instance;
        if (wallet is null || !wallet.CanBuy(NextStoreCost)) return;
        BuyStore();
        StartTimer();
        UIUpgrade();
        if (keys is not null && keys.Get_RestaurantUpgradeStoreCount(BusinessInfo.Id) >= FreeHireLevel)
        {
            var manager = FindManager();
            if (manager is { ManagerUnlocked: false })
            {
                manager.ManagerUnlocked = true;
                RestartCycleForManager();
                GameEvents.RaiseManagerHired(manager);
            }
        }
        TA?.PlayAnimation();
        GameEvents.RaiseUnitBought(this);
    }

    /// <summary>Sells one unit; a unit count on the shop's division halves the cycle, never below the shortest.</summary>
    public void BuyStore()
    {
        var b = BusinessInfo;
        double price = NextStoreCost;
        b.BusinessCount += 1;
        GameHandler.instance?.AddToBalance(-price);
        if (b.TimerDivision > 0 && b.BusinessCount % b.TimerDivision == 0)
        {
            b.TimerInSeconds /= 2;
            if (b.TimerInSeconds <= ShortestCycle) b.TimerInSeconds = ShortestCycle;
            if (b.TimerCurrent > 0) b.TimerCurrent /= 2;
        }
        GameSoundsHandler.instance?.UpGradeFxSound();
    }

    /// <summary>The collect tap. A failure (the decimal limit of the shop or the wallet) is logged and the shop keeps its cash.</summary>
    public void CollectEarning()
    {
        try
        {
            Collect();
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    void Collect()
    {
        var b = BusinessInfo;
        var wallet = GameHandler.instance;
        var bar = _BussinessUI?.ProgressBar;
        var fence = bar?._collectFence;
        if (fence is not null && !(fence.Enabled && fence.Interactable)) return;
        // Without a panel the waiting cycle stands for the bar's mark.
        bool cycleComplete = bar?._cycleComplete ?? b.CollectProfit;
        if (wallet is null || (!cycleComplete && b.ColllectedMoney < 1)) return;
        if (b.ColllectedMoney > 0)
        {
            JumpCollectText();
            if (RCA is not null) RCA.Bonus = false;
            // The bonus draw waits until every tutorial is done.
            if (TutorialHandler.AllComplete)
            {
                Ran = Rng.Range(1, 25);
                if (Ran == BonusNumber)
                {
                    b._colllectedMoney *= BonusFactor;
                    ShowBonusEarning();
                }
            }
            RCA?.AnimationCoins();
        }
        if (Anim is not null && Anim.GetBool(LockParameter)) return;
        if (RA is not null && !RA._lock) RA.AnimateRestaurant();
        if (!IsManagerHired()) _startTimer = false;
        double collected = b.ColllectedMoney;
        wallet.AddToBalance(collected);
        GameSoundsHandler.instance?.CollectFXSound();
        b.ColllectedMoney = 0;
        _BussinessUI?.RefreshCollectText();
        b.CollectProfit = false;
        if (bar is not null) bar._cycleComplete = false;
        StartTimer();
        GameEvents.RaiseShopCollected(this, collected);
    }

    void JumpCollectText()
    {
        if (_BussinessUI?.CollectText is null || AmountJump is null) return;
        AmountJump.JumpAmount(BusinessInfo.ColllectedMoney);
    }

    // The banner stays 2 s after the last bonus; the coin flies in the next look while coin upgrades have one.
    void ShowBonusEarning()
    {
        var banner = _BussinessUI?.BonusEarningObject;
        if (banner is not null)
        {
            if (co.IsRunning) StopRoutine(co);
            banner.SetActive(true);
            co = StartRoutine(DelayHideBonus(banner));
        }
        if (RCA is not null && (keys?.Get_CoinUpgradeAmountBuyCount() ?? 0) < RCA.CoinSprite.Length - 1) RCA.Bonus = true;
    }

    static IEnumerator<Wait> DelayHideBonus(SceneObject banner)
    {
        yield return Wait.Seconds(2f);
        banner.SetActive(false);
    }

    /// <summary>A completed level's reward, announced on the notification bar; without the bar nothing is given.</summary>
    public void MileStoneDialog()
    {
        var bar = NotificationSystemManager.instance;
        if (bar is null) return;
        bar.SendNotication_(DecideMileStone());
    }

    /// <summary>Draws and credits one milestone reward and returns the banner text.</summary>
    public string DecideMileStone()
    {
        var wallet = GameHandler.instance;
        if (Rng.Range(1, 6) == 2)
        {
            int n = Rng.Range(2, 6);
            double profit = (GameUI.instance?.getAmountPerSecond() ?? 0) * n;
            if (profit < 1) profit = Rng.Range(1, 10);
            wallet?.AddToBalance(profit);
            return LocalText.Format("NOTIFY_PROFITS", "Profits {0}X!", n.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
        double total = PersistData.instance?.TotalEarningFromBussinesses() ?? 0;
        double amount = total > 100 ? total * MileStoneShare : Rng.Range(1, 100);
        if (amount < 1) amount = Rng.Range(1, 10);
        wallet?.AddToBalance(amount);
        return LocalText.Format("NOTIFY_COINS", "Rewarded {0} Coins", MoneyFormat.Default(amount));
    }

    protected override void OnCloned(CloneMap map)
    {
        Anim = map.Remap(Anim);
        _BussinessUI = map.Remap(_BussinessUI);
        RA = map.Remap(RA);
        RCA = map.Remap(RCA);
        TA = map.Remap(TA);
        AmountJump = map.Remap(AmountJump);
        keys = map.Remap(keys);
        MyCustomers = map.Remap(MyCustomers);
    }
}
