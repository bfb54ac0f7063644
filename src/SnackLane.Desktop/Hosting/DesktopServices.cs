/*
 * Gathers what the game host needs from the desktop into one services object, joining parts the
 * caller has already opened with ones made here.
 */
using SnackLane.Platform;
using SnackLane.Scenes;

namespace SnackLane.Desktop.Hosting;

/// <summary>The desktop's services for the game, with the launch options it was started with.</summary>
public static class DesktopServices
{
    /// <summary>
    /// The log, audio, web and video objects stay the caller's to dispose. Seed and Offline each go
    /// in twice: to the service that acts on them and to the launch options.
    /// </summary>
    public static Platform.Services Create(DesktopOptions options, string dataFolder, ILogSink log, IAudioBackend audio, IWebText web, IVideoPlayer video) => new()
    {
        Prefs = new FilePreferenceStore(Path.Combine(dataFolder, "prefs.json"), log),
        Log = log,
        Random = new RandomSource(options.Seed),
        Clock = new SystemClock(),
        Device = new DesktopDevice(options.Offline),
        TextResources = new AssemblyTextResources(typeof(SceneCatalog).Assembly),
        WebText = web,
        Notifications = new SessionNotifications(),
        Analytics = new NullAnalyticsSink(),
        Video = video,
        Audio = audio,
        DataFolder = dataFolder,
        Launch = new LaunchOptions { Language = options.Language, Seed = options.Seed, Offline = options.Offline },
    };
}
