namespace SnackLane.Platform;

/// <summary>The running engine's wall clock.</summary>
public static class Clock
{
    static IClock C => Engine.Current.Services.Clock;

    public static DateTime Now => C.Now;

    public static DateTime UtcNow => C.UtcNow;

    /// <summary>
    /// Seconds from <paramref name="moment"/> to now, taken in UTC (a local moment by its zone's rules on that date), so
    /// a daylight-saving change neither adds nor takes an hour; a moment in the future (a clock set back) gives 0.
    /// </summary>
    public static double SecondsSince(DateTime moment)
    {
        long utcTicks = moment.Kind == DateTimeKind.Utc ? moment.Ticks : moment.Ticks - C.UtcOffset(moment).Ticks;
        return Math.Max(0, (C.UtcNow.Ticks - utcTicks) / (double)TimeSpan.TicksPerSecond);
    }
}
