/*
 * Starts the built game as a separate process through XvfbRun and judges it from outside, by its
 * exit code, its console output, and the screenshot and log left in its data folder. xUnit makes a
 * new instance for each test, so each has its own temporary folder, which Dispose deletes
 * afterwards. Two tests open a window on a virtual display; the other three run without one and
 * expect the game to give up with code 1 or 2.
 */
namespace SnackLane.Desktop.Tests.Smoke;

/// <summary>The real built game in a real window: it starts, draws, writes its screenshot and exits cleanly.</summary>
public sealed class SmokeTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("snacklane-smoke-").FullName;

    string Shot => Path.Combine(_folder, "shot.png");

    [WindowFact]
    public void The_game_starts_and_writes_its_screenshot()
    {
        var (code, output) = XvfbRun.Windowed("--data-dir", _folder, "--screenshot", Shot, "--screenshot-scene", "GameScene", "--seed", "3");
        // Checked before the picture is read, so a crash reports the game's own output rather than
        // a missing file.
        Assert.True(code == 0, "exit code " + code + ":\n" + output);
        var png = PngImage.Read(Shot);
        Assert.Equal((540, 960), (png.Width, png.Height));
        int colours = DistinctColours(png);
        Assert.True(colours > 8, "only " + colours + " colours: the street is blank");
        var log = File.ReadAllText(Path.Combine(_folder, "logs", "game.log"));
        Assert.Contains("First frame after", log);
        Assert.DoesNotContain(" ERROR ", log);
    }

    [WindowFact]
    public void The_painted_art_and_text_reach_the_screen()
    {
        var (code, output) = XvfbRun.Windowed("--gallery", "--no-audio", "--data-dir", _folder, "--screenshot", Shot, "--after", "0.3", "--window", "600x900");
        Assert.True(code == 0, "exit code " + code + ":\n" + output);
        var png = PngImage.Read(Shot);
        Assert.Equal((600, 900), (png.Width, png.Height));
        int colours = DistinctColours(png);
        Assert.True(colours > 50, "only " + colours + " colours: the picture is blank");
        // Every script's font was found and had every character of the sample: nothing fell back or went missing.
        var log = File.ReadAllText(Path.Combine(_folder, "logs", "game.log"));
        Assert.DoesNotContain(" ERROR ", log);
    }

    [Fact]
    public void A_bad_option_exits_with_code_2_and_says_why()
    {
        // No display is present here either, which alone would end in code 1, so code 2 shows the
        // option was rejected first.
        var (code, output) = XvfbRun.Headless("--window", "huge");
        Assert.Equal(2, code);
        Assert.Contains("--window needs WIDTHxHEIGHT", output);
    }

    [Fact]
    public void Without_a_display_it_says_so_and_exits_with_1()
    {
        var (code, output) = XvfbRun.Headless("--data-dir", _folder, "--no-audio");
        Assert.Equal(1, code);
        Assert.Contains("No display to open a window on", output);
    }

    [Fact]
    public void A_data_folder_it_cannot_write_says_so_and_exits_with_1()
    {
        // A directory takes the lock file's name, so it cannot be opened as a file, even by root,
        // whom permission bits would not stop.
        Directory.CreateDirectory(Path.Combine(_folder, "snacklane.lock"));
        var (code, output) = XvfbRun.Headless("--data-dir", _folder, "--no-audio");
        Assert.Equal(1, code);
        Assert.Contains("cannot write to the data folder", output);
    }

    /// <summary>Colours over a sample grid of the picture.</summary>
    static int DistinctColours(PngImage png)
    {
        var colours = new HashSet<int>();
        // Steps of 9 and 7 keep this quick: a 540x960 picture gives 78 by 107 samples, 8346 in
        // all.
        for (int y = 0; y < png.Height; y += 9)
            for (int x = 0; x < png.Width; x += 7) colours.Add(png.Rgb(x, y));
        return colours.Count;
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
