using SnackLane.Platform;
using SnackLane.Scenes;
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
        LaunchOptions? launch = null)
    {
        var picked = Pick(modules);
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
        ], prefs: prefs, seed: seed, dataFolder: dataFolder, launch: launch);
        arrange?.Invoke(Host);
        Host.LoadScene(SceneCatalog.GameScene);
    }

    public GameHost Host { get; }
    /// <summary>The context of the scene built last (a prestige builds a new one).</summary>
    public GameSceneContext Context { get; private set; } = null!;

    /// <summary>The game's modules of the named types, in the game's order.</summary>
    public static IReadOnlyList<IGameModule> Pick(Type[] types)
    {
        var picked = new List<IGameModule>();
        foreach (var module in GameSceneBuilder.Modules)
            if (Array.IndexOf(types, module.GetType()) >= 0) picked.Add(module);
        if (picked.Count != types.Length) throw new ArgumentException("A named type is not one of the game's modules.", nameof(types));
        return picked;
    }

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
    }
}
