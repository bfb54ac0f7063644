namespace SnackLane.Platform;

/// <summary>
/// Handle to one tween. The slot behind it is pooled: once the tween ends or is killed the handle goes stale
/// and every call on it does nothing, so it never acts on a later tween that reuses the slot.
/// </summary>
public readonly struct Tweener
{
    internal Tweener(TweenState state) { State = state; Generation = state.Generation; }

    internal TweenState? State { get; }
    internal int Generation { get; }

    /// <summary>Running or paused, not yet completed or killed.</summary>
    public bool IsActive => State is not null && State.Generation == Generation && State.Alive;

    public bool IsPlaying => IsActive && !State!.Paused;

    /// <summary>Defaults to <see cref="Ease.OutQuad"/>; a sequence defaults to <see cref="Ease.Linear"/>.</summary>
    public Tweener SetEase(Ease ease)
    {
        if (IsActive) State!.Ease = ease;
        return this;
    }

    /// <summary>Seconds before the first loop; start values are read when it ends.</summary>
    public Tweener SetDelay(float seconds)
    {
        if (IsActive) State!.Delay = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1 for ever); 0 counts as once.</summary>
    public Tweener SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        if (!IsActive) return this;
        State!.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        State.LoopType = type;
        return this;
    }

    /// <summary>Runs on real time, so it keeps moving while the time scale is 0.</summary>
    public Tweener SetUnscaled(bool unscaled = true)
    {
        if (IsActive) State!.Unscaled = unscaled;
        return this;
    }

    /// <summary>After the last loop; never for an endless tween.</summary>
    public Tweener OnComplete(Action action)
    {
        if (IsActive) State!.Completed = action;
        return this;
    }

    /// <summary>At the end of every loop.</summary>
    public Tweener OnStepComplete(Action action)
    {
        if (IsActive) State!.StepCompleted = action;
        return this;
    }

    public Tweener Pause()
    {
        if (IsActive) State!.Paused = true;
        return this;
    }

    public Tweener Play()
    {
        if (IsActive) State!.Paused = false;
        return this;
    }

    /// <summary>Stops the tween where it is; OnComplete does not fire.</summary>
    public void Kill()
    {
        if (IsActive) TweenRunner.Finish(State!);
    }
}
