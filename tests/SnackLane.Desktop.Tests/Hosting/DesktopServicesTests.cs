/*
 * Follows arguments through OptionParser.TryParse and DesktopServices.Create, and checks that the
 * services' Launch holds the language, seed and offline flag that were asked for.
 */
using SnackLane.Desktop.Hosting;
using SnackLane.Platform;

namespace SnackLane.Desktop.Tests.Hosting;

public sealed class DesktopServicesTests
{
    public static TheoryData<string[], LaunchOptions> Launches => new()
    {
        { [], LaunchOptions.None },
        { ["--lang", "JA"], new LaunchOptions { Language = "ja" } },
        { ["--seed", "7", "--offline", "--lang", "th"], new LaunchOptions { Language = "th", Seed = 7, Offline = true } },
    };

    [Theory]
    [MemberData(nameof(Launches))]
    public void The_command_line_reaches_the_game_through_its_services(string[] args, LaunchOptions expected)
    {
        // The parser's error doubles as the assertion message, so a refused row shows its reason.
        Assert.True(OptionParser.TryParse(args, out var options, out var error), error);
        var folder = Directory.CreateTempSubdirectory("snacklane-services-").FullName;
        try
        {
            var services = DesktopServices.Create(options, folder, new MemoryLogSink(), new FakeAudioBackend(), new FakeWebText(), new FakeVideoPlayer());
            // Apart from None, the expected options are built separately from the parsed ones, so
            // this passes only while LaunchOptions compares by value.
            Assert.Equal(expected, services.Launch);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
