using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Bench;

/// <summary>A small per-frame load: drifts its object and, when asked, runs a waiting routine.</summary>
sealed class BenchMover : Component
{
    public bool Pulses { get; set; }
    public int Ticks { get; private set; }

    protected override void Start()
    {
        if (Pulses) StartRoutine(Pulse());
    }

    protected override void Update()
    {
        var p = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(p.X, p.Y + Time.DeltaTime, p.Z);
    }

    IEnumerator<Wait> Pulse()
    {
        while (true)
        {
            yield return Wait.Seconds(0.1f);
            Ticks++;
            yield return Wait.Frame;
        }
    }
}
