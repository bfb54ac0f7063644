/*
 * Plays nothing: the null tells callers that no playback started.
 */
namespace SnackLane.Platform;

public sealed class NoVideoPlayer : IVideoPlayer
{
    public VideoPlayback? Play(string fileName) => null;
}
