/*
 * Checks that the HUD settings resource can be loaded from the assembly of GameUI, and that a JSON
 * text changes the fields it names.
 */
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Ui;

[Collection("Engine")]
public class HudSettingsTests
{
    [Fact]
    public void The_packaged_file_is_found_and_a_partial_one_keeps_the_other_defaults()
    {
        Assert.NotNull(new AssemblyTextResources(typeof(GameUI).Assembly).Load(HudSettings.ResourceName));

        using var host = GameHost.Headless([]);
        var texts = new MemoryTextResources();
        texts.Texts[HudSettings.ResourceName] = "{ \"adsDelay\": 7 }";
        var settings = HudSettings.Load(texts);
        Assert.Equal(7f, settings.adsDelay);
        // The JSON names only adsDelay, so this 10 is a default.
        Assert.Equal(10f, settings.defaultDelayInOffer);
    }
}
