using SnackLane.Platform;

namespace SnackLane.Services;

/// <summary>
/// The three reminders that bring the player back: scheduled each time the game goes to the background, and
/// cancelled when the game scene starts again. A later departure replaces the earlier ones by their ids.
/// </summary>
public sealed class DailyNotification : Component
{
    const string DefaultMessage = "Your rewards are waiting! Don't miss them!";
    /// <summary>The highest importance the facility knows.</summary>
    public const int MaxImportance = 5;
    public const string LargeIcon = "app_icon";
    public const string SmallIcon = "star";

    public int notificationId1 = 1;
    public int notificationId2 = 2;
    public int notificationId3 = 3;
    public string notificationId1Message = DefaultMessage;
    public string notificationId2Message = DefaultMessage;
    public string notificationId3Message = DefaultMessage;

    static readonly TimeSpan Delay1 = TimeSpan.FromHours(4);
    static readonly TimeSpan Delay2 = TimeSpan.FromHours(10);
    static readonly TimeSpan Delay3 = TimeSpan.FromHours(24);

    static ILocalNotifications Facility => Engine.Current.Services.Notifications;

    protected override void Awake()
    {
        Facility.Cancel(notificationId1);
        Facility.Cancel(notificationId2);
        Facility.Cancel(notificationId3);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) return;
        try
        {
            Schedule(notificationId1, Delay1, notificationId1Message);
            Schedule(notificationId2, Delay2, notificationId2Message);
            Schedule(notificationId3, Delay3, notificationId3Message);
        }
        catch (Exception e)
        {
            Log.Error(e.Message);
        }
    }

    static void Schedule(int id, TimeSpan delay, string text)
    {
        try
        {
            Facility.Schedule(new LocalNotification(id, delay, Engine.Current.Services.Device.AppDisplayName, text,
                SmallIcon: SmallIcon, LargeIcon: LargeIcon, Importance: MaxImportance));
        }
        catch (Exception e)
        {
            Log.Info("Notification: Exception in Creating..." + e.Message);
        }
    }
}
