using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Scenes;

/// <summary>Announces <see cref="GameEvents.SceneStarted"/> once every component of the game scene has started.</summary>
sealed class SceneStartSignal : Component
{
    protected override void Start() => GameEvents.RaiseSceneStarted();
}
