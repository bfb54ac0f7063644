namespace SnackLane.Platform;

/// <summary>Refers to one run of a routine; stale once it ends, so a pooled slot is never stopped by mistake.</summary>
public readonly struct RoutineHandle
{
    internal RoutineHandle(RoutineState state) { State = state; Generation = state.Generation; }

    internal RoutineState? State { get; }
    internal int Generation { get; }

    public bool IsRunning => State is not null && State.Generation == Generation && State.Alive;
}
