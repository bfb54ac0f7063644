using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Rewards;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street;
using SnackLane.Street.Customers;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Rewards;

/// <summary>
/// A headless game scene with the economy, the sounds, the HUD, the dialogs, the rewarded videos, the level bar and
/// the timed boosts, built as the game builds them. A restart is a new host on the same preference store with the
/// clock moved on from where the last one stopped.
/// </summary>
sealed class BoostHost : IDisposable
{
    static readonly Type[] Modules =
    [
        typeof(SoundModule), typeof(EconomyModule), typeof(StreetModule), typeof(HudModule), typeof(DialogsModule),
        typeof(AdsModule), typeof(LevelsModule), typeof(BriefcasesModule), typeof(OffersModule), typeof(NewspaperModule), typeof(MusicConcertModule), typeof(CustomersModule),
    ];

    readonly GameSceneFixture _scene;

    public BoostHost(IPreferenceStore? prefs = null, DateTime? clock = null, Action<IPreferenceStore>? arrange = null)
    {
        _scene = new GameSceneFixture(Modules, design: d => d with { Ads = new AdsSettings(), Hud = new HudSettings() }, arrange: host =>
        {
            if (clock is { } now) host.Clock.Now = now;
            GameSceneFixture.Returning(host.Services.Prefs);
            arrange?.Invoke(host.Services.Prefs);
        }, prefs: prefs);
        Host.Frame();
    }

    public GameHost Host => _scene.Host;
    public IPreferenceStore Prefs => Host.Services.Prefs;
    public BusinessStreet Street => _scene.Context.Economy;
    public GameUI UI => _scene.Context.UI;
    public AdsManager Ads => AdsManager.Instance!;
    public LevelManager Levels => LevelManager.instance!;
    public GameSoundsHandler Sounds => _scene.Context.Sounds;
    public MusicConsertManager Concert => MusicConsertManager.instance!;
    public NewsPaperManager News => NewsPaperManager.instance!;
    public CustomerManager_References Crowds => CustomerManager_References.instance!;
    public ReferancesManager Directory => ReferancesManager.instance!;
    public SpecialOfferManager Special(int id) => Directory.SpeicalOfferManagers[id - 1]!;
    public RandomOfferManager Random => Directory.RandomOfferManagers[0]!;
    public SceneObject Dialogs => _scene.Context.Dialogs.Root;
    public GameHandler Wallet => Street.Wallet;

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
    public BusinessHandler Own(int id, float cycleSeconds, double profitPerCycle) => _scene.Own(id, cycleSeconds, profitPerCycle);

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
        _scene.Dispose();
    }
}
