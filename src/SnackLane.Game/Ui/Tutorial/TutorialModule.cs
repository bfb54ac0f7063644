using System.Numerics;
using SnackLane.Platform;
using SnackLane.Scenes;

namespace SnackLane.Ui;

/// <summary>
/// The tutorial's scene: one overlay per restaurant step on a canvas over the HUD and under the dialogs (the blocking
/// ones dim everything but the control they ask for), the speech panel with its two presenters, and the swipe bar.
/// Build it after every feature whose controls it points at.
/// </summary>
public sealed class TutorialModule : IGameModule
{
    public const string CanvasName = "TutorialCanvas";
    public const int SortingOrder = 18;
    const float SpeechY = -470f;
    static readonly Color DimColor = new(0.05f, 0.04f, 0.1f, 0.55f);
    static readonly Color RingGold = new(1f, 0.86f, 0.3f);

    public void Build(GameSceneContext context)
    {
        var canvas = Widgets.Canvas(CanvasName, SortingOrder);
        var tutorial = canvas.AddComponent<TutorialHandler>();
        tutorial.keys = context.Economy.Keys;
        tutorial.GUI = context.UI;
        var hud = context.Hud;
        var first = context.Street.Shops[0].UI;
        var upgrades = hud.BottomBar[BottomBarSlot.Upgrades];

        tutorial.RestaurantTutorialDialogs[0] = Overlay(canvas, "Step1", first.BuyBusinessButton?.Transform, blocking: true).Spotlight.GameObject;
        tutorial.RestaurantTutorialDialogs[1] = SwipeOverlay(canvas, tutorial, first.ProgressBar?._collectBtn?.Transform);
        tutorial.RestaurantTutorialDialogs[2] = Overlay(canvas, "Step3", upgrades?.Transform, blocking: true).Spotlight.GameObject;
        tutorial.RestaurantTutorialDialogs[3] = Overlay(canvas, "Step4", null, blocking: true).Spotlight.GameObject;
        // Aimed at the level-up button when the level bar wakes.
        var step5 = Overlay(canvas, "Step5", null, blocking: true).Spotlight;
        Caption(step5.HandAnchor!.GameObject, LocalText.Get("TUTORIAL_STEP5", "Claim your level reward!"));
        tutorial.RestaurantTutorialDialogs[4] = step5.GameObject;
        BuildSpeech(canvas, tutorial);

        var bar = hud.BottomBar.Root;
        var gems = hud.UI.AloneGem?.Transform.Parent?.GameObject;
        tutorial.ButtomPanelButtons = bar;
        tutorial.ButtonGroup = [bar, gems];
        tutorial.PanelGroup = [bar, hud.TopBar];
    }

