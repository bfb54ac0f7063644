/*
 * Checks that copying a saved shop into a live one carries over the player's progress and leaves
 * alone the id and the two original amounts, which belong to the design.
 */
using SnackLane.Core;

namespace SnackLane.Game.Tests.Core;

public sealed class LoadedValuesTests
{
    [Fact]
    public void A_loaded_shop_brings_every_saved_value_except_those_the_design_owns()
    {
        // Id and the original amounts differ from the live ones (9 against 1, 11 against 1, 12
        // against 4), so copying one by mistake would show.
        var saved = new BusinessModel
        {
            Id = 9,
            Name = "Saved",
            BusinessCount = 12,
            BaseCost = 3,
            BaseProfit = 4,
            ProfitMultiplier = 5,
            ManagerID = 6,
            UpgradeUnlocked = true,
            TimerInSeconds = 7,
            TimerCurrent = 0.5f,
            CostMultiplier = 1.2f,
            TimerDivision = 8,
            CollectProfit = true,
            TouchCount = 9,
            ColllectedMoney = 10.25,
            OriginalbaseProfit = 11,
            OriginalbaseCost = 12,
        };
        var live = new BusinessModel { Id = 1, Name = "Juice", OriginalbaseProfit = 1, OriginalbaseCost = 4, TimerInSeconds = 1.5f, TimerDivision = 25 };
        LoadedValues.CopyShop(saved, live);
        Assert.Equal((1, 1d, 4d), (live.Id, live.OriginalbaseProfit, live.OriginalbaseCost));
        // The cycle time and timer division do come from the save: 7 replaces 1.5 and 8 replaces
        // 25.
        Assert.Equal(
            ("Saved", 12, 3d, 4d, 5d, 6, true, 7f, 0.5f, 1.2f, 8, true, 9, 10.25),
            (live.Name, live.BusinessCount, live.BaseCost, live.BaseProfit, live.ProfitMultiplier, live.ManagerID, live.UpgradeUnlocked,
                live.TimerInSeconds, live.TimerCurrent, live.CostMultiplier, live.TimerDivision, live.CollectProfit, live.TouchCount,
                live.ColllectedMoney));
    }
}
