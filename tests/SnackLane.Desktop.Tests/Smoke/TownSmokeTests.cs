using SnackLane.Desktop.Art;

namespace SnackLane.Desktop.Tests.Smoke;

/// <summary>A game saved in the second environment is painted in the town's colours.</summary>
public sealed class TownSmokeTests : IDisposable
{
    readonly string _folder = Directory.CreateTempSubdirectory("snacklane-town-").FullName;

    static int Rgb(Raylib_cs.Color c) => (c.R << 16) | (c.G << 8) | c.B;

    [WindowFact]
    public void A_game_in_the_town_shows_the_town_palette()
    {
        // Consent given, the introduction seen and the tutorial done (as travelling marks it), so nothing dims the top bar.
        File.WriteAllText(Path.Combine(_folder, "prefs.json"),
            """{ "PrestiageIndex": { "int": 2 }, "PrestiageValue": { "int": 3 }, "ConsentValue": { "int": 2 }, "FirstTimeDialog": { "int": 1 }, "RestaurantFinished": { "int": 1 } }""");
        string shot = Path.Combine(_folder, "town.png");
        var (code, output) = XvfbRun.Windowed("--no-audio", "--data-dir", _folder, "--screenshot", shot, "--screenshot-scene", "GameScene");
        Assert.True(code == 0, "exit code " + code + ":\n" + output);
        // The top bar between the cash and the gem panels.
        Assert.Equal(Rgb(Palette.Town.Hud), PngImage.Read(shot).Rgb(320, 30));
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
