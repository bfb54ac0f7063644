/*
 * Plays the rules of a shop against a real street: price, purchase, cycle, collecting, levels,
 * manager, bonus and milestone. Each test makes its own host, puts the shop's BusinessInfo and the
 * wallet into the wanted state, then calls BuyStoreClick or CollectEarning or lets Host.Seconds
 * run the cycles. Results are read back from the shop, the wallet balance, the error log and
 * Prefs. The two milestone and upgrade tests at the end also rely on the street's PersistData for
 * totals and upgrade records.
 */
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Game.Tests.Business;

/// <summary>
/// Building a street sets static singletons such as GameHandler.instance, and xUnit runs the
/// classes of one collection one after another, so no two streets overwrite each other's.
/// </summary>
[Collection("Engine")]
public sealed class BusinessHandlerTests
{
    // 1.07 as a float is 1.0700000524520874: the price table shows it.
    [Theory]
    [InlineData(0, 6)]
    [InlineData(1, 8.560000419616699)]
    [InlineData(2, 4 * 1.1449 * 3)]
    [InlineData(24, 4 * 5.072366 * 25)]
    [InlineData(25, 4 * 5.427433 * 1)]
    [InlineData(26, 4 * 5.807353 * 2)]
    public void The_unit_price_climbs_within_each_block_of_25_and_drops_at_its_end(int units, double expected)
    {
        // A locked shop costs its unlock price, 6. From one unit on, the price is base cost ×
        // multiplier^units × (units % 25 + 1). With 24 units the last factor is 25, with 25 it
        // falls back to 1, so the price drops although the power keeps growing.
        using var s = new StreetHost();
        var shop = s.Juice;
        shop.BusinessInfo.BaseCost = 4;
        shop.BusinessInfo.CostMultiplier = 1.07f;
        shop.BusinessInfo.BusinessCount = units;
        // The tolerance is relative, since the multiplier is a float and its rounding error grows
        // with the price.
        Assert.Equal(expected, shop.NextStoreCost, expected * 2e-6);
    }

    // The price is remembered between reads: a change of any of its parts after a read must show in the next one.
    [Theory]
    [InlineData("count", 4 * 1.1449 * 3)]
    [InlineData("base cost", 2 * 1.07 * 2)]
    [InlineData("cost multiplier", 4 * 1.5 * 2)]
    [InlineData("locked again", 6)]
    public void The_unit_price_follows_a_change_of_any_of_its_parts_after_it_was_read(string change, double expected)
    {
        using var s = new StreetHost();
        var b = s.Juice.BusinessInfo;
        b.BaseCost = 4;
        b.CostMultiplier = 1.07f;
        b.BusinessCount = 1;
        // This read fills the remembered price. Without it the later assertion would pass even if
        // a change did not refresh that price.
        Assert.Equal(8.560000419616699, s.Juice.NextStoreCost, 1e-6);
        switch (change)
        {
            case "count": b.BusinessCount = 2; break;
            case "base cost": b.BaseCost = 2; break;
            case "cost multiplier": b.CostMultiplier = 1.5f; break;
            // Back at zero units the shop counts as locked, so the unlock price of 6 applies and
            // base cost and multiplier no longer matter.
            default: b.BusinessCount = 0; break;
        }
        Assert.Equal(expected, s.Juice.NextStoreCost, expected * 2e-6);
    }

    [Fact]
    public void An_infinite_price_is_logged_and_no_balance_can_pay_it()
    {
        using var s = new StreetHost();
        // With two units the multiplier is squared, and 1e30 squared is beyond the range of a
        // float. The balance of 7e28 lies close to the most the wallet can hold, so a refusal here
        // does not come from a small balance.
        s.Juice.BusinessInfo.CostMultiplier = 1e30f;
        s.Juice.BusinessInfo.BusinessCount = 2;
        s.Wallet.SetBalance(7e28);
        Assert.False(s.Wallet.CanBuy(s.Juice.NextStoreCost));
        Assert.True(s.LoggedError("trying to resolve Infinity with value "));
        s.Juice.BuyStoreClick();
        Assert.Equal(2, s.Juice.BusinessInfo.BusinessCount);
    }

