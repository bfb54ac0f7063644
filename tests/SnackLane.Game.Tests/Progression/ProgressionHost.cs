using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Progression;

/// <summary>
/// A headless game scene with the street, the HUD, the dialogs, the level bar, the prestige dialog, the sounds
/// and the settings as the game builds them, plus the real loading scene the prestige goes through.
/// </summary>
sealed class ProgressionHost : IDisposable
{
    public const string DialogsPath = "DialogCanvas/" + DialogsBuilder.HostName + "/";

    public ProgressionHost(Action<GameHost>? arrange = null, IPreferenceStore? prefs = null, int seed = 1, string? dataFolder = null)
    {
        Host = GameHost.Headless(
        [
            new SceneDefinition(SceneCatalog.LoadingScene, 1, LoadingSceneBuilder.Build),
            new SceneDefinition(SceneCatalog.GameScene, 2, _ => Build()),
        ], prefs: prefs, seed: seed, dataFolder: dataFolder);
        Host.Services.Prefs.SetInt(GameConstants.ConsentValue, 2);
        Host.Services.Prefs.SetInt(GameConstants.FirstTimeDialog, 1);
        arrange?.Invoke(Host);
        Host.LoadScene(SceneCatalog.GameScene);
        Host.Frame();
    }

    public GameHost Host { get; }
    public BusinessStreet Street { get; private set; } = null!;
    public GameUI UI { get; private set; } = null!;
    public LevelManager Levels { get; private set; } = null!;
    public GameSoundsHandler Sounds { get; private set; } = null!;
    public SettingsHandler Settings { get; private set; } = null!;
    /// <summary>The street's backdrop tiles.</summary>
    public Image?[] Backdrop => UI.Background;
    public GameHandler Wallet => Street.Wallet;
    public FakeAudioBackend Audio => (FakeAudioBackend)Host.Services.Audio;
    public IPreferenceStore Prefs => Host.Services.Prefs;

    void Build()
    {
        Sounds = SettingsBuilder.BuildSounds();
        Street = BusinessSetup.Build(BusinessDesign.Embedded);
        var street = StreetBuilder.Build(Widgets.Canvas("StreetCanvas", 0), Street);
        var hud = Widgets.Canvas("HudCanvas", 10);
        UI = HudBuilder.Build(hud);
        var dialogs = DialogsBuilder.Build(Widgets.Canvas("DialogCanvas", 20), UI, Street.Managers);
        RewardsBuilder.Build(hud, dialogs, UI, AdsSettings.Load(new AssemblyTextResources(typeof(AdsSettings).Assembly)));
        Levels = ProgressionBuilder.Build(hud, dialogs, UI, Street.Wallet, PrestigeDesign.Embedded, street);
        Settings = SettingsBuilder.BuildPanel(dialogs, hud, Sounds, Street.Persist);
    }

    /// <summary>The objects of a reloaded game scene, found afresh.</summary>
    public void Rebind()
    {
        var persist = PersistData.instance!;
        Street = new BusinessStreet
        {
            Wallet = GameHandler.instance!,
            Keys = Keys.instance!,
            TimeManager = TimeManager.instance!,
            Shops = persist.BusinessesHandlers.ConvertAll(s => s!),
            Managers = persist.ManagersHandler.ConvertAll(m => m!),
            Persist = persist,
        };
        UI = GameUI.instance!;
        Levels = LevelManager.instance!;
        Sounds = GameSoundsHandler.instance!;
    }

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

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
    }
}
