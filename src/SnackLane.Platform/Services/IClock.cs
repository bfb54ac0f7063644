namespace SnackLane.Platform;

/// <summary>The wall clock: local time with 100-ns ticks since 0001-01-01, and the zone that makes it local.</summary>
public interface IClock
{
    DateTime Now { get; }

    DateTime UtcNow { get; }

    /// <summary>How far a local time of this clock's zone stands ahead of UTC, by the zone's rules on that date.</summary>
    TimeSpan UtcOffset(DateTime local);
}
