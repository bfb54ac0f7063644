namespace SnackLane.Game.Tests.Core;

/// <summary>Time zones for the fake clock, so daylight saving and travel happen on any machine.</summary>
static class TestZones
{
    /// <summary>UTC+1, and UTC+2 from the last Sunday of March at 02:00 to the last Sunday of October at 03:00.</summary>
    public static TimeZoneInfo Central { get; } = TimeZoneInfo.CreateCustomTimeZone("Test/Central", TimeSpan.FromHours(1),
        "Central", "Central", "Central summer",
        [
            TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(DateTime.MinValue.Date, DateTime.MaxValue.Date, TimeSpan.FromHours(1),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), 3, 5, DayOfWeek.Sunday),
                TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 3, 0, 0), 10, 5, DayOfWeek.Sunday)),
        ]);

    public static TimeZoneInfo Fixed(int hours) =>
        TimeZoneInfo.CreateCustomTimeZone("Test/UTC" + hours, TimeSpan.FromHours(hours), "UTC" + hours, "UTC" + hours);
}
