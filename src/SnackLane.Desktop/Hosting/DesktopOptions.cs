namespace SnackLane.Desktop.Hosting;

/// <summary>What the command line asked for.</summary>
public sealed record DesktopOptions
{
    public const double DefaultScreenshotDelay = 3.0;

    public bool ShowHelp { get; init; }
    public bool ShowVersion { get; init; }
    public string? DataDir { get; init; }
    public int? Seed { get; init; }
    public int? WindowWidth { get; init; }
    public int? WindowHeight { get; init; }
    public bool NoAudio { get; init; }
    /// <summary>A language suffix such as "ja"; null keeps the player's stored choice.</summary>
    public string? Language { get; init; }
    public string? ScreenshotPath { get; init; }
    /// <summary>Real seconds after the first frame (of <see cref="ScreenshotScene"/>'s, when given) to take the screenshot.</summary>
    public double? ScreenshotAfter { get; init; }
    /// <summary>The scene whose first frames the screenshot waits for, so that it does not hang on the machine's speed.</summary>
    public string? ScreenshotScene { get; init; }
    /// <summary>The wait that applies: as given, else 3 s after the first frame, or none once the awaited scene shows.</summary>
    public double ScreenshotDelay => ScreenshotAfter ?? (ScreenshotScene is null ? DefaultScreenshotDelay : 0);
    public bool Offline { get; init; }
    /// <summary>Writes the analytics events to a local file, as the settings switch does.</summary>
    public bool AnalyticsFile { get; init; }
    /// <summary>Shows every painted sprite instead of the game, to review the art.</summary>
    public bool Gallery { get; init; }
    /// <summary>Where the render bench wants the time of every presented frame.</summary>
    public string? FrameTimesPath { get; init; }
    /// <summary>No frame cap, so that the bench measures what a frame costs.</summary>
    public bool Uncapped { get; init; }
}
