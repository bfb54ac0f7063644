using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>
/// The little sideways shake of a button when it is clicked. It stops only its own shake, never the button's other
/// tweens (an attention rock keeps rocking), and puts the scale back if someone else kills or pauses the shake half-way.
/// </summary>
public sealed class BtnClickAnimation : Component
{
    const float Strength = 0.25f;
    const float Seconds = 0.15f;
    // One jolt out and back: our shake spends one run per vibration and its last run only returns to rest.
    const int Runs = 2;

    /// <summary>The button's resting scale.</summary>
    public float size = 1f;
    Button? _button;
    Tweener _shake;
    bool _shaking;

    protected override void Awake()
    {
        _button = GameObject.GetComponent<Button>();
        _button?.OnClick.AddListener(Clicked);
    }

    protected override void OnEnable() => Reset();

    protected override void LateUpdate()
    {
        if (_shaking && !_shake.IsPlaying) Reset();
    }

    void Clicked()
    {
        Reset();
        _shake = Tween.ShakeScale(Transform, new Vector3(Strength, 0f, 0f), Seconds, Runs, 90f, true);
        _shaking = true;
    }

    void Reset()
    {
        if (_shake.IsActive) _shake.Kill();
        _shaking = false;
        Transform.LocalScale = new Vector3(size, size, 1f);
    }

    protected override void OnDestroy() => _button?.OnClick.RemoveListener(Clicked);

    protected override void OnCloned(CloneMap map) => _button = map.Remap(_button);
}
