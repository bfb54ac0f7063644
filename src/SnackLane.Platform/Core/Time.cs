namespace SnackLane.Platform;

/// <summary>Frame and game time of the running engine.</summary>
public static class Time
{
    /// <summary>Largest frame step the game sees: a long stall counts as a third of a second.</summary>
    public const float MaximumDeltaTime = 1f / 3f;
    public const float FixedStep = 0.02f;

    static FrameClock C => Engine.Current.FrameClock;

    /// <summary>Scaled seconds of this frame; inside FixedUpdate the fixed step.</summary>
    public static float DeltaTime => C.InFixedStep ? C.FixedDeltaTime : C.DeltaTime;
    public static float UnscaledDeltaTime => C.UnscaledDeltaTime;
    public static float FixedDeltaTime => C.FixedDeltaTime;
    /// <summary>
    /// Inside a fixed step that another step follows before the frame is drawn: what only shows can wait for the
    /// last step of the frame, since nothing sees the steps between.
    /// </summary>
    public static bool MoreFixedStepsDue => C.MoreFixedStepsDue;
    /// <summary>Game seconds since the engine started.</summary>
    public static double Elapsed => C.Elapsed;
    public static double RealElapsed => C.RealElapsed;
    public static int FrameCount => C.FrameCount;

    public static float TimeScale
    {
        get => C.TimeScale;
        set => C.TimeScale = Math.Max(0f, value);
    }
}
