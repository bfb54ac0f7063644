/*
 * Populates the street with small moving insects and prepares the coin flight of a newly built
 * shop. Build reads the ambient design, adds one node to each listed shop block and fills it with
 * the same set of movers, each an image with a movement component configured from the design.
 * OpeningFlight then sets up two coins on a canvas of their own and gives OpeningCoins the shops'
 * transforms and ids. Shops and the HUD coin are read once, so both must exist before this module
 * is built.
 */
using System.Numerics;
using SnackLane.Platform;
using SnackLane.Scenes;
using SnackLane.Street.Life;
using SnackLane.Ui;

namespace SnackLane.Street.Ambient;

/// <summary>
/// Bees and butterflies over the lawn strip in front of the shops, bees shuttling between its flowers, a
/// butterfly's one tour, and the coins a newly built shop sends to the HUD. Each block's movers draw over that
/// block and under the next one.
/// </summary>
public sealed class AmbientModule : IGameModule
{
    /// <summary>The opening coins fly over the HUD to its cash holder.</summary>
    public const int OpeningCoinsSortingOrder = 16;
    const float ControlX = 200f;
    const float ControlY = 700f;
    const float FlightSeconds = 1.1f;

    public void Build(GameSceneContext context)
    {
        var design = context.Design.StreetLife.Ambient;
        var shops = context.Street.Shops;
        for (int k = 0; k < design.shops.Length; k++)
        {
            int i = design.shops[k];
            // The design lists blocks by index; one that the street does not have, such as 5 with
            // five shops, is skipped instead of failing.
            if (i < 0 || i >= shops.Count) continue;
            var node = Widgets.Node(shops[i].Handler.GameObject, "Ambient", 0, 0, 0, 0);
            // Puts the node after the children the block already has; children added to the block
            // later would come after it and draw over the movers.
            node.Transform.SetAsLastSibling();
            Build(node, design);
        }
        OpeningFlight(context);
    }

    /// <summary>The coins that fly from a newly built shop to the HUD's cash holder, which bounces when they land.</summary>
    static void OpeningFlight(GameSceneContext context)
    {
        var canvas = Widgets.Canvas("OpeningCoinsCanvas", OpeningCoinsSortingOrder);
        var flight = Widgets.Node(canvas, "OpeningCoins", 0, 0, 0, 0, active: false).AddComponent<PathBezier2d>();
        var control = Widgets.Node(canvas, "Control", ControlX, ControlY, 0, 0).Transform;
        var coin = context.UI.AloneCoin?.Transform;
        // The control point fills the first two entries and the HUD coin is the last. Without a
        // coin the control point stands in, so no entry is null.
        flight.cubes = [control, control, coin ?? control];
        flight.dude1 = Coin(flight.GameObject, "Coin1");
        flight.dude2 = Coin(flight.GameObject, "Coin2");
        flight.speed = FlightSeconds;
        // The bounce belongs on the coin's parent, so the whole holder reacts; with no coin or no
        // parent, CashHolder stays unset.
        if (coin?.Parent is { } holder)
        {
            var bounce = holder.GameObject.AddComponent<AnimationPlayer>();
            bounce.AddClip(PathBezier2d.Bounce, (sequence, t) => sequence.Append(Tween.PunchScale(t, 0.12f, PathBezier2d.BounceSeconds, 6, 0.6f)));
            flight.CashHolder = bounce;
        }
        var shops = context.Street.Shops;
        var opening = canvas.AddComponent<OpeningCoins>();
        opening.Flight = flight;
        // Buildings and Ids run in parallel: index i means the same shop in both, so they must be
        // filled together.
        opening.Buildings = new Transform[shops.Count];
        opening.Ids = new int[shops.Count];
        for (int i = 0; i < shops.Count; i++)
        {
            // Prefers the shop's panel image as the place of the building and falls back to the
            // block's own transform when there is none.
            opening.Buildings[i] = shops[i].UI._panelImage?.Transform ?? shops[i].Handler.Transform;
            opening.Ids[i] = shops[i].Handler.BusinessInfo.Id;
        }
    }

    static SceneObject Coin(SceneObject parent, string name)
    {
        var image = Widgets.Image(parent, name, SpriteCatalog.Coin, 0, 0, 84, 84);
        // Lets taps through to the HUD, which lies beneath this canvas.
        image.RaycastTarget = false;
        return image.GameObject;
    }

    static void Build(SceneObject node, AmbientDesign design)
    {
        for (int i = 0; i < design.bees.Length; i++)
        {
            var bee = Insect(node, "Bee", StreetSprites.Bee, design.bees[i].at).AddComponent<BeeMovement>();
            bee.Speed = design.bees[i].speed;
            bee.Leash = design.bees[i].leash;
        }
        for (int i = 0; i < design.butterflies.Length; i++)
        {
            var fly = Insect(node, "Butterfly", StreetSprites.Butterfly, design.butterflies[i].at).AddComponent<SCButterflyMotion>();
            fly.Speed = design.butterflies[i].speed;
            fly.Leash = design.butterflies[i].leash;
        }
        for (int i = 0; i < design.shuttles.Length; i++) Shuttle(node, design.shuttles[i]);
        for (int i = 0; i < design.tours.Length; i++)
        {
            var m = design.tours[i];
            var move = Insect(node, "Tour", StreetSprites.Butterfly, m.at).AddComponent<Move>();
            // Each point needs at least two numbers, x and y; a shorter one throws here.
            move.points = Array.ConvertAll(m.points, p => new Vector3(p[0], p[1], 0));
            // One zero vector per point, keeping the array as long as the route.
            move.orients = new Vector3[m.points.Length];
            move.accuracy = m.accuracy;
        }
    }

    /// <summary>
    /// Missing coordinates count as 0, so an array holding only 120 places the insect at x 120, y
    /// 0.
    /// </summary>
    static SceneObject Insect(SceneObject parent, string name, Sprite sprite, float[] at)
    {
        var image = Widgets.Image(parent, name, sprite, at.Length > 0 ? at[0] : 0, at.Length > 1 ? at[1] : 0);
        image.RaycastTarget = false;
        return image.GameObject;
    }

    // A bee that visits its flowers in turn, with a buzz of its own on top.
    static void Shuttle(SceneObject parent, AmbientMover m)
    {
        // A mover without points starts at its own position. Unlike Insect, this needs both
        // coordinates to be present.
        var start = m.points.Length > 0 ? m.points[0] : m.at;
        var route = Widgets.Node(parent, "Shuttle", start[0], start[1], 0, 0);
        // The stops sit beside the route node, not under it, since children would be carried along
        // as the route moves. The node is inactive because only its transforms are needed.
        var stops = Widgets.Node(parent, "ShuttleStops", 0, 0, 0, 0, active: false);
        var points = new Transform[m.points.Length];
        for (int i = 0; i < points.Length; i++) points[i] = Widgets.Node(stops, "Stop" + i, m.points[i][0], m.points[i][1], 0, 0).Transform;
        // The buzz moves this child while TempMovement is given the parent, so the two motions add
        // up instead of overwriting one transform.
        var bee = Insect(route, "Bee", StreetSprites.Bee, [0, 0]).AddComponent<BeeMovement>();
        bee.Speed = 3000;
        bee.Leash = 10;
        var shuttle = route.AddComponent<TempMovement>();
        shuttle.Obj = route.Transform;
        shuttle.Positions = points;
        // The field is called speed, but the design's value for it is in seconds.
        shuttle.speed = m.seconds;
    }
}
