/*
 * Builds the VIP feature into the scene once: a limousine with its spawner, a drop-off path for
 * each shop, a walker manager under one chosen shop, and the VIP dialog. Build reads shops and
 * dialogs from the context, so both must be filled in before it runs. The manager joins the
 * halves: it first receives its paths and walker template, then BuildDialog stores the dialog's
 * labels and images in it and wires the buttons to its methods. BuildLimo adds no spawner, so a
 * caller can start a limousine its own way.
 */
using System.Numerics;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Street.Customers;
using SnackLane.Street.Life;
using SnackLane.Street.Traffic;
using SnackLane.Ui;

namespace SnackLane.Street.Vip;

/// <summary>
/// The VIP: the limousine that stops on the screen to be tapped, the VIP walkers with their sparkle, and the VIP
/// dialog whose collect pays after the VIP video. Build it after the crowds, the traffic and the dialogs.
/// </summary>
public sealed class VipModule : IGameModule
{
    public const int LimoSortingOrder = 6;
    public const float ArrowHeight = 215f;
    static readonly Color Suit = new(0.16f, 0.16f, 0.22f);
    static readonly Color Gold = new(1f, 0.86f, 0.3f);

    public void Build(GameSceneContext context)
    {
        var traffic = context.Design.StreetLife.Traffic;
        var design = context.Design.StreetLife.Vip;
        var street = context.Street;

        var limo = BuildLimo(TrafficModule.OnScreenRoad("VipCanvas", LimoSortingOrder), "VipLimo", traffic.vipLimo, traffic.vipStayStop);
        var spawner = new SceneObject("VipLimoSpawner").AddComponent<VehicleSpawner>();
        spawner.Vehicle = limo;
        spawner.FirstDelay = traffic.vipLimo.firstDelay;
        spawner.RepeatMin = traffic.vipLimo.repeatMin;
        spawner.RepeatMax = traffic.vipLimo.repeatMax;
        // Entry i belongs to street.Shops[i], so the two lists must keep the same order.
        limo.vipCustomerPositions = DropOffs(street, traffic.dropOffPath);
        Vehicles.Hear(context, [limo.MyTrafficSound!]);

        // A design index outside the street falls on the nearest end: with 5 shops, 9 becomes 4
        // and -2 becomes 0. The street needs at least one shop, because with none the upper bound
        // is -1 and Math.Clamp throws.
        var block = street.Shops[Math.Clamp(design.shopIndex, 0, street.Shops.Count - 1)];
        var walk = Widgets.Node(block.Handler.GameObject, "VipCustomers", 0, 0, 0, 0);
        // Takes the sibling index just after the shop's crowd. A shop without a crowd leaves the
        // node where it was created.
        if (block.Handler.MyCustomers is { } crowd) walk.Transform.SetSiblingIndex(crowd.Transform.GetSiblingIndex() + 1);
        var manager = walk.AddComponent<VIPCustomerManager>();
        manager.VipCustomerParent = walk.Transform;
        manager.Animation_Speed = design.walkSpeed;
        // The holder is inactive because its children only mark places to walk to and stand on.
        var paths = Widgets.Node(walk, "Waypoints", 0, 0, 0, 0, active: false);
        manager.StartingPoints = Groups(paths, "Start", design.startPaths, null);
        // Only the standing spots carry a facing; the start and return paths pass null.
        manager.StandingPoints = Groups(paths, "Stand", design.standingSpots, design.standFacing);
        manager.ReturnPoints = Groups(paths, "Return", design.returnPaths, null);
        var template = Walker(FigureTemplates.Holder());
        // A negative count in the design becomes zero walkers, since a negative array length would
        // throw.
        manager.VIPCustomersPrefab = new SceneObject[Math.Max(0, design.walkers)];
        // Each slot refers to the same template object, so three walkers means three references to
        // one figure, and a change to the template shows in all of them.
        for (int i = 0; i < manager.VIPCustomersPrefab.Length; i++) manager.VIPCustomersPrefab[i] = template;
        BuildDialog(context.Dialogs, manager);
    }

    /// <summary>A hidden limousine that drives its path once, tappable from its stay stop on; the tutorial sends one of its own.</summary>
    public static TrafficPoints BuildLimo(SceneObject road, string name, VehicleDesign design, int stayStop)
    {
        // Built inactive, so the limousine does nothing until a spawner or the caller sets it
        // going.
        var limo = Vehicles.Build(road, name, StreetSprites.Limo, design, design.path, active: false);
        limo.Vip = true;
        limo.DisableAfterPathComplete = true;
        limo.StayStopIndex = stayStop;
        var root = limo.GameObject;
        var info = root.AddComponent<CustomerInfo>();
        var touch = root.AddComponent<VipCustomerTouch>();
        // The links form a chain that must stay whole: the limousine reaches its info through CI,
        // the info reaches the tap handler through VIP, and the handler reaches the limousine
        // through TP.
        touch.TP = limo;
        touch.isVehicle = true;
        info.VIP = touch;
        info.Arrow = Vehicles.TapArrow(root, ArrowHeight);
        info.VipParticle = Sparkle(root, 120, 260);
        limo.CI = info;
        return limo;
    }

