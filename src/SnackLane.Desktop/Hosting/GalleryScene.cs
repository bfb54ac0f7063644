/*
 * Builds one scene for reviewing art, which the app loads in place of the game's scenes when the
 * gallery option is set. Definition carries Build as its builder; Build lays rendering samples
 * across the top of the canvas and a grid of catalog sprites below them. Positions are measured
 * from the canvas centre with y growing upwards, and the samples are placed by hand, so they must
 * stay within StripHeight or they run into the grid.
 */
using System.Numerics;
using SnackLane.Platform;
using SnackLane.Ui;
using Color = SnackLane.Platform.Color;
using Image = SnackLane.Platform.Image;

namespace SnackLane.Desktop.Hosting;

/// <summary>A scene that shows every painted sprite with its key, and a strip of the renderer's features: for reviewing art.</summary>
public static class GalleryScene
{
    public const string Name = "Gallery";
    /// <summary>Text of the sample strip; its characters are given to the fonts before they load.</summary>
    public const string Sample = "Snack Lane · Ελλάδα · Москва · 日本語 · 한국어 · ภาษาไทย";
    /// <summary>
    /// The lowest text boxes are centred 70 + 220 = 290 below the canvas top and reach 60 further,
    /// to 350, which leaves 10 spare.
    /// </summary>
    const float StripHeight = 360f;
    /// <summary>A grey square with a half-transparent black one in its middle: blending shows in the middle's colour.</summary>
    public static readonly Vector2 BlendSwatch = new(36, Canvas.Height / 2 - 70);
    /// <summary>
    /// Half-transparent black over this grey should come out near 100 of 255 with plain alpha
    /// blending.
    /// </summary>
    public const float BlendSwatchGrey = 200f / 255f;

    public static SceneDefinition Definition { get; } = new(Name, 0, Build);

    static void Build(Scene scene)
    {
        var root = new SceneObject("Canvas");
        root.AddComponent<Canvas>();
        root.Transform.RectSize = new Vector2(Canvas.Width, Canvas.Height);
        var back = root.AddComponent<Image>();
        back.Color = new Color(0.16f, 0.13f, 0.22f);
        Strip(root);

        // Sorting a copy leaves the catalog's own order alone.
        var sprites = new List<Sprite>(SpriteCatalog.All);
        // Ordinal comparison keeps the order the same under every system culture.
        sprites.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        var (columns, cell) = Grid(sprites.Count, Canvas.Width, Canvas.Height - StripHeight);
        // The lower edge of the strip, from which rows are counted downwards.
        float top = Canvas.Height / 2 - StripHeight;
        for (int i = 0; i < sprites.Count; i++)
        {
            int col = i % columns, row = i / columns;
            // The half steps turn a cell's corner into its centre. When height limits the cell
            // size, the columns don't fill the width and the spare room is left on the right.
            var centre = new Vector2(-Canvas.Width / 2 + cell * (col + 0.5f), top - cell * (row + 0.5f));
            Cell(root, sprites[i], centre, cell);
        }
    }

    /// <summary>The column count that gives the largest square cells for <paramref name="count"/> sprites.</summary>
    public static (int Columns, float Cell) Grid(int count, float width, float height)
    {
        // With no sprites the loop still runs once, so the result is one column and a usable cell
        // size.
        int best = 1;
        float bestCell = 0;
        for (int c = 1; c <= Math.Max(1, count); c++)
        {
            // Division rounded up, so a part-filled last row counts: 10 sprites in 4 columns need
            // 13 / 4 = 3 rows.
            int rows = (count + c - 1) / c;
            float size = MathF.Min(width / c, height / Math.Max(1, rows));
            // Ten sprites in 1000 by 600 give 150 for three columns, 200 for four and 200 for
            // five; the strict comparison keeps four, the first of equals.
            if (size > bestCell)
            {
                bestCell = size;
                best = c;
            }
        }
        return (best, bestCell);
    }

    /// <summary>
    /// Art and key are children of the frame, so their offsets are relative to the cell's centre.
    /// </summary>
    static void Cell(SceneObject root, Sprite sprite, Vector2 centre, float cell)
    {
        var frame = new SceneObject(sprite.Key, root);
        frame.Transform.LocalPosition = new Vector3(centre, 0);
        // Taking 12 off the side leaves a gap of 12 between neighbouring frames.
        frame.Transform.RectSize = new Vector2(cell - 12, cell - 12);
        var bg = frame.AddComponent<Image>();
        bg.Color = new Color(1, 1, 1, 0.08f);

        var art = new SceneObject("Art", frame);
        // Raised to make room for the key: in a cell of 200 the art spans -54 to 86 and the key
        // -94 to -66.
        art.Transform.LocalPosition = new Vector3(0, cell * 0.08f, 0);
        art.Transform.RectSize = new Vector2(cell * 0.8f, cell * 0.7f);
        var image = art.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;

        var key = new SceneObject("Key", frame);
        key.Transform.LocalPosition = new Vector3(0, -cell * 0.4f, 0);
        key.Transform.RectSize = new Vector2(cell - 20, cell * 0.14f);
        var label = key.AddComponent<TextLabel>();
        label.Text = sprite.Key;
        label.FontSize = 30;
        label.Color = new Color(1f, 0.95f, 0.8f);
    }

