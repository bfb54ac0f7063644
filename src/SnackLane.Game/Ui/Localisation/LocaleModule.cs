using SnackLane.Platform;
using SnackLane.Scenes;

namespace SnackLane.Ui;

/// <summary>
/// The language component. Built first, so that every later builder's texts already come from the player's language.
/// </summary>
public sealed class LocaleModule : IGameModule
{
    public void Build(GameSceneContext context) =>
        new SceneObject(nameof(ELLocaleManager)).AddComponent<ELLocaleManager>().Preload();
}
