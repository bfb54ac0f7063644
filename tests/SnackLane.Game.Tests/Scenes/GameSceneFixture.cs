using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Scenes;

/// <summary>
/// A headless game scene composed from the game's own modules: those a test names, always in the game's order, plus
/// the real loading scene that a prestige goes through. Preferences are arranged before the scene wakes; quitting on
/// dispose frees the singletons.
/// </summary>
sealed class GameSceneFixture : IDisposable
{
    public static readonly ITextResources Packaged = new AssemblyTextResources(typeof(GameUI).Assembly);

    public GameSceneFixture(Type[] modules, Func<GameDesign, GameDesign>? design = null, Action<GameHost>? arrange = null,
        Action<GameSceneContext>? extra = null, IPreferenceStore? prefs = null, int seed = 1, string? dataFolder = null,
        LaunchOptions? launch = null, ITextResources? text = null, IAnalyticsSink? analyticsHooks = null)
    {
        var picked = GameSceneBuilder.Only(modules);
        var chosen = (design ?? (d => d))(GameDesign.Load(Packaged));
        Host = GameHost.Headless(
        [
            new SceneDefinition(SceneCatalog.LoadingScene, 1, LoadingSceneBuilder.Build),
            new SceneDefinition(SceneCatalog.GameScene, 2, scene =>
            {
                Context = new GameSceneContext(scene, chosen);
                GameSceneBuilder.Compose(Context, picked);
                extra?.Invoke(Context);
            }),
        ], text: text, prefs: prefs, seed: seed, dataFolder: dataFolder, launch: launch, analyticsHooks: analyticsHooks);
        arrange?.Invoke(Host);
        Host.LoadScene(SceneCatalog.GameScene);
    }

    public GameHost Host { get; }
    /// <summary>The context of the scene built last (a prestige builds a new one).</summary>
    public GameSceneContext Context { get; private set; } = null!;

    /// <summary>A player who answered the consent request with yes and closed the introduction in an earlier session.</summary>
    public static void Returning(IPreferenceStore prefs)
    {
        prefs.SetInt(GameConstants.ConsentValue, Consent.Accepted);
        prefs.SetInt(GameConstants.FirstTimeDialog, 1);
    }

    /// <summary>Owns one unit of a shop with the given cycle and profit per cycle, without running a purchase.</summary>
    public BusinessHandler Own(int id, float cycleSeconds, double profitPerCycle)
    {
        var shop = Context.Economy.Shop(id);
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
