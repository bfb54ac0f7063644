/*
 * Tests the purchase rules of a manager's four-step ladder and the list item and dialog that
 * display it, on a scene holding only the economy. WithOwnedJuice supplies an owned first shop and
 * an exact wallet, and the tests then call UnlockManager, which buys whichever step comes next:
 * index 0 of _upgrades hires, indexes 1 to 3 raise. The level and the profit factor land in the
 * manager model, from which the shop's earnings and the displayed state follow. The display test
 * has no real dialog, so it builds the buttons, labels and sprites by hand.
 */
using SnackLane.Business;
using SnackLane.Platform;

namespace SnackLane.Game.Tests.Business;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which matters here because the
/// hosts share static singletons.
/// </summary>
[Collection("Engine")]
public sealed class ManagerUITests
{
    /// <summary>
    /// The wallet is set after the shop is bought, so the cost of that purchase cannot shift the
    /// amounts a test starts from.
    /// </summary>
    static StreetHost WithOwnedJuice(double balance, int gems)
    {
        var s = new StreetHost();
        s.Juice.BuyStoreClick();
        s.Host.Frame();
        s.Wallet.SetBalance(balance);
        s.Wallet.SetGems(gems);
        return s;
    }

    [Fact]
    public void A_free_hire_costs_nothing_even_with_an_empty_wallet()
    {
        using var s = WithOwnedJuice(0, 0);
        var ui = s.ManagerPanelOf(s.Juice);
        // The ladder entry is swapped for a free one, so the hire must succeed at a balance of
        // exactly 0 and leave it there.
        ui._upgrades[0] = new UpgradeManagers { _buy = _buyType.Cash, price = 0, multiplier = 1 };
        ui.UnlockManager();
        Assert.True(ui.manager!.ManagerUnlocked);
        Assert.Equal(0, s.Wallet.CurrentBalance);
    }

    /// <summary>
    /// A gem price loses its fraction: 4.9 costs 4 gems, so 4 gems buy the step and leave 0, while
    /// 3 gems buy nothing and stay 3. The last row shows that holding exactly the price is enough.
    /// </summary>
    [Theory]
    [InlineData(4, 4.9, true, 0)]
    [InlineData(3, 4.9, false, 3)]
    [InlineData(10, 10, true, 0)]
    public void A_gem_step_is_priced_in_whole_gems(int gems, double price, bool bought, int gemsLeft)
    {
        using var s = WithOwnedJuice(0, gems);
        var ui = s.ManagerPanelOf(s.Juice);
        // Marked as hired by hand, so that the next purchase is step 1, the entry replaced below,
        // and not the hire.
        ui.manager!.ManagerUnlocked = true;
        ui._upgrades[1] = new UpgradeManagers { _buy = _buyType.Gems, price = price, multiplier = 2 };
        ui.UnlockManager();
        Assert.Equal(bought ? 1 : 0, ui.manager.ManagerUpgradeLevel);
        Assert.Equal(gemsLeft, s.Wallet.TotalGems);
    }

