using System.Runtime.CompilerServices;
using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Business;

/// <summary>The next unit's price and the shop's manager and upgrade records, asked for on every step and balance change.</summary>
public sealed partial class BusinessHandler
{
    // The last finite price and what it was computed from: every balance change asks each shop for its price, and
    // the power is the costly part.
    int _pricedCount = -1;
    double _pricedBaseCost;
    float _pricedMultiplier;
    double _price;

    /// <summary>Price of the next unit; the power is taken in single precision, as the price table expects.</summary>
    public double NextStoreCost
    {
        // The bot's price scan and every balance change ask for it many times a frame: the check of the last price
        // is small enough to inline, the power is not.
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get
        {
            var b = BusinessInfo;
            // Only a count above 0 is ever remembered, so a locked shop always reaches the unlock price below.
            if (b.BusinessCount == _pricedCount && b.BaseCost.Equals(_pricedBaseCost) && b.CostMultiplier.Equals(_pricedMultiplier))
                return _price;
            return PriceNextUnit(b);
        }
    }

    double PriceNextUnit(BusinessModel b)
    {
        int c = b.BusinessCount;
        if (c <= 0) return BusinessUnlockPrice;
        double price = b.BaseCost * MathF.Pow(b.CostMultiplier, c) * (c % PriceBlock + 1);
        if (double.IsInfinity(price))
        {
            Log.Error(InfinityError + price);
            // No balance can reach it, so the shop simply stops selling.
            return double.MaxValue;
        }
        (_pricedCount, _pricedBaseCost, _pricedMultiplier, _price) = (c, b.BaseCost, b.CostMultiplier, price);
        return price;
    }

    // Where the search last found this shop's manager. The fixed step asks several times per shop; the same handler
    // still in the same place of the same list, with this shop's manager id, is what the search would find again.
    // The list is only compared by identity.
    object? _managerList;
    int _managerIndex;

    internal ManagerModel? FindManager()
    {
        var managers = PersistData.instance?.ManagersHandler;
        if (managers is null) return null;
        int id = BusinessInfo.ManagerID;
        if (ReferenceEquals(managers, _managerList) && (uint)_managerIndex < (uint)managers.Count
            && managers[_managerIndex] is { } known && known.ManagerInfo.ManagerID == id)
            return known.ManagerInfo;
        for (int i = 0; i < managers.Count; i++)
        {
            var m = managers[i];
            if (m is null || m.ManagerInfo.ManagerID != id) continue;
            _managerList = managers;
            _managerIndex = i;
            return m.ManagerInfo;
        }
        return null;
    }

    UpgradeModel? FindUpgrade()
    {
        var upgrades = PersistData.instance?.GameData.Upgrades;
        if (upgrades is null) return null;
        for (int i = 0; i < upgrades.Count; i++)
            if (upgrades[i].BusinessId == BusinessInfo.Id) return upgrades[i];
        return null;
    }
}
