using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Ui;
using SceneUi = SnackLane.Scenes.Ui;

namespace SnackLane.Game.Tests.Ui;

/// <summary>
/// A headless game scene with the economy, the HUD, the dialogs and the consent panel as the game builds them.
/// Preferences and device settings are arranged before the scene wakes.
/// </summary>
sealed class ScreenHost : IDisposable
{
    public const string SceneName = "GameScene";
    public const string PolicyAddress = "https://example.test/policy.txt";

    public ScreenHost(int? consent = Consent.Accepted, bool online = true, IPreferenceStore? prefs = null,
        string? privacyTextLink = null, bool introSeen = true, Action<GameHost>? arrange = null,
        string privacyLink = "https://example.test/privacy")
    {
        Consent.firstRunOnly = true;
        Host = GameHost.Headless([new SceneDefinition(SceneName, 0, _ => Build(privacyTextLink, privacyLink))], prefs: prefs);
        Device.IsInternetReachable = online;
        if (consent is { } answer) Host.Services.Prefs.SetInt(GameConstants.ConsentValue, answer);
        if (introSeen) Host.Services.Prefs.SetInt(GameConstants.FirstTimeDialog, 1);
        arrange?.Invoke(Host);
        Host.LoadScene(SceneName);
        // The first frame runs every Start, as the player sees it.
        Host.Frame();
    }

    public GameHost Host { get; }
    public BusinessStreet Street { get; private set; } = null!;
    public GameUI UI { get; private set; } = null!;
    public Consent Consent { get; private set; } = null!;
    public AudioListener Listener { get; private set; } = null!;
    public SceneObject Dialogs { get; private set; } = null!;
    public AdsManager Ads { get; private set; } = null!;
    public FakeDevice Device => (FakeDevice)Host.Services.Device;
    public FakeWebText Web => (FakeWebText)Host.Services.WebText;
    public GameHandler Wallet => Street.Wallet;

    void Build(string? privacyTextLink, string privacyLink)
    {
        Street = BusinessSetup.Build(BusinessDesign.Embedded);
        Listener = new SceneObject("AudioListener").AddComponent<AudioListener>();
        var texts = new AssemblyTextResources(typeof(GameUI).Assembly);
        var hud = SceneUi.Canvas("HudCanvas", 10);
        UI = HudBuilder.Build(hud, HudSettings.Load(texts));
        Dialogs = DialogsBuilder.Build(SceneUi.Canvas("DialogCanvas", 20), UI, Street.Managers);
        Ads = RewardsBuilder.Build(hud, Dialogs, UI, AdsSettings.Load(texts));
        var settings = new ConsentSettings { privacyLink = privacyLink, privacyTextLink = privacyTextLink ?? "" };
        Consent = DialogsBuilder.BuildConsent(SceneUi.Canvas("ConsentCanvas", 30), UI, settings, Listener);
    }

    public SceneObject Dialog(string name) => Dialogs.Transform.Find(name)!.GameObject;

    /// <summary>Names of the dialogs under the host that are shown.</summary>
    public List<string> ShownDialogs()
    {
        var shown = new List<string>();
        for (int i = 0; i < Dialogs.Transform.ChildCount; i++)
        {
            var d = Dialogs.Transform.GetChild(i).GameObject;
            if (d.ActiveSelf) shown.Add(d.Name);
        }
        return shown;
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

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
    }
}
