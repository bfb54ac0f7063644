using System.Numerics;
using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>
/// One sprite's area of an atlas page being painted. Painters work in the sprite's native units with the origin
/// top left and y down; the canvas scales and places every shape.
/// </summary>
public sealed class ArtCanvas
{
    const int Segments = 12;
    Vector2 _origin;
    float _scale;

    readonly Func<Font> _symbolFont;

    /// <summary><paramref name="symbolFont"/> is asked at each use: the font may load after the first pages are painted.</summary>
    public ArtCanvas(Palette palette, Func<Font> symbolFont)
    {
        Palette = palette;
        _symbolFont = symbolFont;
    }

    public Palette Palette { get; }
    /// <summary>The font for symbols painted into icons, such as the coin's "$".</summary>
    public Font SymbolFont => _symbolFont();
    public float Width { get; private set; }
    public float Height { get; private set; }

    internal void Target(Vector2 originPixels, float scale, Vector2 nativeSize)
    {
        _origin = originPixels;
        _scale = scale;
        Width = nativeSize.X;
        Height = nativeSize.Y;
    }

    Vector2 P(float x, float y) => new(_origin.X + x * _scale, _origin.Y + y * _scale);

    Rectangle R(float x, float y, float w, float h) => new(_origin.X + x * _scale, _origin.Y + y * _scale, w * _scale, h * _scale);

    public void Rect(float x, float y, float w, float h, Color color) => Raylib.DrawRectangleRec(R(x, y, w, h), color);

    public void Fill(Color color) => Rect(0, 0, Width, Height, color);

    public void GradientV(float x, float y, float w, float h, Color top, Color bottom)
    {
        var r = R(x, y, w, h);
        Raylib.DrawRectangleGradientV((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height), top, bottom);
    }

    public void RoundRect(float x, float y, float w, float h, float radius, Color color)
    {
        if (w <= 0 || h <= 0) return;
        float roundness = Math.Clamp(2f * radius / MathF.Min(w, h), 0f, 1f);
        Raylib.DrawRectangleRounded(R(x, y, w, h), roundness, Segments, color);
    }

    public void RoundRectOutline(float x, float y, float w, float h, float radius, float thickness, Color color)
    {
        float roundness = Math.Clamp(2f * radius / MathF.Min(w, h), 0f, 1f);
        Raylib.DrawRectangleRoundedLinesEx(R(x, y, w, h), roundness, Segments, thickness * _scale, color);
    }

    /// <summary>A soft shadow under a rounded box: stacked faint boxes growing outwards.</summary>
    public void Shadow(float x, float y, float w, float h, float radius, float spread, float opacity = 0.28f)
    {
        const int layers = 6;
        for (int i = layers; i >= 1; i--)
        {
            float grow = spread * i / layers;
            byte a = (byte)(255 * opacity / layers);
            RoundRect(x - grow, y - grow, w + 2 * grow, h + 2 * grow, radius + grow, new Color((byte)20, (byte)10, (byte)30, a));
        }
    }

    /// <summary>The game's box look: soft shadow, a darker lip under the face, the face and a gloss on top.</summary>
    public void Box(float x, float y, float w, float h, float radius, Color face, Color lip, float lipDepth, float shadow)
    {
        if (shadow > 0) Shadow(x, y + lipDepth, w, h, radius, shadow);
        RoundRect(x, y + lipDepth, w, h - lipDepth, radius, lip);
        RoundRect(x, y, w, h - lipDepth, radius, face);
        float inset = MathF.Min(w, h) * 0.08f;
        RoundRect(x + inset, y + inset * 0.6f, w - 2 * inset, (h - lipDepth) * 0.42f, MathF.Max(0, radius - inset),
            Raylib.ColorAlpha(Color.White, 0.22f));
    }

    public void Circle(float cx, float cy, float radius, Color color) => Raylib.DrawCircleV(P(cx, cy), radius * _scale, color);

    public void Ring(float cx, float cy, float inner, float outer, Color color) =>
        Raylib.DrawRing(P(cx, cy), inner * _scale, outer * _scale, 0, 360, 48, color);

    public void Ellipse(float cx, float cy, float rx, float ry, Color color)
    {
        var c = P(cx, cy);
        Raylib.DrawEllipse((int)c.X, (int)c.Y, rx * _scale, ry * _scale, color);
    }

    /// <summary>A triangle; any winding.</summary>
    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var pa = P(a.X, a.Y);
        var pb = P(b.X, b.Y);
        var pc = P(c.X, c.Y);
        // raylib culls clockwise triangles in screen space: order them counter-clockwise.
        float cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
        if (cross > 0) Raylib.DrawTriangle(pa, pc, pb, color);
        else Raylib.DrawTriangle(pa, pb, pc, color);
    }

    /// <summary>A convex polygon as a fan from its first point.</summary>
    public void Polygon(ReadOnlySpan<Vector2> points, Color color)
    {
        for (int i = 1; i + 1 < points.Length; i++) Triangle(points[0], points[i], points[i + 1], color);
    }

    public void Line(float x0, float y0, float x1, float y1, float thickness, Color color) =>
        Raylib.DrawLineEx(P(x0, y0), P(x1, y1), thickness * _scale, color);

    /// <summary>A symbol from the font, centred on a point; <paramref name="size"/> is the font size in native units.</summary>
    public void Symbol(string text, float cx, float cy, float size, Color color)
    {
        float px = size * _scale;
        var extent = Raylib.MeasureTextEx(SymbolFont, text, px, 0);
        var c = P(cx, cy);
        Raylib.DrawTextEx(SymbolFont, text, new Vector2(c.X - extent.X / 2, c.Y - extent.Y / 2), px, 0, color);
    }
}
