using System.Diagnostics;
using SnackLane.Platform;

namespace SnackLane.Desktop.Video;

/// <summary>
/// One video decoded by ffmpeg into raw RGBA frames on a pipe. A reader thread keeps the newest whole frame; the
/// main thread takes it when it draws.
/// </summary>
public sealed class FfmpegPlayback : VideoPlayback, IDisposable
{
    readonly Process _process;
    readonly Thread _reader;
    readonly object _gate = new();
    byte[] _back, _ready;
    bool _fresh;
    volatile bool _finished;

    public FfmpegPlayback(Process process, int width, int height)
    {
        Width = width;
        Height = height;
        _process = process;
        _back = new byte[width * height * 4];
        _ready = new byte[width * height * 4];
        _reader = new Thread(Read) { IsBackground = true, Name = "video frames" };
        _reader.Start();
    }

    public int Width { get; }
    public int Height { get; }
    public override bool IsFinished => _finished;
    /// <summary>Why the frames stopped early, if they did; read once the playback is finished.</summary>
    public string? Failure { get; private set; }

    /// <summary>Hands over the newest frame if one arrived since the last call.</summary>
    public bool TakeFrame(Action<byte[]> use)
    {
        lock (_gate)
        {
            if (!_fresh) return false;
            _fresh = false;
            use(_ready);
            return true;
        }
    }

    void Read()
    {
        try
        {
            var stream = _process.StandardOutput.BaseStream;
            while (!_finished)
            {
                int filled = 0;
                while (filled < _back.Length)
                {
                    int n = stream.Read(_back, filled, _back.Length - filled);
                    if (n == 0) return;
                    filled += n;
                }
                lock (_gate)
                {
                    (_back, _ready) = (_ready, _back);
                    _fresh = true;
                }
            }
        }
        catch (Exception e) when (e is IOException or ObjectDisposedException or InvalidOperationException)
        {
            // The log belongs to the main thread: it reports this once the playback is done.
            if (!_finished) Failure = e.Message;
        }
        finally
        {
            _finished = true;
        }
    }

    public override void Cancel()
    {
        _finished = true;
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        }
        catch (InvalidOperationException) { }
    }

    public void Dispose()
    {
        Cancel();
        _reader.Join(TimeSpan.FromSeconds(2));
        _process.Dispose();
    }
}
