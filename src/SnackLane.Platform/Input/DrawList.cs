using System.Numerics;

namespace SnackLane.Platform;

/// <summary>
/// Every visible graphic in draw order: canvas order, then draw layer, then hierarchy order. Rebuilt into the
/// same array each time, so it allocates only when the scene grows.
/// </summary>
public sealed class DrawList
{
    DrawItem[] _items = new DrawItem[256];
    readonly List<Graphic> _scratch = new();

    public int Count { get; private set; }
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
        _items.AsSpan(0, Count).Sort(new Order());
    }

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
        var mask = obj.GetComponent<RectMask>();
        if (mask is not null && mask.Enabled)
        {
            var (min, max) = WorldBounds(obj.Transform);
            if (clipped)
            {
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

    struct Order : IComparer<DrawItem>
    {
        public readonly int Compare(DrawItem a, DrawItem b)
        {
            if (a.Canvas != b.Canvas) return a.Canvas.CompareTo(b.Canvas);
            if (a.Layer != b.Layer) return a.Layer.CompareTo(b.Layer);
            return a.Sequence.CompareTo(b.Sequence);
        }
    }
}
