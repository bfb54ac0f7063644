using System.Numerics;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Scenes;
using SnackLane.Street.Traffic;
using SnackLane.Street.Vip;

namespace SnackLane.Ui;

/// <summary>
/// The vehicles of the vehicle introductions and their dialogs: a gift helicopter that flies in over the street and
/// hovers, and a VIP limousine that drives up the road and stops; each dialog points at its vehicle.
/// </summary>
static class TutorialVehicles
{
    public const string CanvasName = "TutorialVehicles";
    /// <summary>Over the birds and the street's vehicles, under the HUD.</summary>
    const int SortingOrder = 7;
    const int Helicopter = 1;
    const int VipVehicle = 3;
    const float RotorSpin = 0.09f;

    public static void Build(SceneObject tutorialCanvas, TutorialHandler tutorial, GameSceneContext context)
    {
        var canvas = Widgets.Canvas(CanvasName, SortingOrder);
        var helicopter = BuildHelicopter(canvas, tutorial, context);
        tutorial.HelicopterTutorialPrefab = helicopter.GameObject;
        tutorial.HelicopterTutorial = Dialog(tutorialCanvas, "HelicopterIntroduction", helicopter.RotateObj!, "TUTORIAL_HELICOPTER",
            "A helicopter brought you a gift! Tap it to collect.", male: true);

        var traffic = TrafficDesign.Load(context.Services.TextResources);
        var limo = VipModule.BuildLimo(TrafficModule.OnScreenRoad("TutorialVipCanvas", SortingOrder), "TutorialLimo", traffic.vipLimo,
            traffic.vipStayStop);
        limo.TutorialVehicle = true;
        limo.PrefTutorialIndexId = VipVehicle;
        limo.StopAt = traffic.vipStayStop;
        tutorial.VIPCustomerVehiclePrefab = limo.GameObject;
        tutorial.VIPCustomerVehiclePrefabTrafficPoints = limo;
        tutorial.VIPCustomerVehicleTutorial = Dialog(tutorialCanvas, "VipIntroduction", limo.RotateObj!, "TUTORIAL_VIP",
            "A VIP guest is here! Tap the limousine for a big tip.", male: false);
    }

    /// <summary>Flies in from the right, hovers over the street until tapped, then flies off to the left.</summary>
    static TrafficPoints BuildHelicopter(SceneObject canvas, TutorialHandler tutorial, GameSceneContext context)
    {
        var design = new VehicleDesign
        {
            path = [[Canvas.Width / 2 + 260, 560], [120, 140], [-Canvas.Width / 2 - 300, 520]],
            headings = [0, 0, 0],
            speeds = [0, 420, 520],
            delays = [0, 0, 0],
        };
        var helicopter = Vehicles.Build(canvas, "TutorialHelicopter", TutorialSprites.Helicopter, design, design.path, active: false);
        helicopter.TutorialVehicle = true;
        helicopter.PrefTutorialIndexId = Helicopter;
        helicopter.StopAt = 1;
        helicopter.DisableAfterPathComplete = true;
        helicopter.dontApplyFactorSpeed = true;
        var body = helicopter.RotateObj!.GameObject;
        // Bigger than the cars: it flies over the street, nearer the eye.
        body.Transform.LocalScale = new Vector3(1.3f, 1.3f, 1f);
        body.AddComponent<Bob>().Height = 14f;
        var rotor = Widgets.Image(body, "Rotor", TutorialSprites.Rotor, -40, 78);
        rotor.RaycastTarget = false;
        Tween.Scale(rotor.Transform, new Vector3(0.15f, 1f, 1f), RotorSpin).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        var gift = VehicleGifts.Build(helicopter.GameObject, VehicleGifts.BuildIcons(Widgets.Canvas("TutorialGifts", TrafficModule.GiftSortingOrder)),
            context.UI, "Helicopter");
        gift.TP = helicopter;
        var button = body.AddComponent<Button>();
        button.TargetGraphic = body.GetComponent<Image>();
        button.OnClick.AddListener(() =>
        {
            gift.GiveReward_Btn();
            tutorial.VehicleRewardTaken(Helicopter, gift.MyName);
        });
        return helicopter;
    }

    /// <summary>The vehicle's hidden dialog: the speech, and the spotlight on the vehicle under it.</summary>
    static SceneObject Dialog(SceneObject canvas, string name, Transform vehicle, string key, string english, bool male)
    {
        var root = Widgets.Node(canvas, name, 0, 0, 0, 0, active: false);
        TutorialOverlays.Overlay(root, "Pointer", vehicle, blocking: true).Spotlight.GameObject.SetActive(true);
        TutorialOverlays.Speech(root, "Speech", LocalText.Of(key, english), male).SetActive(true);
        return root;
    }
}
