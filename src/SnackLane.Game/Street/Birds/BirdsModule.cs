using System.Numerics;
using SnackLane.Platform;
using SnackLane.Rewards;
using SnackLane.Scenes;
using SnackLane.Ui;

namespace SnackLane.Street;

/// <summary>
/// The birds over the street, on a layer fixed to the screen between the street and the HUD: the reward birds with
/// their scheduler and its first-launch gate, and the decorative birds crossing high up. The reward birds' gifts fly
/// on a layer over the HUD, to its counters.
/// </summary>
public sealed class BirdsModule : IGameModule
{
    public const string CanvasName = "BirdsCanvas";
    public const string SchedulerName = nameof(RandomRewardHandler);
    public const int SortingOrder = 6;
    const int GiftSortingOrder = 16;
    const float Edge = Canvas.Width / 2 + 80f;
    /// <summary>Seconds of one decorative crossing.</summary>
    const int DecorativeCrossing = 16;

    public void Build(GameSceneContext context)
    {
        var canvas = Widgets.Canvas(CanvasName, SortingOrder);
        context.Hud.AddOverlay(canvas);
        var icons = VehicleGifts.BuildIcons(Widgets.Canvas("BirdGifts", GiftSortingOrder));
        var scheduler = new SceneObject(SchedulerName, canvas);
        var handler = scheduler.AddComponent<RandomRewardHandler>();
        handler.Enabled = false;
        handler.keys = context.Economy.Keys;
        var gate = scheduler.AddComponent<RandomRewardTutorial>();
        gate.GUI = context.UI;
        gate.keys = context.Economy.Keys;
        gate.randomRewardHandler = handler;
        var birds = new SceneObject[BirdSprites.RewardKinds];
        for (int i = 0; i < birds.Length; i++) birds[i] = RewardBird(canvas, i, handler, icons, context.UI);
        handler.birdsArray = birds;
        Decorative(canvas);
    }

    static SceneObject RewardBird(SceneObject canvas, int kind, RandomRewardHandler handler, GiftIcons icons, GameUI ui)
    {
        var body = BirdSprites.RewardBody[kind];
        var bird = Widgets.Button(canvas, "RewardBird" + kind, body, 0, 0, body.NativeSize.X, body.NativeSize.Y);
        var obj = bird.GameObject;
        var bag = Widgets.Image(obj, "GiftBag", BirdSprites.GiftBag, 6, -70);
        bag.RaycastTarget = false;
        // Drawn after the bag, so the wing beats over it.
        Wing(obj, BirdSprites.RewardWing[kind], -14, 18);
        obj.AddComponent<RewardBirdFlight>();
        obj.AddComponent<OnDisableBird>()._randomRewardHandler = handler;
        var touch = obj.AddComponent<TouchOnRewardedBirds>();
        touch.GiftBag = bag.GameObject;
        touch.Gift = VehicleGifts.Build(obj, icons, ui, "Bird");
        bird.OnClick.AddListener(touch.TouchBird);
        obj.SetActive(false);
        return obj;
    }

    static void Wing(SceneObject bird, Sprite sprite, float x, float y)
    {
        var size = sprite.NativeSize;
        var wing = Widgets.Image(bird, "Wing", sprite, x, y, size.X, size.Y);
        wing.RaycastTarget = false;
        // The shoulder is the wing's lower right corner.
        wing.Transform.Pivot = new Vector2(0.85f, 0.15f);
        wing.GameObject.AddComponent<BirdFlap>();
    }

    /// <summary>Small birds high over the street: one side from the left, the other from the right.</summary>
    static void Decorative(SceneObject canvas)
    {
        var flock = Widgets.Node(canvas, "DecorativeBirds", 0, 0, 0, 0);
        var birds = flock.AddComponent<SCBirdsController>();
        birds.speed = DecorativeCrossing;
        birds.spawnPointsL = [Point(flock, "LeftHigh", -Edge, 560), Point(flock, "LeftLow", -Edge, 380)];
        birds.spawnPointsR = [Point(flock, "RightHigh", Edge, 600), Point(flock, "RightLow", Edge, 330)];
        birds.birdsPrefabsL = [SmallBird(flock, "BirdL", mirrored: false)];
        birds.birdsPrefabsR = [SmallBird(flock, "BirdR", mirrored: true)];
    }

    static Transform Point(SceneObject parent, string name, float x, float y) => Widgets.Node(parent, name, x, y, 0, 0).Transform;

    static SceneObject SmallBird(SceneObject parent, string name, bool mirrored)
    {
        var body = BirdSprites.SmallBody;
        var image = Widgets.Image(parent, name, body, 0, 0, body.NativeSize.X, body.NativeSize.Y);
        image.RaycastTarget = false;
        var bird = image.GameObject;
        Wing(bird, BirdSprites.SmallWing, -8, 12);
        if (mirrored) bird.Transform.LocalScale = new Vector3(-1, 1, 1);
        bird.SetActive(false);
        return bird;
    }
}