    /// <summary>
    /// A balance equal to the price is enough and leaves exactly 0; one cent less leaves both the
    /// balance and the unit count untouched.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(5.99, false)]
    public void A_locked_shop_sells_its_first_unit_for_the_unlock_price(double balance, bool bought)
    {
        using var s = new StreetHost();
        s.Wallet.SetBalance(balance);
        s.Juice.BuyStoreClick();
        Assert.Equal(bought ? 1 : 0, s.Juice.BusinessInfo.BusinessCount);
        Assert.Equal(bought ? 0 : balance, s.Wallet.CurrentBalance, 9);
    }

    /// <summary>
    /// The cycle halves at each multiple of 25 units: 2 s becomes 1 s at 25 and 0.5 s at 50, while
    /// 24 units change nothing. From 0.5 s the first halving would give 0.25 s, so it stops at 0.3
    /// s and stays there at 50.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 25, 0.3f)]
    [InlineData(0.5f, 50, 0.3f)]
    [InlineData(2f, 25, 1f)]
    [InlineData(2f, 50, 0.5f)]
    [InlineData(2f, 24, 2f)]
    public void Every_division_of_units_halves_the_cycle_but_never_below_three_tenths(float cycle, int units, float expected)
    {
        using var s = new StreetHost();
        var b = s.Juice.BusinessInfo;
        b.TimerInSeconds = cycle;
        b.TimerDivision = 25;
        s.Wallet.SetBalance(1e15);
        s.Buy(s.Juice, units);
        Assert.Equal(expected, b.TimerInSeconds);
    }

    [Fact]
    public void A_halving_also_halves_the_running_cycle()
    {
        using var s = new StreetHost();
        var b = s.Juice.BusinessInfo;
        s.Wallet.SetBalance(1e15);
        s.Buy(s.Juice, 24);
        // The elapsed time has to shrink with the cycle to keep the share already done: 1.2 of 1.5
        // s and 0.6 of 0.75 s are both 80 percent. Left at 1.2 s, it would lie past the end of the
        // shorter cycle.
        b.TimerCurrent = 1.2f;
        s.Juice.BuyStoreClick();
        Assert.Equal(0.6f, b.TimerCurrent);
        Assert.Equal(0.75f, b.TimerInSeconds);
    }

    [Fact]
    public void Without_a_manager_the_shop_stops_after_one_cycle_until_a_tap_collects_it()
    {
        using var s = new StreetHost();
        var shop = s.Juice;
        var b = shop.BusinessInfo;
        s.Juice.BuyStoreClick();
        // The extra 0.1 s carries the run safely past the end of the cycle. The timer must then
        // read 0 and not 0.1, because the shop stops and does not carry the rest over.
        s.Host.Seconds(b.TimerInSeconds + 0.1);
        Assert.True(b.CollectProfit);
        Assert.Equal(0, b.TimerCurrent);
        Assert.False(shop._startTimer);
        Assert.Equal(1, b.ColllectedMoney);
        s.Host.Seconds(5);
        Assert.Equal(1, b.ColllectedMoney);
        Assert.Equal(0, b.TimerCurrent);

        double before = s.Wallet.CurrentBalance;
        shop.CollectEarning();
        // The exact gain of 1 holds only when the collect's draw is not BonusNumber, which would
        // pay five times as much.
        Assert.Equal(before + 1, s.Wallet.CurrentBalance);
        Assert.Equal(0, b.ColllectedMoney);
        Assert.False(b.CollectProfit);
        Assert.True(shop._startTimer);
        s.Host.Seconds(0.5);
        Assert.True(b.TimerCurrent > 0.4f);
    }

    [Fact]
    public void A_hired_manager_piles_up_one_profit_per_cycle_without_taps()
    {
        using var s = new StreetHost();
        var b = s.Juice.BusinessInfo;
        s.Wallet.SetBalance(1e6);
        s.Buy(s.Juice, 3);
        s.Street.ManagerOf(1).ManagerInfo.ManagerUnlocked = true;
        // Clearing the timer makes the run start on a cycle boundary. The half cycle in 10.5 then
        // keeps the end away from a boundary, so ten cycles of 3 units × profit 1 give 30 whatever
        // the step rounding.
        b.TimerCurrent = 0;
        s.Host.Seconds(b.TimerInSeconds * 10.5);
        Assert.Equal(10 * 3, b.ColllectedMoney);
        Assert.False(b.CollectProfit);
    }

