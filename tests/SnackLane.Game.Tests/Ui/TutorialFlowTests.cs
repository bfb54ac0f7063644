using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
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

        // The level reward's step points at the level-up button once a purchase completes the level.
        Assert.Equal(5, ShownStep(tutorial));
        host.Seconds(0.5);
        host.Click(Card + "BuyButton");
        host.Seconds(0.5);
        Assert.True(host.Find("HudCanvas/LevelBar/LevelUpButton").ActiveSelf);
        host.Click("HudCanvas/LevelBar/LevelUpButton");
        Assert.Equal(1, keys.Get_RestaurantFinished());
        Assert.Equal(0, ShownStep(tutorial));
        Assert.Equal(GameUI.State.LevelCompleteDialog, GameUI.instance!.CurrentState);
        Assert.True(host.Find("HudCanvas/BottomBar").ActiveSelf);
    }
}
