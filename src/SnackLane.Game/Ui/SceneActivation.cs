using SnackLane.Platform;

namespace SnackLane.Ui;

static class SceneActivation
{
    /// <summary>Lets a held-back load activate once it reports 0.9, checking every frame until it is done.</summary>
    public static IEnumerator<Wait> Watch(SceneLoad load)
    {
        while (!load.IsDone)
        {
            if (load.Progress >= 0.9f) load.AllowSceneActivation = true;
            yield return Wait.Frame;
        }
    }
}
