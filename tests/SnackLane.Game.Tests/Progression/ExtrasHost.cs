using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Rewards;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Progression;

/// <summary>
/// A headless game scene with the economy, the street, the HUD, the dialogs, the managers, the store and the extras
/// (coin upgrades, money tree, time skips, achievements), built as the game builds them, past the consent and the first-time dialog. A restart is a
/// new host on the same preferences and data folder.
/// </summary>
sealed class ExtrasHost : IDisposable
{
    public const string Dialogs = "DialogCanvas/" + DialogsModule.HostName + "/";

    static readonly Type[] Modules =
    [
        typeof(SoundModule), typeof(EconomyModule), typeof(StreetModule), typeof(HudModule), typeof(DialogsModule),
        typeof(ManagersModule), typeof(AdsModule), typeof(LevelsModule), typeof(MusicConcertModule), typeof(CoinUpgradesModule),
        typeof(MoneyTreeModule), typeof(TimeSkipModule), typeof(RestaurantUpgradesModule), typeof(AchievementsModule),
    ];

    readonly GameSceneFixture _scene;

    readonly string _folder;
    // The folder this host made goes with the last host that plays on it (a restart hands it on).
    bool _ownsFolder;

    /// <param name="extra">More of the game's modules, such as the tutorial.</param>
    public ExtrasHost(Action<IPreferenceStore>? arrange = null, IPreferenceStore? prefs = null, string? dataFolder = null, Type[]? extra = null)
    {
        _ownsFolder = dataFolder is null;
        _folder = dataFolder ?? Path.Combine(Path.GetTempPath(), "snacklane-extras-" + Guid.NewGuid().ToString("N"));
        _scene = new GameSceneFixture([.. Modules, .. extra ?? []], design: d => d with { Ads = new AdsSettings(), Hud = new HudSettings() }, arrange: host =>
        {
            var p = host.Services.Prefs;
            GameSceneFixture.Returning(p);
            arrange?.Invoke(p);
        }, prefs: prefs, dataFolder: _folder);
        Host.Frame();
    }

    public GameHost Host => _scene.Host;
    public GameSceneContext Context => _scene.Context;
    public BusinessStreet Street => Context.Economy;
    public GameHandler Wallet => Street.Wallet;
    public GameUI UI => Context.UI;
    public IPreferenceStore Prefs => Host.Services.Prefs;

    public void Open(GameUI.State state)
    {
        UI.Show(state);
        Host.Seconds(0.5);
    }

    public void ClickInDialog(string path) => Host.Click(Dialogs + path);

    public BusinessHandler Own(int id, double baseProfit = 10)
    {
        var shop = Street.Shop(id);
        shop.BusinessInfo.BusinessCount = 1;
        shop.BusinessInfo.BaseProfit = baseProfit;
        return shop;
    }

    /// <summary>Closes the game, which saves it, and starts it again on the same preferences and save.</summary>
    public ExtrasHost Restart()
    {
        var prefs = Prefs;
        _scene.Dispose();
        _closed = true;
        var next = new ExtrasHost(prefs: prefs, dataFolder: _folder) { _ownsFolder = _ownsFolder };
        _ownsFolder = false;
        return next;
    }

    bool _closed;

    public void Dispose()
    {
        if (!_closed)
        {
            _closed = true;
            _scene.Dispose();
        }
        if (!_ownsFolder) return;
        _ownsFolder = false;
        Directory.Delete(_folder, recursive: true);
    }
}
