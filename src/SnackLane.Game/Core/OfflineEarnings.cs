namespace SnackLane.Core;

/// <summary>What the shops earned while the game was closed, and where their running cycles stand afterwards.</summary>
public static class OfflineEarnings
{
    /// <summary>
    /// Moves the running cycles on by <paramref name="idleSeconds"/> and returns the cash of the managed shops.
    /// A shop without a hired manager stops at the end of its cycle; a shop waiting for a collect (timer at 0)
    /// earns nothing. The amount counts fractional cycles and leaves out every boost and the manager's factor.
    /// Time away below zero (a clock set back) counts as none, so no running cycle ever moves back.
    /// </summary>
    public static double Apply(IReadOnlyList<BusinessModel> shops, IReadOnlyList<ManagerModel> managers, double idleSeconds)
    {
        double amount = 0;
        if (!(idleSeconds > 0)) return amount;
        for (int i = 0; i < shops.Count; i++)
        {
            var shop = shops[i];
            if (!(shop.TimerCurrent > 0)) continue;
            double current = shop.TimerCurrent;
            double cycle = shop.TimerInSeconds;
            if (current + idleSeconds < cycle)
            {
                shop.TimerCurrent = (float)(current + idleSeconds);
                continue;
            }
            if (!IsHired(managers, shop.Id)) continue;
            shop.TimerCurrent = (float)(current + idleSeconds % (cycle - current));
            amount += shop.BaseProfit * shop.BusinessCount * shop.ProfitMultiplier * shop.CostMultiplier * (idleSeconds / cycle);
        }
        return amount;
    }

    // The first manager serving the shop decides; none counts as not hired.
    static bool IsHired(IReadOnlyList<ManagerModel> managers, int shopId)
    {
        for (int i = 0; i < managers.Count; i++)
            if (managers[i].BusinessId == shopId) return managers[i].ManagerUnlocked;
        return false;
    }
}
