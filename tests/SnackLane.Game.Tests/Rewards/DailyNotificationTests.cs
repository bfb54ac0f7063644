/*
 * Checks the reminders scheduled when the player leaves the game and cancelled when the game scene
 * starts. Tests pause and resume the host and read the fake service's Scheduled table, which is
 * keyed by id. Nothing is delivered there, so Due works out which reminders would have gone off by
 * comparing their delays with the time away.
 */
using SnackLane.Platform;

namespace SnackLane.Game.Tests.Rewards;

[Collection("Engine")]
public class DailyNotificationTests
{
    /// <summary>The ids of the reminders that have gone off <paramref name="away"/> after the game was left.</summary>
    static int[] Due(IReadOnlyDictionary<int, LocalNotification> scheduled, TimeSpan away) =>
        scheduled.Values.Where(n => n.Delay <= away).Select(n => n.Id).Order().ToArray();

    [Fact]
    public void Leaving_schedules_three_reminders_and_five_hours_away_sees_the_first()
    {
        using var s = new RewardsHost();
        s.Host.Pause();
        var scheduled = s.Reminders.Scheduled;
        Assert.Equal([1, 2, 3], scheduled.Keys.Order());
        Assert.Equal([4, 10, 24], scheduled.Values.OrderBy(n => n.Id).Select(n => n.Delay.TotalHours));
        Assert.All(scheduled.Values, n => Assert.Equal("Your rewards are waiting! Don't miss them!", n.Body));
        Assert.All(scheduled.Values, n => Assert.Equal(s.Host.Services.Device.AppDisplayName, n.Title));
        Assert.Equal([1], Due(scheduled, TimeSpan.FromHours(5)));
    }

    [Fact]
    public void Coming_back_after_two_hours_and_leaving_again_schedules_all_three_anew_from_the_second_departure()
    {
        using var s = new RewardsHost();
        s.Host.Pause();
        // The old object is kept because ids and count look the same after the second departure.
        // Only a different object shows that the reminder was scheduled anew.
        var first = s.Reminders.Scheduled[1];
        // Two hours is less than the shortest delay of 4, so no reminder has gone off yet.
        s.Host.Clock.Advance(TimeSpan.FromHours(2));
        s.Host.Resume();
        Assert.Equal(3, s.Reminders.Scheduled.Count);
        s.Host.Seconds(30);
        s.Host.Pause();
        Assert.Equal(3, s.Reminders.Scheduled.Count);
        Assert.NotSame(first, s.Reminders.Scheduled[1]);
        // Counted from the second departure, five hours later only the first has gone off.
        Assert.Equal([1], Due(s.Reminders.Scheduled, TimeSpan.FromHours(5)));
    }

    [Fact]
    public void Starting_the_game_scene_cancels_the_three_pending_reminders()
    {
        // The reminders must exist before the scene loads, since loading is what cancels them. Id
        // 4 lies outside the game's own three and must survive.
        using var s = new RewardsHost(beforeLoad: host =>
        {
            for (int id = 1; id <= 4; id++)
                host.Services.Notifications.Schedule(new LocalNotification(id, TimeSpan.FromHours(id), "SnackLane", "Back!"));
        });
        // Only the game's three reminders are its own to cancel.
        Assert.Equal([4], s.Reminders.Scheduled.Keys);
    }
}
