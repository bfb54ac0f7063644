using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Street;

/// <summary>On a bird's wing: beats it up and down about its shoulder while the bird is shown.</summary>
public sealed class BirdFlap : Component
{
    public float Seconds = 0.16f;
    public float Down = -30f;
    public float Up = 35f;

    protected override void OnEnable()
    {
        var t = Transform;
        t.LocalEulerAngles = new Vector3(0, 0, Down);
        Tween.Rotate(t, Up, Seconds).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
    }

    protected override void OnDisable() => Tween.Kill(Transform);
}