    /// <summary>
    /// Percentage is the number of units the current level asks for, and UpgradeStoreCount_Current
    /// counts those already bought in it. Five units finish level one and raise the demand to 7.
    /// Six more leave it one short, and the twelfth unit finishes level two, resets the count to 0
    /// and hires the manager.
    /// </summary>
    [Fact]
    public void Level_progress_fills_levels_of_five_then_seven_and_the_second_level_hires_the_manager()
    {
        using var s = new StreetHost();
        var shop = s.Juice;
        var manager = s.Street.ManagerOf(1).ManagerInfo;
        s.Wallet.SetBalance(1e9);
        s.Buy(shop, 5);
        Assert.Equal((1, 7, 0, 5), (shop.StoreCount, shop.Percentage, shop.UpgradeStoreCount_Current, shop.TapUpgradeCount));
        Assert.False(manager.ManagerUnlocked);
        s.Buy(shop, 6);
        Assert.Equal(6, shop.UpgradeStoreCount_Current);
        Assert.False(manager.ManagerUnlocked);
        shop.BuyStoreClick();
        Assert.Equal((2, 9, 0, 12), (shop.StoreCount, shop.Percentage, shop.UpgradeStoreCount_Current, shop.TapUpgradeCount));
        Assert.True(manager.ManagerUnlocked);
        // The level and the tap count are saved as strings, the other two values as ints, so each
        // key has to be read with the matching getter.
        Assert.Equal("2", Prefs.GetString("RestaurantUpgradeStoreCount1"));
        Assert.Equal(9, Prefs.GetInt("RestaurantUpgradeStoreCountPercentage1"));
        Assert.Equal("12", Prefs.GetString("RestaurantUpgradeStoreCount_CurrentTapLevel1"));
        Assert.Equal(0, Prefs.GetInt("RestaurantUpgradeStoreCountCurrent1"));
    }

    [Fact]
    public void Levels_ask_for_two_more_units_each_up_to_fifty()
    {
        using var s = new StreetHost();
        var shop = s.Juice;
        // Starting at 5 and adding 2 per call, thirty calls would reach 65 without the cap. The
        // cap also cuts the odd step: 49 is followed by 50, not 51.
        for (int level = 0; level < 30; level++) shop.UpgradePercentage();
        Assert.Equal(BusinessHandler.MostUnitsPerLevel, shop.Percentage);
    }

    [Fact]
    public void One_collect_in_24_is_worth_five_times_the_waiting_cash()
    {
        // The seed keeps the draws repeatable. With 400 draws over 24 numbers about 17 bonuses are
        // expected, and the chance of missing any number is around one in a million, so the wide
        // range and the full set of draws both hold.
        using var s = new StreetHost(seed: 7);
        var shop = s.Juice;
        s.Juice.BuyStoreClick();
        var draws = new HashSet<int>();
        int bonuses = 0;
        for (int i = 0; i < 400; i++)
        {
            // Each collect empties the shop, so the cash is put back before every draw. No frame
            // runs inside the loop, so no cycle can add to it.
            shop.BusinessInfo.ColllectedMoney = 10;
            double before = s.Wallet.CurrentBalance;
            shop.CollectEarning();
            draws.Add(shop.Ran);
            double credited = s.Wallet.CurrentBalance - before;
            Assert.Equal(shop.Ran == BusinessHandler.BonusNumber ? 50 : 10, credited);
            if (credited == 50) bonuses++;
        }
        Assert.Equal(Enumerable.Range(1, 24), draws.Order());
        Assert.InRange(bonuses, 5, 35);
    }

