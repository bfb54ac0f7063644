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

namespace SnackLane.Game.Tests.Rewards;

/// <summary>
/// A headless game scene with the economy, the HUD, the dialogs, the rewarded videos, the notification bar and the
/// reward boxes (briefcases, daily ladder, loader bus), composed from the game's modules. The preference store and
/// the clock's start can be given, so a second host continues where a first one quit.
/// </summary>
sealed class RewardsHost : IDisposable
{
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Local);

    static readonly Type[] Modules =
    [
        typeof(SoundModule), typeof(EconomyModule), typeof(StreetModule), typeof(HudModule), typeof(DialogsModule),
        typeof(AdsModule), typeof(NotificationsModule), typeof(BriefcasesModule), typeof(DailyBonusModule),
        typeof(LoaderBusModule),
    ];

    readonly GameSceneFixture _scene;

    public RewardsHost(IPreferenceStore? prefs = null, DateTime? now = null, Action<IPreferenceStore>? arrange = null,
        Func<GameDesign, GameDesign>? design = null, Action<GameHost>? beforeLoad = null)
    {
        Prefs = prefs ?? new MemoryPreferenceStore();
        _scene = new GameSceneFixture(Modules, design: design, prefs: Prefs, arrange: host =>
        {
            host.Clock.Now = now ?? Start;
            GameSceneFixture.Returning(host.Services.Prefs);
            arrange?.Invoke(host.Services.Prefs);
            beforeLoad?.Invoke(host);
        });
        Host.Frame();
    }

    public IPreferenceStore Prefs { get; }
    public GameHost Host => _scene.Host;
    public GameSceneContext Context => _scene.Context;
    public GameUI UI => Context.UI;
    public GameHandler Wallet => Context.Economy.Wallet;
    public ReferancesManager Directory => ReferancesManager.instance!;
    public Briefcase_Manager Normal => Directory.NormalBriefCaseManager!;
    public Briefcase_Manager Silver => Directory.SilverBriefCaseManager!;
    public NotificationSystemManager Bar => NotificationSystemManager.instance!;
    public OTDailyBonus Daily => OTDailyBonus.spinWheel!;
    public LoaderBusRewardHandler Bus => LoaderBusRewardHandler.instance!;
    public FakeLocalNotifications Reminders => (FakeLocalNotifications)Host.Services.Notifications;
    public DateTime Now => Host.Clock.Now;

    /// <summary>The texts on the bar's entries that are shown.</summary>
    public List<string> BarTexts()
    {
        var texts = new List<string>();
        foreach (var entry in Bar.obj)
            if (entry.ActiveSelf && entry.GetComponent<NotificationInfo>()?.Message is { } label) texts.Add(label.Text);
        return texts;
    }

    /// <summary>Goes to the background, lets <paramref name="away"/> pass, and comes back.</summary>
    public void Away(TimeSpan away)
    {
        Host.Pause();
        Host.Clock.Now += away;
        Host.Resume();
        Host.Frames(2);
    }

    public bool LoggedError(string text) => Host.LogLines.Errors.Any(l => l.Contains(text));

    public void Dispose() => _scene.Dispose();
}
