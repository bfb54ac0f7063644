/*
 * Splits a scene change over two calls that share asyncOperation: PreLoadScene stores a load there
 * one frame later, and QuicklyLoadScene releases it.
 */
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>Prepares a held-back load on request and lets it activate on a second request.</summary>
public sealed class PreLoadManager : Component
{
    public static PreLoadManager? instance;

    public string SceneToLoad = "GameScene";
    public SceneLoad? asyncOperation;

    protected override void Awake() => instance ??= this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void PreLoadScene() => StartRoutine(Prepare());

    IEnumerator<Wait> Prepare()
    {
        yield return Wait.Frame;
        asyncOperation = Engine.Current.Scenes.LoadSceneAsync(SceneToLoad);
    }

    public void QuicklyLoadScene()
    {
        // Still null until the frame after PreLoadScene, so a call before that does nothing and is
        // not remembered.
        if (asyncOperation is not null) asyncOperation.AllowSceneActivation = true;
    }
}
