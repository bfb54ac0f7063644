/*
 * Plays the move from the city to the town in one run: buy one unit of every shop, save up, click
 * through the prestige dialog, wait out the loading scene and buy the same units again. The
 * earnings recorded before the move are the baseline for those after it, compared shop by shop.
 */
using SnackLane.Progression;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Progression;

[Collection("Engine")]
public class TravelFlowTests
{
    const string Dialog = ProgressionHost.DialogsPath + PrestigeModule.PrestigeDialogName + "/Window/";

    /// <summary>
    /// Sets the balance to each shop's own price just before buying, so no purchase depends on what
    /// the last one left. The count must come out as exactly 1, so every shop must be unowned on
    /// entry.
    /// </summary>
    static double[] BuyOneOfEach(ProgressionHost s)
    {
        var earnings = new double[s.Street.Shops.Count];
        for (int i = 0; i < earnings.Length; i++)
        {
            var shop = s.Street.Shops[i];
            s.Wallet.SetBalance(shop.NextStoreCost);
            shop._BussinessUI!.BuyStoreClick();
            Assert.Equal(1, shop.BusinessInfo.BusinessCount);
            earnings[i] = shop.TotalEarningForThisBusiness();
        }
        return earnings;
    }

    [Fact]
    public void Owning_the_city_and_saving_its_price_moves_the_game_to_the_town_with_every_earning_tripled()
    {
        using var s = new ProgressionHost();
        var city = BuyOneOfEach(s);
        Assert.False(s.UI.PrestigeSystemBuyButton_BC!.MarkShown);
        s.Wallet.AddToBalance(1e12);
        Assert.True(s.UI.PrestigeSystemBuyButton_BC.MarkShown);

        s.Host.Click("HudCanvas/" + PrestigeModule.PrestigeButtonName);
        s.Host.Seconds(0.5);
        s.Host.Click(Dialog + "Next");
        s.Host.Seconds(0.5);
        s.Host.Click(Dialog + "BuyButton");
        s.Host.Frame();
        Assert.Equal(SceneCatalog.LoadingScene, s.Host.Scene.Name);
        s.Host.Seconds(8);
        Assert.Equal(SceneCatalog.GameScene, s.Host.Scene.Name);

        Assert.Equal(500, s.Wallet.CurrentBalance);
        Assert.Equal(3, s.Street.Keys.PrestigeValue);
        Assert.NotEmpty(s.Backdrop);
        Assert.All(s.Backdrop, tile => Assert.Same(SpriteCatalog.StreetBackdropTown, tile!.Sprite));
        // The move resets every shop to zero units, which BuyOneOfEach needs for a like-for-like
        // comparison.
        for (int i = 0; i < s.Street.Shops.Count; i++) Assert.Equal(0, s.Street.Shops[i].BusinessInfo.BusinessCount);
        var town = BuyOneOfEach(s);
        // Nine decimals of tolerance keep floating-point rounding from failing the comparison.
        for (int i = 0; i < city.Length; i++) Assert.Equal(3 * city[i], town[i], 9);
        Assert.Equal(GameUI.State.Main, s.UI.CurrentState);
    }
}
