using SnackLane.Business;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Core;

/// <summary>
/// The game's save component: writes the save file when the game goes to the background or the scene ends, reads
/// it at start and on every return, and credits what the shops earned in the meantime.
/// </summary>
public sealed class PersistData : Component
{
    /// <summary>Away at least this long, and with earnings, the player is welcomed back.</summary>
    public const double WelcomeBackSeconds = 60;
    public const float WelcomeBackDelay = 2f;

    public static PersistData? instance;

    /// <summary>Raised at the end of every load: shop panels, HUD and sound refresh.</summary>
    public static event Action? OnloadDataComplete;

    public string GameFilePath = "";
    public string GameFileName = "";
    public bool gamePaused;
    public bool stopData;
    public GameDataModel GameData = new();
    /// <summary>Scene-set, in street order; an empty slot is dropped when a load reaches it.</summary>
    public List<BusinessHandler?> BusinessesHandlers = new();
    public List<BusinessModel> Businesses = new();
    public List<ManagerHandler?> ManagersHandler = new();
    public List<ManagerModel> Managers = new();
    // The achievement components join here with the achievements feature; their records are already saved.
    public List<AchievementModel> Achievements = new();

    SaveFileStore<GameDataModel>? _store;

    SaveFileStore<GameDataModel> Store => _store ??= SaveCodec.OpenStore();

    protected override void Awake()
    {
        GameFilePath = Engine.Current.Services.DataFolder + "/" + SaveCodec.FolderName;
        GameFileName = "/" + SaveCodec.FileName;
        if (instance is not null && instance != this)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        Businesses.Clear();
        for (int i = 0; i < BusinessesHandlers.Count; i++)
            if (BusinessesHandlers[i] is { } shop) Businesses.Add(shop.BusinessInfo);
        Managers.Clear();
        for (int i = 0; i < ManagersHandler.Count; i++)
            if (ManagersHandler[i] is { } manager) Managers.Add(manager.ManagerInfo);
    }

    protected override void OnEnable() => instance?.Load();

    protected override void OnDisable() => instance?.Save();

