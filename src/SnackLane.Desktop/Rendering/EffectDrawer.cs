/*
 * Turns particle effects and trails into quads in window pixels and hands them to the draw buffer.
 * Particles go through an ItemSpace built from their own position, turn and size, while trail
 * points go straight through the view. The two methods are independent and share only the atlas
 * and the buffer.
 */
using System.Numerics;
using SnackLane.Desktop.Art;
using SnackLane.Platform;

namespace SnackLane.Desktop.Rendering;

/// <summary>Particles and trails: both keep their points in world space.</summary>
public sealed class EffectDrawer(SpriteAtlas atlas, DrawBuffer buffer)
{
    /// <summary>Each particle as a turned square of its sprite; its colour already holds the effect's own.</summary>
    public void Particles(ParticleEffect effect, CanvasView view)
    {
        // A missing sprite or an unknown key falls back to the white region, giving a plain square
        // in the particle's colour.
        var region = effect.Sprite is not null && atlas.TryGet(effect.Sprite.Key, out var r) ? r : atlas.White;
        var texel = new Vector2(1f / region.Texture.Width, 1f / region.Texture.Height);
        var uvMin = new Vector2(region.Source.X, region.Source.Y) * texel;
        var uvMax = uvMin + new Vector2(region.Source.Width, region.Source.Height) * texel;
        var particles = effect.Particles;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            var m = Affine2D.FromTrs(p.Position, p.Rotation, new Vector2(p.Size));
            var space = new ItemSpace(m, view);
            // The unit square is centred on the origin, so Size is the full side and the turn is
            // about the middle.
            Vector2 tl = space.ToWindow(new Vector2(-0.5f, 0.5f)), bl = space.ToWindow(new Vector2(-0.5f, -0.5f));
            Vector2 br = space.ToWindow(new Vector2(0.5f, -0.5f)), tr = space.ToWindow(new Vector2(0.5f, 0.5f));
            buffer.Quad(region.Texture, tl, bl, br, tr, uvMin, uvMax, Colors.ToRaylib(p.Color), region.Blank);
        }
    }

    /// <summary>A ribbon through the points, thinning and fading with their age.</summary>
    public void Trail(TrailRenderer trail, CanvasView view, Platform.Color tint)
    {
        var points = trail.Points;
        if (points.Length < 2) return;
        var white = atlas.White;
        var texel = new Vector2(1f / white.Texture.Width, 1f / white.Texture.Height);
        // All corners sample the white region's centre, away from its edges.
        var uv = (new Vector2(white.Source.X, white.Source.Y) + new Vector2(white.Source.Width, white.Source.Height) * 0.5f) * texel;
        // The floor keeps the age division finite when TrailTime is zero.
        float life = MathF.Max(trail.TrailTime, 1e-3f);
        for (int i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            var dir = b.Position - a.Position;
            float len = dir.Length();
            // Coinciding points give no direction, and dividing by their length would yield NaN
            // corners.
            if (len < 1e-3f) continue;
            var normal = new Vector2(-dir.Y, dir.X) / len;
            // With life 2, ages 0.5 and 1 give 0.75 and 0.5: a Width of 8 tapers from 6 to 4, at
            // 0.625 of the tint's alpha.
            float fa = 1f - Math.Clamp(a.Age / life, 0f, 1f), fb = 1f - Math.Clamp(b.Age / life, 0f, 1f);
            var na = normal * (trail.Width * 0.5f * fa);
            var nb = normal * (trail.Width * 0.5f * fb);
            var color = Colors.ToRaylib(tint with { A = tint.A * (fa + fb) * 0.5f });
            buffer.Quad(white.Texture,
                view.CanvasToWindow(a.Position + na), view.CanvasToWindow(a.Position - na),
                view.CanvasToWindow(b.Position - nb), view.CanvasToWindow(b.Position + nb),
                uv, uv, color, blank: true);
        }
    }
}
