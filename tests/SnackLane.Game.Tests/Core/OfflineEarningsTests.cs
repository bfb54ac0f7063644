/*
 * Checks what shops earn while the game is away. Apply takes shops, managers and the seconds away,
 * returns the money earned and moves each shop's timer in place, so the tests look at both the
 * result and the record.
 */
using SnackLane.Core;

namespace SnackLane.Game.Tests.Core;

public sealed class OfflineEarningsTests
{
    // 2 × 1 × 1 × 1.07f × 10: 1.07 held as a float.
    const double TenCycles = 21.400001049041748;

    /// <summary>
    /// With a 10 second cycle at 4, being away 3 seconds only moves the timer to 7. Away 6 reaches
    /// the end, and a managed shop is paid by the fraction 6 / 10 of 2.14, which is 1.284.
    /// Unmanaged, or with negative time, the timer stays put.
    /// </summary>
    [Theory]
    [InlineData(4f, true, 100, TenCycles, 8f)]
    [InlineData(4f, false, 100, 0, 4f)]
    [InlineData(4f, true, 3, 0, 7f)]
    [InlineData(4f, false, 3, 0, 7f)]
    [InlineData(4f, true, 6, 1.2840000629425049, 4f)]
    [InlineData(0f, true, 100, 0, 0f)]
    [InlineData(4f, true, -30, 0, 4f)]
    [InlineData(4f, false, -6 * 86400, 0, 4f)]
    public void A_shop_earns_offline_only_while_running_and_managed(float current, bool hired, double away, double earned, float timerAfter)
    {
        var shop = new BusinessModel
        {
            Id = 3,
            BusinessCount = 1,
            BaseProfit = 2,
            ProfitMultiplier = 1,
            CostMultiplier = 1.07f,
            TimerInSeconds = 10,
            TimerCurrent = current,
            CollectProfit = current == 0,
        };
        var manager = new ManagerModel { BusinessId = 3, ManagerUnlocked = hired };
        double amount = OfflineEarnings.Apply([shop], [manager], away);
        Assert.Equal(earned, amount, 1e-9);
        Assert.Equal(timerAfter, shop.TimerCurrent);
        Assert.Equal(current == 0, shop.CollectProfit);
    }

    [Fact]
    public void A_shop_without_a_manager_record_counts_as_unmanaged_and_the_first_record_decides()
    {
        // The cycle is at 1 of 2 seconds, so 10 seconds away would pay if a matching manager were
        // hired.
        var shop = new BusinessModel { Id = 5, BusinessCount = 1, BaseProfit = 1, ProfitMultiplier = 1, CostMultiplier = 1, TimerInSeconds = 2, TimerCurrent = 1 };
        Assert.Equal(0, OfflineEarnings.Apply([shop], [new ManagerModel { BusinessId = 4, ManagerUnlocked = true }], 10));
        var first = new ManagerModel { BusinessId = 5, ManagerUnlocked = false };
        var second = new ManagerModel { BusinessId = 5, ManagerUnlocked = true };
        Assert.Equal(0, OfflineEarnings.Apply([shop], [first, second], 10));
        Assert.Equal(1f, shop.TimerCurrent);
    }
}
