using System.Numerics;
using SnackLane.Platform;
using SnackLane.Scenes;

namespace SnackLane.Ui;

/// <summary>The pieces every step and introduction of the tutorial is made of: the spotlight overlay, the hand and the speech.</summary>
public static class TutorialOverlays
{
    /// <summary>The speech panel's height: above the bottom bar, clear of the controls the steps point at.</summary>
    public const float SpeechY = -470f;
    public static readonly Color RingGold = new(1f, 0.86f, 0.3f);
    static readonly Color DimColor = new(0.05f, 0.04f, 0.1f, 0.62f);

    /// <summary>
    /// A hidden overlay aimed at <paramref name="target"/>: the dim with its hole (if blocking), the ring and the hand, which
    /// taps unless its step moves it otherwise.
    /// </summary>
    public static (TutorialSpotlight Spotlight, Image Hand) Overlay(SceneObject canvas, string name, Transform? target, bool blocking,
        bool taps = true)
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
        if (taps) Tween.MoveLocal(hand.Transform, new Vector3(28, -28, 0), 0.45f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        return (spotlight, hand);
    }

    /// <summary>The hand with its fingertip at its anchor, pointing up and left.</summary>
    public static Image Hand(SceneObject anchor)
    {
        var size = TutorialSprites.Hand.NativeSize;
        var hand = Widgets.Image(anchor, "Hand", TutorialSprites.Hand, 0, 0, size.X, size.Y);
        hand.Transform.Pivot = new Vector2(0.12f, 0.94f);
        hand.RaycastTarget = false;
        return hand;
    }

    public static void Caption(SceneObject anchor, LocalString text)
    {
        var label = Widgets.Text(anchor, "Caption", text, -150, -230, 520, 80, 48, RingGold);
        label.ShrinkToFit = true;
        label.RaycastTarget = false;
    }

    /// <summary>
    /// The speech panel with <paramref name="text"/> at height <paramref name="y"/>, and the presenter at its right (him) or
    /// its left (her).
    /// </summary>
    public static SceneObject Speech(SceneObject parent, string name, LocalString text, bool male, float y = SpeechY)
    {
        var root = Widgets.Node(parent, name, 0, 0, 0, 0, active: false);
        var label = SpeechPanel(root, "Panel", y).Message;
        label.Text = text.Text;
        if (text.Key is not null) LocalText.Bind(label, text.Key, text.English ?? text.Text);
        Presenter(root, male, y);
        return root;
    }

    /// <summary>The panel of a speech, its text empty. It only shows: a tap on it goes to what lies under it.</summary>
    public static (SceneObject Panel, TextLabel Message) SpeechPanel(SceneObject parent, string name, float y = SpeechY)
    {
        var panel = Widgets.Image(parent, name, SpriteCatalog.Panel, 0, y, 640, 300);
        panel.SliceBorder = 48f;
        panel.RaycastTarget = false;
        var message = DialogFrame.Body(panel.GameObject, "Message", "", 0, 240, 44, width: 560);
        message.Wrap = true;
        message.ShrinkToFit = true;
        message.RaycastTarget = false;
        return (panel.GameObject, message);
    }

    public static SceneObject Presenter(SceneObject parent, bool male, float y = SpeechY)
    {
        var sprite = male ? TutorialSprites.PresenterMale : TutorialSprites.PresenterFemale;
        var size = sprite.NativeSize;
        var figure = Widgets.Image(parent, male ? "MaleRight" : "FemaleLeft", sprite, male ? 400 : -400, y + 40, size.X, size.Y);
        figure.RaycastTarget = false;
        return figure.GameObject;
    }
}
