using System.Numerics;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>
/// The HUD's places for a feature's controls: the top bar, the side buttons that slide in for an offer, round
/// buttons on the HUD canvas with an attention mark, and the bottom bar.
/// </summary>
public sealed class HudSlots(SceneObject canvas, GameUI ui, SceneObject topBar, BottomBar bottomBar)
{
    const float Edge = Platform.Canvas.Width / 2;
    const float SideButtonInset = 120f;
    const float SlideIn = 0.55f;

    readonly List<SceneObject> _overlays = [];

    public SceneObject Canvas { get; } = canvas;
    public GameUI UI { get; } = ui;
    /// <summary>The strip at the top with cash, income, gems and the boost badge.</summary>
    public SceneObject TopBar { get; } = topBar;
    public BottomBar BottomBar { get; } = bottomBar;

    /// <summary>
    /// What floats over the street: the side buttons and round buttons made here and the layers features add. A view
    /// that covers the whole street hides them by scale, so whether each one is showing stays its feature's own.
    /// </summary>
    public IReadOnlyList<SceneObject> Overlays => _overlays;

    public void AddOverlay(SceneObject overlay) => _overlays.Add(overlay);

    /// <summary>
    /// A hidden button resting just inside its edge; playing <see cref="GameUI.ComeOutLeft"/> (or
    /// <see cref="GameUI.ComeOutRight"/>) on its <see cref="AnimationPlayer"/> slides it in from beyond the edge.
    /// </summary>
    public Button AddSideButton(string name, Sprite sprite, float y, bool left, Action onClick)
    {
        float x = left ? -Edge + SideButtonInset : Edge - SideButtonInset;
        var button = Widgets.Button(Canvas, name, sprite, x, y, sprite.NativeSize.X, sprite.NativeSize.Y, onClick);
        var obj = button.GameObject;
        obj.SetActive(false);
        AddOverlay(obj);
        var rest = obj.Transform.LocalPosition;
        var outside = rest + new Vector3(left ? -2 * SideButtonInset : 2 * SideButtonInset, 0, 0);
        obj.AddComponent<AnimationPlayer>().AddClip(left ? GameUI.ComeOutLeft : GameUI.ComeOutRight, (sequence, t) =>
        {
            t.LocalPosition = outside;
            sequence.Append(Tween.MoveLocal(t, rest, SlideIn).SetEase(Ease.OutBack));
        });
        return button;
    }

    /// <summary>A round button on the HUD canvas at (x, y) with its caption below.</summary>
    public Button AddButton(string name, Sprite sprite, float x, float y, float size, string captionKey, string caption, Action onClick)
    {
        var button = Widgets.Button(Canvas, name, sprite, x, y, size, size, onClick);
        Widgets.Text(button.GameObject, "Caption", LocalText.Of(captionKey, caption), 0, -(size / 2 + 8), 180, 44, 34);
        AddOverlay(button.GameObject);
        return button;
    }

    /// <summary>The attention mark in the button's top right corner, hidden until the feature shows it.</summary>
    public static ButtonCredentials AddAttentionMark(Button button)
    {
        var credentials = button.GameObject.AddComponent<ButtonCredentials>();
        float corner = button.Transform.RectSize.X * 0.37f;
        var mark = Widgets.Image(button.GameObject, "ExclamationMark", SpriteCatalog.Exclamation, corner, corner);
        mark.RaycastTarget = false;
        mark.GameObject.SetActive(false);
        credentials.ExclamationMark = mark;
        return credentials;
    }
}
