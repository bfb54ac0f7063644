using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>Fills the loading bar over <see cref="Speed"/> seconds while the next scene loads held back.</summary>
public sealed class Loading : Component
{
    public string SceneToLoad = "GameScene";
    public Image? Fill;
    public float Speed = 6f;

    SceneLoad? _load;

    protected override void Awake() => StartRoutine(Run());

    IEnumerator<Wait> Run()
    {
        yield return Wait.Frame;
        _load = Engine.Current.Scenes.LoadSceneAsync(SceneToLoad);
        if (Fill is null)
        {
            StartRoutine(SceneActivation.Watch(_load));
            yield break;
        }
        // However quickly the scene loads, the bar takes its full time.
        Tween.Fill(Fill, 1f, Speed).SetEase(Ease.Linear).OnComplete(() => StartRoutine(SceneActivation.Watch(_load)));
    }

    protected override void OnCloned(CloneMap map)
    {
        Fill = map.Remap(Fill);
    }
}
