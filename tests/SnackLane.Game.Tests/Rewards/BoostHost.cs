using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Rewards;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Ui;
using SceneUi = SnackLane.Scenes.Ui;

namespace SnackLane.Game.Tests.Rewards;

/// <summary>
/// A headless game scene with the economy, the sounds, the HUD, the dialogs, the rewarded videos, the level bar and
/// the timed boosts, built as the game builds them. A restart is a new host on the same preference store with the
/// clock moved on from where the last one stopped.
/// </summary>
sealed class BoostHost : IDisposable
{
    public const string SceneName = "GameScene";

    public BoostHost(IPreferenceStore? prefs = null, DateTime? clock = null, Action<IPreferenceStore>? arrange = null)
    {
        Host = GameHost.Headless([new SceneDefinition(SceneName, 0, _ => Build())], prefs: prefs);
        if (clock is { } now) Host.Clock.Now = now;
        var p = Host.Services.Prefs;
        p.SetInt(GameConstants.ConsentValue, Consent.Accepted);
        p.SetInt(GameConstants.FirstTimeDialog, 1);
        arrange?.Invoke(p);
        Host.LoadScene(SceneName);
        Host.Frame();
    }

    public GameHost Host { get; }
    public IPreferenceStore Prefs => Host.Services.Prefs;
    public BusinessStreet Street { get; private set; } = null!;
    public GameUI UI { get; private set; } = null!;
    public AdsManager Ads { get; private set; } = null!;
    public LevelManager Levels { get; private set; } = null!;
    public GameSoundsHandler Sounds { get; private set; } = null!;
    public MusicConsertManager Concert { get; private set; } = null!;
    public NewsPaperManager News { get; private set; } = null!;
    public ReferancesManager Directory => ReferancesManager.instance!;
    public SpecialOfferManager Special(int id) => Directory.SpeicalOfferManagers[id - 1]!;
    public RandomOfferManager Random => Directory.RandomOfferManagers[0]!;

    /// <summary>Three offers an hour long each, and a gem offer every 10 to 30 minutes.</summary>
    public static readonly OfferDesign Offers = new()
    {
        special =
        [
            new() { id = 1, hours = 1, coins = 500, normalBriefcase = 1, gems = 50, timer = 3600 },
            new() { id = 2, hours = 2, coins = 5000, normalBriefcase = 2, gems = 100, timer = 3600 },
            new() { id = 3, hours = 4, coins = 50000, normalBriefcase = 3, gems = 200, timer = 3600 },
        ],
        random = new() { gems = 25, minTimer = 600, maxTimer = 1800 },
    };
    public SceneObject Dialogs { get; private set; } = null!;
    public GameHandler Wallet => Street.Wallet;

    void Build()
    {
        Sounds = SettingsBuilder.BuildSounds();
        Street = BusinessSetup.Build(BusinessDesign.Embedded);
        var hud = SceneUi.Canvas("HudCanvas", 10);
        UI = HudBuilder.Build(hud);
        Dialogs = DialogsBuilder.Build(SceneUi.Canvas("DialogCanvas", 20), UI, Street.Managers);
        Ads = RewardsBuilder.Build(hud, Dialogs, UI, new AdsSettings());
        Levels = ProgressionBuilder.BuildLevelBar(hud);
        var topBar = hud.Transform.Find("TopBar")!.GameObject;
        News = NewspaperBuilder.Build(topBar, hud.Transform.Find("BottomBar/NewspaperButton")!.GameObject, Dialogs, UI);
        OffersBuilder.Build(hud, Dialogs, UI, Offers);
        Concert = MusicConcertBuilder.Build(hud, topBar,
            hud.Transform.Find("BottomBar/ConcertButton")!.GameObject, Dialogs, UI);
    }

    /// <summary>A game started before, so the first-start steps leave the feature keys alone.</summary>
    public static void Migrated(IPreferenceStore p)
    {
        p.SetInt(GameConstants.PrestiageIndex, 1);
        p.SetInt(GameConstants.GameUpdate1_0, 1);
        p.SetInt(GameConstants.GameUpdate2_0, 1);
        p.SetInt(GameConstants.GameUpdate3_0, 1);
    }

    public static string StampOf(DateTime when) => PrefEncoding.StampText(when.Ticks / TimeSpan.TicksPerSecond);

    public SceneObject Dialog(string name) => Dialogs.Transform.Find(name)!.GameObject;

    public void OpenDialog(GameUI.State state)
    {
        UI.CurrentState = state;
        UI.ShowDialog();
    }

    /// <summary>One level of the level bar completed, as the player's purchases complete it.</summary>
    public void CompleteLevel()
    {
        Street.Keys.Set_LevelStatus(0);
        int level = Levels.CurrentLevel;
        while (Levels.CurrentLevel == level) Levels.Progression();
    }

    /// <summary>Owns one unit of a shop with the given cycle and profit per cycle, without running a purchase.</summary>
    public BusinessHandler Own(int id, float cycleSeconds, double profitPerCycle)
    {
        var shop = Street.Shop(id);
        shop.BusinessInfo.BusinessCount = 1;
        shop.BusinessInfo.TimerInSeconds = cycleSeconds;
        shop.BusinessInfo.BaseProfit = profitPerCycle;
        shop.BusinessInfo.ProfitMultiplier = 1;
        return shop;
    }

    public bool LoggedError(string text) => Host.LogLines.Errors.Any(l => l.Contains(text));

    /// <summary>Closes the game and starts it again <paramref name="away"/> later on the same preferences.</summary>
    public BoostHost Restart(TimeSpan away, Action<IPreferenceStore>? arrange = null)
    {
        var prefs = Host.Services.Prefs;
        var now = Host.Clock.Now + away;
        Dispose();
        return new BoostHost(prefs, now, arrange);
    }

    bool _closed;

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        Host.Quit();
        Host.Dispose();
    }
}
