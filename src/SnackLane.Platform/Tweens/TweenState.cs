using System.Numerics;

namespace SnackLane.Platform;

/// <summary>One pooled tween slot; a <see cref="Tweener"/> refers to it by generation.</summary>
sealed class TweenState
{
    public int Generation;
    public bool Alive;
    public bool Paused;
    public bool Started;
    public bool CompleteFired;

    public TweenKind Kind;
    /// <summary>
    /// What <see cref="Tween.Kill(object)"/> matches: the transform, the graphic or the object passed. The kind fixes
    /// its type, so the playback casts it instead of keeping a typed copy per kind.
    /// </summary>
    public object? Target;
    public Action<float>? Setter;

    /// <summary>Start and end values; for punch and shake <see cref="From"/> is the value returned to.</summary>
    public Vector3 From, To;
    public float FromValue, ToValue;

    public float Duration;
    public float Delay;
    /// <summary>Number of plays; -1 loops for ever.</summary>
    public int Loops;
    public LoopType LoopType;
    public Ease Ease;
    public bool Unscaled;
    public Action? Completed;
    public Action? StepCompleted;

    /// <summary>Seconds since the tween was made, delay included; double so an endless loop keeps its precision.</summary>
    public double Time;
    public int CompletedLoops;

    public Vector3 Strength;
    public int Vibrato;
    public float Elasticity;
    /// <summary>How much of each shake's direction is free, 0 to 1 (randomness 0 to 180 degrees).</summary>
    public float SwingMix;
    public bool FadeOut;
    public int ShakeSegment;
    public Vector3 ShakeFrom, ShakeTo, LastOffset;

    public TweenState? Parent;
    /// <summary>Start of this tween on its sequence's time line.</summary>
    public float Offset;
    public readonly List<TweenState> Children = new();
    /// <summary>Where the last appended child starts, for Join.</summary>
    public float LastAppendOffset;

    public bool Infinite => Loops < 0;

    /// <summary>
    /// Only a sequence has children. The list is an object of its own, so the other tweens, most of them, skip it
    /// when they end or go back to the pool rather than fetch it to find it empty.
    /// </summary>
    public bool IsSequence => Kind == TweenKind.Sequence;

    /// <summary>Length of one play through all loops; an endless child of a sequence counts once.</summary>
    public float TotalDuration => Delay + Duration * Math.Max(1, Loops);

    public void Reset()
    {
        Alive = Paused = Started = CompleteFired = Unscaled = FadeOut = false;
        Target = null;
        Setter = null;
        Completed = StepCompleted = null;
        Parent = null;
        if (IsSequence) Children.Clear();
        From = To = Strength = ShakeFrom = ShakeTo = LastOffset = Vector3.Zero;
        FromValue = ToValue = Delay = Offset = LastAppendOffset = Elasticity = SwingMix = 0f;
        Duration = 0f;
        Time = 0;
        Loops = 1;
        CompletedLoops = ShakeSegment = Vibrato = 0;
        LoopType = LoopType.Restart;
        Ease = Ease.OutQuad;
    }
}
