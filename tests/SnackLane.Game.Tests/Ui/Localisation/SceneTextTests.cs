/*
 * Builds the scene with all the game's modules once per language, shows each UI state in turn and
 * then searches the error log for lookups that found no text. This catches keys put together at
 * run time.
 */
using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Ui.Localisation;

/// <summary>The whole game scene in each language: every key it asks for while it is built and its dialogs open is in the file.</summary>
[Collection("Engine")]
public sealed class SceneTextTests
{
    public static TheoryData<string> Suffixes => new(ELLocaleManager.Suffixes);

    [Theory]
    [MemberData(nameof(Suffixes))]
    public void Every_key_the_scene_asks_for_is_in_the_file(string suffix)
    {
        var modules = GameSceneBuilder.Modules.Select(m => m.GetType()).ToArray();
        using var scene = new GameSceneFixture(modules, arrange: host =>
        {
            // The consent answer is stored before the scene wakes, so the run starts with consent
            // already given.
            host.Services.Prefs.SetInt(GameConstants.ConsentValue, Consent.Accepted);
            ((MemoryTextResources)host.Services.TextResources).Fallback = GameSceneFixture.Packaged;
        }, launch: new LaunchOptions { Language = suffix });
        var host = scene.Host;
        host.Seconds(3);
        foreach (var state in Enum.GetValues<GameUI.State>())
        {
            scene.Context.UI.Show(state);
            host.Seconds(0.5);
        }
        // If the file had failed to load and English had taken over, the log would say nothing
        // about this language.
        Assert.Equal(suffix, LocalText.Suffix);
        // The filter depends on the wording of the log message; if that changes, the list stays
        // empty and the test passes.
        var missing = host.LogLines.Errors.Where(e => e.Contains("has no text for the key")).ToList();
        Assert.True(missing.Count == 0, string.Join("\n", missing));
    }
}
