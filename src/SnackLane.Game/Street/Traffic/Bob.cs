using SnackLane.Platform;

namespace SnackLane.Street.Traffic;

/// <summary>Bobs its object up and down for as long as it is shown: the tap arrow's call.</summary>
public sealed class Bob : Component
{
    public float Height = 24f;
    public float Seconds = 0.45f;

    float _restY;

    protected override void Awake()
    {
        _restY = Transform.LocalPosition.Y;
    }

    protected override void OnEnable()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new System.Numerics.Vector3(p.X, _restY, p.Z);
        Tween.MoveLocalY(Transform, _restY + Height, Seconds).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnDisable()
    {
        Tween.Kill(Transform);
    }
}
