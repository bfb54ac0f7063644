using System.Numerics;
using Raylib_cs;
using SnackLane.Desktop.Art;
using SnackLane.Desktop.Text;
using SnackLane.Platform;
using Image = SnackLane.Platform.Image;

namespace SnackLane.Desktop.Rendering;

/// <summary>Reads the active scene's draw list and draws each graphic into the render target, in order.</summary>
public sealed class SceneRenderer
{
    readonly DrawList _list = new();
    readonly ImageDrawer _images;
    readonly TextDrawer _text;
    readonly EffectDrawer _effects;
    bool _clipping;
    Vector2 _clipMin, _clipMax;

    public SceneRenderer(SpriteAtlas atlas, FontLibrary fonts)
    {
        _images = new ImageDrawer(atlas);
        _text = new TextDrawer(fonts);
        _effects = new EffectDrawer(atlas);
    }

    public void Draw(Scene scene, CanvasView view)
    {
        _list.Build(scene);
        // Mirrored objects (negative scale) and radial fills turn their triangles around: nothing may be culled.
        // The batch is drawn later, so culling stays off rather than being restored here.
        Rlgl.DisableBackfaceCulling();
        var items = _list.Items;
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            Clip(item, view);
            DrawItem(item.Graphic, view);
        }
        if (_clipping) Raylib.EndScissorMode();
        _clipping = false;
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
            if (_clipping) Raylib.EndScissorMode();
            _clipping = false;
            return;
        }
        if (_clipping && item.ClipMin == _clipMin && item.ClipMax == _clipMax) return;
        if (_clipping) Raylib.EndScissorMode();
        _clipping = true;
        _clipMin = item.ClipMin;
        _clipMax = item.ClipMax;
        // Canvas y runs up: the clip's top edge is its max.
        var a = view.CanvasToTarget(new Vector2(item.ClipMin.X, item.ClipMax.Y));
        var b = view.CanvasToTarget(new Vector2(item.ClipMax.X, item.ClipMin.Y));
        int x = (int)MathF.Floor(a.X), y = (int)MathF.Floor(a.Y);
        Raylib.BeginScissorMode(x, y, Math.Max(0, (int)MathF.Ceiling(b.X) - x), Math.Max(0, (int)MathF.Ceiling(b.Y) - y));
    }
}
