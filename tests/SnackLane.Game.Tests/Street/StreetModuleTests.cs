/*
 * Checks the shops of the street through ShopStreetHost: first how they stand and look before any
 * purchase, then one shop played from purchase to eleven units. The second test is a single run in
 * which the wallet, the uncollected money and the unit count carry over from step to step, so its
 * steps can't be reordered.
 */
using SnackLane.Business;
using SnackLane.Game.Tests.Business;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Game.Tests.Street;

[Collection("Engine")]
public sealed class StreetModuleTests
{
    /// <summary>
    /// Path of the first shop in the scene; the clicks and lookups below are built on it.
    /// </summary>
    const string Juice = "Business_1/";
    const string Collect = Juice + "PurchasedPanel/Card/Collect";

    [Fact]
    public void The_shops_stand_in_street_order_from_the_top_and_every_one_starts_locked()
    {
        using var s = new ShopStreetHost();
        Assert.Equal(1f, s.Scroll.NormalizedPosition);
        // Starts above any possible height, so the first shop passes and each later one must stand
        // strictly lower than the one before.
        float above = float.MaxValue;
        for (int i = 0; i < s.Street.Shops.Count; i++)
        {
            var shop = s.Street.Shops[i];
            var panel = s.Panel(shop);
            Assert.True(shop.Transform.Position.Y < above);
            above = shop.Transform.Position.Y;
            Assert.True(panel.PurchasePanel!.ActiveSelf);
            Assert.False(panel.PurchasedPanel!.ActiveSelf);
            Assert.Equal(SpriteCatalog.Manager(i), panel._managerIcon!.Sprite);
            Assert.Equal(shop.BusinessInfo.Name, panel.BuyBusinessButton!.GameObject.GetComponent<BuyButtonInfo>()!.BussinessName!.Text);
        }
        // The first shop clears the HUD's top bar.
        var first = s.Panel(s.Street.Shops[0]).BuyBusinessButton!.Transform.Position.Y;
        // Heights are measured from the middle of the canvas, so half its height less the bar's
        // height is the bar's lower edge. The centre of the buy button must lie below it.
        Assert.True(first < Canvas.Height / 2 - SpriteCatalog.HudTopBar.NativeSize.Y);
    }

    [Fact]
    public void A_player_buys_the_first_shop_collects_by_tap_and_by_swipe_and_holds_to_buy_ten_units()
    {
        using var s = new ShopStreetHost();
        var shop = s.Juice;
        double start = s.Wallet.CurrentBalance;

        s.Host.Click(Juice + "PurchasePanel/BuyBusinessButton");
        Assert.Equal(1, shop.BusinessInfo.BusinessCount);
        Assert.Equal(start - shop.BusinessUnlockPrice, s.Wallet.CurrentBalance, 6);
        Assert.True(s.Host.Find(Juice + "PurchasedPanel").ActiveSelf);
        Assert.False(s.Host.Find(Collect).ActiveSelf);

        // The extra tenth of a second carries the clock past the end of the cycle, so that the
        // money is there to collect.
        s.Host.Seconds(shop.BusinessInfo.TimerInSeconds + 0.1);
        Assert.True(s.Host.Find(Collect).ActiveSelf);
        double cycle = shop.BusinessInfo.ColllectedMoney;
        Assert.True(cycle > 0);
        double before = s.Wallet.CurrentBalance;
        s.Host.Click(Collect);
        Assert.Equal(0, shop.BusinessInfo.ColllectedMoney);
        Assert.True(s.Wallet.CurrentBalance >= before + cycle);

        s.Host.Seconds(shop.BusinessInfo.TimerInSeconds + 0.1);
        before = s.Wallet.CurrentBalance;
        // The swipe starts on the progress bar and only passes onto the collect button with the
        // pointer held, so the money must come from the drag and not from a click.
        var bar = GameHost.CenterOf(s.Host.Find(Juice + "PurchasedPanel/Card/ProgressBar"));
        s.Host.Press(bar);
        s.Host.DragTo(GameHost.CenterOf(s.Host.Find(Collect)));
        s.Host.Release();
        Assert.Equal(0, shop.BusinessInfo.ColllectedMoney);
        Assert.True(s.Wallet.CurrentBalance >= before + cycle);

        // The balance covers ten more units with a billionth to spare for rounding, so a hold of
        // one second ends at 1 + 10 = 11 units however fast it repeats.
        s.Wallet.SetBalance(ShopStreetHost.PriceOf(shop, 10) * (1 + 1e-9));
        s.Host.Press(GameHost.CenterOf(s.Host.Find(Juice + "PurchasedPanel/Card/BuyButton")));
        s.Host.Seconds(1);
        s.Host.Release();
        s.Host.Seconds(0.3);
        Assert.Equal(11, shop.BusinessInfo.BusinessCount);
        var panel = s.Panel(shop);
        Assert.Equal("11", panel.StoreCountText!.Text);
        // Five units made the first level; six of the next seven fill the bar.
        Assert.Equal("1", panel.UpgradeStoreCountText!.Text);
        Assert.Equal("11", panel.TapUpgradeCountText!.Text);
        Assert.Equal(6f / 7f, panel.UpgradeStoreFillBar!.FillAmount, 4);
    }
}
