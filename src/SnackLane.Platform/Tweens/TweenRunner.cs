using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace SnackLane.Platform;

/// <summary>
/// Advances every running tween once per frame, after routines. Slots are pooled and tweens made or ended during
/// the advance wait in a pending list, so a steady frame allocates nothing.
/// </summary>
public sealed class TweenRunner
{
    readonly List<TweenState> _running = new();
    readonly List<TweenState> _pending = new();
    readonly Stack<TweenState> _pool = new();
    bool _advancing;
    // The index of the tween being stepped, for the advance's failure path.
    int _stepping;

    /// <summary>Tweens alive now, those inside sequences included.</summary>
    public int ActiveCount => CountAlive(_running) + CountAlive(_pending);

    static int CountAlive(List<TweenState> list)
    {
        int n = 0;
        for (int i = 0; i < list.Count; i++) if (list[i].Alive) n++;
        return n;
    }

    internal void Advance(float deltaTime, float unscaledDeltaTime)
    {
        _advancing = true;
        try
        {
            int from = 0;
            while (from < _running.Count)
            {
                try
                {
                    StepFrom(from, deltaTime, unscaledDeltaTime);
                    break;
                }
                catch (Exception e)
                {
                    var s = _running[_stepping];
                    Log.Error("Tween on " + (s.Target?.GetType().Name ?? "a value") + " failed: " + e);
                    Finish(s);
                    from = _stepping + 1;
                }
            }
        }
        finally
        {
            _advancing = false;
        }
        Compact();
        for (int i = 0; i < _pending.Count; i++) _running.Add(_pending[i]);
        _pending.Clear();
    }

    /// <summary>
    /// Steps the top-level tweens from <paramref name="first"/> on. The walk runs outside any try, which would keep its
    /// variables out of registers; a tween that throws is ended by the caller, which resumes after it.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    void StepFrom(int first, float deltaTime, float unscaledDeltaTime)
    {
        // Tweens made during the advance wait in the pending list, so a span over the running one stays valid.
        var states = CollectionsMarshal.AsSpan(_running);
        for (int i = first; i < states.Length; i++)
        {
            var s = states[i];
            if (!s.Alive || s.Paused || s.Parent is not null) continue;
            _stepping = i;
            s.Time += s.Unscaled ? unscaledDeltaTime : deltaTime;
            if (TweenPlayback.Seek(s, s.Time) && s.Alive) Complete(s);
        }
    }

    static void Complete(TweenState s)
    {
        var completed = s.Completed;
        Finish(s);
        completed?.Invoke();
    }

    /// <summary>Ends a tween and its children; the handles go stale at once.</summary>
    internal static void Finish(TweenState s)
    {
        if (!s.Alive) return;
        s.Alive = false;
        s.Generation++;
        if (!s.IsSequence) return;
        for (int i = 0; i < s.Children.Count; i++) Finish(s.Children[i]);
    }

    internal int Kill(object target) => ForTarget(target, TargetAction.Kill);

    internal int Pause(object target) => ForTarget(target, TargetAction.Pause);

    internal int Play(object target) => ForTarget(target, TargetAction.Play);

    enum TargetAction { Kill, Pause, Play }

    int ForTarget(object target, TargetAction action) => ForTarget(_running, target, action) + ForTarget(_pending, target, action);

    static int ForTarget(List<TweenState> list, object target, TargetAction action)
    {
        // Ending or pausing a tween never adds to or removes from the lists, so a span over them stays valid.
        var states = CollectionsMarshal.AsSpan(list);
        int n = 0;
        for (int i = 0; i < states.Length; i++)
        {
            var s = states[i];
            if (!s.Alive || s.Target != target) continue;
            n++;
            if (action == TargetAction.Kill) Finish(s);
            else s.Paused = action == TargetAction.Pause;
        }
        return n;
    }

    internal void KillAll()
    {
        for (int i = 0; i < _running.Count; i++) Finish(_running[i]);
        for (int i = 0; i < _pending.Count; i++) Finish(_pending[i]);
        if (!_advancing) Compact();
    }

    void Compact()
    {
        // Recycling never touches the list, so a span over it stays valid; a slot is written only when it moves,
        // which spares the store's write barrier for every tween that stays where it was.
        var states = CollectionsMarshal.AsSpan(_running);
        int write = 0;
        for (int read = 0; read < states.Length; read++)
        {
            var s = states[read];
            // A dead child stays out of the pool while its sequence still holds it.
            if (s.Alive || (s.Parent is not null && s.Parent.Alive))
            {
                if (write != read) states[write] = s;
                write++;
            }
            else Recycle(s);
        }
        _running.RemoveRange(write, _running.Count - write);
    }

    void Recycle(TweenState s)
    {
        // Children not yet compacted must not keep a pointer to a slot that a new tween may take.
        if (s.IsSequence)
            for (int i = 0; i < s.Children.Count; i++)
                if (s.Children[i].Parent == s) s.Children[i].Parent = null;
        s.Reset();
        _pool.Push(s);
    }

    internal Tweener Create(TweenKind kind, object? target, float duration)
    {
        var s = _pool.Count > 0 ? _pool.Pop() : NewState();
        s.Alive = true;
        s.Kind = kind;
        s.Target = target;
        s.Duration = Math.Max(0f, duration);
        (_advancing ? _pending : _running).Add(s);
        return new Tweener(s);
    }

    static TweenState NewState()
    {
        var s = new TweenState();
        s.Reset();
        return s;
    }

    internal Tweener To(TweenKind kind, object target, Vector3 to, float duration)
    {
        var t = Create(kind, target, duration);
        t.State!.To = to;
        return t;
    }

    internal Tweener To(TweenKind kind, object target, float to, float duration)
    {
        var t = Create(kind, target, duration);
        t.State!.ToValue = to;
        return t;
    }

    internal Tweener Oscillate(TweenKind kind, Transform target, Vector3 strength, float duration, int vibrato,
        float elasticity, float randomness, bool fadeOut)
    {
        var t = Create(kind, target, duration);
        var s = t.State!;
        s.Strength = strength;
        s.Vibrato = Math.Max(1, vibrato);
        s.Elasticity = Math.Clamp(elasticity, 0f, 1f);
        s.SwingMix = Math.Clamp(randomness / 180f, 0f, 1f);
        s.FadeOut = fadeOut;
        return t;
    }
}