    protected override void OnDestroy()
    {
        instance?.Save();
        if (instance == this) instance = null;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused || gamePaused) return;
        gamePaused = true;
        instance?.Save();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (!hasFocus || !gamePaused) return;
        gamePaused = false;
        instance?.Load();
    }

    public string GetString_GameFilePath() => GameFilePath;

    public string GetString_GameFileName() => GameFileName;

    public void Save()
    {
        if (stopData) return;
        CollectDataToSave();
        GameData.Businesses = Businesses;
        GameData.Managers = Managers;
        Store.Write(GameData);
    }

    public void CollectDataToSave()
    {
        GameData.TimeStamp = Clock.Now;
        var wallet = GameHandler.instance;
        if (wallet is null) return;
        GameData.CurrentBalance = wallet.CurrentBalance;
        GameData.TotalGems = wallet.TotalGems;
    }

    /// <summary>Reads the save (a missing, empty or damaged one starts a new game) and credits the time away.</summary>
    public void Load()
    {
        if (stopData) return;
        var loaded = Store.Read();
        if (loaded is null || string.IsNullOrEmpty(loaded.WorldName)) CreateDefaultGameData();
        else GameData = loaded;
        double idle = (Clock.Now - GameData.TimeStamp).TotalSeconds;
        double amount = LoadBusinesses(idle);
        UpdateGameData(amount);
        if (idle >= WelcomeBackSeconds && amount > 0) StartRoutine(DelayWelcomeBack(idle, amount));
        OnloadDataComplete?.Invoke();
    }

    public void CreateDefaultGameData()
    {
        GameData = new GameDataModel
        {
            WorldName = "DovuZed",
            CurrencyName = "Dollars",
            CurrentBalance = 500,
            TotalBalance = 0,
            TotalGems = 50,
            TimeStamp = Clock.Now,
            GameSettings = new GameSettingModel { Music = true, SoundFx = true, Notifications = true },
            Businesses = Businesses,
            Managers = Managers,
            Achievements = Achievements,
            Upgrades = null,
        };
    }

    /// <summary>Copies the loaded shops into the live ones by position and returns the offline earnings.</summary>
    public double LoadBusinesses(double idleTime)
    {
        var loaded = GameData.Businesses;
        if (loaded is not null && !ReferenceEquals(loaded, Businesses))
        {
            int slot = 0;
            for (int i = 0; i < loaded.Count && slot < BusinessesHandlers.Count; i++)
            {
                var shop = BusinessesHandlers[slot];
                if (shop is null)
                {
                    // Dropping the empty slot keeps the records after it on their own shops.
                    BusinessesHandlers.RemoveAt(slot);
                    continue;
                }
                CopyShop(loaded[i], shop.BusinessInfo);
                slot++;
            }
        }
        LoadManagers();
        return OfflineEarnings.Apply(Businesses, Managers, idleTime);
    }

    public void LoadManagers()
    {
        var loaded = GameData.Managers;
        if (loaded is null || ReferenceEquals(loaded, Managers)) return;
        int slot = 0;
        for (int i = 0; i < loaded.Count && slot < ManagersHandler.Count; i++)
        {
            var manager = ManagersHandler[slot];
            if (manager is null)
            {
                ManagersHandler.RemoveAt(slot);
                continue;
            }
            CopyManager(loaded[i], manager.ManagerInfo);
            manager.SetManagerUI();
            slot++;
        }
    }

    /// <summary>Sets the wallet to the loaded game, then adds the offline earnings.</summary>
    public void UpdateGameData(double idleAmount)
    {
        var wallet = GameHandler.instance;
        if (wallet is null) return;
        wallet.SetGems(GameData.TotalGems);
        wallet.SetBalance(GameData.CurrentBalance);
        try
        {
            wallet.AddToBalance(idleAmount);
        }
        catch (OverflowException)
        {
            // The wallet is full; the load must still finish so that the screens refresh.
            Log.Error("The offline earnings of " + idleAmount + " do not fit the balance; they were not credited.");
        }
    }

    /// <summary>The prestige reset: from now on this scene neither saves nor loads, and the next one starts anew.</summary>
    public void DeleteGameFile()
    {
        stopData = true;
        Store.Delete();
    }

    /// <summary>The street's total earning: the sum over owned shops, times their summed cycle times, times their count.</summary>
    public double TotalEarningFromBussinesses()
    {
        double sum = 0;
        float timers = 0;
        int owned = 0;
        for (int i = 0; i < BusinessesHandlers.Count; i++)
        {
            var shop = BusinessesHandlers[i];
            if (shop is null || shop.BusinessInfo.BusinessCount < 1) continue;
            sum += shop.TotalEarningForThisBusiness();
            timers += shop.BusinessInfo.TimerInSeconds;
            owned++;
        }
        double total = sum * (timers * owned);
        if (!double.IsInfinity(total)) return total;
        Log.Error(BusinessHandler.InfinityError);
        return double.MaxValue;
    }

    /// <summary>True while some shop is still locked, despite the name.</summary>
    public bool AllBusinessesUnlock()
    {
        for (int i = 0; i < BusinessesHandlers.Count; i++)
            if (BusinessesHandlers[i] is { } shop && shop.BusinessInfo.BusinessCount == 0) return true;
        return false;
    }

    IEnumerator<Wait> DelayWelcomeBack(double idleSeconds, double amount)
    {
        yield return Wait.Seconds(WelcomeBackDelay);
        // The amount is already in the wallet: the dialog only reports it (and offers to double it).
        Log.Info("Welcome back after " + Math.Round(idleSeconds) + " s: " + MoneyFormat.Default(amount) + " earned.");
        var ui = GameUI.instance;
        if (ui is not null && (ui.CurrentStateisMain() || ui.IsCurrentStateSpecialOffer())) ui.WelcomeBack(idleSeconds, amount);
    }

    static void CopyShop(BusinessModel from, BusinessModel to)
    {
        to.Id = from.Id;
        to.Name = from.Name;
        to.BusinessCount = from.BusinessCount;
        to.BaseCost = from.BaseCost;
        to.BaseProfit = from.BaseProfit;
        to.ProfitMultiplier = from.ProfitMultiplier;
        to.ManagerID = from.ManagerID;
        to.UpgradeUnlocked = from.UpgradeUnlocked;
        to.TimerInSeconds = from.TimerInSeconds;
        to.TimerCurrent = from.TimerCurrent;
        to.CostMultiplier = from.CostMultiplier;
        to.TimerDivision = from.TimerDivision;
        to.CollectProfit = from.CollectProfit;
        to.ColllectedMoney = from.ColllectedMoney;
        to.TouchCount = from.TouchCount;
    }

    static void CopyManager(ManagerModel from, ManagerModel to)
    {
        to.ManagerID = from.ManagerID;
        to.BusinessId = from.BusinessId;
        to.ManagerName = from.ManagerName;
        to.ProfitMultiplier = from.ProfitMultiplier;
        to.ManagerUnlocked = from.ManagerUnlocked;
        to.ManagerUpgradeLevel = from.ManagerUpgradeLevel;
    }
}
