/*
 * Feeds argument arrays to OptionParser.TryParse and checks both outcomes: the DesktopOptions it
 * fills in, or the start of its error message. Accepted rows name only the properties that differ
 * from a default DesktopOptions, so an option that also disturbs another property fails the
 * comparison.
 */
using SnackLane.Desktop.Hosting;

namespace SnackLane.Desktop.Tests.Hosting;

public sealed class OptionParserTests
{
    /// <summary>
    /// A value is the whole next argument, so "/tmp/x y" stays in one piece and "-42" is read as a
    /// number despite its dash. The refused row "--seed --offline" shows that a following option is
    /// not taken as the value.
    /// </summary>
    public static TheoryData<string[], DesktopOptions> Accepted => new()
    {
        { [], new DesktopOptions() },
        { ["--help"], new DesktopOptions { ShowHelp = true } },
        { ["--version"], new DesktopOptions { ShowVersion = true } },
        { ["--data-dir", "/tmp/x y"], new DesktopOptions { DataDir = "/tmp/x y" } },
        { ["--seed", "-42"], new DesktopOptions { Seed = -42 } },
        { ["--window", "720x1280"], new DesktopOptions { WindowWidth = 720, WindowHeight = 1280 } },
        { ["--no-audio", "--offline"], new DesktopOptions { NoAudio = true, Offline = true } },
        { ["--lang", "JA"], new DesktopOptions { Language = "ja" } },
        { ["--screenshot", "shot.png"], new DesktopOptions { ScreenshotPath = "shot.png" } },
        { ["--screenshot", "shot.png", "--after", "0.5"], new DesktopOptions { ScreenshotPath = "shot.png", ScreenshotAfter = 0.5 } },
        { ["--screenshot", "s.png", "--screenshot-scene", "GameScene"], new DesktopOptions { ScreenshotPath = "s.png", ScreenshotScene = "GameScene" } },
        { ["--gallery"], new DesktopOptions { Gallery = true } },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Reads_the_options(string[] args, DesktopOptions expected)
    {
        Assert.True(OptionParser.TryParse(args, out var options, out var error), error);
        Assert.Equal(expected, options);
    }

    /// <summary>
    /// "99999999999" does not fit 32 bits and gets the same message as "1.5" instead of wrapping
    /// round. "NaN" needs refusing by itself because .NET parses it as a double. "100x960" is well
    /// formed but out of range, and "Gamescene" fails because scene names are matched by case,
    /// unlike "--lang JA".
    /// </summary>
    [Theory]
    [InlineData(new[] { "--bogus" }, "unknown option '--bogus'")]
    [InlineData(new[] { "game.sav" }, "unknown option 'game.sav'")]
    [InlineData(new[] { "--seed" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "--offline" }, "--seed needs a value")]
    [InlineData(new[] { "--seed", "1.5" }, "--seed needs a whole number")]
    [InlineData(new[] { "--seed", "99999999999" }, "--seed needs a whole number")]
    [InlineData(new[] { "--window", "540" }, "--window needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "100x960" }, "--window needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--window", "540x-960" }, "--window needs WIDTHxHEIGHT")]
    [InlineData(new[] { "--lang", "de" }, "--lang needs one of")]
    [InlineData(new[] { "--after", "2" }, "--after needs --screenshot")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "soon" }, "--after needs seconds")]
    [InlineData(new[] { "--screenshot", "a.png", "--after", "NaN" }, "--after needs seconds")]
    [InlineData(new[] { "--data-dir", " " }, "--data-dir needs a folder")]
    [InlineData(new[] { "--screenshot-scene", "GameScene" }, "--screenshot-scene needs --screenshot")]
    [InlineData(new[] { "--screenshot", "a.png", "--screenshot-scene", "Gamescene" }, "--screenshot-scene needs one of SplashScene LoadingScene GameScene")]
    public void Refuses_bad_options_with_a_message(string[] args, string message)
    {
        Assert.False(OptionParser.TryParse(args, out _, out var error));
        // Comparing only the start lets a row leave out the tail of a message, such as the list
        // after "--lang needs one of".
        Assert.StartsWith(message, error, StringComparison.Ordinal);
    }
}
