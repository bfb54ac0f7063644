using System.Numerics;
using Raylib_cs;
using SnackLane.Platform;

namespace SnackLane.Desktop.Art;

/// <summary>
/// Every sprite of the catalog painted once into a few atlas textures. Painting happens in render textures;
/// the pages are then read back into plain textures so they draw upright with straight alpha and mipmaps.
/// </summary>
public sealed class SpriteAtlas : IDisposable
{
    const int Supersample = 2;
    const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    readonly ArtRegistry _registry;
    readonly IReadOnlyCollection<Sprite> _sprites;
    readonly Font _symbolFont;
    readonly Dictionary<string, SpriteRegion> _regions = new(StringComparer.Ordinal);
    readonly List<Texture2D> _pages = new();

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

    /// <summary>Paints every sprite with a palette; earlier pages are dropped.</summary>
    public void Paint(Palette palette)
    {
        Release();
        Palette = palette;
        var entries = new List<(Sprite Sprite, ArtEntry Art)>();
        var sizes = new List<(int, int)>();
        foreach (var sprite in _sprites)
        {
            if (!_registry.TryGet(sprite.Key, out var art)) continue;
            entries.Add((sprite, art));
            sizes.Add(PixelSize(sprite, art));
        }
        const string whiteKey = "desktop/white";
        var white = new Sprite(whiteKey, new Vector2(8, 8));
        entries.Add((white, new ArtEntry(static c => c.Fill(Raylib_cs.Color.White), 1f)));
        sizes.Add((8, 8));

        var slots = new AtlasSlot[entries.Count];
        int pages = AtlasPacker.Pack(sizes, slots);
        var canvas = new ArtCanvas(palette, _symbolFont);
        for (int page = 0; page < pages; page++)
        {
            int used = 0;
            for (int i = 0; i < entries.Count; i++)
                if (slots[i].Page == page) used = Math.Max(used, slots[i].Y + sizes[i].Item2 + AtlasPacker.Padding);
            var opaque = new bool[entries.Count];
            var texture = PaintPage(page, used, entries, slots, canvas, opaque);
            _pages.Add(texture);
            for (int i = 0; i < entries.Count; i++)
            {
                if (slots[i].Page != page) continue;
                var (w, h) = sizes[i];
                var region = new SpriteRegion(texture, new Rectangle(slots[i].X, slots[i].Y, w, h), w / entries[i].Sprite.NativeSize.X, opaque[i]);
                _regions[entries[i].Sprite.Key] = region;
            }
        }
        White = _regions[whiteKey];
        _regions.Remove(whiteKey);
    }

    static (int, int) PixelSize(Sprite sprite, ArtEntry art) =>
        (Math.Max(1, (int)MathF.Ceiling(sprite.NativeSize.X * art.Detail)), Math.Max(1, (int)MathF.Ceiling(sprite.NativeSize.Y * art.Detail)));

    /// <summary>Paints one page, only as tall as its sprites reach: a last page is often short.</summary>
    static Texture2D PaintPage(int page, int height, List<(Sprite Sprite, ArtEntry Art)> entries, AtlasSlot[] slots, ArtCanvas canvas, bool[] opaque)
    {
        // Painted at twice the size and averaged down: raylib's shapes have no anti-aliasing of their own.
        var target = Raylib.LoadRenderTexture(AtlasPacker.PageSize * Supersample, height * Supersample);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Colour blends as usual, alpha adds up: the page holds premultiplied colour over transparency.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        for (int i = 0; i < entries.Count; i++)
        {
            if (slots[i].Page != page) continue;
            canvas.Target(new Vector2(slots[i].X, slots[i].Y) * Supersample, entries[i].Art.Detail * Supersample, entries[i].Sprite.NativeSize);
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

        // Halve on the GPU: bilinear sampling halfway between texels averages each 2 × 2 block exactly.
        var half = Raylib.LoadRenderTexture(AtlasPacker.PageSize, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.BeginTextureMode(half);
        Rlgl.DisableColorBlend();
        var whole = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTexturePro(target.Texture, whole, new Rectangle(0, 0, AtlasPacker.PageSize, height), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        Raylib.EndTextureMode();
        Raylib.UnloadRenderTexture(target);
        var image = Raylib.LoadImageFromTexture(half.Texture);
        Raylib.UnloadRenderTexture(half);
        Raylib.ImageFlipVertical(ref image);
        Unpremultiply(ref image);
        for (int i = 0; i < entries.Count; i++)
        {
            if (slots[i].Page != page) continue;
            var size = PixelSize(entries[i].Sprite, entries[i].Art);
            Extrude(image, slots[i], size);
            opaque[i] = IsOpaque(image, slots[i], size);
        }
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        TextureSampling.MipmapNearest(ref texture);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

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

    static unsafe bool IsOpaque(Raylib_cs.Image image, AtlasSlot slot, (int Width, int Height) size)
    {
        byte* px = (byte*)image.Data;
        for (int y = slot.Y; y < slot.Y + size.Height; y++)
            for (int x = slot.X; x < slot.X + size.Width; x++)
                if (px[4 * (y * image.Width + x) + 3] != 255) return false;
        return true;
    }

    void Release()
    {
        for (int i = 0; i < _pages.Count; i++) Raylib.UnloadTexture(_pages[i]);
        _pages.Clear();
        _regions.Clear();
    }

    public void Dispose() => Release();
}
