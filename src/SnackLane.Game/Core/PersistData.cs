using SnackLane.Business;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Ui;

namespace SnackLane.Core;

/// <summary>
/// The game's save component: writes the save file when the game goes to the background or the scene ends, and a
/// few seconds after a change while it runs, so a killed game loses seconds at most; reads it at start and on every
/// return, and credits what the shops earned in the meantime.
/// </summary>
public sealed class PersistData : Component
{
    /// <summary>Away at least this long, and with earnings, the player is welcomed back.</summary>
    public const double WelcomeBackSeconds = 60;
    public const float WelcomeBackDelay = 2f;
    const float WelcomeBackPollSeconds = 0.25f;
    /// <summary>Real seconds from a change of the game to the save that keeps it.</summary>
    public const double AutosaveDelay = 3;

    public static PersistData? instance;

    /// <summary>Raised at the end of every load: shop panels, HUD and sound refresh.</summary>
    public static event Action? OnloadDataComplete;

    public string GameFilePath = "";
    public string GameFileName = "";
    public bool gamePaused;
    public bool stopData;
    public GameDataModel GameData = new();
    /// <summary>Scene-set, in street order; an empty slot is skipped.</summary>
    public List<BusinessHandler?> BusinessesHandlers = new();
    public List<BusinessModel> Businesses = new();
    public List<ManagerHandler?> ManagersHandler = new();
    public List<ManagerModel> Managers = new();
    /// <summary>Scene-set: the achievement rows, whose records are <see cref="Achievements"/>, saved with the game.</summary>
    public List<AchievementHandler?> AchievementHandler = new();
    public List<AchievementModel> Achievements = new();

    SaveFileStore<GameDataModel>? _store;
    // Set when a load failed half-way: the live state is not the file's, and must never be written over it.
    bool _keepFileOnDisk;
    double _changedAt = -1;
    double _savedBalance;
    int _savedGems;
    // A hire changes the save without touching the wallet when it is free.
    bool _shopsChanged;
    readonly Action _onChange;
    readonly Action<ManagerModel> _onHired;

