using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using SnackLane.Platform;
using Image = Raylib_cs.Image;

namespace SnackLane.Desktop.Art;

/// <summary>
/// Paints one atlas page into a render texture and makes it a plain texture that draws upright with straight alpha and
/// mipmaps. A page whose texture is half its painted size is halved by the GPU before it is read back, so the CPU
/// handles a quarter of the texels and the full-size picture never exists in system memory.
/// </summary>
static unsafe class PagePainter
{
    /// <summary>Rows painted at once; even, so that halving keeps whole texels.</summary>
    const int BandHeight = 512;
    const int GlOne = 1, GlZero = 0, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;

    /// <summary>
    /// Paints the sprites of <paramref name="page"/>, only as tall as they reach (a last page is often short), and
    /// measures what each one's texels let through. The page is painted a band at a time into one small render
    /// texture: software GL keeps a render target and the commands drawn into it in system memory, so a whole page
    /// at once would cost several times the texture it becomes.
    /// </summary>
    public static Texture2D Paint(int page, int width, int height, List<PlannedSprite> entries, ArtCanvas canvas, SpriteCoverage[] coverage, int shrink)
    {
        int halved = shrink > 0 ? 1 : 0;
        int band = Math.Min(height, BandHeight);
        int w = width >> halved, h = (height + halved) >> halved;
        var image = new Image { Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8, Data = Raylib.MemAlloc((uint)(w * h * 4)) };
        var target = ColourTarget(width, band);
        for (int top = 0; top < height; top += band)
        {
            PaintBand(page, top, band, entries, canvas, target);
            var rows = halved == 1 ? ReadHalved(target) : ReadUpright(target);
            int from = top >> halved, count = Math.Min(rows.Height, h - from);
            Buffer.MemoryCopy(rows.Data, (byte*)image.Data + (long)from * w * 4, (long)(h - from) * w * 4, (long)count * w * 4);
            Raylib.UnloadImage(rows);
        }
        Raylib.UnloadRenderTexture(target);
        Unpremultiply(image);
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Slot.Page != page) continue;
            var (slot, size) = (entries[i].Slot, entries[i].Size);
            // Slots and sizes are even (the packer is given even sizes), so a halved sprite keeps whole texels.
            slot = slot with { X = slot.X >> halved, Y = slot.Y >> halved };
            size = ((size.Width + halved) >> halved, (size.Height + halved) >> halved);
            Extrude(image, slot, size, AtlasPacker.Padding >> halved);
            coverage[i] = SpriteCoverage.Measure(image, slot, size);
        }
        var texture = TextureSampling.Load(ref image, shrink - halved);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    /// <summary>Paints the rows from <paramref name="top"/> on: every sprite that reaches into them, its padding included.</summary>
    static void PaintBand(int page, int top, int band, List<PlannedSprite> entries, ArtCanvas canvas, RenderTexture2D target)
    {
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // Colour blends as usual, alpha adds up: the page holds premultiplied colour over transparency.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Slot.Page != page || e.Slot.Y + e.Size.Height + AtlasPacker.Padding <= top || e.Slot.Y - AtlasPacker.Padding >= top + band) continue;
            canvas.Target(new Vector2(e.Slot.X, e.Slot.Y - top), e.Art.Detail, e.Sprite.NativeSize);
            try
            {
                e.Art.Painter(canvas);
            }
            catch (Exception ex)
            {
                // A sprite over two bands fails in both: it is told once.
                if (e.Slot.Y >= top) Log.Error("Painting '" + e.Sprite.Key + "' failed: " + ex.Message);
            }
        }
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
    }

    /// <summary>
    /// A render texture without raylib's depth buffer: painting is flat, and on software GL the depth buffer would
    /// be as large again as the page.
    /// </summary>
    static RenderTexture2D ColourTarget(int width, int height)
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

    /// <summary>The page as painted, top row first (render textures keep their rows bottom up).</summary>
    static Image ReadUpright(RenderTexture2D target)
    {
        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.ImageFlipVertical(ref image);
        return image;
    }

    /// <summary>
    /// The band at half size: drawn into a half-size target with bilinear filtering between each 2 × 2 block's texels,
    /// which averages the premultiplied colours, then read back. Drawing it unflipped turns its rows top first.
    /// </summary>
    static Image ReadHalved(RenderTexture2D target)
    {
        int w = target.Texture.Width / 2, h = target.Texture.Height / 2;
        var half = ColourTarget(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        Raylib.BeginTextureMode(half);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        // A plain copy: the texels replace the cleared ones.
        Rlgl.SetBlendFactors(GlOne, GlZero, GlFuncAdd);
        Raylib.BeginBlendMode(BlendMode.Custom);
        Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, 2 * w, 2 * h), new Rectangle(0, 0, w, h), Vector2.Zero, 0, Raylib_cs.Color.White);
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(half.Texture);
        Raylib.UnloadRenderTexture(half);
        return image;
    }

    // Runs once over millions of texels at start-up: compiled optimised at once, not first as slow tier-0 code.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    static void Unpremultiply(Image image)
    {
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
    static void Extrude(Image image, AtlasSlot slot, (int Width, int Height) size, int pad)
    {
        uint* px = (uint*)image.Data;
        int stride = image.Width;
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
}
