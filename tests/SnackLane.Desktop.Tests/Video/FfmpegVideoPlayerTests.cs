/*
 * Exercises FfmpegVideoPlayer against a temporary content folder that Dispose removes. Two tests
 * cover names that must give no playback; the third makes a short clip with ffmpeg, polls the
 * playback for frames until it finishes, then starts the clip again and cancels it.
 */
using System.Diagnostics;
using SnackLane.Desktop.Video;

namespace SnackLane.Desktop.Tests.Video;

[Collection("Engine")]
public sealed class FfmpegVideoPlayerTests : IDisposable
{
    readonly string _content = Directory.CreateTempSubdirectory("snacklane-content-").FullName;

    [Fact]
    public void A_missing_video_is_not_played()
    {
        using var player = new FfmpegVideoPlayer(_content);
        Assert.Null(player.Play("Zarnel.mp4"));
        Assert.Null(player.Current);
    }

    [Fact]
    public void A_name_is_looked_up_in_the_content_folder_only()
    {
        var outside = Path.Combine(Path.GetDirectoryName(_content)!, "outside-" + Guid.NewGuid().ToString("N") + ".mp4");
        // The file exists, so a null from Play cannot be put down to a missing video.
        File.WriteAllText(outside, "not a video");
        try
        {
            using var player = new FfmpegVideoPlayer(_content);
            Assert.Null(player.Play("../" + Path.GetFileName(outside)));
        }
        finally
        {
            File.Delete(outside);
        }
    }

    [FfmpegFact]
    public void Frames_arrive_until_the_video_ends_and_a_cancel_stops_it_at_once()
    {
        MakeClip("Zarnel.mp4", seconds: 1);
        using var player = new FfmpegVideoPlayer(_content);
        var playback = Assert.IsType<FfmpegPlayback>(player.Play("Zarnel.mp4"));
        int frames = 0;
        var watch = Stopwatch.StartNew();
        // The time limit keeps a stuck decoder from hanging the test run; the assertion after the
        // loop tells the two endings apart.
        while (!playback.IsFinished && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            // A frame is four bytes per pixel at the player's fixed size, whatever the clip's own
            // 320x180. TakeFrame returns false when there is nothing new to take.
            if (playback.TakeFrame(f => Assert.Equal(FfmpegVideoPlayer.FrameWidth * FfmpegVideoPlayer.FrameHeight * 4, f.Length))) frames++;
            Thread.Sleep(5);
        }
        Assert.True(playback.IsFinished, "the video never ended");
        // One second at 25 frames a second is about 25; the range is wide because the count
        // depends on timing.
        Assert.InRange(frames, 5, 40);

        var second = player.Play("Zarnel.mp4")!;
        second.Cancel();
        // Checked with no wait, so Cancel must mark the playback finished before it returns.
        Assert.True(second.IsFinished);
    }

    void MakeClip(string name, int seconds)
    {
        var start = new ProcessStartInfo("ffmpeg") { UseShellExecute = false, RedirectStandardError = true };
        // The testsrc filter generates the picture, so no video file has to be kept with the
        // tests.
        foreach (var a in (string[])["-loglevel", "error", "-y", "-f", "lavfi", "-i", "testsrc=size=320x180:rate=25", "-t", seconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "-pix_fmt", "yuv420p", Path.Combine(_content, name)])
            start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        p.WaitForExit();
        Assert.Equal(0, p.ExitCode);
    }

    public void Dispose() => Directory.Delete(_content, recursive: true);
}
