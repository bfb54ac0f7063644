using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Street.Customers;

namespace SnackLane.Rewards;

/// <summary>A builder home from a finished construction lets the wallet check whether that shop opens the next special offer.</summary>
public sealed class BuiltShopOfferCheck : Component
{
    protected override void OnEnable() => Customer_Manager.BuilderHome += BuilderHome;

    protected override void OnDisable() => Customer_Manager.BuilderHome -= BuilderHome;

    static void BuilderHome(int shopId) => GameHandler.instance?.SpecialOfferUnlockChecking(shopId, 0);
}
