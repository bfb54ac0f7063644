using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Services;

/// <summary>
/// A headless game scene with the economy, the HUD, the dialogs, the rewarded-video machinery, the sounds and one
/// rewarded vehicle, built as the game builds them. Quitting on dispose frees the singletons.
/// </summary>
sealed class AdsHost : IDisposable
{
    public const string SceneName = "GameScene";
    public const string AchievementClip = "achievement";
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

    public AdsHost(Action<IPreferenceStore>? arrange = null)
    {
        Host = GameHost.Headless([new SceneDefinition(SceneName, 0, _ => Build())]);
        Host.Services.Prefs.SetInt(GameConstants.ConsentValue, Consent.Accepted);
        Host.Services.Prefs.SetInt(GameConstants.FirstTimeDialog, 1);
        arrange?.Invoke(Host.Services.Prefs);
        Host.LoadScene(SceneName);
        Host.Frame();
    }

    public GameHost Host { get; }
    public BusinessStreet Street { get; private set; } = null!;
    public GameUI UI { get; private set; } = null!;
    public AdsManager Ads { get; private set; } = null!;
    public SceneObject Dialogs { get; private set; } = null!;
    public GiveReward Gift { get; private set; } = null!;
    public GameHandler Wallet => Street.Wallet;
    public FakeDevice Device => (FakeDevice)Host.Services.Device;
    public FakeAudioBackend Audio => (FakeAudioBackend)Host.Services.Audio;
    public MemoryAnalyticsSink Analytics => (MemoryAnalyticsSink)Host.Services.Analytics;
    public GiveRewardHandler Handover => GiveRewardHandler.instance!;

    void Build()
    {
        Street = BusinessSetup.Build(BusinessDesign.Embedded);
        var sounds = new SceneObject(nameof(GameSoundsHandler));
        var achievement = sounds.AddComponent<AudioSource>();
        achievement.Clip = AchievementClip;
        sounds.AddComponent<GameSoundsHandler>().acheivementFxSound = achievement;
        var hud = Widgets.Canvas("HudCanvas", 10);
        UI = HudBuilder.Build(hud);
        Dialogs = DialogsBuilder.Build(Widgets.Canvas("DialogCanvas", 20), UI, Street.Managers);
        Ads = RewardsBuilder.Build(hud, Dialogs, UI, Settings);
        var icons = RewardsBuilder.BuildGiftIcons(Widgets.Node(hud, "GiftFlight", 0, 0, 0, 0));
        var street = Widgets.Canvas("StreetCanvas", 0);
        var vehicle = Widgets.Button(street, "Limo", SpriteCatalog.ShopLot, 0, -300, 300, 150);
        Gift = RewardsBuilder.BuildVehicleGift(vehicle.GameObject, icons, UI, "Limo");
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

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
    }
}
