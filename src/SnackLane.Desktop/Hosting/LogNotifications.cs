using SnackLane.Platform;

namespace SnackLane.Desktop.Hosting;

/// <summary>The desktop shows no system reminders: scheduling and cancelling are written to the log.</summary>
public sealed class LogNotifications : ILocalNotifications
{
    public void Schedule(LocalNotification notification) =>
        Log.Info("notification " + notification.Id + " in " + notification.Delay + ": " + notification.Title + " / " + notification.Body);

    public void Cancel(int id) => Log.Info("notification " + id + " cancelled");
}
