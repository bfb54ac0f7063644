namespace SnackLane.Platform;

/// <summary>A clock that moves only when told to, in a zone a test may change (UTC unless set).</summary>
public sealed class FakeClock : IClock
{
    public FakeClock(DateTime start) => Now = start;

    public FakeClock() : this(new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local)) { }

    /// <summary>Changing the zone moves the local time and leaves the moment as it is, as a daylight-saving change does.</summary>
    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public DateTime UtcNow { get; set; }

    /// <summary>Setting the local time moves the moment by the zone's offset of that time.</summary>
    public DateTime Now
    {
        get => DateTime.SpecifyKind(UtcNow + Zone.GetUtcOffset(UtcNow), DateTimeKind.Local);
        set => UtcNow = DateTime.SpecifyKind(value - UtcOffset(value), DateTimeKind.Utc);
    }

    public TimeSpan UtcOffset(DateTime local) => Zone.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Unspecified));

    public void Advance(TimeSpan span) => UtcNow += span;

    public void AdvanceSeconds(double seconds) => UtcNow = UtcNow.AddSeconds(seconds);
}
