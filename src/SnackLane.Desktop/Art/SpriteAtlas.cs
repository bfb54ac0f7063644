using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using SnackLane.Platform;

namespace SnackLane.Desktop.Art;

/// <summary>
/// Every sprite of the catalog painted once into a few atlas textures. Painting happens in render textures of the
/// page's own size (the game draws sprites at half their painted size or less, so the mipmaps smooth raylib's
/// unsmoothed shape edges); the pages are then read back into plain textures so they draw upright with straight
/// alpha and mipmaps.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    readonly ArtRegistry _registry;
    readonly IReadOnlyCollection<Sprite> _sprites;
    readonly Font _symbolFont;
    readonly Dictionary<string, SpriteRegion> _regions = new(StringComparer.Ordinal);
    readonly List<Texture2D> _pages = new();
    readonly List<Planned> _entries = new();
    const string WhiteKey = "desktop/white";
    ArtCanvas? _canvas;
    int _pageCount, _nextPage;

    public SpriteAtlas(ArtRegistry registry, IReadOnlyCollection<Sprite> sprites, Font symbolFont)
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
        for (int i = 0; i < group.Count; i++) sizes.Add(PixelSize(group[i].Sprite, group[i].Art));
        var slots = new AtlasSlot[group.Count];
        int pages = AtlasPacker.Pack(sizes, slots);
        for (int i = 0; i < group.Count; i++)
            _entries.Add(new Planned(group[i].Sprite, group[i].Art, slots[i] with { Page = slots[i].Page + firstPage }, sizes[i]));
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
        var opaque = new bool[_entries.Count];
        var blank = new bool[_entries.Count];
        var texture = PaintPage(page, width, height, _entries, _canvas, opaque, blank, Shrink);
        float texel = 1f / (1 << Shrink);
        _pages.Add(texture);
        for (int i = 0; i < _entries.Count; i++)
        {
            var e = _entries[i];
            if (e.Slot.Page != page) continue;
            var source = new Rectangle(e.Slot.X * texel, e.Slot.Y * texel, e.Size.Width * texel, e.Size.Height * texel);
            var region = new SpriteRegion(texture, source, source.Width / e.Sprite.NativeSize.X, opaque[i], blank[i]);
            if (e.Sprite.Key == WhiteKey) White = region;
            else _regions[e.Sprite.Key] = region;
        }
        return !Complete;
    }

    readonly record struct Planned(Sprite Sprite, ArtEntry Art, AtlasSlot Slot, (int Width, int Height) Size);

    static (int, int) PixelSize(Sprite sprite, ArtEntry art) =>
        (Math.Max(1, (int)MathF.Ceiling(sprite.NativeSize.X * art.Detail)), Math.Max(1, (int)MathF.Ceiling(sprite.NativeSize.Y * art.Detail)));

    /// <summary>
    /// A render texture without raylib's depth buffer: painting is flat, and on software GL the depth buffer would
    /// be as large again as the page.
    /// </summary>
    static unsafe RenderTexture2D ColourTarget(int width, int height)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        uint colour = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, colour, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        if (!Rlgl.FramebufferComplete(fbo)) Log.Error("The framebuffer to paint the art in is incomplete.");
        return new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = colour, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
    }

    /// <summary>Paints one page, only as tall as its sprites reach: a last page is often short.</summary>
    static Texture2D PaintPage(int page, int width, int height, List<Planned> entries, ArtCanvas canvas, bool[] opaque, bool[] blank, int shrink)
    {
        var target = ColourTarget(width, height);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Colour blends as usual, alpha adds up: the page holds premultiplied colour over transparency.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Slot.Page != page) continue;
            canvas.Target(new Vector2(entries[i].Slot.X, entries[i].Slot.Y), entries[i].Art.Detail, entries[i].Sprite.NativeSize);
            try
            {
                entries[i].Art.Painter(canvas);
            }
            catch (Exception e)
            {
                Log.Error("Painting '" + entries[i].Sprite.Key + "' failed: " + e.Message);
            }
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();

        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref image);
        Unpremultiply(ref image);
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Slot.Page != page) continue;
            Extrude(image, entries[i].Slot, entries[i].Size);
            opaque[i] = EveryTexelHas(image, entries[i].Slot, entries[i].Size, 0xFF000000u);
            blank[i] = opaque[i] && EveryTexelHas(image, entries[i].Slot, entries[i].Size, 0xFFFFFFFFu);
        }
        var texture = TextureSampling.Load(image, shrink);
        Raylib.UnloadImage(image);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    // Runs once over millions of texels at start-up: compiled optimised at once, not first as slow tier-0 code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe void Unpremultiply(ref Raylib_cs.Image image)
    {
        if (image.Format != PixelFormat.UncompressedR8G8B8A8) Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        byte* p = (byte*)image.Data;
        int count = image.Width * image.Height;
        for (int i = 0; i < count; i++, p += 4)
        {
            int a = p[3];
            if (a == 0 || a == 255) continue;
            p[0] = (byte)Math.Min(255, p[0] * 255 / a);
            p[1] = (byte)Math.Min(255, p[1] * 255 / a);
            p[2] = (byte)Math.Min(255, p[2] * 255 / a);
        }
    }

    /// <summary>
    /// Copies each sprite's edge pixels into its padding, so filtering and smaller mipmaps at the edge see the
    /// sprite itself and not the transparent gap.
    /// </summary>
    // Runs once over millions of texels at start-up: compiled optimised at once, not first as slow tier-0 code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static unsafe void Extrude(Raylib_cs.Image image, AtlasSlot slot, (int Width, int Height) size)
    {
        uint* px = (uint*)image.Data;
        int stride = image.Width, pad = AtlasPacker.Padding;
        int x0 = slot.X, y0 = slot.Y, x1 = slot.X + size.Width - 1, y1 = slot.Y + size.Height - 1;
        for (int y = y0; y <= y1; y++)
        {
            for (int k = 1; k <= pad; k++)
            {
                px[y * stride + x0 - k] = px[y * stride + x0];
                px[y * stride + x1 + k] = px[y * stride + x1];
            }
        }
        for (int k = 1; k <= pad; k++)
        {
            for (int x = x0 - pad; x <= x1 + pad; x++)
            {
                px[(y0 - k) * stride + x] = px[y0 * stride + x];
                px[(y1 + k) * stride + x] = px[y1 * stride + x];
            }
        }
    }

    // Runs once over millions of texels at start-up: compiled optimised at once, not first as slow tier-0 code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    /// <summary>Whether every texel of the sprite has all the bits of <paramref name="mask"/> set (alpha, or all of white).</summary>
    static unsafe bool EveryTexelHas(Raylib_cs.Image image, AtlasSlot slot, (int Width, int Height) size, uint mask)
    {
        uint* px = (uint*)image.Data;
        for (int y = slot.Y; y < slot.Y + size.Height; y++)
            for (int x = slot.X; x < slot.X + size.Width; x++)
                if ((px[y * image.Width + x] & mask) != mask) return false;
        return true;
    }

    void Release()
    {
        for (int i = 0; i < _pages.Count; i++) Raylib.UnloadTexture(_pages[i]);
        _pages.Clear();
        _regions.Clear();
        _pageCount = _nextPage = 0;
    }

    public void Dispose() => Release();
}
