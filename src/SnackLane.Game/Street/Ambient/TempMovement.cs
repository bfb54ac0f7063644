using SnackLane.Platform;

namespace SnackLane.Street.Ambient;

/// <summary>Shuttles an object round its points for ever: a leg of its own length to each, a short pause at each.</summary>
public sealed class TempMovement : Component
{
    public const float TurnSeconds = 0.15f;
    public const float Pause = 0.1f;

    public Transform? Obj;
    public Transform[] Positions = [];
    /// <summary>Seconds per leg, one per point.</summary>
    public float[] speed = [];
    /// <summary>The point being moved to.</summary>
    public int count;

    Action? _arrived;

    protected override void Awake()
    {
        _arrived = Arrived;
        Leg(0f);
    }

    void Leg(float delay)
    {
        if (Obj is null || Positions.Length == 0) return;
        if (count >= Positions.Length) count = 0;
        var to = Positions[count];
        float seconds = count < speed.Length ? speed[count] : 1f;
        Tween.Rotate(Obj, to.LocalEulerAngles, TurnSeconds).SetEase(Ease.Linear).SetDelay(delay);
        Tween.MoveLocal(Obj, to.LocalPosition, seconds).SetEase(Ease.Linear).SetDelay(delay).OnComplete(_arrived!);
    }

    void Arrived()
    {
        count = count + 1 >= Positions.Length ? 0 : count + 1;
        Leg(Pause);
    }

    protected override void OnCloned(CloneMap map)
    {
        Obj = map.Remap(Obj);
        Positions = map.RemapAll(Positions);
        speed = (float[])speed.Clone();
    }
}
