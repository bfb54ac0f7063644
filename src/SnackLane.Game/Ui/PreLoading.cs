using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>Starts a held-back load of <see cref="SceneToLoad"/> one frame after waking and lets it activate when ready.</summary>
public sealed class PreLoading : Component
{
    public string SceneToLoad = "Gameplay";
    public SceneLoad? asyncOperation;
    /// <summary>Set in the scene; it changes nothing.</summary>
    public bool FirstScene;

    RoutineHandle _watch;

    protected override void Awake() => StartRoutine(Begin());

    IEnumerator<Wait> Begin()
    {
        yield return Wait.Frame;
        asyncOperation = Engine.Current.Scenes.LoadSceneAsync(SceneToLoad);
        LoadGamePlayScene();
    }

    public void LoadGamePlayScene()
    {
        if (asyncOperation is null) return;
        StopRoutine(_watch);
        _watch = StartRoutine(SceneActivation.Watch(asyncOperation));
    }
}
