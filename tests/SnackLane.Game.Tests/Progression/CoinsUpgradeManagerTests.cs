/*
 * Plays the coin upgrade through the real panel in a headless game: the tests set a balance, open
 * the panel, press the buy button and read the wallet, shop profit, stored keys and widgets. Steps
 * cost 10,000, then 10 million, then 10 billion, and each multiplies the base profit of owned
 * shops by 5. The panel judges whether the price is covered when it is shown, so the balance must
 * be set before Open for a purchase to go through.
 */
using SnackLane.Core;
using SnackLane.Progression;
using SnackLane.Scenes;
using SnackLane.Services;
using State = SnackLane.Ui.GameUI.State;

namespace SnackLane.Game.Tests.Progression;

[Collection("Engine")]
public class CoinsUpgradeManagerTests
{
    static CoinsUpgradeManager Manager => CoinsUpgradeManager.instance!;

    static void Buy(ExtrasHost s) => s.ClickInDialog(CoinUpgradesModule.BuyButtonPath);

    [Fact]
    public void The_exact_price_buys_a_step_for_the_owned_shops_only_and_the_price_grows_a_thousandfold()
    {
        using var s = new ExtrasHost();
        // Shop 1 is owned before the step and shop 2 is not, which separates their results below:
        // 4 becomes 20, while shop 2 keeps its base profit even once it is bought.
        var owned = s.Own(1, baseProfit: 4);
        var later = s.Street.Shop(2);
        double laterBase = later.BusinessInfo.BaseProfit;
        s.Wallet.SetBalance(10000);
        s.Open(State.CoinUpgradePanel);

        Buy(s);

        Assert.Equal(0, s.Wallet.CurrentBalance);
        Assert.Equal(1, s.Street.Keys.Get_CoinUpgradeAmountBuyCount());
        // The price of the next step: 10,000 times 1,000.
        Assert.Equal(10_000_000, s.Street.Keys.Get_CoinUpgradeAmount());
        Assert.Equal(20, owned.BusinessInfo.BaseProfit);
        Assert.Same(CoinUpgradeSprites.CoinLooks[1], owned.RCA!.Coins[0].Sprite);
        Assert.Same(CoinUpgradeSprites.Steps[1], s.UI.CoinFillUp[0].Sprite);
        Assert.Same(CoinUpgradeSprites.Artwork[1], Manager.UpgradeImageCoin!.Sprite);
        Assert.False(s.UI.NotEnoughCoins!.ActiveSelf);

        // Bought after the step, the shop keeps its design profit.
        later.BusinessInfo.BusinessCount = 1;
        Assert.Equal(laterBase, later.BusinessInfo.BaseProfit);
        s.Host.Seconds(2);
        Assert.False(Manager.Coins[0].ActiveSelf);
    }

    [Fact]
    public void A_block_found_by_the_last_refresh_holds_until_the_panel_is_shown_again()
    {
        using var s = new ExtrasHost();
        s.Wallet.SetBalance(500);
        s.Open(State.CoinUpgradePanel);
        Assert.True(Manager.BlockClick);
        Assert.True(Manager.UnlockImage!.ActiveSelf);
        Buy(s);
        Assert.True(s.UI.NotEnoughCoins!.ActiveSelf);

        // The money now covers the price, but the block set at 500 still stands, so the press
        // changes neither the step count nor the balance.
        s.Wallet.SetBalance(50000);
        Buy(s);
        Assert.Equal(0, s.Street.Keys.Get_CoinUpgradeAmountBuyCount());
        Assert.Equal(50000, s.Wallet.CurrentBalance);

        // Showing the panel again is what lifts the block; the purchase then leaves 50,000 -
        // 10,000 = 40,000.
        s.UI.DialogClose();
        s.Open(State.CoinUpgradePanel);
        Assert.False(s.UI.NotEnoughCoins.ActiveSelf);
        Assert.True(Manager.CoinImage!.ActiveSelf);
        Buy(s);
        Assert.Equal(1, s.Street.Keys.Get_CoinUpgradeAmountBuyCount());
        Assert.Equal(40000, s.Wallet.CurrentBalance);
    }

    [Fact]
    public void Three_steps_make_125_times_the_profit_and_a_fourth_press_does_nothing()
    {
        using var s = new ExtrasHost();
        var owned = s.Own(1, baseProfit: 2);
        var prices = new List<string>();
        // Enough for the three steps together, which cost 10,010,010,000.
        s.Wallet.SetBalance(1e11);
        s.Open(State.CoinUpgradePanel);
        for (int i = 0; i < 3; i++)
        {
            prices.Add(Manager.AmountText!.Text);
            Buy(s);
        }
        Assert.Equal([MoneyFormat.Default(10000), MoneyFormat.Default(1e7), MoneyFormat.Default(1e10)], prices);
        // 2 x 5 x 5 x 5 = 250.
        Assert.Equal(250, owned.BusinessInfo.BaseProfit);
        Assert.True(Manager.ReachedLimit!.GameObject.ActiveSelf);
        Assert.Equal(CoinsUpgradeManager.ReachedLimitText, Manager.ReachedLimit.Text);
        Assert.False(Manager.AmountText!.GameObject.ActiveSelf);
        Assert.False(Manager.CoinIcon!.ActiveSelf);

        // With an empty wallet, a price check would bring up the not-enough-coins notice; its
        // absence shows that the limit is tested first.
        s.Wallet.SetBalance(0);
        Buy(s);
        Assert.False(s.UI.NotEnoughCoins!.ActiveSelf);
        Assert.Equal(3, s.Street.Keys.Get_CoinUpgradeAmountBuyCount());
        Assert.Equal(250, owned.BusinessInfo.BaseProfit);
    }

    [Fact]
    public void A_step_announces_its_factor_on_the_notification_bar()
    {
        // The notification bar isn't among ExtrasHost's standard modules, so this test adds it.
        using var s = new ExtrasHost(extra: [typeof(NotificationsModule)]);
        s.Wallet.SetBalance(10000);
        s.Open(State.CoinUpgradePanel);
        Buy(s);
        var entry = NotificationSystemManager.instance!.obj[0];
        Assert.True(entry.ActiveSelf);
        Assert.Equal("Profit 5X", entry.GetComponent<NotificationInfo>()!.Message!.Text);
    }

    [Fact]
    public void The_bottom_bar_entry_opens_the_panel()
    {
        using var s = new ExtrasHost();
        s.Host.Click("HudCanvas/BottomBar/" + BottomBarSlot.CoinUpgrade + "Button");
        Assert.Equal(State.CoinUpgradePanel, s.UI.CurrentState);
        Assert.True(s.Host.Find(ExtrasHost.Dialogs + CoinUpgradesModule.DialogName).ActiveSelf);
    }
}
