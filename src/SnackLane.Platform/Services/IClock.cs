namespace SnackLane.Platform;

/// <summary>The wall clock: local time with 100-ns ticks since 0001-01-01.</summary>
public interface IClock
{
    DateTime Now { get; }
}
