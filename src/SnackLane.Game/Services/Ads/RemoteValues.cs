using SnackLane.Platform;

namespace SnackLane.Services;

/// <summary>The seam to remote configuration. None is connected, so the interstitial gate stays shut.</summary>
public sealed class RemoteValues
{
    static RemoteValues? _instance;

    public static RemoteValues Instance => _instance ??= new RemoteValues();

    public void iniliaze() { }

    public void log(string message) => Log.Info("RemoteConfig::" + message);

    public bool isDealayCompleteForAds() => false;
}
