/*
 * Takes system reminders; Cancel goes by the Id of a LocalNotification.
 */
namespace SnackLane.Platform;

public interface ILocalNotifications
{
    void Schedule(LocalNotification notification);
    void Cancel(int id);
}