    [Fact]
    public void While_the_lock_is_set_a_tap_credits_nothing_and_the_cash_stays_in_the_shop()
    {
        using var s = new StreetHost();
        var shop = s.Juice;
        shop.BuyStoreClick();
        shop.BusinessInfo.ColllectedMoney = 10;
        double before = s.Wallet.CurrentBalance;
        shop.Anim!.SetBool(BusinessHandler.LockParameter, true);
        shop.CollectEarning();
        Assert.Equal(before, s.Wallet.CurrentBalance);
        Assert.True(shop.BusinessInfo.ColllectedMoney >= 10);
        shop.Anim.SetBool(BusinessHandler.LockParameter, false);
        double waiting = shop.BusinessInfo.ColllectedMoney;
        shop.CollectEarning();
        // The gain may exceed the waiting cash, because this collect can draw the fivefold bonus.
        Assert.True(s.Wallet.CurrentBalance - before >= waiting);
        Assert.Equal(0, shop.BusinessInfo.ColllectedMoney);
    }

    [Fact]
    public void A_collect_into_a_nearly_full_wallet_fills_it_to_the_limit_and_the_shop_cooks_on()
    {
        using var s = new StreetHost();
        var shop = s.Juice;
        shop.BuyStoreClick();
        // The sum of 8.9e28 is above Cash.Limit. The wallet is filled to the limit and the shop is
        // still emptied, so the surplus is given up and does not block the next cycle.
        s.Wallet.SetBalance(7.9e28);
        shop.BusinessInfo.ColllectedMoney = 1e28;
        shop.CollectEarning();
        Assert.Equal(Cash.Limit, s.Wallet.CurrentBalance);
        Assert.Equal(0, shop.BusinessInfo.ColllectedMoney);
        Assert.False(shop.BusinessInfo.CollectProfit);
    }

    [Fact]
    public void A_cycle_profit_beyond_the_decimal_limit_is_not_credited_and_the_cycle_waits()
    {
        using var s = new StreetHost();
        var shop = s.Juice;
        var b = shop.BusinessInfo;
        shop.BuyStoreClick();
        s.Street.ManagerOf(1).ManagerInfo.ManagerUnlocked = true;
        // Adding the cycle's 1e28 would pass the largest decimal, about 7.92e28. Here the shop
        // keeps its old amount and waits with CollectProfit set even though a manager is hired,
        // unlike the wallet, which fills up to its limit.
        b.ColllectedMoney = 7.9e28;
        b.BaseProfit = 1e28;
        s.Host.Seconds(b.TimerInSeconds * 3);
        Assert.Equal(7.9e28, b.ColllectedMoney);
        Assert.True(b.CollectProfit);
        Assert.Equal(0, b.TimerCurrent);
        Assert.True(s.LoggedError("cannot hold more cash"));
    }

    [Fact]
    public void Earning_figures_take_the_manager_factor_only_once_hired_and_the_cycle_never_does()
    {
        using var s = new StreetHost();
        var shop = s.Juice;
        var manager = s.Street.ManagerOf(1).ManagerInfo;
        s.Wallet.SetBalance(1e6);
        s.Buy(shop, 4);
        // The factor of 3 is set before hiring to show that it is ignored until ManagerUnlocked is
        // true: 4 units earn 4, then 4 × 3 = 12. What a cycle really adds, CurrentAmountToAdd,
        // stays at 4 in both states.
        manager.ProfitMultiplier = 3;
        Assert.Equal(4, shop.TotalEarningForThisBusiness());
        manager.ManagerUnlocked = true;
        Assert.Equal(12, shop.TotalEarningForThisBusiness());
        Assert.Equal(12, shop.TotalEarningForThisBusinessWithoutProfitMultiplier());
        Assert.Equal(4, shop.CurrentAmountToAdd());
        s.Street.Shop(2).BusinessInfo.BusinessCount = 0;
        Assert.Equal(0, s.Street.Shop(2).TotalEarningForThisBusiness());
        shop.AutoCollectMoney(true);
        Assert.Equal(4, shop.CurrentAmountCollected());
    }

