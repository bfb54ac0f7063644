using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Street;

/// <summary>
/// A reward bird's crossing: switched on, it flies over the screen from one side to the other at a random height,
/// facing its way, and switches itself off beyond the far edge.
/// </summary>
public sealed class RewardBirdFlight : Component
{
    const float Beyond = Canvas.Width / 2 + 160f;

    public float Seconds = 9f;
    public float LowestY = -300f;
    public float HighestY = 420f;

    Action? _gone;

    protected override void OnEnable()
    {
        _gone ??= () => GameObject.SetActive(false);
        bool fromLeft = Rng.Range(0, 2) == 0;
        float y = Rng.Range(LowestY, HighestY);
        var t = Transform;
        t.LocalPosition = new Vector3(fromLeft ? -Beyond : Beyond, y, 0);
        // The art faces right.
        t.LocalScale = new Vector3(fromLeft ? 1 : -1, 1, 1);
        Tween.MoveLocal(t, new Vector3(fromLeft ? Beyond : -Beyond, y, 0), Seconds).SetEase(Ease.Linear).OnComplete(_gone);
    }

    protected override void OnDisable() => Tween.Kill(Transform);
}
