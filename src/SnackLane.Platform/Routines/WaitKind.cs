/*
 * Tells the scheduler what ends a wait; a default Wait is Frame.
 */
namespace SnackLane.Platform;

public enum WaitKind
{
    Frame,
    Seconds,
    RealSeconds,
    FixedStep,
    Until,
    Routine,
}
