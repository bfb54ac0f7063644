using System.Numerics;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>
/// The HUD's bottom button bar. Each feature adds its own button to its slot; the shown buttons spread evenly about
/// the centre in slot order, whatever order the modules add them in.
/// </summary>
public sealed class BottomBar
{
    const float Slot = 170f;
    const float ButtonSize = 124f;
    const float CaptionHeight = 44f;
    // Between neighbours, so icons and captions never touch however many features fill the bar.
    const float Gap = 6f;
    readonly Button?[] _buttons = new Button?[Enum.GetValues<BottomBarSlot>().Length];
    readonly TextLabel?[] _captions = new TextLabel?[Enum.GetValues<BottomBarSlot>().Length];

    public BottomBar(SceneObject root) => Root = root;

    public SceneObject Root { get; }

    /// <summary>The button of <paramref name="slot"/>, or null while its feature is not in the scene.</summary>
    public Button? this[BottomBarSlot slot] => _buttons[(int)slot];

    /// <summary>An icon button with its caption below, in <paramref name="slot"/>; a hidden one waits for <see cref="Show"/>.</summary>
    public Button Add(BottomBarSlot slot, string captionKey, string caption, Sprite icon, Action? onClick, bool shown = true)
    {
        if (_buttons[(int)slot] is not null) throw new InvalidOperationException("The bottom bar's " + slot + " slot is taken.");
        var button = Widgets.Button(Root, slot + "Button", icon, 0, 12, ButtonSize, ButtonSize, onClick);
        var label = LocalText.Bind(Widgets.Text(button.GameObject, "Caption", "", 0, -72, Slot, CaptionHeight, 32), captionKey, caption);
        button.GameObject.SetActive(shown);
        _buttons[(int)slot] = button;
        _captions[(int)slot] = label;
        Arrange();
        return button;
    }

    /// <summary>Shows or hides a slot's button and spreads the bar again.</summary>
    public void Show(BottomBarSlot slot, bool shown)
    {
        var button = _buttons[(int)slot] ?? throw new InvalidOperationException("No button in the bottom bar's " + slot + " slot.");
        button.GameObject.SetActive(shown);
        Arrange();
    }

    /// <summary>Spreads the shown buttons again; <see cref="Show"/> does it, a feature that toggles its button itself calls it.</summary>
    public void Arrange()
    {
        int shown = 0;
        for (int i = 0; i < _buttons.Length; i++)
            if (_buttons[i] is { GameObject.ActiveSelf: true }) shown++;
        float slot = Math.Min(Slot, Canvas.Width / Math.Max(1, shown));
        // A full bar shrinks its icons to their slots; the captions take the slot's width and shrink their text.
        float scale = Math.Min(1f, (slot - Gap) / ButtonSize);
        int index = 0;
        for (int i = 0; i < _buttons.Length; i++)
        {
            if (_buttons[i] is not { GameObject.ActiveSelf: true } button) continue;
            var t = button.Transform;
            t.LocalPosition = new Vector3((index++ - (shown - 1) / 2f) * slot, t.LocalPosition.Y, t.LocalPosition.Z);
            t.LocalScale = new Vector3(scale, scale, 1f);
            _captions[i]!.Transform.RectSize = new Vector2((slot - Gap) / scale, CaptionHeight);
        }
    }
}
