/*
 * Plays timed frames into a ScreenshotTrigger and checks on which one IsDue first says yes. The
 * delay counts from the first frame that qualifies: with 3 seconds and a first frame at 0.5, the
 * frame at 3.4 is too early and 3.6 is taken. With a named scene and no delay, the scene's third
 * frame is taken.
 */
using SnackLane.Desktop.Hosting;

namespace SnackLane.Desktop.Tests.Hosting;

public sealed class ScreenshotTriggerTests
{
    // Frames as "scene@seconds"; the result is the index of the frame the picture is taken on, or -1.
    [Theory]
    [InlineData(null, 0.0, new[] { "SplashScene@0.5", "SplashScene@0.6" }, 0)]
    [InlineData(null, 3.0, new[] { "SplashScene@0.5", "SplashScene@3.4", "SplashScene@3.6" }, 2)]
    [InlineData("GameScene", 0.0, new[] { "SplashScene@1", "LoadingScene@3", "GameScene@9", "GameScene@9.1", "GameScene@9.2", "GameScene@9.3" }, 4)]
    [InlineData("GameScene", 1.0, new[] { "GameScene@9", "GameScene@9.1", "GameScene@9.2", "GameScene@10", "GameScene@10.1" }, 3)]
    [InlineData("GameScene", 0.0, new[] { "SplashScene@1", "LoadingScene@30", "LoadingScene@60" }, -1)]
    public void The_picture_waits_for_the_scene_and_the_delay(string? scene, double delay, string[] frames, int expected)
    {
        var trigger = new ScreenshotTrigger(scene, delay);
        int taken = -1;
        for (int i = 0; i < frames.Length && taken < 0; i++)
        {
            var parts = frames[i].Split('@');
            // The invariant culture reads "0.5" with a point whatever the machine's locale.
            if (trigger.IsDue(parts[0], double.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture))) taken = i;
        }
        Assert.Equal(expected, taken);
    }
}
