namespace SnackLane.Platform;

/// <summary>A reminder shown by the system after a delay.</summary>
public sealed record LocalNotification(
    int Id,
    TimeSpan Delay,
    string Title,
    string Body,
    bool Sound = true,
    bool Vibrate = true,
    bool Lights = true,
    string SmallIcon = "",
    string LargeIcon = "",
    int Importance = 0);
