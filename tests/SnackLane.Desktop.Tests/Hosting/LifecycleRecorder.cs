using SnackLane.Platform;

namespace SnackLane.Desktop.Tests.Hosting;

/// <summary>Writes down the application calls the game hears, in order.</summary>
public sealed class LifecycleRecorder : Component
{
    public static readonly List<string> Calls = new();

    protected override void OnApplicationFocus(bool hasFocus) => Calls.Add("focus " + hasFocus);

    protected override void OnApplicationPause(bool paused) => Calls.Add("pause " + paused);
}
