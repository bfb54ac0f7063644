using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Ui;

/// <summary>
/// A headless game scene with the economy, the HUD, the dialogs, the level bar and the tutorial, as the game builds
/// them (with the <c>features</c> named), for a player who has accepted consent. The preferences are arranged before
/// the scene wakes.
/// </summary>
sealed class TutorialHost : IDisposable
{
    static readonly Type[] Modules =
    [
        typeof(SoundModule), typeof(EconomyModule), typeof(StreetModule), typeof(HudModule), typeof(DialogsModule),
        typeof(AdsModule), typeof(LevelsModule), typeof(TutorialModule),
    ];

    readonly GameSceneFixture _scene;

    public TutorialHost(int storedStep = 0, bool introSeen = true, Action<IPreferenceStore>? arrange = null,
        Action<GameSceneContext>? extra = null, Action<TutorialHandler>? tutorial = null, Type[]? features = null)
    {
        _scene = new GameSceneFixture([.. Modules, .. features ?? []], design: d => d with { Ads = new AdsSettings(), Hud = new HudSettings() }, arrange: host =>
        {
            var p = host.Services.Prefs;
            p.SetInt(GameConstants.ConsentValue, Consent.Accepted);
            p.SetInt(GameConstants.FirstTimeDialog, introSeen ? 1 : 0);
            p.SetInt(GameConstants.RestaurantTutorial + "1", storedStep);
            arrange?.Invoke(p);
        }, extra: c =>
        {
            extra?.Invoke(c);
            tutorial?.Invoke(c.Scene.Find(TutorialModule.CanvasName)!.GetComponent<TutorialHandler>()!);
        }, text: GameSceneFixture.Packaged);
        Host.Frame();
    }

    public GameHost Host => _scene.Host;
    public TutorialHandler Tutorial => TutorialHandler.instance!;
    public BusinessStreet Street => _scene.Context.Economy;
    public BusinessHandler Shop(int index) => Street.Shops[index];
    public Keys Keys => Street.Keys;
    public int StoredStep => Keys.Get_RestaurantTutorial(1);
    public LevelManager Levels => LevelManager.instance!;
    public GameUI UI => _scene.Context.UI;
    public GameSceneContext Context => _scene.Context;

    /// <summary>Marks the restaurant, every vehicle and the concert as introduced, in a game started before.</summary>
    public static void AllDone(IPreferenceStore p)
    {
        // The first-start steps would set the feature keys back.
        p.SetInt(GameConstants.PrestiageIndex, 1);
        p.SetInt(GameConstants.GameUpdate1_0, 1);
        p.SetInt(GameConstants.GameUpdate2_0, 1);
        p.SetInt(GameConstants.GameUpdate3_0, 1);
        p.SetInt(GameConstants.RestaurantFinished, 1);
        p.SetInt(GameConstants.RestaurantTutorial + "1", 5);
        for (int i = 1; i <= 3; i++) p.SetInt(GameConstants.VehicleTutorial + i, 1);
        p.SetInt(GameConstants.MusicConsertTutorial, 1);
    }

    /// <summary>The index of the one step overlay shown, or -1.</summary>
    public int ShownOverlay()
    {
        int shown = -1;
        for (int i = 0; i < Tutorial.RestaurantTutorialDialogs.Length; i++)
        {
            if (Tutorial.RestaurantTutorialDialogs[i] is not { ActiveSelf: true }) continue;
            Assert.Equal(-1, shown);
            shown = i;
        }
        return shown;
    }

    /// <summary>Owns <paramref name="index"/> with one unit, as bought before this session.</summary>
    public BusinessHandler Owned(int index)
    {
        var shop = Shop(index);
        shop.BusinessInfo.BusinessCount = Math.Max(1, shop.BusinessInfo.BusinessCount);
        shop.StartTimer();
        shop._BussinessUI?.UpdateUI();
        return shop;
    }

    /// <summary>Lets the shop's cycle complete and taps its collect control.</summary>
    public void Collect(BusinessHandler shop)
    {
        Host.Seconds(shop.BusinessInfo.TimerInSeconds + 0.1);
        Host.Click(PathOf(shop) + "/PurchasedPanel/Card/Collect");
    }

    public static string PathOf(BusinessHandler shop) => shop.GameObject.Name;

    public void Dispose() => _scene.Dispose();
}
