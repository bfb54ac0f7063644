using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Business;

/// <summary>Buying units and the level progress they fill.</summary>
public sealed partial class BusinessHandler
{
    /// <summary>Units per level at a new shop; each completed level asks for two more, up to <see cref="MostUnitsPerLevel"/>.</summary>
    public const int FirstUnitsPerLevel = 5;
    public const int MostUnitsPerLevel = 50;
    /// <summary>From this many completed levels on, buying a unit hires the shop's manager for free.</summary>
    public const int FreeHireLevel = 2;

    /// <summary>The whole purchase of one unit, as the shop's buy button runs it.</summary>
    public void BuyStoreClick()
    {
        var wallet = GameHandler.instance;
        if (wallet is null || !wallet.CanBuy(NextStoreCost)) return;
        // Not built yet: on the first unit the building animation, the crowd's builders and the analytics event of
        // the restaurant; on later units the panel swaps its purchase view for the purchased view.
        BuyStore();
        // The panel rewrites its unit count, buy button and profit texts here.
        StartTimer();
        UIUpgrade();
        // Not built yet: the level bar counts the purchase (all but the first unit of shop 1), the ripple pulses
        // and the crowd sends its customers.
        if (keys is not null && keys.Get_RestaurantUpgradeStoreCount(BusinessInfo.Id) >= FreeHireLevel)
        {
            var manager = FindManager();
            if (manager is not null) manager.ManagerUnlocked = true;
        }
        // Not built yet: the floating text, the tutorial steps of the first and later purchases with their
        // analytics event, the panel's purchase counter and the prestige indicator check.
    }

    /// <summary>Sells one unit; a unit count on the shop's division halves the cycle, never below the shortest.</summary>
    public void BuyStore()
    {
        var b = BusinessInfo;
        double price = NextStoreCost;
        b.BusinessCount += 1;
        GameHandler.instance?.AddToBalance(-price);
        if (b.TimerDivision > 0 && b.BusinessCount % b.TimerDivision == 0)
        {
            b.TimerInSeconds /= 2;
            if (b.TimerInSeconds <= ShortestCycle) b.TimerInSeconds = ShortestCycle;
            if (b.TimerCurrent > 0) b.TimerCurrent /= 2;
        }
        // The upgrade sound plays here once the sound component exists.
    }

    /// <summary>Counts one bought unit into the level bar; a full bar completes a level.</summary>
    public void UIUpgrade()
    {
        UpgradeStoreCount_Current += 1;
        TapUpgradeCount += 1;
        if (UpgradeStoreCount_Current % Percentage == 0 && TapUpgradeCount != 0)
        {
            UpgradeStoreCount_Current = 0;
            StoreCount += 1;
            SaveStoreCount();
            UpgradePercentage();
            // Not built yet: the customer crowd grows from the fourth level on, and the in-game notification banner
            // shows the milestone reward of DecideMileStone.
        }
        SaveTapUpgradeCount();
        SaveCurrentStoreCount();
        // The panel moves its level bar and rewrites its two level counters here.
    }

    public void UpgradePercentage()
    {
        Percentage = Math.Min(Percentage + 2, MostUnitsPerLevel);
        SavePercentage();
    }

    /// <summary>Loads the four level keys of the shop, or writes the values of a new shop when they are absent.</summary>
    public void InitializeRestaurantKeys()
    {
        if (keys is null) return;
        int id = BusinessInfo.Id;
        if (keys.RestaurantUpgradeStoreCount_HasKey(id))
        {
            UpgradeStoreCount_Current = keys.Get_RestaurantUpgradeStoreCount_Current(id);
            Percentage = Get_Percentage();
            StoreCount = Get_SaveStoreCount();
            TapUpgradeCount = keys.Get_RestaurantUpgradeStoreCount_CurrentTapLevel(id);
            return;
        }
        UpgradeStoreCount_Current = 0;
        Percentage = FirstUnitsPerLevel;
        StoreCount = 0;
        TapUpgradeCount = 0;
        SaveCurrentStoreCount();
        SavePercentage();
        SaveStoreCount();
        SaveTapUpgradeCount();
    }

    public void SavePercentage() => keys?.Set_RestaurantUpgradeStoreCount_Percentage(BusinessInfo.Id, Percentage);

    public int Get_Percentage() => keys?.Get_RestaurantUpgradeStoreCount_Percentage(BusinessInfo.Id) ?? Percentage;

    public void SaveStoreCount() => keys?.Set_RestaurantUpgradeStoreCount(BusinessInfo.Id, StoreCount);

    public double Get_SaveStoreCount() => keys?.Get_RestaurantUpgradeStoreCount(BusinessInfo.Id) ?? StoreCount;

    public void SaveTapUpgradeCount() =>
        keys?.Set_RestaurantUpgradeStoreCount_CurrentTapLevel(BusinessInfo.Id, TapUpgradeCount);

    public void SaveCurrentStoreCount() =>
        keys?.Set_RestaurantUpgradeStoreCount_Current(BusinessInfo.Id, UpgradeStoreCount_Current);
}
