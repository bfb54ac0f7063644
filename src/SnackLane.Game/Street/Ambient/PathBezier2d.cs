using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Street.Ambient;

/// <summary>
/// Two objects fly a curve from its start over its control point to its end, the second a little faster; at the
/// end both hide and, the first time, the HUD's cash holder bounces for 0.6 s.
/// </summary>
public sealed class PathBezier2d : Component
{
    public const string Bounce = "Bounce";
    public const float SecondFaster = 0.3f;
    public const float BounceSeconds = 0.6f;

    /// <summary>Start, control and end, read as world positions when the flight starts.</summary>
    public Transform[] cubes = [];
    public SceneObject? dude1;
    public SceneObject? dude2;
    /// <summary>Flight time of the first, in seconds.</summary>
    public float speed = 1f;
    public bool once;
    /// <summary>The HUD's cash holder; its bounce is its "Bounce" clip.</summary>
    public AnimationPlayer? CashHolder;

    Vector3 _p0, _p1, _p2;
    float _elapsed;
    RoutineHandle _bounce;

    protected override void OnEnable()
    {
        once = false;
        _elapsed = 0;
        dude1?.SetActive(true);
        dude2?.SetActive(true);
        if (cubes.Length < 3) return;
        _p0 = cubes[0].Position;
        _p1 = cubes[1].Position;
        _p2 = cubes[2].Position;
        Place(dude1, 0);
        Place(dude2, 0);
    }

    protected override void Update()
    {
        if (cubes.Length < 3) return;
        _elapsed += Time.DeltaTime;
        Fly(dude1, speed);
        Fly(dude2, speed - SecondFaster);
    }

    void Fly(SceneObject? dude, float seconds)
    {
        if (dude is null || !dude.ActiveSelf) return;
        Place(dude, seconds <= 0 ? 1 : Math.Min(1f, _elapsed / seconds));
        if (dude.Transform.Position != _p2) return;
        dude1?.SetActive(false);
        dude2?.SetActive(false);
        if (once) return;
        once = true;
        CashHolder?.Play(Bounce);
        _bounce = StartRoutine(EndBounce());
    }

    IEnumerator<Wait> EndBounce()
    {
        yield return Wait.RealSeconds(BounceSeconds);
        CashHolder?.Stop();
    }

    protected override void OnDisable()
    {
        if (_bounce.IsRunning) StopRoutine(_bounce);
        CashHolder?.Stop();
    }

    // A cubic through the start, the control point and the end taken twice, facing along its tangent.
    void Place(SceneObject? dude, float u)
    {
        if (dude is null) return;
        float v = 1 - u;
        var at = v * v * v * _p0 + 3 * v * v * u * _p1 + 3 * v * u * u * _p2 + u * u * u * _p2;
        var tangent = 3 * v * v * (_p1 - _p0) + 6 * v * u * (_p2 - _p1);
        dude.Transform.Position = u >= 1 ? _p2 : at;
        if (tangent.LengthSquared() > 0)
            dude.Transform.LocalEulerAngles = new Vector3(0, 0, MathF.Atan2(tangent.Y, tangent.X) * 180f / MathF.PI);
    }

    protected override void OnCloned(CloneMap map)
    {
        cubes = map.RemapAll(cubes);
        dude1 = map.Remap(dude1);
        dude2 = map.Remap(dude2);
        CashHolder = map.Remap(CashHolder);
    }
}
