using SnackLane.Core;
using SnackLane.Game.Tests.Scenes;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Ui.Localisation;

/// <summary>
/// A language chosen in the settings reaches every text at once: the whole game scene, switched live with the
/// settings and the language list open, reads the same as the scene started in that language, on the street and in
/// every dialog opened afterwards.
/// </summary>
[Collection("Engine")]
public sealed class LiveSwitchTests
{
    const int Russian = 4;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_live_switch_reads_like_a_start_in_that_language(bool tutorialsDone)
    {
        var started = Play(stored: Russian, tutorialsDone);
        var switched = Play(stored: 0, tutorialsDone);
        var stale = new List<string>();
        foreach (var (place, text) in started)
            if (!switched.TryGetValue(place, out var shown) || shown != text) stale.Add(place + ": '" + shown + "', not '" + text + "'");
        Assert.True(stale.Count == 0, string.Join("\n", stale));
        Assert.Contains(started, t => t.Key.StartsWith("settings ") && t.Value == LocaleHost.Packaged("ru", "SETTINGS DIA_OFF"));
        // The upgrade view names each shop as its street sign does.
        Assert.Contains(started, t => t.Key.StartsWith("upgrade view ") && t.Key.Contains("/UpgradePanel1/Name ")
            && t.Value == LocaleHost.Packaged("ru", "BUSINESS1_BUYTEXT"));
        // The newspaper writes its button's caption as the page opens.
        Assert.Contains(started, t => t.Key.StartsWith("NewsPaper ") && t.Value == LocaleHost.Packaged("ru", "NEWSPAPER_ACTIVATE"));
    }

    /// <summary>The shown texts by moment and place: right after picking Russian in the list, then in each screen state.</summary>
    static Dictionary<string, string> Play(int stored, bool tutorialsDone)
    {
        var modules = GameSceneBuilder.Modules.Select(m => m.GetType()).ToArray();
        using var scene = new GameSceneFixture(modules, arrange: host =>
        {
            GameSceneFixture.Returning(host.Services.Prefs);
            if (tutorialsDone) TutorialHost.AllDone(host.Services.Prefs);
            host.Services.Prefs.SetInt(GameConstants.SelectedLanguage, stored);
            ((MemoryTextResources)host.Services.TextResources).Fallback = GameSceneFixture.Packaged;
        });
        scene.Own(1, 2f, 10);
        scene.Own(2, 3f, 40);
        var host = scene.Host;
        var ui = scene.Context.UI;
        host.Seconds(3);
        ui.Show(GameUI.State.SettingsPanel);
        host.Seconds(0.5);
        host.Click(LocaleHost.DialogsPath + "SettingsPanel/Window/LanguageButton");
        host.Seconds(0.5);
        host.Click(LocaleHost.DialogsPath + LanguagesModule.DialogName + "/Window/Language" + Russian);
        host.Frame();
        var texts = new Dictionary<string, string>();
        Capture(host, "settings", texts);
        foreach (var state in Enum.GetValues<GameUI.State>())
        {
            ui.Show(state);
            host.Seconds(0.5);
            Capture(host, state.ToString(), texts);
            ui.DialogClose();
            host.Seconds(0.5);
        }
        // The upgrade view is more than its state: its panels and hint are written as it opens.
        host.Click("HudCanvas/BottomBar/" + BottomBarSlot.Upgrades + "Button");
        host.Seconds(0.5);
        Capture(host, "upgrade view", texts);
        host.Click(RestaurantUpgradesModule.HudName + "Canvas/" + RestaurantUpgradesModule.CloseButtonPath);
        host.Seconds(0.5);
        // The dialogs that open over another one, without a state of their own.
        var dialogs = host.Find("DialogCanvas/" + DialogsModule.HostName).Transform;
        for (int i = 0; i < dialogs.ChildCount; i++)
        {
            var dialog = dialogs.GetChild(i).GameObject;
            dialog.SetActive(true);
            host.Seconds(0.5);
            Capture(host, "dialog " + dialog.Name, texts);
            dialog.SetActive(false);
        }
        return texts;
    }

    static void Capture(GameHost host, string moment, Dictionary<string, string> into)
    {
        var scene = host.Scene;
        for (int i = 0; i < scene.ObjectCount; i++)
        {
            var obj = scene.GetObject(i);
            if (obj.ActiveInHierarchy && obj.GetComponent<TextLabel>() is { } label) into[moment + " " + PathOf(obj) + " #" + i] = label.Text;
        }
    }

    static string PathOf(SceneObject obj)
    {
        string path = obj.Name;
        for (var t = obj.Transform.Parent; t is not null; t = t.Parent) path = t.GameObject.Name + "/" + path;
        return path;
    }
}
