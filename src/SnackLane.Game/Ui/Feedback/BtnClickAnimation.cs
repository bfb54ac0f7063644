using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>The little sideways shake of a button when it is clicked.</summary>
public sealed class BtnClickAnimation : Component
{
    const float Strength = 0.25f;
    const float Seconds = 0.15f;
    // One jolt out and back: our shake spends one run per vibration and its last run only returns to rest.
    const int Runs = 2;

    /// <summary>The button's resting scale.</summary>
    public float size = 1f;
    Button? _button;

    protected override void Awake()
    {
        _button = GameObject.GetComponent<Button>();
        _button?.OnClick.AddListener(Clicked);
    }

    protected override void OnEnable() => Reset();

    void Clicked()
    {
        Reset();
        Tween.ShakeScale(Transform, new Vector3(Strength, 0f, 0f), Seconds, Runs, 90f, true);
    }

    void Reset()
    {
        Tween.Kill(Transform);
        Transform.LocalScale = new Vector3(size, size, 1f);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(Clicked);

    protected override void OnCloned(CloneMap map) => _button = map.Remap(_button);
}
