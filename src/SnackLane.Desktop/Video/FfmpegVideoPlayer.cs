/*
 * Runs ffmpeg on a video file and paints its frames with raylib, one playback at a time. Play
 * builds the command line, wraps the started process in an FfmpegPlayback and keeps it as the
 * current one. Draw copies that playback's newest frame into a texture, stretches it over the
 * given area, and disposes the playback once it has finished. The texture calls need raylib's open
 * window, so Draw and Dispose must run on its thread before it closes.
 */
using System.Diagnostics;
using Raylib_cs;
using SnackLane.Platform;
using Color = Raylib_cs.Color;

namespace SnackLane.Desktop.Video;

/// <summary>
/// Plays packaged videos from the content folder through ffmpeg when both exist; otherwise Play returns null
/// and the game shows its stand-in.
/// </summary>
public sealed class FfmpegVideoPlayer : IVideoPlayer, IDisposable
{
    /// <summary>Frames come out at the canvas's shape, the picture letterboxed on black inside them.</summary>
    public const int FrameWidth = 540, FrameHeight = 960;
    /// <summary>
    /// Kept in a field because turning the method into a delegate at each Draw would allocate.
    /// </summary>
    readonly Action<byte[]> _upload;
    FfmpegPlayback? _current;
    Texture2D _texture;
    bool _hasTexture;

    readonly string _contentFolder;

    public FfmpegVideoPlayer(string contentFolder)
    {
        _contentFolder = contentFolder;
        _upload = Upload;
    }

    /// <summary>The playback on screen, if any.</summary>
    public FfmpegPlayback? Current => _current;

    public VideoPlayback? Play(string fileName)
    {
        // Only a file of the content folder: a name is never a path.
        var path = Path.Combine(_contentFolder, Path.GetFileName(fileName));
        if (!File.Exists(path)) return null;
        var ffmpeg = FindOnPath("ffmpeg");
        if (ffmpeg is null)
        {
            Log.Info("ffmpeg is not installed: " + fileName + " is not played.");
            return null;
        }
        var start = new ProcessStartInfo(ffmpeg)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = false,
            RedirectStandardInput = false,
        };
        // One list entry per argument keeps a path with spaces whole. -re paces the output at the
        // video's own rate, since the reader takes frames as fast as they come. Scale and pad give
        // 540 x 960 and rgba 4 bytes a pixel, so a frame is the 2,073,600 bytes the playback
        // counts off; any other size would shift the frames after it.
        foreach (var a in (string[])["-hide_banner", "-loglevel", "error", "-nostdin", "-re", "-i", path, "-an", "-vf",
            "scale=" + FrameWidth + ":" + FrameHeight + ":force_original_aspect_ratio=decrease,pad=" + FrameWidth + ":" + FrameHeight + ":(ow-iw)/2:(oh-ih)/2:black",
            "-f", "rawvideo", "-pix_fmt", "rgba", "pipe:1"])
            start.ArgumentList.Add(a);
        try
        {
            var process = Process.Start(start);
            if (process is null) return null;
            // The old playback goes only after the new process has started, so a failed start
            // leaves it running.
            _current?.Dispose();
            _current = new FfmpegPlayback(process, FrameWidth, FrameHeight);
            return _current;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error("Could not start ffmpeg for " + fileName + ": " + e.Message);
            return null;
        }
    }

    /// <summary>Draws the newest frame over the whole view while a video plays.</summary>
    public void Draw(Rectangle area)
    {
        var playback = _current;
        if (playback is null) return;
        if (playback.IsFinished)
        {
            if (playback.Failure is not null) Log.Error("The video stopped: " + playback.Failure);
            playback.Dispose();
            _current = null;
            return;
        }
        if (!_hasTexture)
        {
            var image = Raylib.GenImageColor(FrameWidth, FrameHeight, Color.Black);
            _texture = Raylib.LoadTextureFromImage(image);
            Raylib.UnloadImage(image);
            Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
            _hasTexture = true;
        }
        // Without a new frame the texture keeps its last picture, which is drawn again.
        playback.TakeFrame(_upload);
        Raylib.DrawTexturePro(_texture, new Rectangle(0, 0, FrameWidth, FrameHeight), area, System.Numerics.Vector2.Zero, 0, Color.White);
    }

    /// <summary>
    /// Runs under the playback's lock, and the reader refills the array later, so the frame must be
    /// copied here and not kept.
    /// </summary>
    void Upload(byte[] frame) => Raylib.UpdateTexture(_texture, frame);

    static string? FindOnPath(string name)
    {
        var dirs = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < dirs.Length; i++)
        {
            var candidate = Path.Combine(dirs[i], name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    public void Dispose()
    {
        _current?.Dispose();
        _current = null;
        if (_hasTexture) Raylib.UnloadTexture(_texture);
        _hasTexture = false;
    }
}
