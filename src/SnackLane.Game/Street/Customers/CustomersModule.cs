using System.Numerics;
using SnackLane.Business;
using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Street.Life;
using SnackLane.Ui;

namespace SnackLane.Street.Customers;

/// <summary>
/// Every shop's crowd and builders, the shared speed factor, and the tap burst on the street itself. Build it
/// after the street: each crowd lives on its shop block, drawn over the building and under the shop's card, and its
/// builders over the card.
/// </summary>
public sealed class CustomersModule : IGameModule
{
    static readonly Color CityDust = new(0.93f, 0.86f, 0.7f, 0.9f);
    static readonly Color TownDust = new(0.85f, 0.55f, 0.42f, 0.9f);

    public void Build(GameSceneContext context)
    {
        var design = context.Design.StreetLife.Customers;
        var holder = FigureTemplates.Holder();
        var looks = FigureTemplates.Customers(holder);
        var builders = FigureTemplates.Builders(holder);
        var refs = new SceneObject(nameof(CustomerManager_References)).AddComponent<CustomerManager_References>();
        var shops = context.Street.Shops;
        var crowds = new Customer_Manager[shops.Count];
        for (int i = 0; i < shops.Count; i++) crowds[i] = BuildCrowd(shops[i], design, looks, builders, refs);
        refs.customer_manager = crowds;

        GameEvents.UnitBought += shop => CrowdOf(refs, shop)?.SendCustomerGroupWithDalay();
        GameEvents.ShopFirstBought += shop => CrowdOf(refs, shop)?.SendBuilders(shop.BusinessInfo.Id);
        TapCatcher(context.Street, refs);
    }

    static Customer_Manager? CrowdOf(CustomerManager_References refs, BusinessHandler shop)
    {
        var crowds = refs.customer_manager;
        for (int i = 0; i < crowds.Length; i++)
            if (crowds[i]?.BH == shop) return crowds[i];
        return null;
    }

    static Customer_Manager BuildCrowd(ShopBlock block, CustomersDesign design, List<SceneObject> looks,
        List<SceneObject> builders, CustomerManager_References refs)
    {
        var root = block.Handler.GameObject;
        var node = Widgets.Node(root, "Customers", 0, 0, 0, 0);
        // Over the building, under the card and the buttons.
        if (block.UI._panelImage is { } building) node.Transform.SetSiblingIndex(building.Transform.GetSiblingIndex() + 1);
        // Waypoints are read, never drawn: their holder stays off.
        var paths = Widgets.Node(node, "Waypoints", 0, 0, 0, 0, active: false);

        var cm = node.AddComponent<Customer_Manager>();
        cm.BH = block.Handler;
        block.Handler.MyCustomers = cm;
        cm.CMR = refs;
        cm.CustomerManager_Id = block.Handler.BusinessInfo.Id;
        cm.CD = new CustomerData
        {
            RangeOfCustomer = design.firstRange,
            FixedRangeOfCustomer = design.firstRange,
            PerCustomerWaitTime = design.waitTime,
        };
        cm.Customer_Parent = node.Transform;
        // Last in the block, in the crowd's frame: the site lies partly behind the card.
        cm.Builder_Parent = Widgets.Node(root, "Builders", 0, 0, 0, 0).Transform;
        cm.Customer_Prefabs = looks;
        cm.Builders = builders;
        cm.Animation_Speed = design.walkSpeed;
        cm.BuilderWalkSpeed = design.builderWalkSpeed;
        cm.BuilderWorkSpeed = design.builderWorkSpeed;
        cm.StartingPoints = Groups(paths, "Start", design.startPaths, null);
        cm.StandingPoints = Groups(paths, "Stand", design.standingSpots, design.standFacing);
        cm.ReturnPoints = Groups(paths, "Return", design.returnPaths, null);
        cm.BuilderConstructionPositions = Groups(paths, "Site", design.constructionPaths, null);
        cm.ConstructionParticle = [Dust(node, design.dustAt, CityDust), Dust(node, design.dustAt, TownDust)];
        return cm;
    }

    static Customer_Manager.Positions[] Groups(SceneObject parent, string name, float[][][] groups, float? facing)
    {
        var built = WaypointPaths.Build(parent, name, groups, facing);
        var positions = new Customer_Manager.Positions[built.Length];
        for (int i = 0; i < built.Length; i++) positions[i] = new Customer_Manager.Positions { Pos = built[i] };
        return positions;
    }

    static SceneObject Dust(SceneObject parent, float[] at, Color color)
    {
        float x = at.Length > 0 ? at[0] : 0, y = at.Length > 1 ? at[1] : 0;
        var fx = Widgets.Node(parent, "Dust", x, y, 300, 40, active: false).AddComponent<ParticleEffect>();
        fx.Sprite = StreetSprites.Dust;
        fx.Rate = 14;
        fx.Lifetime = 1.2f;
        fx.MinSpeed = 30;
        fx.MaxSpeed = 90;
        fx.Direction = 90f;
        fx.Spread = 140;
        fx.Gravity = new Vector2(0, 20);
        fx.StartSize = 36;
        fx.EndSize = 80;
        fx.StartColor = color;
        fx.EndColor = color.WithAlpha(0f);
        fx.RandomRotation = true;
        return fx.GameObject;
    }

    /// <summary>
    /// A tap on the street itself (the lawn, the sidewalk or the road where no shop, button or vehicle is hit)
    /// starts the burst. The catcher lies under everything on the street, so anything else that takes taps is hit
    /// first, while a drag from it still scrolls.
    /// </summary>
    static void TapCatcher(StreetView street, CustomerManager_References refs)
    {
        var content = street.Content;
        var size = content.Transform.RectSize;
        var catcher = Widgets.Image(content, "TapCatcher", SpriteCatalog.White, 0, -size.Y / 2, size.X, size.Y, Color.Clear);
        catcher.Transform.SetAsFirstSibling();
        catcher.GameObject.AddComponent<PointerEvents>().Click.AddListener(_ => refs.QuickTap());
    }
}
