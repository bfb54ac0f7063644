namespace SnackLane.Desktop.Tests.Video;

/// <summary>A test that decodes a real video: it needs ffmpeg, which the game treats as optional.</summary>
public sealed class FfmpegFactAttribute : FactAttribute
{
    public FfmpegFactAttribute()
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(dir, "ffmpeg"))) return;
        Skip = "ffmpeg is not installed (apt-get install ffmpeg): the game then shows its logo card instead of the video.";
    }
}
