using System.Numerics;
using Raylib_cs;
using SnackLane.Platform;

namespace SnackLane.Desktop.Art;

/// <summary>
/// Every sprite of the catalog painted once into a few atlas textures, a page at a time (<see cref="PagePainter"/>).
/// The game draws sprites at half their painted size or less, so the smaller levels smooth raylib's unsmoothed shape
/// edges.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    readonly ArtRegistry _registry;
    readonly IReadOnlyCollection<Sprite> _sprites;
    readonly Func<Font> _symbolFont;
    readonly Dictionary<string, SpriteRegion> _regions = new(StringComparer.Ordinal);
    readonly List<Texture2D> _pages = new();
    readonly List<PlannedSprite> _entries = new();
    const string WhiteKey = "desktop/white";
    ArtCanvas? _canvas;
    int _pageCount, _nextPage;

    public SpriteAtlas(ArtRegistry registry, IReadOnlyCollection<Sprite> sprites, Func<Font> symbolFont)
    {
        _registry = registry;
        _sprites = sprites;
        _symbolFont = symbolFont;
    }

    public int PageCount => _pages.Count;
    public Palette? Palette { get; private set; }
    /// <summary>A white texel area, used for shapes so they batch with the sprites.</summary>
    public SpriteRegion White { get; private set; }

    public bool TryGet(string key, out SpriteRegion region) => _regions.TryGetValue(key, out region);

    /// <summary>Halvings between the painted pages and their textures: 1 when nothing is drawn larger than half size.</summary>
    public int Shrink { get; private set; }

    /// <summary>The halvings that keep every sprite sharp at a window scale (window pixels per canvas unit).</summary>
    public static int ShrinkFor(float scale) => scale <= 0.5f ? 1 : 0;

    /// <summary>True once every page is painted; until then sprites of later pages are not there yet.</summary>
    public bool Complete => _nextPage >= _pageCount;

    /// <summary>Paints every sprite with a palette at once; earlier pages are dropped.</summary>
    public void Paint(Palette palette, int shrink)
    {
        Start(palette, shrink);
        while (PaintNext()) { }
    }

    /// <summary>
    /// Drops the pages and plans new ones, the early sprites (what the first screens show) on pages of their own
    /// that come first, so the window can show its first frame before the rest is painted.
    /// </summary>
    public void Start(Palette palette, int shrink)
    {
        Release();
        Palette = palette;
        Shrink = shrink;
        _entries.Clear();
        var early = new List<(Sprite Sprite, ArtEntry Art)>();
        var late = new List<(Sprite Sprite, ArtEntry Art)>();
        foreach (var sprite in _sprites)
            if (_registry.TryGet(sprite.Key, out var art)) (art.Early ? early : late).Add((sprite, art));
        early.Add((new Sprite(WhiteKey, new Vector2(8, 8)), new ArtEntry(static c => c.Fill(Raylib_cs.Color.White), 1f, true)));
        int earlyPages = Plan(early, 0);
        _pageCount = earlyPages + Plan(late, earlyPages);
        _nextPage = 0;
        _canvas = new ArtCanvas(palette, _symbolFont);
    }

    /// <summary>Packs a group onto pages of its own from <paramref name="firstPage"/> on; returns how many it took.</summary>
    int Plan(List<(Sprite Sprite, ArtEntry Art)> group, int firstPage)
    {
        var sizes = new List<(int, int)>(group.Count);
        var packed = new List<(int, int)>(group.Count);
        for (int i = 0; i < group.Count; i++)
        {
            var (w, h) = PixelSize(group[i].Sprite, group[i].Art);
            sizes.Add((w, h));
            // Even places, so that a page painted at twice its texture's size halves into whole texels.
            packed.Add((w + (w & 1), h + (h & 1)));
        }
        var slots = new AtlasSlot[group.Count];
        int pages = AtlasPacker.Pack(packed, slots);
        for (int i = 0; i < group.Count; i++)
            _entries.Add(new PlannedSprite(group[i].Sprite, group[i].Art, slots[i] with { Page = slots[i].Page + firstPage }, sizes[i]));
        return pages;
    }

    /// <summary>Paints the next page of the plan; false once none is left.</summary>
    public bool PaintNext()
    {
        if (Complete || _canvas is null) return false;
        int page = _nextPage++;
        int width = 0, height = 0;
        for (int i = 0; i < _entries.Count; i++)
        {
            if (_entries[i].Slot.Page != page) continue;
            width = Math.Max(width, _entries[i].Slot.X + _entries[i].Size.Width + AtlasPacker.Padding);
            height = Math.Max(height, _entries[i].Slot.Y + _entries[i].Size.Height + AtlasPacker.Padding);
        }
        var coverage = new SpriteCoverage[_entries.Count];
        var texture = PagePainter.Paint(page, width, height, _entries, _canvas, coverage, Shrink);
        float texel = 1f / (1 << Shrink);
        _pages.Add(texture);
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Slot.Page != page) continue;
            var source = new Rectangle(e.Slot.X * texel, e.Slot.Y * texel, e.Size.Width * texel, e.Size.Height * texel);
            var region = new SpriteRegion(texture, source, source.Width / e.Sprite.NativeSize.X, coverage[i]);
            if (e.Sprite.Key == WhiteKey) White = region;
            else _regions[e.Sprite.Key] = region;
        }
        return !Complete;
    }

    static (int, int) PixelSize(Sprite sprite, ArtEntry art) =>
        (Math.Max(1, (int)MathF.Ceiling(sprite.NativeSize.X * art.Detail)), Math.Max(1, (int)MathF.Ceiling(sprite.NativeSize.Y * art.Detail)));

    void Release()
    {
        for (int i = 0; i < _pages.Count; i++) Raylib.UnloadTexture(_pages[i]);
        _pages.Clear();
        _regions.Clear();
        _pageCount = _nextPage = 0;
    }

    public void Dispose() => Release();
}
