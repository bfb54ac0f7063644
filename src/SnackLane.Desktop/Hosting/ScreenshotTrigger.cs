namespace SnackLane.Desktop.Hosting;

/// <summary>
/// Picks the frame on which --screenshot writes its picture: a delay after the first frame, or after the first
/// frames of a named scene, so that a test waits for what it wants to see rather than for a guessed time.
/// </summary>
public sealed class ScreenshotTrigger(string? scene, double delaySeconds)
{
    /// <summary>A scene's first frame is drawn before its components have started: wait for a few.</summary>
    public const int SceneFrames = 3;

    int _frames;
    double _firstFrameAt;

    /// <summary>Called after each drawn frame with the scene it showed and the real seconds since launch.</summary>
    public bool IsDue(string? shownScene, double seconds)
    {
        if (scene is not null && shownScene != scene) return false;
        if (_frames++ == 0) _firstFrameAt = seconds;
        return _frames >= (scene is null ? 1 : SceneFrames) && seconds - _firstFrameAt >= delaySeconds;
    }
}
