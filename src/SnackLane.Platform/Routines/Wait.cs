namespace SnackLane.Platform;

/// <summary>What a routine waits for before it resumes. A plain value: yielding one allocates nothing.</summary>
public readonly struct Wait
{
    Wait(WaitKind kind, float duration, Func<bool>? condition, IEnumerator<Wait>? inner)
    {
        Kind = kind;
        Duration = duration;
        Condition = condition;
        Inner = inner;
    }

    public WaitKind Kind { get; }
    public float Duration { get; }
    public Func<bool>? Condition { get; }
    public IEnumerator<Wait>? Inner { get; }

    /// <summary>Resume on the next frame.</summary>
    public static Wait Frame => default;

    /// <summary>Resume after the next fixed step.</summary>
    public static Wait FixedStep => new(WaitKind.FixedStep, 0, null, null);

    /// <summary>Resume after this many seconds of game (scaled) time.</summary>
    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds, null, null);

    /// <summary>Resume after this many seconds of real time, whatever the time scale.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds, null, null);

    /// <summary>Resume on the first frame on which the condition holds (checked once per frame).</summary>
    public static Wait Until(Func<bool> condition) => new(WaitKind.Until, 0, condition, null);

    /// <summary>Run another routine to its end, then resume.</summary>
    public static Wait Routine(IEnumerator<Wait> routine) => new(WaitKind.Routine, 0, null, routine);
}
