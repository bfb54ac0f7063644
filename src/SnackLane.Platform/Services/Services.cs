namespace SnackLane.Platform;

/// <summary>The seams between the game and the machine: real ones on the desktop, fakes in tests.</summary>
public sealed class Services
{
    public required IPreferenceStore Prefs { get; init; }
    public required ILogSink Log { get; init; }
    public required RandomSource Random { get; init; }
    public required IClock Clock { get; init; }
    public required IDevice Device { get; init; }
    public required ITextResources TextResources { get; init; }
    public required IWebText WebText { get; init; }
    public required ILocalNotifications Notifications { get; init; }
    public required IAnalyticsSink Analytics { get; init; }
    /// <summary>Where the game's finer design hooks go; none by default, so they send nothing.</summary>
    public IAnalyticsSink? AnalyticsHooks { get; init; }
    public required IVideoPlayer Video { get; init; }
    public required IAudioBackend Audio { get; init; }
    /// <summary>The app's data folder: the save file and prefs live here.</summary>
    public required string DataFolder { get; init; }
    /// <summary>The choices made at launch (the desktop's command line).</summary>
    public LaunchOptions Launch { get; init; } = LaunchOptions.None;
}
