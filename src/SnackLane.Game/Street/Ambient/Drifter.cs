using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Street.Ambient;

/// <summary>
/// An insect's drift: a random direction held for one or two seconds, then another, moved along the object's own
/// axes. Beyond its leash the next direction turns homeward, so it stays by its flowers.
/// </summary>
public abstract class Drifter : Component
{
    public int Speed;
    public Vector2 target;
    public float timer;
    public int sec;
    public int zOrder = 1;
    /// <summary>How far it may stray from where it started, canvas units; 0 lets it roam.</summary>
    public float Leash;

    Vector2 _home;

    /// <summary>The largest drift on each axis, before <see cref="Speed"/>.</summary>
    protected abstract float Drift { get; }

    protected override void Start()
    {
        _home = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        Pick();
    }

    protected override void Update()
    {
        timer += Time.DeltaTime;
        if (timer > sec)
        {
            timer = 0;
            Pick();
        }
        var t = Transform;
        var by = Affine2D.FromTrs(Vector2.Zero, t.LocalEulerAngles.Z, Vector2.One).ApplyVector(target * Speed * Time.DeltaTime);
        var p = t.LocalPosition;
        t.LocalPosition = new Vector3(p.X + by.X, p.Y + by.Y, p.Z);
    }

    void Pick()
    {
        float r = Drift;
        var d = new Vector2(Rng.Range(-r, r), Rng.Range(-r, r));
        if (Leash > 0)
        {
            var off = new Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y) - _home;
            if (MathF.Abs(off.X) > Leash) d.X = -MathF.Sign(off.X) * MathF.Abs(d.X);
            if (MathF.Abs(off.Y) > Leash) d.Y = -MathF.Sign(off.Y) * MathF.Abs(d.Y);
        }
        target = d;
        sec = Rng.Range(1, 3);
    }
}
