using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Progression;

namespace SnackLane.Business;

/// <summary>
/// Creates the economy of a game scene from the design data: wallet, preference accessors, clock, the shops with
/// their managers, and the save component last, so that every record it loads into exists when it wakes.
/// Layout (positions, sprites, widgets) is the scene builder's.
/// </summary>
public static class BusinessSetup
{
    public const string ShopObjectPrefix = "Business_";
    public const string ManagerObjectPrefix = "Manager_";

    /// <summary>Call while the scene is being built; the objects wake in the order they are created here.</summary>
    public static BusinessStreet Build(BusinessDesign design, SceneObject? shopParent = null, SceneObject? managerParent = null)
    {
        var wallet = new SceneObject(nameof(GameHandler)).AddComponent<GameHandler>();
        var keys = new SceneObject(nameof(Keys)).AddComponent<Keys>();
        keys.CoinUpgradeStartingAmount = CoinUpgradeDesign.Embedded.startingAmount;
        var clock = new SceneObject(nameof(TimeManager)).AddComponent<TimeManager>();
        clock.key = keys;
        var shops = new List<BusinessHandler>(design.Shops.Count);
        foreach (var s in design.Shops) shops.Add(CreateShop(s, shopParent));
        var managers = new List<ManagerHandler>(design.Managers.Count);
        foreach (var m in design.Managers) managers.Add(CreateManager(m, managerParent));
        var persist = new SceneObject(nameof(PersistData)).AddComponent<PersistData>();
        persist.BusinessesHandlers = new List<BusinessHandler?>(shops);
        persist.ManagersHandler = new List<ManagerHandler?>(managers);
        return new BusinessStreet
        {
            Wallet = wallet,
            Keys = keys,
            TimeManager = clock,
            Shops = shops,
            Managers = managers,
            Persist = persist,
        };
    }

    static BusinessHandler CreateShop(ShopDesign s, SceneObject? parent)
    {
        var obj = new SceneObject(ShopObjectPrefix + s.Id, parent);
        var shop = obj.AddComponent<BusinessHandler>();
        shop.Anim = obj.AddComponent<Animator>();
        shop.BusinessUnlockPrice = s.UnlockPrice;
        var b = shop.BusinessInfo;
        b.Id = s.Id;
        b.Name = s.Name;
        b.BaseCost = s.BaseCost;
        b.OriginalbaseCost = s.BaseCost;
        b.BaseProfit = s.BaseProfit;
        b.OriginalbaseProfit = s.BaseProfit;
        b.ProfitMultiplier = s.ProfitMultiplier;
        b.ManagerID = s.ManagerId;
        b.TimerInSeconds = s.TimerInSeconds;
        b.CostMultiplier = s.CostMultiplier;
        b.TimerDivision = s.TimerDivision;
        return shop;
    }

    static ManagerHandler CreateManager(ManagerDesign m, SceneObject? parent)
    {
        var obj = new SceneObject(ManagerObjectPrefix + m.ManagerId, parent);
        var handler = obj.AddComponent<ManagerHandler>();
        var info = handler.ManagerInfo;
        info.ManagerID = m.ManagerId;
        info.BusinessId = m.BusinessId;
        info.ManagerName = m.Name;
        info.ProfitMultiplier = m.Ladder[0].multiplier;
        var ui = obj.AddComponent<ManagerUI>();
        // Each scene gets its own steps: the design's records are shared by every game scene of the run.
        ui._upgrades = new List<UpgradeManagers>(m.Ladder.Count);
        foreach (var step in m.Ladder)
            ui._upgrades.Add(new UpgradeManagers { _buy = step._buy, price = step.price, multiplier = step.multiplier });
        return handler;
    }
}
