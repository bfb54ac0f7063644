using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>A one-off pop: switching the object on shows one of its decorations at random for a second, then it switches itself off.</summary>
public sealed class EnableRandomAnimation : Component
{
    const float ShowSeconds = 1f;
    const float OffAfter = 0.1f;

    public SceneObject[] _animaitons = [];
    public int randomNumber = -1;

    protected override void OnEnable()
    {
        if (_animaitons.Length == 0) return;
        randomNumber = Rng.Range(0, _animaitons.Length);
        _animaitons[randomNumber].SetActive(true);
        StartRoutine(ShowThenOff());
    }

    IEnumerator<Wait> ShowThenOff()
    {
        yield return Wait.RealSeconds(ShowSeconds);
        if (randomNumber >= 0) _animaitons[randomNumber].SetActive(false);
        yield return Wait.RealSeconds(OffAfter);
        GameObject.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (randomNumber >= 0) _animaitons[randomNumber].SetActive(false);
        randomNumber = -1;
    }

    protected override void OnCloned(CloneMap map) => _animaitons = map.RemapAll(_animaitons);
}
