using SnackLane.Core;

namespace SnackLane.Business;

/// <summary>The economy's components of one game scene, as <see cref="BusinessSetup"/> created them.</summary>
public sealed class BusinessStreet
{
    public required GameHandler Wallet { get; init; }
    public required Keys Keys { get; init; }
    public required TimeManager TimeManager { get; init; }
    /// <summary>Shops in street order.</summary>
    public required IReadOnlyList<BusinessHandler> Shops { get; init; }
    /// <summary>Managers in panel order; each object also carries its <see cref="ManagerUI"/>.</summary>
    public required IReadOnlyList<ManagerHandler> Managers { get; init; }
    public required PersistData Persist { get; init; }

    public BusinessHandler Shop(int id)
    {
        for (int i = 0; i < Shops.Count; i++)
            if (Shops[i].BusinessInfo.Id == id) return Shops[i];
        throw new ArgumentOutOfRangeException(nameof(id), "No shop with id " + id + ".");
    }

    public ManagerHandler ManagerOf(int shopId)
    {
        for (int i = 0; i < Managers.Count; i++)
            if (Managers[i].ManagerInfo.BusinessId == shopId) return Managers[i];
        throw new ArgumentOutOfRangeException(nameof(shopId), "No manager serves shop " + shopId + ".");
    }
}
