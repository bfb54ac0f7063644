using System.Runtime.InteropServices;

namespace SnackLane.Platform;

/// <summary>Runs the resumable routines of components; slots are pooled so a steady frame allocates nothing.</summary>
public sealed class RoutineScheduler
{
    readonly Engine _engine;
    readonly List<RoutineState> _running = new();
    readonly Stack<RoutineState> _pool = new();
    long _fixedSteps;
    // Set when a routine starts waiting for a fixed step; cleared by a fixed-step walk that leaves none waiting.
    bool _fixedWaiters;
    // Set when a routine ends; cleared by the compaction that drops the ended ones.
    bool _ended;

    internal RoutineScheduler(Engine engine) => _engine = engine;

    public int RunningCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < _running.Count; i++) if (_running[i].Alive) n++;
            return n;
        }
    }

    internal RoutineHandle Start(Component owner, IEnumerator<Wait> routine)
    {
        var state = _pool.Count > 0 ? _pool.Pop() : new RoutineState();
        state.Owner = owner;
        owner.RunningRoutines++;
        state.Alive = true;
        state.Stack.Add(routine);
        _running.Add(state);
        var handle = new RoutineHandle(state);
        Step(state);
        return handle;
    }

    internal void Stop(RoutineHandle handle)
    {
        if (handle.IsRunning) Finish(handle.State!);
    }

    internal void StopAll(Component owner)
    {
        // Every object that is switched off or destroyed stops its components' routines; most have none.
        if (owner.RunningRoutines == 0) return;
        for (int i = 0; i < _running.Count; i++)
        {
            var s = _running[i];
            if (s.Alive && s.Owner == owner) Finish(s);
        }
    }

    internal void ResumeFixed()
    {
        _fixedSteps++;
        // Few routines ever wait for a fixed step, and a frame takes several: the walk runs only while one may.
        if (!_fixedWaiters) return;
        _fixedWaiters = false;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            if (!s.Alive || s.Kind != WaitKind.FixedStep) continue;
            if (s.SetOnFixedStep < _fixedSteps) Step(s);
            else _fixedWaiters = true;
        }
    }

    internal void Resume()
    {
        var clock = _engine.FrameClock;
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _running[i];
            if (!s.Alive || s.SetOnFrame >= clock.FrameCount) continue;
            bool ready = s.Kind switch
            {
                WaitKind.Frame => true,
                WaitKind.Seconds => clock.Elapsed >= s.ResumeAt,
                WaitKind.RealSeconds => clock.RealElapsed >= s.ResumeAt,
                WaitKind.Until => Check(s),
                _ => false,
            };
            if (ready) Step(s);
        }
        Compact();
    }

    bool Check(RoutineState s)
    {
        try
        {
            return s.Condition!();
        }
        catch (Exception e)
        {
            Log.Error("Routine condition of " + s.Owner?.GetType().Name + " failed: " + e);
            Finish(s);
            return false;
        }
    }

    void Step(RoutineState s)
    {
        var clock = _engine.FrameClock;
        try
        {
            while (s.Alive)
            {
                var top = s.Stack[^1];
                bool more = top.MoveNext();
                // The body may have stopped its own routine.
                if (!s.Alive) return;
                if (!more)
                {
                    top.Dispose();
                    s.Stack.RemoveAt(s.Stack.Count - 1);
                    if (s.Stack.Count == 0) { Finish(s); return; }
                    continue;
                }
                var wait = top.Current;
                if (wait.Kind == WaitKind.Routine)
                {
                    if (wait.Inner is not null) s.Stack.Add(wait.Inner);
                    continue;
                }
                // Only what Resume reads is kept: a reference stored costs a write barrier, and only Until has one.
                s.Kind = wait.Kind;
                if (wait.Kind == WaitKind.Until) s.Condition = wait.Condition;
                else s.Condition = null;
                if (wait.Kind == WaitKind.FixedStep) _fixedWaiters = true;
                s.SetOnFrame = clock.FrameCount;
                s.SetOnFixedStep = _fixedSteps;
                s.ResumeAt = wait.Kind switch
                {
                    WaitKind.Seconds => clock.Elapsed + wait.Duration,
                    WaitKind.RealSeconds => clock.RealElapsed + wait.Duration,
                    _ => 0,
                };
                return;
            }
        }
        catch (Exception e)
        {
            Log.Error("Routine of " + s.Owner?.GetType().Name + " failed: " + e);
            Finish(s);
        }
    }

    void Finish(RoutineState s)
    {
        if (!s.Alive) return;
        // Let go first: a body whose clean-up stops its own routine must not be counted off twice.
        if (s.Owner is { } owner)
        {
            owner.RunningRoutines--;
            s.Owner = null;
        }
        s.Reset();
        _ended = true;
    }

    void Compact()
    {
        // Most frames end no routine; then there is nothing to move.
        if (!_ended) return;
        _ended = false;
        // As the tween runner's: a slot is written only when it moves.
        var states = CollectionsMarshal.AsSpan(_running);
        int write = 0;
        for (int read = 0; read < states.Length; read++)
        {
            var s = states[read];
            if (s.Alive)
            {
                if (write != read) states[write] = s;
                write++;
            }
            else _pool.Push(s);
        }
        _running.RemoveRange(write, _running.Count - write);
    }
}
