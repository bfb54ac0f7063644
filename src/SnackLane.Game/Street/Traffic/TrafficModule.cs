using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Scenes;
using SnackLane.Street.Life;

namespace SnackLane.Street.Traffic;

/// <summary>
/// The road: cars looping both ways down the whole street, and the gift van that comes by on the screen now and
/// then to be tapped for its gift. Build it after the street, the HUD and the crowds.
/// </summary>
public sealed class TrafficModule : IGameModule
{
    /// <summary>Vehicles that come by for a tap drive over the street and under the HUD.</summary>
    public const int VehicleSortingOrder = 5;
    /// <summary>A gift's icons fly over the HUD to its counters.</summary>
    public const int GiftSortingOrder = 16;
    public const float ArrowHeight = 175f;

    public void Build(GameSceneContext context)
    {
        var design = context.Design.StreetLife.Traffic;
        var engines = BuildCars(context.Street, design);
        var road = OnScreenRoad("VehicleCanvas", VehicleSortingOrder);
        engines.Add(BuildGiftVan(road, design.giftVan, context));
        Vehicles.Hear(context, engines);
    }

    /// <summary>A node at the road's middle on a canvas of its own, for vehicles that stay in view.</summary>
    public static SceneObject OnScreenRoad(string name, int sortingOrder) =>
        Widgets.Node(Widgets.Canvas(name, sortingOrder), "Road", StreetModule.RoadX, 0, 0, 0);

    static List<AudioSource> BuildCars(StreetView street, TrafficDesign design)
    {
        var engines = new List<AudioSource>();
        var traffic = new SceneObject("Traffic");
        street.Place(traffic, StreetLane.Road, 0, -street.Height / 2);
        float top = street.Height / 2 + design.carMargin, bottom = -top;
        for (int i = 0; i < design.cars.Length; i++)
        {
            var car = design.cars[i];
            bool down = car.headings.Length > 0 && car.headings[0] == 180;
            float x = down ? -design.laneOffset : design.laneOffset;
            float[][] path = down ? [[x, top], [x, bottom]] : [[x, bottom], [x, top]];
            var sprite = StreetSprites.Cars[Math.Clamp(car.look, 0, StreetSprites.Cars.Length - 1)];
            var tp = Vehicles.Build(traffic, "Car" + i, sprite, car, path);
            tp.NormalTraffic = true;
            engines.Add(tp.MyTrafficSound!);
        }
        return engines;
    }

    static AudioSource BuildGiftVan(SceneObject road, VehicleDesign design, GameSceneContext context)
    {
        var van = Vehicles.Build(road, "GiftVan", StreetSprites.GiftVan, design, design.path, active: false);
        van.DisableAfterPathComplete = true;
        var icons = VehicleGifts.BuildIcons(Widgets.Canvas("GiftCanvas", GiftSortingOrder));
        var gift = VehicleGifts.Build(van.GameObject, icons, context.UI, "GiftVan");
        gift.TP = van;
        var arrow = Vehicles.TapArrow(van.GameObject, ArrowHeight);
        van.RotateObj!.GameObject.AddComponent<PointerEvents>().Click.AddListener(_ =>
        {
            gift.GiveReward_Btn();
            arrow.SetActive(false);
        });
        var spawner = new SceneObject("GiftVanSpawner").AddComponent<VehicleSpawner>();
        spawner.Vehicle = van;
        spawner.Arrow = arrow;
        spawner.FirstDelay = design.firstDelay;
        spawner.RepeatMin = design.repeatMin;
        spawner.RepeatMax = design.repeatMax;
        return van.MyTrafficSound!;
    }
}
