/*
 * Sets up the scene that the feedback tests share and gives short ways to its host, its UI and its
 * first shop. The constructor prepares the preferences, builds the scene and runs one frame, so
 * tests begin on a street that has already been stepped. Disposing it disposes the scene, which is
 * why tests hold it with using.
 */
using SnackLane.Business;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Sounds;
using SnackLane.Street;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Ui.Feedback;

/// <summary>A returning player's street with the HUD, the dialogs, the offers and the feedback animations.</summary>
sealed class FeedbackHost : IDisposable
{
    static readonly Type[] Modules =
    [
        typeof(SoundModule), typeof(EconomyModule), typeof(StreetModule), typeof(HudModule), typeof(DialogsModule),
        typeof(AdsModule), typeof(SettingsModule), typeof(OffersModule), typeof(FeedbackModule),
    ];

    readonly GameSceneFixture _scene;

    public FeedbackHost(Action<IPreferenceStore>? arrange = null)
    {
        // The test's own preferences are written after the returning player's, so they win where
        // both set the same key.
        _scene = new GameSceneFixture(Modules, arrange: host =>
        {
            GameSceneFixture.Returning(host.Services.Prefs);
            arrange?.Invoke(host.Services.Prefs);
        });
        Host.Frame();
    }

    public GameHost Host => _scene.Host;
    public GameSceneContext Context => _scene.Context;
    public GameUI UI => Context.UI;
    public BusinessHandler Juice => Context.Street.Shops[0].Handler;

    public BusinessHandler Own(float cycleSeconds, double profit) => _scene.Own(Juice.BusinessInfo.Id, cycleSeconds, profit);

    public void Dispose() => _scene.Dispose();
}
