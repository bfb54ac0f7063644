using SnackLane.Core;

namespace SnackLane.Business;

// The shop's level bar: units bought towards the next level, and the four level keys it keeps per shop.
public sealed partial class BusinessHandler
{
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
            IncreaseCustomerRange();
            GameEvents.RaiseShopLevelCompleted(this);
            MileStoneDialog();
        }
        SaveTapUpgradeCount();
        SaveCurrentStoreCount();
        _BussinessUI?.RefreshLevelBar();
    }

    /// <summary>From the fourth level on, each level grows the shop's crowd by one, up to its most.</summary>
    public void IncreaseCustomerRange()
    {
        if (StoreCount > 3) MyCustomers?.GrowRange();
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
