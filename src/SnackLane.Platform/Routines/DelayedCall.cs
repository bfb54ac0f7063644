using System.Collections;

namespace SnackLane.Platform;

/// <summary>
/// A routine body that waits some game seconds and then makes one call. It is made once and started again for
/// every run, so a routine that comes back every few seconds allocates nothing; an iterator method makes a new
/// body per call. One instance runs in one routine at a time: stop the old run before starting it again.
/// </summary>
public sealed class DelayedCall : IEnumerator<Wait>
{
    enum Stage { Armed, Waiting, Done }

    readonly Action _call;
    float _seconds;
    Stage _stage = Stage.Done;

    public DelayedCall(Action call) => _call = call;

    /// <summary>Readies a new run that calls after <paramref name="seconds"/>; hand it to StartRoutine.</summary>
    public DelayedCall After(float seconds)
    {
        _seconds = seconds;
        _stage = Stage.Armed;
        return this;
    }

    public Wait Current { get; private set; }

    object IEnumerator.Current => Current;

    public bool MoveNext()
    {
        switch (_stage)
        {
            case Stage.Armed:
                _stage = Stage.Waiting;
                Current = Wait.Seconds(_seconds);
                return true;
            case Stage.Waiting:
                _stage = Stage.Done;
                Current = default;
                _call();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => _stage = Stage.Armed;

    // The scheduler disposes a body it has finished or stopped; this one is kept for its next run.
    public void Dispose() { }
}