    [Fact]
    public void The_street_total_multiplies_the_owned_shops_earnings_by_their_cycles_and_their_number()
    {
        using var s = new StreetHost();
        var persist = s.Street.Persist;
        Assert.Equal(0, persist.TotalEarningFromBussinesses());
        // AllBusinessesUnlock answers true here, with no shop owned, and false below once each
        // shop has a unit. Callers have to read it in that sense.
        Assert.True(persist.AllBusinessesUnlock());
        s.Juice.BusinessInfo.BusinessCount = 2;
        s.Street.Shop(2).BusinessInfo.BusinessCount = 1;
        double earning = 2 * s.Juice.BusinessInfo.BaseProfit + s.Street.Shop(2).BusinessInfo.BaseProfit;
        float cycles = s.Juice.BusinessInfo.TimerInSeconds + s.Street.Shop(2).BusinessInfo.TimerInSeconds;
        // The total is summed earnings × summed cycles × number of owned shops, here 2. The cycles
        // are added and doubled as floats before meeting the double, because the assertion
        // compares exactly and another order could round differently.
        Assert.Equal(earning * (cycles * 2), persist.TotalEarningFromBussinesses());
        foreach (var shop in s.Street.Shops) shop.BusinessInfo.BusinessCount = 1;
        Assert.False(persist.AllBusinessesUnlock());
    }

    [Theory]
    [InlineData(250.0)]
    [InlineData(0.4)]
    public void A_milestone_pays_coins_or_n_seconds_of_the_huds_income_and_a_small_draw_below_1(double incomePerSecond)
    {
        using var s = new ShopStreetHost();
        s.Juice.BusinessInfo.BusinessCount = 1000;
        s.Hud!.amountPerSecond = incomePerSecond;
        // One reading serves all rounds, since a milestone changes neither unit counts nor cycles.
        double total = s.Street.Persist.TotalEarningFromBussinesses();
        var texts = new HashSet<string>();
        for (int i = 0; i < 60; i++)
        {
            double before = s.Wallet.CurrentBalance;
            string text = s.Juice.DecideMileStone();
            double paid = s.Wallet.CurrentBalance - before;
            if (text.StartsWith("Profits "))
            {
                Assert.Matches("^Profits [2-5]X!$", text);
                int n = text["Profits ".Length] - '0';
                // At 250 per second, n = 3 pays 750. At 0.4 per second, n = 3 pays 1.2, but n = 2
                // gives 0.8, which is below 1 and is replaced by a draw from 1 to 9.
                if (incomePerSecond * n >= 1) Assert.Equal(incomePerSecond * n, paid, 1e-9);
                else Assert.InRange(paid, 1, 9);
                texts.Add("profit");
            }
            else
            {
                // The long factor is 0.15 as a float widened to double; a plain 0.15 would miss
                // the tolerance on large totals.
                Assert.Equal(total * 0.15000000596046448, paid, 1e-6);
                Assert.Equal("Rewarded " + SnackLane.Core.MoneyFormat.Default(paid) + " Coins", text);
                texts.Add("coins");
            }
        }
        Assert.Equal(2, texts.Count);
    }

    [Fact]
    public void The_shop_upgrade_needs_a_record_so_in_play_it_does_nothing()
    {
        using var s = new StreetHost();
        double multiplier = s.Juice.BusinessInfo.ProfitMultiplier;
        s.Juice.UnlockUpgrade();
        Assert.Equal(multiplier, s.Juice.BusinessInfo.ProfitMultiplier);
        Assert.False(s.Juice.BusinessInfo.UpgradeUnlocked);

        int raised = 0;
        void OnProfit() => raised++;
        // The event is static and outlives the street, so the handler is removed in the finally
        // block even when an assertion fails.
        BusinessHandler.OnUpdateProfit += OnProfit;
        try
        {
            s.Street.Persist.GameData.Upgrades = [new SnackLane.Core.UpgradeModel { BusinessId = 1, Cost = 100 }];
            s.Wallet.SetBalance(500);
            s.Juice.UnlockUpgrade();
            // The second call must change nothing: one payment of 100 leaves 400, the multiplier
            // is tripled once and the event is raised once.
            s.Juice.UnlockUpgrade();
        }
        finally
        {
            BusinessHandler.OnUpdateProfit -= OnProfit;
        }
        Assert.Equal(multiplier * 3, s.Juice.BusinessInfo.ProfitMultiplier);
        Assert.Equal(400, s.Wallet.CurrentBalance);
        Assert.Equal(1, raised);
    }
}