    // Each shop's extra customers step off the kerb onto its own stretch of sidewalk.
    static TrafficPoints.Positions[] DropOffs(StreetView street, float[][] path)
    {
        var drops = new TrafficPoints.Positions[street.Shops.Count];
        for (int i = 0; i < drops.Length; i++)
        {
            var crowd = street.Shops[i].Handler.MyCustomers;
            // A shop without a crowd still gets a holder, on the shop's own object, so no entry is
            // left empty and the indices stay in step with the shops.
            var holder = Widgets.Node(crowd?.GameObject ?? street.Shops[i].Handler.GameObject, "DropOff", 0, 0, 0, 0, active: false);
            // Build takes a list of paths, so the single path is wrapped in an array and its one
            // result taken back out with [0]. The same design points serve each shop; only the
            // parent differs.
            drops[i] = new TrafficPoints.Positions { Pos = WaypointPaths.Build(holder, "Point", [path])[0] };
        }
        return drops;
    }

    /// <summary>
    /// Wraps each built path in the manager's own type, keeping the order: three paths in the
    /// design give three entries.
    /// </summary>
    static VIPCustomerManager.Positions[] Groups(SceneObject parent, string name, float[][][] points, float? facing) =>
        Array.ConvertAll(WaypointPaths.Build(parent, name, points, facing), p => new VIPCustomerManager.Positions { Pos = p });

    /// <summary>A walker in a dark suit with its sparkle; tapping anywhere on it is the VIP tap.</summary>
    static SceneObject Walker(SceneObject holder)
    {
        var figure = FigureTemplates.Figure(holder, "VipCustomer", StreetSprites.VipWalker, Suit);
        var info = figure.AddComponent<CustomerInfo>();
        info.VIP = figure.AddComponent<VipCustomerTouch>();
        info.VipParticle = Sparkle(figure, 70, 110);
        // Sparkle places its node at the origin, so the effect is lifted here to sit higher on the
        // figure.
        info.VipParticle.Transform.LocalPosition = new Vector3(0, 60, 0);
        // The path must match the parts FigureTemplates.Figure creates; if one is renamed, this
        // line fails with a null reference while the scene is being built.
        var torso = figure.Transform.Find("Frame/Body/Torso")!.GameObject.GetComponent<Image>()!;
        torso.RaycastTarget = true;
        return figure;
    }

    /// <summary>
    /// Shared by the limousine and the walkers, which differ only in the size they pass in.
    /// </summary>
    static SceneObject Sparkle(SceneObject parent, float width, float height)
    {
        var fx = Widgets.Node(parent, "Sparkle", 0, 0, width, height).AddComponent<ParticleEffect>();
        fx.Sprite = SpriteCatalog.Sparkle;
        fx.Rate = 6;
        fx.Lifetime = 0.9f;
        fx.MinSpeed = 10;
        fx.MaxSpeed = 40;
        fx.Spread = 180;
        fx.Gravity = Vector2.Zero;
        fx.StartSize = 30;
        fx.EndSize = 6;
        fx.StartColor = Gold;
        // Keeps the gold and drops only the alpha, so a particle fades out without changing hue.
        fx.EndColor = Gold.WithAlpha(0f);
        fx.RandomRotation = true;
        return fx.GameObject;
    }

    static void BuildDialog(DialogHost dialogs, VIPCustomerManager manager)
    {
        var d = dialogs.Create("VIPDialog", "VIPDialogTitle", "VIP Guest", 980);
        var w = d.Window;
        Widgets.Image(w, "Guest", StreetSprites.VipWalker, -250, 150, 192, 252).RaycastTarget = false;
        DialogFrame.Body(w, "Line", LocalText.Of("VIPDialogLine", "A VIP guest loves your street and offers you"),
            200, 160, 48, 110, 520).Wrap = true;
        var amount = Widgets.Node(w, "Amount", 110, 60, 520, 100);
        Widgets.Image(amount, "Coin", SpriteCatalog.Coin, -200, 0, 84, 84).RaycastTarget = false;
        // Starts empty; the manager keeps the label so that the amount can be filled in later.
        manager.VIPDialogAmountText = Widgets.Text(amount, "AmountText", "", 50, 0, 400, 100, 70, align: TextAlign.Left);
        var collect = Widgets.Button(w, "CollectButton", SpriteCatalog.ButtonGreen, 0, -250, 460, 150, manager.GiveRewardBtn);
        var icon = Widgets.Image(collect.GameObject, "Icon", StreetSprites.VideoIcon, -140, 4);
        icon.RaycastTarget = false;
        // The manager holds this icon together with the two sprites assigned below, the coin and
        // the video icon, so it can swap the button's look. The icon is built with the video one.
        manager.VIPSpriteImage = icon;
        manager.VIPButtonDiscriptionText = Widgets.Text(collect.GameObject, "Text", VIPCustomerManager.CollectCaption, 50, 4, 260, 100, 56);
        manager.VIPNoAdsprite = SpriteCatalog.Coin;
        manager.VIPWatchAddSprite = StreetSprites.VideoIcon;
        manager.VIPDialogDialog = d.Root;
        // Closing the dialog also calls the manager, so the VIP is sent home when the player
        // declines. A dialog created without a close control would skip this.
        d.Close?.OnClick.AddListener(manager.SendBackHomeVip);
    }
}