    [Fact]
    public void The_ladder_is_bought_in_order_and_nothing_is_sold_after_the_third_step()
    {
        using var s = WithOwnedJuice(1e6, 1000);
        var ui = s.ManagerPanelOf(s.Juice);
        var ladder = ui._upgrades;
        var (diamond, cash) = (Icon(s, "diamond"), Icon(s, "cash"));
        ui.diamondIcon = diamond;
        ui.CashIcon = cash;
        // The first call is the hire. It takes cash and leaves the level at 0, so the loop's first
        // raise gives level 1.
        ui.UnlockManager();
        Assert.Equal(1e6 - ladder[0].price, s.Wallet.CurrentBalance);
        for (int step = 1; step <= 3; step++)
        {
            int gems = s.Wallet.TotalGems;
            ui.UnlockManager();
            Assert.Equal(step, ui.manager!.ManagerUpgradeLevel);
            // The cast mirrors the whole-gem pricing, and the count is read anew before each step
            // because the gems left carry over.
            Assert.Equal(gems - (int)ladder[step].price, s.Wallet.TotalGems);
            Assert.Equal(ladder[step].multiplier, ui.manager.ProfitMultiplier);
        }
        int left = s.Wallet.TotalGems;
        // A fifth purchase finds no step left: level and gems stay as they are, and both currency
        // icons are hidden because there is no price to show.
        ui.UnlockManager();
        Assert.Equal(3, ui.manager!.ManagerUpgradeLevel);
        Assert.Equal(left, s.Wallet.TotalGems);
        Assert.False(diamond.GameObject.ActiveSelf);
        Assert.False(cash.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_unpaid_hire_changes_nothing()
    {
        using var s = WithOwnedJuice(1, 0);
        var ui = s.ManagerPanelOf(s.Juice);
        ui.UnlockManager();
        Assert.False(ui.manager!.ManagerUnlocked);
        Assert.Equal(1, s.Wallet.CurrentBalance);
    }

    [Fact]
    public void A_hire_restarts_the_shops_cycle_and_leaves_its_uncollected_cash()
    {
        using var s = WithOwnedJuice(1e6, 0);
        var b = s.Juice.BusinessInfo;
        // Half a cycle is run first, so that a timer at 0 after the hire can only come from a
        // restart.
        s.Host.Seconds(b.TimerInSeconds / 2);
        Assert.True(b.TimerCurrent > 0.5f);
        // Placed in the bag by hand to show that the restart does not wipe or pay out money the
        // player has yet to collect.
        b.ColllectedMoney = 5;
        s.ManagerPanelOf(s.Juice).UnlockManager();
        Assert.Equal(0, b.TimerCurrent);
        Assert.False(b.CollectProfit);
        Assert.Equal(5, b.ColllectedMoney);
        Assert.True(s.Juice._startTimer);
    }

    [Fact]
    public void The_profit_factor_is_the_hires_until_hired_and_enters_the_shop_only_then()
    {
        using var s = WithOwnedJuice(1e6, 0);
        var ui = s.ManagerPanelOf(s.Juice);
        // A level without a hire is set on purpose: the factor must stay that of step 0 until
        // ManagerUnlocked is true, and only then follow the level to step 2.
        ui.manager!.ManagerUpgradeLevel = 2;
        ui.CheckUpgradeLevel();
        Assert.Equal(ui._upgrades[0].multiplier, ui.manager.ProfitMultiplier);
        ui.manager.ManagerUnlocked = true;
        ui.CheckUpgradeLevel();
        Assert.Equal(ui._upgrades[2].multiplier, ui.manager.ProfitMultiplier);
        Assert.Equal(s.Juice.CurrentAmountToAdd() * ui._upgrades[2].multiplier, s.Juice.TotalEarningForThisBusiness());
    }

    [Fact]
    public void The_item_refreshes_every_half_second_and_the_dialog_marks_what_is_bought()
    {
        using var s = WithOwnedJuice(1e6, 15);
        var ui = s.ManagerPanelOf(s.Juice);
        var star = new SceneObject("star").AddComponent<Image>();
        ui._starImage = star;
        var buttons = new Button[4];
        var prices = new TextLabel[4];
        var bought = new TextLabel[4];
        for (int i = 0; i < 4; i++)
        {
            buttons[i] = new SceneObject("step" + i).AddComponent<Button>();
            // The marks are read from the sprite of this Image, so each button needs one before
            // ViewManager runs.
            buttons[i].GameObject.AddComponent<Image>();
            prices[i] = new SceneObject("price" + i).AddComponent<TextLabel>();
            bought[i] = new SceneObject("bought" + i).AddComponent<TextLabel>();
        }
        (ui._unlockPrice, ui._upgrade1Price, ui._upgrade2Price, ui._upgrade3Price) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        (ui._unlockPriceText, ui._upgrade1PriceText, ui._upgrade2PriceText, ui._upgrade3PriceText) = (prices[0], prices[1], prices[2], prices[3]);
        (ui._collectedText, ui._collected1Text, ui._collected2Text, ui._collected3Text) = (bought[0], bought[1], bought[2], bought[3]);
        (ui._gemPrice, ui._gemPriceDisable) = (new Sprite("gem", default), new Sprite("gem-off", default));
        (ui._cashPrice, ui._cashPriceDisable, ui._collectedShow) = (new Sprite("cash", default), new Sprite("cash-off", default), new Sprite("done", default));

        var item = ui.GameObject;
        var label = new SceneObject("Text", new SceneObject("View", new SceneObject("BG", item))).AddComponent<TextLabel>();
        // Switching the item off and on makes it enable again now that the label exists, and it
        // then finds the label by its place under BG/View.
        item.SetActive(false);
        item.SetActive(true);
        Assert.Same(label, ui.viewButtonText);
        Assert.Equal(ui._upgrades[0].price.ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);
        Assert.Equal(0f, star.FillAmount);

        ui.manager!.ManagerUnlocked = true;
        // The refresh comes every 0.5 s: at 0.4 s the star still shows the old state, and at 0.6 s
        // it shows the hire. Each bought step fills a quarter, so the hire gives 0.25 and the
        // first raise 0.5.
        s.Host.Seconds(0.4);
        Assert.Equal(0f, star.FillAmount);
        s.Host.Seconds(0.2);
        Assert.Equal(0.25f, star.FillAmount);
        Assert.Equal("Upgrade  " + Plain(ui._upgrades[1].price), label.Text);

        ui.ViewManager();
        Assert.Equal("done", Sprite(buttons[0]));
        Assert.True(bought[0].GameObject.ActiveSelf);
        Assert.False(prices[0].GameObject.ActiveSelf);
        // A bought step loses its click handler, so it cannot be bought twice, while step 3
        // further up the ladder still has exactly one.
        Assert.Equal(0, buttons[0].OnClick.Count);
        Assert.Equal("gem", Sprite(buttons[1]));
        Assert.Equal("gem-off", Sprite(buttons[2]));
        Assert.Equal(ui._upgrades[1].price.ToString(System.Globalization.CultureInfo.InvariantCulture), prices[1].Text);
        Assert.Equal(1, buttons[3].OnClick.Count);

        s.Host.Click("step1");
        Assert.Equal(1, ui.manager.ManagerUpgradeLevel);
        Assert.Equal("done", Sprite(buttons[1]));
        // The dialog marks the step at once, but the list item only catches up at its next
        // half-second refresh.
        s.Host.Seconds(0.6);
        Assert.Equal(0.5f, star.FillAmount);
        Assert.Equal("Upgrade  " + Plain(ui._upgrades[2].price), label.Text);
    }

    /// <summary>
    /// Formats with the invariant culture, so the expected text does not depend on the machine's
    /// regional settings.
    /// </summary>
    static string Plain(double price) => price.ToString(System.Globalization.CultureInfo.InvariantCulture);

    static string? Sprite(Button b) => b.GameObject.GetComponent<Image>()!.Sprite?.Key;

    static Image Icon(StreetHost s, string name) => new SceneObject(name, s.Street.ManagerOf(1).GameObject).AddComponent<Image>();
}
