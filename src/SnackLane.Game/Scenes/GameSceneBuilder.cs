using SnackLane.Business;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Rewards;
using SnackLane.Services;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>The game scene: sound, the economy, the street, the HUD, the dialogs and consent on top.</summary>
static class GameSceneBuilder
{
    public static void Build(Scene scene)
    {
        // The sound component must hear the first load to start the music; the HUD reads the balance when it
        // wakes, so the economy (and its save) comes before it.
        var sounds = SettingsBuilder.BuildSounds();
        var data = BusinessSetup.Build(BusinessDesign.Embedded);
        var street = StreetBuilder.Build(Ui.Canvas("StreetCanvas", 0), data);
        var texts = Engine.Current.Services.TextResources;
        var hud = Ui.Canvas("HudCanvas", 10);
        var ui = HudBuilder.Build(hud, HudSettings.Load(texts), street);
        var dialogs = DialogsBuilder.Build(Ui.Canvas("DialogCanvas", 20), ui, data.Managers);
        RewardsBuilder.Build(hud, dialogs, ui, AdsSettings.Load(texts));
        ProgressionBuilder.Build(hud, dialogs, ui, data.Wallet, PrestigeDesign.Embedded, street);
        SettingsBuilder.BuildPanel(dialogs, hud, sounds, data.Persist);
        OffersBuilder.Build(hud, dialogs, ui, OfferDesign.Load(texts));
        NewspaperBuilder.Build(hud.Transform.Find("TopBar")!.GameObject, hud.Transform.Find("BottomBar/NewspaperButton")!.GameObject, dialogs, ui);
        MusicConcertBuilder.Build(hud, hud.Transform.Find("TopBar")!.GameObject, hud.Transform.Find("BottomBar/ConcertButton")!.GameObject, dialogs, ui);
        DialogsBuilder.BuildConsent(Ui.Canvas("ConsentCanvas", 30), ui, ConsentSettings.Load(texts), sounds.AL);
    }
}
