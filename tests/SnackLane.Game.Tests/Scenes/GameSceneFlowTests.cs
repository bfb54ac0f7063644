/*
 * Plays the whole scene catalog headlessly through clicks, with game time advanced by hand between
 * them. One test walks a first session from the consent dialog to the welcome-back panel; the
 * other checks which sound clips a few clicks play. Both set the static Consent.firstRunOnly
 * before the scene loads and then pass the consent and introduction dialogs. The waits between
 * clicks are part of the script, since several panels and states follow a click only after a
 * delay.
 */
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Ui;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests;

/// <summary>A new player's first session on the real game scene, through clicks only.</summary>
[Collection("Engine")]
public class GameSceneFlowTests
{
    const string Juice = "Business_1";
    const string Detail = "DialogCanvas/Dialogs/ManagerPanel/" + ManagersModule.DetailName;

    [Fact]
    public void Consent_first_shop_collect_hold_to_buy_hire_and_the_welcome_back_after_a_pause()
    {
        // The flag is static and outlives a host, so it is set before the scene wakes and reads
        // it.
        Consent.firstRunOnly = true; // a fresh launch of the application
        using var host = GameHost.Headless(SceneCatalog.All);
        host.LoadScene(SceneCatalog.GameScene);
        host.Seconds(1);
        var ui = GameUI.instance!;
        Assert.Equal(State.Consent, ui.CurrentState);

        host.Click("AcceptButton");
        // The introduction follows the consent answer only after a delay, whereas closing it
        // returns to Main at once.
        host.Seconds(0.6);
        Assert.Equal(State.DialogPopUp, ui.CurrentState);
        host.Click("ContinueButton");
        Assert.Equal(State.Main, ui.CurrentState);

        var wallet = GameHandler.instance!;
        var shop = host.Get<BusinessHandler>(Juice);
        host.Click(Juice + "/PurchasePanel/BuyBusinessButton");
        Assert.Equal(1, shop.BusinessInfo.BusinessCount);
        host.Seconds(0.2);
        Assert.True(host.Find(Juice + "/PurchasedPanel").ActiveSelf);

        // One full cycle plus half a second leaves earnings waiting in the shop before the collect
        // click.
        host.Seconds(shop.BusinessInfo.TimerInSeconds + 0.5);
        double beforeCollect = wallet.CurrentBalance;
        host.Click(Juice + "/PurchasedPanel/Card/Collect");
        Assert.True(wallet.CurrentBalance > beforeCollect);

        host.Click(Juice + "/PurchasedPanel/Card/ManagerIcon");
        host.Seconds(0.6);
        Assert.Equal(State.ManagerPanel, ui.CurrentState);
        var manager = host.Get<ManagerHandler>("Manager_1");
        host.Click("DialogCanvas/Dialogs/ManagerPanel/Window/List/Content/Manager_1/BG/View");
        host.Seconds(0.6);
        host.Click(Detail + "/Window/Price0");
        Assert.True(manager.ManagerInfo.ManagerUnlocked);
        host.Click(Detail + "/Window/Close");
        host.Click("DialogCanvas/Dialogs/ManagerPanel/Window/Close");
        Assert.Equal(State.Main, ui.CurrentState);

        // Held down, the buy button repeats once a frame after its first 0.2 s.
        host.Press(GameHost.CenterOf(host.Find(Juice + "/PurchasedPanel/Card/BuyButton")));
        // Of the 0.35 s held, about 0.15 s lie in the repeating phase.
        host.Seconds(0.35);
        host.Release();
        // Repeats already scheduled when the button was let go still land.
        host.Seconds(0.3);
        // The count includes the unit bought earlier. It is checked as a range because the number
        // of repeats depends on how many frames fall into the hold.
        Assert.InRange(shop.BusinessInfo.BusinessCount, 8, 24);

        host.Pause();
        // Read after the pause and before the clock moves, so the difference below is the offline
        // credit alone.
        double beforeAway = wallet.CurrentBalance;
        host.Clock.Advance(TimeSpan.FromMinutes(10));
        host.Resume();
        double credited = wallet.CurrentBalance - beforeAway;
        Assert.True(credited > 0);
        // The money is credited on resume, but the panel that reports it appears later.
        host.Seconds(2.5);
        Assert.Equal(State.WelcomeBackPanel, ui.CurrentState);
        Assert.True(host.Find("DialogCanvas/Dialogs/WelcomeBackPanel").ActiveSelf);
        Assert.Equal(MoneyFormat.Default(credited), ui.OfflineEarningText!.Text);
        Assert.Equal("10:00", ui.OfflineTimetext!.Text);
    }

    [Fact]
    public void The_street_is_heard_opening_a_dialog_clicking_collecting_and_buying()
    {
        Consent.firstRunOnly = true;
        // A player who has been through the tutorials, which hide the bottom bar at first and send their vehicles.
        var prefs = new MemoryPreferenceStore();
        // Stored before the host is built, so the scene finds the tutorials finished when it
        // wakes.
        prefs.SetInt(GameConstants.RestaurantFinished, 1);
        for (int i = 1; i <= 3; i++) prefs.SetInt(GameConstants.VehicleTutorial + i, 1);
        using var host = GameHost.Headless(SceneCatalog.All, prefs: prefs);
        host.LoadScene(SceneCatalog.GameScene);
        host.Seconds(1);
        host.Click("AcceptButton");
        host.Seconds(0.6);
        host.Click("ContinueButton");
        var audio = (FakeAudioBackend)host.Services.Audio;
        Assert.True(audio.ListenerEnabled);

        // Forgets the clips played so far, so the checks below see only what the next click
        // causes.
        audio.Played.Clear();
        host.Click("HudCanvas/BottomBar/ManagersButton");
        Assert.Contains("clickFXSound", audio.Played);
        Assert.Contains("notificationsSound", audio.Played);
        host.Seconds(0.6);
        host.Click("DialogCanvas/Dialogs/ManagerPanel/Window/Close");

        host.Click(Juice + "/PurchasePanel/BuyBusinessButton");
        host.Seconds(host.Get<BusinessHandler>(Juice).BusinessInfo.TimerInSeconds + 0.5);
        audio.Played.Clear();
        host.Click(Juice + "/PurchasedPanel/Card/Collect");
        // The whole list is compared, so collecting must play this one clip and no click sound
        // beside it.
        Assert.Equal(["collectFXSound"], audio.Played);
    }
}
