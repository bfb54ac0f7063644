/*
 * Flattens the active part of a scene into one array of graphics, sorts it into draw order and
 * answers pointer hits from that same array. Build walks the roots with Visit, which hands canvas
 * order, layer and clip rectangle down the tree, then sorts. HitTest reads the result backwards,
 * so it needs a Build first and sees the graphics and clip rectangles of that moment, though it
 * tests each widget's current transform.
 */
using System.Numerics;

namespace SnackLane.Platform;

/// <summary>
/// Every visible graphic in draw order: canvas order, then draw layer, then hierarchy order. Rebuilt into the
/// same array each time, so it allocates only when the scene grows.
/// </summary>
public sealed class DrawList
{
    DrawItem[] _items = new DrawItem[256];
    DrawItem[] _merge = new DrawItem[256];

    public int Count { get; private set; }
    /// <summary>
    /// A view of the live array, not a copy: the next Build overwrites it, so it should not be kept
    /// across frames.
    /// </summary>
    public ReadOnlySpan<DrawItem> Items => _items.AsSpan(0, Count);

    public void Build(Scene scene)
    {
        Count = 0;
        for (int i = 0; i < scene.RootCount; i++)
        {
            var root = scene.GetRoot(i);
            if (!root.ActiveSelf) continue;
            var canvas = root.GetComponent<Canvas>();
            Visit(root, canvas?.SortingOrder ?? 0, 0, false, default, default);
        }
        SortStable();
    }

    /// <summary>
    /// Bottom-up merge sort into a kept buffer: stable, and unlike Span.Sort it allocates nothing (that one wraps
    /// the comparer in a delegate on every call, and the renderer sorts every frame).
    /// </summary>
    void SortStable()
    {
        if (_merge.Length < _items.Length) _merge = new DrawItem[_items.Length];
        var from = _items;
        var to = _merge;
        for (int width = 1; width < Count; width *= 2)
        {
            // Merges neighbouring sorted runs of the current width. With 5 items and width 2, the
            // last round has lo 4 and both mid and hi cut to 5, so the lone item is just copied
            // across.
            for (int lo = 0; lo < Count; lo += 2 * width)
            {
                int mid = Math.Min(lo + width, Count), hi = Math.Min(lo + 2 * width, Count);
                int a = lo, b = mid, w = lo;
                while (a < mid && b < hi) to[w++] = Before(from[b], from[a]) ? from[b++] : from[a++];
                while (a < mid) to[w++] = from[a++];
                while (b < hi) to[w++] = from[b++];
            }
            (from, to) = (to, from);
        }
        // The buffers swap after each pass, so an odd number of passes ends in the spare one. 5
        // items take widths 1, 2 and 4, three passes, and are copied back; 3 items take two and
        // are already in place.
        if (from != _items) Array.Copy(from, _items, Count);
    }

    static bool Before(in DrawItem a, in DrawItem b)
    {
        if (a.Canvas != b.Canvas) return a.Canvas < b.Canvas;
        if (a.Layer != b.Layer) return a.Layer < b.Layer;
        return a.Sequence < b.Sequence;
    }

    /// <summary>
    /// The settings are passed by value, so a change made here reaches the descendants but not the
    /// siblings. An own layer or canvas order replaces the inherited one and is not added to it.
    /// </summary>
    void Visit(SceneObject obj, int canvas, int layer, bool clipped, Vector2 clipMin, Vector2 clipMax)
    {
        var ownLayer = obj.GetComponent<DrawLayer>();
        if (ownLayer is not null && ownLayer.Enabled) layer = ownLayer.SortingOrder;
        var ownCanvas = obj.GetComponent<Canvas>();
        if (ownCanvas is not null) canvas = ownCanvas.SortingOrder;
        for (int k = 0; k < obj.ComponentCount; k++)
        {
            if (obj.GetComponentAt(k) is Graphic g && g.Enabled && !g.IsDestroyed)
                Add(new DrawItem { Graphic = g, Canvas = canvas, Layer = layer, Sequence = Count, Clipped = clipped, ClipMin = clipMin, ClipMax = clipMax });
        }
        // Handled after the object's own graphics were added, so a mask clips its descendants but
        // not itself.
        var mask = obj.GetComponent<RectMask>();
        if (mask is not null && mask.Enabled)
        {
            var (min, max) = WorldBounds(obj.Transform);
            if (clipped)
            {
                // Nested masks intersect: x from 0 to 100 and from 50 to 150 leaves 50 to 100.
                // Masks that do not meet leave a minimum above the maximum, which no point can
                // satisfy in HitTest.
                min = Vector2.Max(min, clipMin);
                max = Vector2.Min(max, clipMax);
            }
            clipped = true;
            clipMin = min;
            clipMax = max;
        }
        var t = obj.Transform;
        for (int i = 0; i < t.ChildCount; i++)
        {
            var child = t.GetChild(i).GameObject;
            if (child.ActiveSelf) Visit(child, canvas, layer, clipped, clipMin, clipMax);
        }
    }

    /// <summary>Axis-aligned world bounds of a widget's rectangle.</summary>
    public static (Vector2 Min, Vector2 Max) WorldBounds(Transform t)
    {
        // All four corners are needed because of rotation: a centred square turned 45 degrees has
        // two opposite corners on one vertical line, and those alone would give no width.
        var m = t.LocalToWorld;
        var a = m.Apply(t.RectMin);
        var b = m.Apply(t.RectMax);
        var c = m.Apply(new Vector2(t.RectMin.X, t.RectMax.Y));
        var d = m.Apply(new Vector2(t.RectMax.X, t.RectMin.Y));
        return (Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d)));
    }

    /// <summary>The topmost raycast target under a canvas point, or null.</summary>
    public Graphic? HitTest(Vector2 point)
    {
        // Runs from the last drawn to the first, so the first match is the one on top; graphics
        // that are not raycast targets let the point through.
        for (int i = Count - 1; i >= 0; i--)
        {
            ref var item = ref _items[i];
            if (!item.Graphic.RaycastTarget) continue;
            if (item.Clipped && (point.X < item.ClipMin.X || point.Y < item.ClipMin.Y || point.X > item.ClipMax.X || point.Y > item.ClipMax.Y)) continue;
            if (item.Graphic.Transform.Contains(point)) return item.Graphic;
        }
        return null;
    }

    void Add(DrawItem item)
    {
        if (Count == _items.Length) Array.Resize(ref _items, _items.Length * 2);
        _items[Count++] = item;
    }
}
