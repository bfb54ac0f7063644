namespace SnackLane.Platform;

public interface IVideoPlayer
{
    /// <summary>Starts a packaged video; null when it or a decoder is missing.</summary>
    VideoPlayback? Play(string fileName);
}
