using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Progression;
using SnackLane.Scenes;
using SnackLane.Services;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Ui;

/// <summary>A new player led through the whole restaurant tutorial on the real game scene, by clicks only.</summary>
[Collection("Engine")]
public class TutorialFlowTests
{
    const string Juice = "Business_1";
    const string Card = Juice + "/PurchasedPanel/Card/";

    static int ShownStep(TutorialHandler tutorial)
    {
        for (int i = 0; i < tutorial.RestaurantTutorialDialogs.Length; i++)
            if (tutorial.RestaurantTutorialDialogs[i] is { ActiveSelf: true }) return i + 1;
        return 0;
    }

    [Fact]
    public void From_consent_to_the_first_level_reward()
    {
        Consent.firstRunOnly = true;
        using var host = GameHost.Headless(SceneCatalog.All);
        host.LoadScene(SceneCatalog.GameScene);
        host.Seconds(1);
        var tutorial = TutorialHandler.instance!;
        var keys = Keys.instance!;
        Assert.Equal(0, ShownStep(tutorial));
        host.Click("AcceptButton");
        host.Seconds(0.6);
        host.Click("ContinueButton");
        Assert.Equal(1, ShownStep(tutorial));

        host.Click(Juice + "/PurchasePanel/BuyBusinessButton");
        Assert.Equal(2, ShownStep(tutorial));
        var shop = host.Get<BusinessHandler>(Juice);
        for (int i = 0; i < tutorial.FillTotal; i++)
        {
            host.Seconds(shop.BusinessInfo.TimerInSeconds + 0.1);
            host.Click(Card + "Collect");
        }
        Assert.Equal("5/5", tutorial.CountText!.Text);
        Assert.True(keys.Get_RestaurantTutorial(1) >= 2);

        // The upgrade view's steps: open it from the bar, buy a unit on the shop's panel there, close it; that purchase
        // completes the level, and the level reward's step points at the level-up button.
        Assert.Equal(3, ShownStep(tutorial));
        host.Click("HudCanvas/BottomBar/UpgradesButton");
        host.Seconds(0.5);
        Assert.Equal(4, ShownStep(tutorial));
        Assert.Equal(GameUI.State.UpgradeZone, GameUI.instance!.CurrentState);
        Assert.True(tutorial.MessageDialog!.ActiveSelf);
        // The view's close control waits behind the overlay until the purchase is made.
        host.Click("UpgradeViewHudCanvas/UpgradeViewHud/Close");
        Assert.True(Resturants_Upgrades.instance!.Is_UpgradeWindowOpen);
        host.Click("StreetCanvas/Street/Content/UpgradePanel1/Owned/UpgradeButton");
        Assert.Equal(4, keys.Get_RestaurantTutorial(1));
        host.Click("UpgradeViewHudCanvas/UpgradeViewHud/Close");
        host.Seconds(0.5);
        Assert.Equal(5, ShownStep(tutorial));
        Assert.True(host.Find("HudCanvas/LevelBar/LevelUpButton").ActiveSelf);
        host.Click("HudCanvas/LevelBar/LevelUpButton");
        Assert.Equal(1, keys.Get_RestaurantFinished());
        Assert.Equal(0, ShownStep(tutorial));
        Assert.Equal(GameUI.State.LevelCompleteDialog, GameUI.instance!.CurrentState);
        Assert.True(host.Find("HudCanvas/BottomBar").ActiveSelf);
    }
}
