using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Ui;

/// <summary>
/// A headless game scene with the economy, the HUD, the dialogs and the consent panel as the game builds them.
/// Preferences and device settings are arranged before the scene wakes.
/// </summary>
sealed class ScreenHost : IDisposable
{
    public const string PolicyAddress = "https://example.test/policy.txt";

    public ScreenHost(int? consent = Consent.Accepted, bool online = true, IPreferenceStore? prefs = null,
        string? privacyTextLink = null, bool introSeen = true, Action<GameHost>? arrange = null,
        string privacyLink = "https://example.test/privacy")
    {
        Consent.firstRunOnly = true;
        var settings = new ConsentSettings { privacyLink = privacyLink, privacyTextLink = privacyTextLink ?? "" };
        _scene = new GameSceneFixture(Modules, design: d => d with { Consent = settings }, arrange: host =>
        {
            ((FakeDevice)host.Services.Device).IsInternetReachable = online;
            if (consent is { } answer) host.Services.Prefs.SetInt(GameConstants.ConsentValue, answer);
            if (introSeen) host.Services.Prefs.SetInt(GameConstants.FirstTimeDialog, 1);
            arrange?.Invoke(host);
        }, prefs: prefs);
        // The first frame runs every Start, as the player sees it.
        Host.Frame();
    }

    static readonly Type[] Modules =
    [
        typeof(SoundModule), typeof(EconomyModule), typeof(StreetModule), typeof(HudModule), typeof(DialogsModule),
        typeof(ManagersModule), typeof(AdsModule), typeof(ConsentModule),
    ];

    readonly GameSceneFixture _scene;

    public GameHost Host => _scene.Host;
    public BusinessStreet Street => _scene.Context.Economy;
    public GameUI UI => _scene.Context.UI;
    public Consent Consent => Host.Get<Consent>("ConsentCanvas/" + nameof(GameUI.State.Consent));
    public AudioListener Listener => _scene.Context.Sounds.AL!;
    public SceneObject Dialogs => _scene.Context.Dialogs.Root;
    public AdsManager Ads => AdsManager.Instance!;
    public FakeDevice Device => (FakeDevice)Host.Services.Device;
    public FakeWebText Web => (FakeWebText)Host.Services.WebText;
    public GameHandler Wallet => Street.Wallet;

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
    public BusinessHandler Own(int id, float cycleSeconds, double profitPerCycle) => _scene.Own(id, cycleSeconds, profitPerCycle);

    public void Dispose() => _scene.Dispose();
}
