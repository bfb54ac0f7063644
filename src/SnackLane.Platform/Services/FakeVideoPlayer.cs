namespace SnackLane.Platform;

/// <summary>Plays the files it is told exist; each playback runs until finished or cancelled by the test.</summary>
public sealed class FakeVideoPlayer : IVideoPlayer
{
    public HashSet<string> Files { get; } = new();
    public Playback? Current { get; private set; }

    public VideoPlayback? Play(string fileName) => Files.Contains(fileName) ? Current = new Playback() : null;

    public sealed class Playback : VideoPlayback
    {
        bool _finished;
        public bool Cancelled { get; private set; }
        public override bool IsFinished => _finished;
        public void End() => _finished = true;
        public override void Cancel() => _finished = Cancelled = true;
    }
}
