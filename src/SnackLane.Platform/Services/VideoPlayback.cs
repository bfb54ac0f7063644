namespace SnackLane.Platform;

/// <summary>A full-screen video being played; cancelled by any touch.</summary>
public abstract class VideoPlayback
{
    public abstract bool IsFinished { get; }
    public abstract void Cancel();
}
