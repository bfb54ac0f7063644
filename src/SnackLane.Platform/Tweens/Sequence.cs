namespace SnackLane.Platform;

/// <summary>
/// Tweens placed on one time line that plays, loops and is killed as one. Added tweens must be fresh (not yet
/// advanced); their own delays count from where they are placed.
/// </summary>
public readonly struct Sequence
{
    readonly Tweener _tweener;

    internal Sequence(Tweener tweener) => _tweener = tweener;

    /// <summary>The sequence as a tween: ease, loops, callbacks, pause and kill.</summary>
    public Tweener Tweener => _tweener;

    public static implicit operator Tweener(Sequence s) => s._tweener;

    /// <summary>Starts <paramref name="tween"/> when everything added so far has ended.</summary>
    public Sequence Append(Tweener tween)
    {
        if (_tweener.IsActive) Add(tween, _tweener.State!.Duration, append: true);
        return this;
    }

    /// <summary>Starts <paramref name="tween"/> together with the last appended one.</summary>
    public Sequence Join(Tweener tween)
    {
        if (_tweener.IsActive) Add(tween, _tweener.State!.LastAppendOffset, append: false);
        return this;
    }

    /// <summary>Starts <paramref name="tween"/> at <paramref name="seconds"/> on the time line.</summary>
    public Sequence Insert(float seconds, Tweener tween)
    {
        if (_tweener.IsActive) Add(tween, Math.Max(0f, seconds), append: false);
        return this;
    }

    /// <summary>A pause of <paramref name="seconds"/> after everything added so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        if (!_tweener.IsActive) return this;
        var s = _tweener.State!;
        s.LastAppendOffset = s.Duration;
        s.Duration += Math.Max(0f, seconds);
        return this;
    }

    void Add(Tweener tween, float offset, bool append)
    {
        if (!tween.IsActive) return;
        var child = tween.State!;
        var s = _tweener.State!;
        if (child == s || child.Parent is not null || child.Started || child.Time > 0)
            throw new InvalidOperationException("Only a fresh tween can be placed in a sequence.");
        child.Parent = s;
        child.Offset = offset;
        s.Children.Add(child);
        if (append) s.LastAppendOffset = offset;
        s.Duration = Math.Max(s.Duration, offset + child.TotalDuration);
    }
}
