/*
 * Keeps notifications in a dictionary by id, so scheduling an id again replaces the earlier one.
 */
namespace SnackLane.Platform;

public sealed class FakeLocalNotifications : ILocalNotifications
{
    public Dictionary<int, LocalNotification> Scheduled { get; } = new();
    public void Schedule(LocalNotification notification) => Scheduled[notification.Id] = notification;
    public void Cancel(int id) => Scheduled.Remove(id);
}
