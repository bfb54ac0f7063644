using System.Numerics;
using SnackLane.Core;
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
    const float SpeechY = TutorialOverlays.SpeechY;

    public void Build(GameSceneContext context)
    {
        var canvas = Widgets.Canvas(CanvasName, SortingOrder);
        var tutorial = canvas.AddComponent<TutorialHandler>();
        tutorial.keys = context.Economy.Keys;
        tutorial.GUI = context.UI;
        var hud = context.Hud;
        var first = context.Street.Shops[0].UI;
        var upgrades = hud.BottomBar[BottomBarSlot.Upgrades];

        var step1 = TutorialOverlays.Overlay(canvas, "Step1", first.BuyBusinessButton?.Transform, blocking: true).Spotlight.GameObject;
        // The first shop waits on the street: the player may look along it before buying.
        step1.AddComponent<StreetScrollPassThrough>().Street = context.Street.Scroll;
        tutorial.RestaurantTutorialDialogs[0] = step1;
        tutorial.RestaurantTutorialDialogs[1] = SwipeOverlay(canvas, tutorial, first.ProgressBar?._collectBtn?.Transform);
        tutorial.RestaurantTutorialDialogs[2] = TutorialOverlays.Overlay(canvas, "Step3", upgrades?.Transform, blocking: true).Spotlight.GameObject;
        tutorial.RestaurantTutorialDialogs[3] = TutorialOverlays.Overlay(canvas, "Step4", null, blocking: true).Spotlight.GameObject;
        // Aimed at the level-up button when the level bar wakes.
        var step5 = TutorialOverlays.Overlay(canvas, "Step5", null, blocking: true).Spotlight;
        TutorialOverlays.Caption(step5.HandAnchor!.GameObject, LocalText.Of("TUTORIAL_STEP5", "Claim your level reward!"));
        tutorial.RestaurantTutorialDialogs[4] = step5.GameObject;
        BuildSpeech(canvas, tutorial);
        TutorialIntroductions.Build(canvas, tutorial, hud.BottomBar);
        TutorialVehicles.Build(canvas, tutorial, context);

        var bar = hud.BottomBar.Root;
        var gems = hud.UI.AloneGem?.Transform.Parent?.GameObject;
        tutorial.ButtomPanelButtons = bar;
        tutorial.ButtonGroup = [bar, gems];
        tutorial.PanelGroup = [bar, hud.TopBar];
    }

    /// <summary>The swipe step: a bar counting the first shop's collects, and the hand that wakes with its cash.</summary>
    static SceneObject SwipeOverlay(SceneObject canvas, TutorialHandler tutorial, Transform? collect)
    {
        var (spotlight, hand) = TutorialOverlays.Overlay(canvas, "Step2", collect, blocking: false, taps: false);
        var root = spotlight.GameObject;
        tutorial.SwipeHand = hand;
        // A swipe across the bag: sliding a finger over it collects, as a tap does.
        hand.Transform.LocalPosition = new Vector3(40, 0, 0);
        tutorial.SwipeHandAnimation = Tween.MoveLocal(hand.Transform, new Vector3(-50, 10, 0), 0.6f).SetLoops(-1, LoopType.Yoyo)
            .SetEase(Ease.InOutSine);

        var card = Widgets.Image(root, "SwipeBar", SpriteCatalog.Panel, 0, SpeechY, 700, 230);
        card.SliceBorder = 48f;
        card.RaycastTarget = false;
        var title = DialogFrame.Body(card.GameObject, "Text", LocalText.Of("TUTORIAL_STEP2", "Tap the cash bag to collect!"), 50, 70, 44,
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
        var (panel, message) = TutorialOverlays.SpeechPanel(canvas, "MessageDialog");
        panel.SetActive(false);
        tutorial.MessageDialog = panel;
        tutorial.Message = message;
        tutorial.MaleRight = TutorialOverlays.Presenter(canvas, male: true);
        tutorial.FemaleLeft = TutorialOverlays.Presenter(canvas, male: false);
        tutorial.MaleRight.SetActive(false);
        tutorial.FemaleLeft.SetActive(false);
        tutorial.Messages = Messages();
        GameEvents.LanguageChanged += () =>
        {
            var before = tutorial.Messages;
            tutorial.Messages = Messages();
            // The speech on show is the step's entry: it reads on in the new language.
            int shown = Array.IndexOf(before, message.Text);
            if (shown >= 0 && before[shown].Length > 0) message.Text = tutorial.Messages[shown];
        };
    }

    static string[] Messages() =>
    [
        LocalText.Get("TUTORIAL_STEP1", "Welcome, boss! Tap the button to open your first shop."),
        "",
        LocalText.Get("TUTORIAL_STEP3", "Great job! Now open the upgrades to make your shops earn more."),
        LocalText.Get("TUTORIAL_STEP4", "Buy another unit here: every unit raises the shop's profit."),
        "",
    ];
}
