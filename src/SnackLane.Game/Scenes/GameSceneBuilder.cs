using SnackLane.Business;
using SnackLane.Platform;
using SnackLane.Services;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>The game scene: the economy first, then the street, the HUD, the dialogs and consent on top.</summary>
static class GameSceneBuilder
{
    public static void Build(Scene scene)
    {
        // The HUD reads the balance when it wakes, so the economy (and its save) comes first.
        var data = BusinessSetup.Build(BusinessDesign.Embedded);
        var street = StreetBuilder.Build(Ui.Canvas("StreetCanvas", 0), data);
        var listener = new SceneObject("AudioListener").AddComponent<AudioListener>();
        var texts = Engine.Current.Services.TextResources;
        var ui = HudBuilder.Build(Ui.Canvas("HudCanvas", 10), HudSettings.Load(texts), street);
        DialogsBuilder.Build(Ui.Canvas("DialogCanvas", 20), ui, data.Managers);
        DialogsBuilder.BuildConsent(Ui.Canvas("ConsentCanvas", 30), ui, ConsentSettings.Load(texts), listener);
    }
}
