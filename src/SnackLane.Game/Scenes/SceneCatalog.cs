/*
 * Pairs a scene name with its index and the builder method that fills it; the list is written in
 * index order, so inserting or moving an entry means renumbering the indexes along with it.
 */
using SnackLane.Platform;

namespace SnackLane.Scenes;

/// <summary>The build list: index 0 is where the game starts.</summary>
public static class SceneCatalog
{
    public const string SplashScene = "SplashScene";
    public const string LoadingScene = "LoadingScene";
    public const string GameScene = "GameScene";

    public static IReadOnlyList<SceneDefinition> All { get; } =
    [
        new SceneDefinition(SplashScene, 0, SplashSceneBuilder.Build),
        new SceneDefinition(LoadingScene, 1, LoadingSceneBuilder.Build),
        new SceneDefinition(GameScene, 2, GameSceneBuilder.Build),
    ];
}
