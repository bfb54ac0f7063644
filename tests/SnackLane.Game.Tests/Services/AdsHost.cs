using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Services;

/// <summary>
/// A headless game scene with the economy, the HUD, the dialogs, the rewarded-video machinery, the sounds and one
/// rewarded vehicle, built as the game builds them. Quitting on dispose frees the singletons.
/// </summary>
sealed class AdsHost : IDisposable
{
    public const string AchievementClip = nameof(GameSoundsHandler.acheivementFxSound);
    public static readonly AdsSettings Settings = new()
    {
        supportEmail = "help@snacklane.test",
        rateAppAddress = "https://store.example.test/apps/details",
        minMultiplier = 2,
        maxMultiplier = 4,
        minTime = 2,
        maxTime = 6,
        tempValue = 3,
    };

    static readonly Type[] Modules =
    [
        typeof(SoundModule), typeof(EconomyModule), typeof(StreetModule), typeof(HudModule), typeof(DialogsModule),
        typeof(ManagersModule), typeof(AdsModule),
    ];

    readonly GameSceneFixture _scene;

    public AdsHost(Action<IPreferenceStore>? arrange = null)
    {
        _scene = new GameSceneFixture(Modules, design: d => d with { Ads = Settings }, arrange: host =>
        {
            GameSceneFixture.Returning(host.Services.Prefs);
            arrange?.Invoke(host.Services.Prefs);
        }, extra: AddVehicle);
        Host.Frame();
    }

    public GameHost Host => _scene.Host;
    public BusinessStreet Street => _scene.Context.Economy;
    public GameUI UI => _scene.Context.UI;
    public AdsManager Ads => AdsManager.Instance!;
    public SceneObject Dialogs => _scene.Context.Dialogs.Root;
    public GiveReward Gift { get; private set; } = null!;
    public GameHandler Wallet => Street.Wallet;
    public FakeDevice Device => (FakeDevice)Host.Services.Device;
    public FakeAudioBackend Audio => (FakeAudioBackend)Host.Services.Audio;
    public MemoryAnalyticsSink Analytics => (MemoryAnalyticsSink)Host.Services.Analytics;
    public GiveRewardHandler Handover => GiveRewardHandler.instance!;

    /// <summary>Where the rewarded vehicle is parked on the road.</summary>
    public const string VehiclePath = "StreetCanvas/Street/Content/Road/Limo";

    // One rewarded vehicle parked on the road, its gift flying over the HUD.
    void AddVehicle(GameSceneContext context)
    {
        var icons = VehicleGifts.BuildIcons(Widgets.Node(context.Hud.Canvas, "GiftFlight", 0, 0, 0, 0));
        var vehicle = Widgets.Button(context.Hud.Canvas, "Limo", SpriteCatalog.ShopLot, 0, 0, 300, 150);
        context.Street.Place(vehicle.GameObject, StreetLane.Road, 0, -1200);
        Gift = VehicleGifts.Build(vehicle.GameObject, icons, context.UI, "Limo");
        vehicle.OnClick.AddListener(Gift.GiveReward_Btn);
    }

    public SceneObject Dialog(string name) => Dialogs.Transform.Find(name)!.GameObject;

    /// <summary>Confetti copies shown on the celebration canvas with particles in the air (the template stays hidden).</summary>
    public int ConfettiShown()
    {
        var canvas = Host.Find("CelebrationCanvas");
        var bursts = new List<ParticleEffect>();
        int shown = 0;
        for (int i = 0; i < canvas.Transform.ChildCount; i++)
        {
            var copy = canvas.Transform.GetChild(i).GameObject;
            bursts.Clear();
            copy.GetComponentsInChildren(bursts);
            if (copy.ActiveSelf && bursts.Count > 0 && bursts.TrueForAll(b => b.Count > 0)) shown++;
        }
        return shown;
    }

    public bool LoggedError(string text) => Host.LogLines.Errors.Any(l => l.Contains(text));

    /// <summary>A watched video reported by the seam, as a network would after a request.</summary>
    public void ReportWatched() => Ads.onRewardedVideoCompleted();

    public void Dispose() => _scene.Dispose();
}
