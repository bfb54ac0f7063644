/*
 * Creates scene objects with their position, size and component set in one call. Canvas makes a
 * root, while Image, Text and Button go through Node to make a child of the given parent. Callers
 * get the component back rather than its object, and reach the object through GameObject.
 */
using System.Numerics;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>Small constructors for the widgets the scene builders place.</summary>
static class Widgets
{
    public static SceneObject Canvas(string name, int sortingOrder)
    {
        var root = new SceneObject(name);
        root.Transform.RectSize = new Vector2(Platform.Canvas.Width, Platform.Canvas.Height);
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return root;
    }

    public static SceneObject Node(SceneObject parent, string name, float x, float y, float width, float height, bool active = true)
    {
        // The active state goes in at construction, so an object meant to be hidden, such as the
        // confetti template, starts out inactive instead of being switched off later.
        var o = new SceneObject(name, parent, active);
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        o.Transform.RectSize = new Vector2(width, height);
        return o;
    }

    public static Image Image(SceneObject parent, string name, Sprite sprite, float x, float y, float width, float height, Color? color = null)
    {
        var image = Node(parent, name, x, y, width, height).AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color ?? Color.White;
        return image;
    }

    /// <summary>An image the size of its sprite.</summary>
    public static Image Image(SceneObject parent, string name, Sprite sprite, float x, float y) =>
        Image(parent, name, sprite, x, y, sprite.NativeSize.X, sprite.NativeSize.Y);

    /// <summary>A label; one made from a language key keeps following the language (<see cref="LocalText.Of"/>).</summary>
    public static TextLabel Text(SceneObject parent, string name, LocalString text, float x, float y, float width, float height,
        float fontSize, Color? color = null, TextAlign align = TextAlign.Center)
    {
        var label = Node(parent, name, x, y, width, height).AddComponent<TextLabel>();
        label.Text = text.Text;
        label.FontSize = fontSize;
        label.Color = color ?? Color.White;
        label.Alignment = align;
        // Plain text has no key and keeps the string set above. Keyed text is bound with its
        // prefix and suffix, and its current text stands in when no English was given.
        return text.Key is null ? label : LocalText.Bind(label, text.Key, text.English ?? text.Text, text.Prefix, text.Suffix);
    }

    public static Button Button(SceneObject parent, string name, Sprite sprite, float x, float y, float width, float height, Action? onClick = null)
    {
        var image = Image(parent, name, sprite, x, y, width, height);
        var button = image.GameObject.AddComponent<Button>();
        // The tab and toggle builders cast this graphic back to Image to swap its sprite later, so
        // it must stay an Image.
        button.TargetGraphic = image;
        if (onClick is not null) button.OnClick.AddListener(onClick);
        return button;
    }
}