    /// <summary>A hidden overlay aimed at <paramref name="target"/>: the dim with its hole (if blocking), the ring and the hand.</summary>
    static (TutorialSpotlight Spotlight, Image Hand) Overlay(SceneObject canvas, string name, Transform? target, bool blocking)
    {
        var root = Widgets.Node(canvas, name, 0, 0, Canvas.Width, Canvas.Height, active: false);
        var spotlight = root.AddComponent<TutorialSpotlight>();
        spotlight.Target = target;
        var visuals = Widgets.Node(root, "Visuals", 0, 0, 0, 0);
        spotlight.Visuals = visuals;
        if (blocking)
        {
            spotlight.Panes = new Image[4];
            for (int i = 0; i < 4; i++) spotlight.Panes[i] = Widgets.Image(visuals, "Dim" + i, SpriteCatalog.White, 0, 0, 0, 0, DimColor);
        }
        var ring = Widgets.Image(visuals, "Ring", TutorialSprites.Ring, 0, 0, 120, 120, RingGold);
        ring.SliceBorder = 40f;
        ring.RaycastTarget = false;
        Tween.Fade(ring, 0.35f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        spotlight.Ring = ring.Transform;
        var anchor = Widgets.Node(visuals, "HandAnchor", 0, 0, 0, 0);
        spotlight.HandAnchor = anchor.Transform;
        var hand = Hand(anchor);
        // The hand taps towards the control and back.
        Tween.MoveLocal(hand.Transform, new Vector3(28, -28, 0), 0.45f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        return (spotlight, hand);
    }

    /// <summary>The hand with its fingertip at its anchor, pointing up and left.</summary>
    static Image Hand(SceneObject anchor)
    {
        var size = TutorialSprites.Hand.NativeSize;
        var hand = Widgets.Image(anchor, "Hand", TutorialSprites.Hand, 0, 0, size.X, size.Y);
        hand.Transform.Pivot = new Vector2(0.12f, 0.94f);
        hand.RaycastTarget = false;
        return hand;
    }

    static void Caption(SceneObject anchor, string text)
    {
        var label = Widgets.Text(anchor, "Caption", text, -150, -230, 520, 80, 48, RingGold);
        label.ShrinkToFit = true;
        label.RaycastTarget = false;
    }

    /// <summary>The swipe step: a bar counting the first shop's collects, and the hand that wakes with its cash.</summary>
    static SceneObject SwipeOverlay(SceneObject canvas, TutorialHandler tutorial, Transform? collect)
    {
        var (spotlight, hand) = Overlay(canvas, "Step2", collect, blocking: false);
        var root = spotlight.GameObject;
        tutorial.SwipeHand = hand;
        tutorial.SwipeHandAnimation = Tween.Scale(hand.Transform, 0.85f, 0.35f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);

        var card = Widgets.Image(root, "SwipeBar", SpriteCatalog.Panel, 0, SpeechY, 700, 230);
        card.SliceBorder = 48f;
        card.RaycastTarget = false;
        var title = DialogFrame.Body(card.GameObject, "Text", LocalText.Get("TUTORIAL_STEP2", "Tap the cash bag to collect!"), 50, 70, 44,
            width: 620);
        title.ShrinkToFit = true;
        title.RaycastTarget = false;
        var back = Widgets.Image(card.GameObject, "Back", SpriteCatalog.ProgressBack, -60, -45, 460, 60);
        back.RaycastTarget = false;
        var fill = Widgets.Image(back.GameObject, "Fill", SpriteCatalog.ProgressFill, 0, 0, 460, 60);
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        tutorial.FillBar = fill;
        var count = Widgets.Text(card.GameObject, "CountText", "0/" + tutorial.FillTotal, 240, -45, 130, 70, 52);
        count.RaycastTarget = false;
        tutorial.CountText = count;
        tutorial.ThingsToHideForSwipeTutorial = [card.GameObject];
        return root;
    }

    /// <summary>The speech panel above the bottom bar, with the presenter at its right (him) or its left (her).</summary>
    static void BuildSpeech(SceneObject canvas, TutorialHandler tutorial)
    {
        var panel = Widgets.Image(canvas, "MessageDialog", SpriteCatalog.Panel, 0, SpeechY, 640, 300);
        panel.SliceBorder = 48f;
        panel.GameObject.SetActive(false);
        var message = DialogFrame.Body(panel.GameObject, "Message", "", 0, 240, 44, width: 560);
        message.Wrap = true;
        message.ShrinkToFit = true;
        tutorial.MessageDialog = panel.GameObject;
        tutorial.Message = message;
        tutorial.MaleRight = Presenter(canvas, "MaleRight", TutorialSprites.PresenterMale, 400);
        tutorial.FemaleLeft = Presenter(canvas, "FemaleLeft", TutorialSprites.PresenterFemale, -400);
        tutorial.Messages =
        [
            LocalText.Get("TUTORIAL_STEP1", "Welcome, boss! Tap the button to open your first shop."),
            "",
            LocalText.Get("TUTORIAL_STEP3", "Great job! Now open the upgrades to make your shops earn more."),
            LocalText.Get("TUTORIAL_STEP4", "Buy another unit here: every unit raises the shop's profit."),
            "",
        ];
    }

    static SceneObject Presenter(SceneObject canvas, string name, Sprite sprite, float x)
    {
        var size = sprite.NativeSize;
        var figure = Widgets.Image(canvas, name, sprite, x, SpeechY + 40, size.X, size.Y).GameObject;
        figure.SetActive(false);
        return figure;
    }
}
