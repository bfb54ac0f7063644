using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>
/// The look every dialog shares: a full-screen dim over the street that swallows taps, a centred window that pops
/// in, a header with the title, and a round close control in the corner.
/// </summary>
public static class DialogFrame
{
    public const float WindowWidth = 940f;
    public static readonly Color Ink = new(0.27f, 0.18f, 0.13f);
    static readonly Color Dim = new(0.05f, 0.04f, 0.1f, 0.6f);

    /// <summary>A hidden dialog under <paramref name="host"/>; the close control hides it or returns to the street.</summary>
    public static DialogParts Build(SceneObject host, string name, LocalString title, float height, bool closeReturnsToStreet = true, bool closable = true)
    {
        var root = Widgets.Image(host, name, SpriteCatalog.White, 0, 0, Canvas.Width, Canvas.Height, Dim).GameObject;
        root.SetActive(false);
        var windowImage = Widgets.Image(root, "Window", SpriteCatalog.Panel, 0, 0, WindowWidth, height);
        windowImage.SliceBorder = 64f;
        var window = windowImage.GameObject;
        var header = Widgets.Image(window, "Header", SpriteCatalog.PanelHeader, 0, height / 2 - 30).GameObject;
        var titleLabel = Widgets.Text(header, "Title", title, 0, 6, 700, 110, 68);
        var popIn = root.AddComponent<DialogPopIn>();
        popIn.Window = window.Transform;
        Button? close = null;
        if (closable)
        {
            var closer = root.AddComponent<DialogCloser>();
            close = Widgets.Button(window, "Close", SpriteCatalog.Close, WindowWidth / 2 - 30, height / 2 - 10, 110, 110,
                closeReturnsToStreet ? closer.CloseDialog : closer.DisableSelf);
            popIn.Close = close.Transform;
        }
        return new DialogParts(root, window, header, titleLabel, close);
    }

    /// <summary>Dark body text on the window.</summary>
    public static TextLabel Body(SceneObject parent, string name, LocalString text, float y, float height = 70, float size = 46,
        float x = 0, float width = WindowWidth - 120)
    {
        var label = Widgets.Text(parent, name, text, x, y, width, height, size, Ink);
        label.Outline = false;
        return label;
    }

    /// <summary>The caption of a <see cref="WideButton"/>, for a feature that rewrites it.</summary>
    public static TextLabel CaptionOf(Button wideButton) =>
        wideButton.GameObject.GetComponentInChildren<TextLabel>(includeInactive: true) ?? throw new ArgumentException("Not a wide button.", nameof(wideButton));

    /// <summary>A wide button with an outlined caption.</summary>
    public static Button WideButton(SceneObject parent, string name, LocalString caption, Sprite sprite, float x, float y, Action? onClick)
    {
        var button = Widgets.Button(parent, name, sprite, x, y, 380, 140, onClick);
        Widgets.Text(button.GameObject, "Text", caption, 0, 4, 330, 100, 52);
        return button;
    }
}
