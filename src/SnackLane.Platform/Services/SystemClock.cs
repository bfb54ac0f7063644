/*
 * Reads the machine's clock and zone; UtcOffset relabels its argument as local so that a UTC-kind
 * value is not converted first.
 */
namespace SnackLane.Platform;

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeSpan UtcOffset(DateTime local) => TimeZoneInfo.Local.GetUtcOffset(DateTime.SpecifyKind(local, DateTimeKind.Local));
}
