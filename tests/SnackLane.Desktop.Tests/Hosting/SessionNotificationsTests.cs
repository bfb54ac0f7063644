/*
 * Checks the command lines SessionNotifications builds for reminders, and what it does when its
 * scheduler probe answers no. The first two tests only inspect the argument lists from
 * ScheduleCommand and CancelCommand, so they start no process. The third makes a headless host
 * current and reads the host's log.
 */
using SnackLane.Desktop.Hosting;
using SnackLane.Platform;

namespace SnackLane.Desktop.Tests.Hosting;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, so this class and WindowLifecycleTests
/// never have their game hosts alive at the same time.
/// </summary>
[Collection("Engine")]
public class SessionNotificationsTests
{
    [Fact]
    public void A_reminder_is_a_user_timer_after_its_delay_that_runs_notify_send_with_the_texts_as_plain_arguments()
    {
        var reminder = new LocalNotification(2, TimeSpan.FromHours(10), "SnackLane", "-rf; $(rm x) \"rewards\"",
            LargeIcon: "app_icon", Importance: 5);

        var command = SessionNotifications.ScheduleCommand(reminder);

        Assert.Equal(["systemd-run", "--user"], command.Take(2));
        Assert.Contains("--unit=snacklane-reminder-2", command);
        Assert.Contains("--on-active=36000s", command);
        Assert.Contains("--urgency=critical", command);
        int send = command.ToList().IndexOf("notify-send");
        // systemd-run takes its own options only before the command name, so the delay (10 hours,
        // 36000 seconds) has to come before notify-send.
        Assert.True(send > command.ToList().IndexOf("--on-active=36000s"));
        // The texts come last, after the end of options, each one argument exactly as written.
        Assert.Equal(["--", "SnackLane", "-rf; $(rm x) \"rewards\""], command.TakeLast(3));
    }

    [Fact]
    public void Cancelling_stops_the_timer_and_its_service_by_the_reminder_id()
    {
        Assert.Equal(["systemctl", "--user", "stop", "snacklane-reminder-3.timer", "snacklane-reminder-3.service"],
            SessionNotifications.CancelCommand(3));
    }

    [Fact]
    public void Without_a_scheduler_the_reminders_are_off_after_one_log_line_and_nothing_runs()
    {
        int asked = 0;
        using var host = GameHost.Headless([]);
        host.Engine.MakeCurrent();
        var notifications = new SessionNotifications(() =>
        {
            asked++;
            return false;
        });

        notifications.Cancel(1);
        notifications.Schedule(new LocalNotification(1, TimeSpan.FromHours(4), "SnackLane", "Back!"));
        notifications.Cancel(2);

        // Three calls share one probe and one log line, so the answer must be kept by the instance
        // and not asked for again.
        Assert.Equal(1, asked);
        Assert.Single(host.LogLines.Infos, l => l.Contains("Reminders are off"));
    }
}
