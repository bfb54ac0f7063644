using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Progression;

/// <summary>
/// A headless game scene with the street, the HUD, the dialogs, the level bar, the prestige dialog, the sounds and
/// the settings as the game builds them, plus the real loading scene the prestige goes through.
/// </summary>
sealed class ProgressionHost : IDisposable
{
    public const string DialogsPath = "DialogCanvas/" + DialogsModule.HostName + "/";

    static readonly Type[] Modules =
    [
        typeof(SoundModule), typeof(EconomyModule), typeof(StreetModule), typeof(HudModule), typeof(DialogsModule),
        typeof(ManagersModule), typeof(AdsModule), typeof(LevelsModule), typeof(PrestigeModule), typeof(SettingsModule),
    ];

    readonly GameSceneFixture _scene;

    public ProgressionHost(Action<GameHost>? arrange = null, IPreferenceStore? prefs = null, int seed = 1, string? dataFolder = null)
    {
        _scene = new GameSceneFixture(Modules, arrange: host =>
        {
            GameSceneFixture.Returning(host.Services.Prefs);
            arrange?.Invoke(host);
        }, prefs: prefs, seed: seed, dataFolder: dataFolder);
        Host.Frame();
    }

    public GameHost Host => _scene.Host;
    /// <summary>The objects of the game scene built last, so a reloaded scene's after a prestige.</summary>
    public BusinessStreet Street => _scene.Context.Economy;
    public GameUI UI => _scene.Context.UI;
    public LevelManager Levels => LevelManager.instance!;
    public GameSoundsHandler Sounds => _scene.Context.Sounds;
    public SettingsHandler Settings => _scene.Context.Settings.Handler;
    /// <summary>The street's backdrop tiles.</summary>
    public Image?[] Backdrop => UI.Background;
    public GameHandler Wallet => Street.Wallet;
    public FakeAudioBackend Audio => (FakeAudioBackend)Host.Services.Audio;
    public IPreferenceStore Prefs => Host.Services.Prefs;

    public SceneObject Dialog(string name) => Host.Find(DialogsPath + name);

    /// <summary>Sets a shop's unit count without running a purchase.</summary>
    public void Own(int id, int count) => Street.Shop(id).BusinessInfo.BusinessCount = count;

    /// <summary>Owns units of a shop that earns next to nothing, so the street stays a young game.</summary>
    public void OwnCheap(int id, int count)
    {
        Own(id, count);
        Street.Shop(id).BusinessInfo.BaseProfit = 0.001;
    }

    public void OwnAll(int count = 1)
    {
        for (int id = 1; id <= Street.Shops.Count; id++) Own(id, count);
    }

    /// <summary>Counts purchases until the current level completes.</summary>
    public void CompleteLevel()
    {
        int needed = Levels.Levelcompletecount - Levels.CurrentLevelCount;
        for (int i = 0; i < needed; i++) Levels.Progression();
    }

    public void Dispose() => _scene.Dispose();
}
