using System.Numerics;
using Raylib_cs;
using SnackLane.Desktop.Art;
using SnackLane.Desktop.Text;
using SnackLane.Platform;
using Image = SnackLane.Platform.Image;

namespace SnackLane.Desktop.Rendering;

/// <summary>
/// Reads the active scene's draw list and draws each graphic straight into the window, inside the letterboxed
/// canvas. Drawing into a render texture first would blend every translucent pixel twice: once into the texture's
/// alpha and once more when the texture is laid over the window.
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    readonly DrawList _list = new();
    readonly DrawBuffer _buffer = new();
    readonly ImageDrawer _images;
    readonly TextDrawer _text;
    readonly EffectDrawer _effects;
    bool _clipping;
    Vector2 _clipMin, _clipMax;
    ClipRect _view;
    int _sent;

    public SceneRenderer(SpriteAtlas atlas, FontLibrary fonts)
    {
        _images = new ImageDrawer(atlas, _buffer);
        _text = new TextDrawer(fonts, _buffer);
        _effects = new EffectDrawer(atlas, _buffer);
    }

    /// <summary>What the last frame sent: items, runs, state switches and quads.</summary>
    public DrawBuffer Buffer => _buffer;

    /// <summary>Records the scene's frame; true when it differs from the last one sent.</summary>
    public bool Record(Scene scene, CanvasView view)
    {
        _list.Build(scene);
        _view = new ClipRect(view.Left, view.Top, view.Width, view.Height);
        _buffer.Begin(_view);
        _clipping = false;
        var items = _list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            Clip(item, view);
            _buffer.SetOpaque(false);
            DrawItem(item.Graphic, view);
        }
        int digest = _buffer.Digest();
        bool changed = digest != _sent;
        _sent = digest;
        return changed;
    }

    /// <summary>Sends the recorded frame.</summary>
    public void Submit()
    {
        // Mirrored objects (negative scale) and radial fills turn their triangles around: nothing may be culled.
        // The batch is drawn later, so culling stays off rather than being restored here.
        Rlgl.DisableBackfaceCulling();
        _buffer.Submit();
    }

    void DrawItem(Graphic graphic, CanvasView view)
    {
        var tint = graphic.EffectiveColor;
        var world = graphic.Transform.LocalToWorld;
        var button = graphic.GameObject.GetComponentInParent<Button>();
        if (button is { ShowsPressed: true })
        {
            var t = button.Transform;
            var centre = t.LocalToWorld.Apply(t.RectCenterLocal);
            world = ItemSpace.PressedAround(centre, button.VisualScale).Then(world);
            float shade = button.VisualShade;
            tint = new Platform.Color(tint.R * shade, tint.G * shade, tint.B * shade, tint.A);
        }
        if (tint.A <= 0f) return;
        var space = new ItemSpace(world, view);
        switch (graphic)
        {
            case Image image:
                _images.Draw(image, space, Colors.ToRaylib(tint));
                break;
            case TextLabel label:
                _text.Draw(label, space, Colors.ToRaylib(tint));
                break;
            case ParticleEffect effect:
                _effects.Particles(effect, view);
                break;
            case TrailRenderer trail:
                _effects.Trail(trail, view, tint);
                break;
        }
    }

    void Clip(in Platform.DrawItem item, CanvasView view)
    {
        if (!item.Clipped)
        {
            _buffer.ClearClip();
            _clipping = false;
            return;
        }
        if (_clipping && item.ClipMin == _clipMin && item.ClipMax == _clipMax) return;
        _clipping = true;
        _clipMin = item.ClipMin;
        _clipMax = item.ClipMax;
        // Canvas y runs up: the clip's top edge is its max. The mask never reaches past the view.
        var a = view.CanvasToWindow(new Vector2(item.ClipMin.X, item.ClipMax.Y));
        var b = view.CanvasToWindow(new Vector2(item.ClipMax.X, item.ClipMin.Y));
        int x0 = Math.Max(_view.X, (int)MathF.Floor(a.X)), y0 = Math.Max(_view.Y, (int)MathF.Floor(a.Y));
        int x1 = Math.Min(_view.X + _view.Width, (int)MathF.Ceiling(b.X)), y1 = Math.Min(_view.Y + _view.Height, (int)MathF.Ceiling(b.Y));
        _buffer.SetClip(new ClipRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
    }

    /// <summary>Frees the GL objects the frames were sent with; needs the window still open.</summary>
    public void Dispose() => _buffer.Dispose();
}