    /// <summary>Fills, slicing, turning, wrapping, shrinking and scripts: the features a real scene relies on.</summary>
    static void Strip(SceneObject root)
    {
        float y = Canvas.Height / 2 - 70;
        Add(root, "Bar", new Vector2(-250, y), new Vector2(500, 56), SpriteCatalog.BarBackground);
        // Shares the bar's position and size, so the filled part lines up with the background:
        // 0.62 of 500 is 310.
        var fill = Add(root, "BarFill", new Vector2(-250, y), new Vector2(500, 56), SpriteCatalog.BarFill);
        fill.Fill = ImageFill.Horizontal;
        fill.FillAmount = 0.62f;
        fill.SliceBorder = 28;
        var radial = Add(root, "Radial", new Vector2(120, y), new Vector2(96, 96), SpriteCatalog.Coin);
        radial.Fill = ImageFill.Radial;
        radial.FillAmount = 0.7f;
        var turned = Add(root, "Turned", new Vector2(260, y), new Vector2(96, 96), SpriteCatalog.Gem);
        turned.Transform.LocalEulerAngles = new Vector3(0, 0, 25);
        var sparks = new SceneObject("Particles", root);
        sparks.Transform.LocalPosition = new Vector3(120, y - 40, 0);
        var effect = sparks.AddComponent<ParticleEffect>();
        effect.Sprite = SpriteCatalog.Sparkle;
        effect.Rate = 12;
        effect.Burst = 8;
        effect.Spread = 120;
        // Negative y pulls the particles down.
        effect.Gravity = new Vector2(0, -150);
        effect.StartSize = 40;
        effect.StartColor = new Color(1f, 0.9f, 0.4f);
        var grey = new SceneObject("BlendSwatch", root);
        grey.Transform.LocalPosition = new Vector3(BlendSwatch, 0);
        grey.Transform.RectSize = new Vector2(56, 56);
        grey.AddComponent<Image>().Color = new Color(BlendSwatchGrey, BlendSwatchGrey, BlendSwatchGrey);
        var half = new SceneObject("HalfBlack", grey);
        // Centred in the 56 square, this leaves a 14 wide rim of plain grey to compare the blended
        // middle with.
        half.Transform.RectSize = new Vector2(28, 28);
        half.AddComponent<Image>().Color = new Color(0, 0, 0, 0.5f);
        var panel = Add(root, "Sliced", new Vector2(430, y - 10), new Vector2(200, 150), SpriteCatalog.Panel);
        // Taken from the art's own constant, so the border follows the painted panel if that
        // changes.
        panel.SliceBorder = Art.UiArt.PanelSlice;

        Text(root, new Vector2(0, y - 110), new Vector2(1040, 70), Sample, 44, TextAlign.Center, wrap: false);
        Text(root, new Vector2(-270, y - 220), new Vector2(500, 120),
            "Long words wrap inside their box and the text shrinks when it must.", 40, TextAlign.Left, wrap: true);
        // The two lower boxes span -520 to -20 and 20 to 520, matching the outer edges of the 1040
        // wide sample line.
        Text(root, new Vector2(270, y - 220), new Vector2(500, 120), "Right aligned 1,234,567", 44, TextAlign.Right, wrap: false);
    }

    /// <summary>
    /// Returns the image so that the caller can set fill, slicing or rotation on it.
    /// </summary>
    static Image Add(SceneObject root, string name, Vector2 position, Vector2 size, Sprite sprite)
    {
        var o = new SceneObject(name, root);
        o.Transform.LocalPosition = new Vector3(position, 0);
        o.Transform.RectSize = size;
        var image = o.AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    static void Text(SceneObject root, Vector2 position, Vector2 size, string text, float fontSize, TextAlign align, bool wrap)
    {
        var o = new SceneObject("Text", root);
        o.Transform.LocalPosition = new Vector3(position, 0);
        o.Transform.RectSize = size;
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Alignment = align;
        label.Wrap = wrap;
    }
}
