using System.Numerics;
using Raylib_cs;
using SnackLane.Desktop.Text;
using SnackLane.Platform;

namespace SnackLane.Desktop.Rendering;

/// <summary>
/// Draws labels glyph by glyph in our own loop, because raylib has no shaping. Marks take no room, lines wrap and
/// align inside the rectangle, and the outline is the glyphs drawn around their place before the fill.
/// </summary>
public sealed class TextDrawer(FontLibrary fonts)
{
    const int OutlineSteps = 8;
    static readonly Vector2[] OutlineOffsets = MakeOffsets();
    readonly TextLayout _layout = new();

    public void Draw(TextLabel label, in ItemSpace space, Raylib_cs.Color color)
    {
        var text = label.Text;
        if (string.IsNullOrEmpty(text) || color.A == 0) return;
        var t = label.Transform;
        Vector2 min = t.RectMin, max = t.RectMax;
        float boxWidth = max.X - min.X, boxHeight = max.Y - min.Y;
        _layout.Arrange(label, fonts);

        // Lay out in local units, y down from the rectangle's top left; the matrix places, turns and scales it.
        var world = space.World;
        var origin = space.ToTarget(new Vector2(min.X, max.Y));
        Rlgl.PushMatrix();
        Rlgl.Translatef(origin.X, origin.Y, 0);
        Rlgl.Rotatef(-world.RotationDegrees, 0, 0, 1);
        Rlgl.Scalef(space.ScaleX, space.ScaleY, 1);
        float top = (boxHeight - _layout.Height) * 0.5f;
        if (label.Outline && label.OutlineWidth > 0 && label.OutlineColor.A > 0)
        {
            var outline = Colors.ToRaylib(label.OutlineColor with { A = label.OutlineColor.A * (color.A / 255f) });
            for (int k = 0; k < OutlineSteps; k++)
                Lines(text, label.Alignment, boxWidth, top, OutlineOffsets[k] * label.OutlineWidth, outline);
        }
        Lines(text, label.Alignment, boxWidth, top, Vector2.Zero, color);
        Rlgl.PopMatrix();
    }

    void Lines(string text, TextAlign align, float boxWidth, float top, Vector2 offset, Raylib_cs.Color color)
    {
        float size = _layout.FontSize;
        for (int line = 0; line < _layout.LineCount; line++)
        {
            float width = _layout.LineWidth(line);
            float x = align switch
            {
                TextAlign.Left => 0,
                TextAlign.Right => boxWidth - width,
                _ => (boxWidth - width) * 0.5f,
            };
            float y = top + line * _layout.LineHeight + (_layout.LineHeight - size) * 0.5f;
            int end = _layout.LineEnd(line);
            for (int i = _layout.LineStart(line); i < end;)
            {
                int c = TextLayout.Decode(text, i, out int used);
                i += used;
                if (!fonts.Resolve(c, out var face, out int glyph)) continue;
                bool mark = Scripts.IsNonSpacing(c);
                if (c != ' ') face.DrawGlyph(glyph, new Vector2(x + offset.X, y + offset.Y), size, color);
                if (!mark) x += face.Advance(glyph, size);
            }
        }
    }

    static Vector2[] MakeOffsets()
    {
        var offsets = new Vector2[OutlineSteps];
        for (int k = 0; k < OutlineSteps; k++)
        {
            float a = k * MathF.Tau / OutlineSteps;
            offsets[k] = new Vector2(MathF.Cos(a), MathF.Sin(a));
        }
        return offsets;
    }
}