    public PersistData()
    {
        _onChange = MarkChanged;
        _onHired = MarkHired;
    }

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
        if (AchievementHandler.Count > 0) Achievements.Clear();
        for (int i = 0; i < AchievementHandler.Count; i++)
            if (AchievementHandler[i] is { } row) Achievements.Add(row.AchievmentInfo);
    }

    protected override void OnEnable()
    {
        GameHandler.OnUpdateBalance += _onChange;
        GameEvents.ManagerHired += _onHired;
        instance?.Load();
    }

    protected override void OnDisable()
    {
        GameHandler.OnUpdateBalance -= _onChange;
        GameEvents.ManagerHired -= _onHired;
        instance?.Save();
    }

    protected override void Update()
    {
        if (_changedAt < 0 || Time.RealElapsed - _changedAt < AutosaveDelay) return;
        _changedAt = -1;
        if (instance == this && !gamePaused && (_shopsChanged || WalletDiffersFromSave())) Save();
    }

    // The first change starts the wait; later ones ride along, so steady play saves every few seconds, not every frame.
    void MarkChanged()
    {
        if (_changedAt < 0) _changedAt = Time.RealElapsed;
    }

    void MarkHired(ManagerModel _)
    {
        _shopsChanged = true;
        MarkChanged();
    }

    // Announcements that change nothing (the wallet's first frame, a refresh) write no file.
    bool WalletDiffersFromSave() =>
        GameHandler.instance is { } wallet && (wallet.CurrentBalance != _savedBalance || wallet.TotalGems != _savedGems);

    void RememberSaved()
    {
        if (GameHandler.instance is not { } wallet) return;
        _savedBalance = wallet.CurrentBalance;
        _savedGems = wallet.TotalGems;
    }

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
        if (_keepFileOnDisk)
        {
            Log.Error("Not saving: the last load failed half-way, and the save on disk is kept as it is.");
            return;
        }
        CollectDataToSave();
        GameData.Businesses = Businesses;
        GameData.Managers = Managers;
        GameData.Achievements = Achievements;
        if (!Store.Write(GameData)) return;
        RememberSaved();
        _shopsChanged = false;
    }

    public void CollectDataToSave()
    {
        // UTC, which the file marks as such: a daylight-saving change or a move to another zone then neither
        // freezes the shops nor pays them an hour. Saves stamped in local time still read by their zone's rules.
        GameData.TimeStamp = Clock.UtcNow;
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
        else
        {
            GameData = loaded;
            GameData.GameSettings = LoadedValues.Settings(loaded.GameSettings);
        }
        // A clock set back counts as no time away: running cycles never move back.
        double idle = Clock.SecondsSince(GameData.TimeStamp);
        double amount = 0;
        try
        {
            amount = LoadBusinesses(idle);
            UpdateGameData(amount);
            _keepFileOnDisk = false;
        }
        catch (Exception e)
        {
            _keepFileOnDisk = true;
            Log.Error("The save could not be loaded whole (" + e + "); this session will not write over it.");
        }
        RememberSaved();
        if (!_keepFileOnDisk && idle >= WelcomeBackSeconds && amount > 0) StartRoutine(DelayWelcomeBack(idle, amount));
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
            TimeStamp = Clock.UtcNow,
            GameSettings = LoadedValues.NewSettings(),
            Businesses = Businesses,
            Managers = Managers,
            Achievements = Achievements,
            Upgrades = null,
        };
    }

    /// <summary>
    /// Copies each loaded shop into the live shop of the same id and returns the offline earnings. Matching by id
    /// keeps every record on its own shop whatever slots the street leaves empty; a live shop without a record keeps
    /// its design values.
    /// </summary>
    public double LoadBusinesses(double idleTime)
    {
        var loaded = GameData.Businesses;
        if (loaded is not null && !ReferenceEquals(loaded, Businesses))
        {
            for (int i = 0; i < BusinessesHandlers.Count; i++)
            {
                if (BusinessesHandlers[i] is not { } shop) continue;
                if (FindShop(loaded, shop.BusinessInfo.Id) is { } record) LoadedValues.CopyShop(record, shop.BusinessInfo);
            }
        }
        LoadManagers();
        LoadAchievements();
        return OfflineEarnings.Apply(Businesses, Managers, idleTime);
    }

    public void LoadManagers()
    {
        var loaded = GameData.Managers;
        if (loaded is null || ReferenceEquals(loaded, Managers)) return;
        for (int i = 0; i < ManagersHandler.Count; i++)
        {
            if (ManagersHandler[i] is not { } manager) continue;
            if (FindManager(loaded, manager.ManagerInfo.ManagerID) is not { } record) continue;
            LoadedValues.CopyManager(record, manager.ManagerInfo);
            manager.SetManagerUI();
        }
    }

    /// <summary>
    /// A goal unlocked or collected stays so across restarts: only those two flags come from the file, matched by id,
    /// so a changed goal list neither loses nor pays twice what was earned.
    /// </summary>
    public void LoadAchievements()
    {
        var loaded = GameData.Achievements;
        if (loaded is null || ReferenceEquals(loaded, Achievements)) return;
        for (int i = 0; i < Achievements.Count; i++)
        {
            var live = Achievements[i];
            for (int j = 0; j < loaded.Count; j++)
            {
                if (loaded[j] is not { } record || record.AchievementID != live.AchievementID) continue;
                live.IsUnlocked = record.IsUnlocked || record.IsCollected;
                live.IsCollected = record.IsCollected;
                break;
            }
        }
    }

    /// <summary>Sets the wallet to the loaded game, then adds the offline earnings.</summary>
    public void UpdateGameData(double idleAmount)
    {
        var wallet = GameHandler.instance;
        if (wallet is null) return;
        wallet.SetGems(GameData.TotalGems);
        wallet.SetBalance(LoadedValues.Balance(GameData.CurrentBalance));
        wallet.AddToBalance(idleAmount);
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
        // A vehicle introduction holds the screen; the player is welcomed back once it hands the street back.
        while (GameUI.instance is { CurrentState: GameUI.State.Tutorial }) yield return Wait.Seconds(WelcomeBackPollSeconds);
        // The amount is already in the wallet: the dialog only reports it (and offers to double it).
        Log.Info("Welcome back after " + Math.Round(idleSeconds) + " s: " + MoneyFormat.Default(amount) + " earned.");
        var ui = GameUI.instance;
        if (ui is not null && (ui.CurrentStateisMain() || ui.IsCurrentStateSpecialOffer())) ui.WelcomeBack(idleSeconds, amount);
    }

    // The first record of that id: a file never holds two, and a hand-made one cannot put a record on two shops.
    static BusinessModel? FindShop(List<BusinessModel> records, int id)
    {
        for (int i = 0; i < records.Count; i++)
            if (records[i] is { } r && r.Id == id) return r;
        return null;
    }

    static ManagerModel? FindManager(List<ManagerModel> records, int id)
    {
        for (int i = 0; i < records.Count; i++)
            if (records[i] is { } r && r.ManagerID == id) return r;
        return null;
    }
}
