namespace SnackLane.Platform;

/// <summary>The engine's time state, advanced once per frame.</summary>
public sealed class FrameClock
{
    double _fixedAccumulator;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; } = Time.FixedStep;
    public double Elapsed { get; private set; }
    public double RealElapsed { get; private set; }
    public int FrameCount { get; private set; }
    public float TimeScale { get; set; } = 1f;
    internal bool InFixedStep
    {
        get => _inFixedStep;
        set
        {
            _inFixedStep = value;
            MoreFixedStepsDue = value && HasFixedStep;
        }
    }

    bool _inFixedStep;

    /// <summary>Inside a fixed step that another step follows in this frame; kept as a field, read on every step.</summary>
    internal bool MoreFixedStepsDue { get; private set; }

    bool HasFixedStep => _fixedAccumulator + 1e-6 >= FixedDeltaTime;

    internal void Advance(float rawSeconds)
    {
        float raw = Math.Clamp(rawSeconds, 0f, Time.MaximumDeltaTime);
        UnscaledDeltaTime = raw;
        DeltaTime = raw * TimeScale;
        Elapsed += DeltaTime;
        RealElapsed += raw;
        FrameCount++;
        _fixedAccumulator = Math.Min(_fixedAccumulator + DeltaTime, Time.MaximumDeltaTime);
    }

    /// <summary>Takes one fixed step from the accumulator if one has accrued.</summary>
    internal bool TryTakeFixedStep()
    {
        // The tolerance keeps 0.1 s of frames from yielding 4 steps through rounding.
        if (!HasFixedStep) return false;
        _fixedAccumulator -= FixedDeltaTime;
        return true;
    }
}
