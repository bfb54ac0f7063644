using System.Numerics;
using SnackLane.Desktop.Text;
using SnackLane.Platform;

namespace SnackLane.Desktop.Rendering;

/// <summary>
/// Draws labels glyph by glyph in our own loop, because raylib has no shaping. Marks take no room, lines wrap and
/// align inside the rectangle, and the outline is every glyph's baked outline drawn before the fills.
/// </summary>
public sealed class TextDrawer(FontLibrary fonts, DrawBuffer buffer)
{
    readonly TextLayout _layout = new();

    public void Draw(TextLabel label, in ItemSpace space, Raylib_cs.Color color)
    {
        var text = label.Content;
        if (text.IsEmpty || color.A == 0) return;
        var t = label.Transform;
        Vector2 min = t.RectMin, max = t.RectMax;
        float boxWidth = max.X - min.X, boxHeight = max.Y - min.Y;
        _layout.Arrange(label, fonts);

        // Laid out in local units, y down from the rectangle's top left.
        var box = new Vector2(min.X, max.Y);
        float top = (boxHeight - _layout.Height) * 0.5f;
        if (label.Outline && label.OutlineWidth > 0 && label.OutlineColor.A > 0)
        {
            var outline = Colors.ToRaylib(label.OutlineColor with { A = label.OutlineColor.A * (color.A / 255f) });
            int set = GlyphOutlines.Nearest(label.OutlineWidth, _layout.FontSize, FontLibrary.BaseSize);
            Lines(text, label.Alignment, boxWidth, top, box, space, outline, set);
        }
        Lines(text, label.Alignment, boxWidth, top, box, space, color, -1);
    }

    /// <summary>Every glyph's fill, or with <paramref name="outlineSet"/> of 0 or more every glyph's outline.</summary>
    void Lines(ReadOnlySpan<char> text, TextAlign align, float boxWidth, float top, Vector2 box, in ItemSpace space, Raylib_cs.Color color, int outlineSet)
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
            int end = _layout.LineEnd(line), letter = 0, previousMark = 0;
            for (int i = _layout.LineStart(line); i < end;)
            {
                int c = TextLayout.Decode(text, i, out int used);
                i += used;
                if (!fonts.Resolve(c, out var face, out int glyph)) continue;
                bool mark = Scripts.IsNonSpacing(c);
                if (c != ' ')
                {
                    var at = new Vector2(x, y);
                    if (mark && face.Marks is { } marks)
                        at += marks.Offset(letter, previousMark, c, SaraAmFollows(text, i)) * (size * face.Scale);
                    if (outlineSet < 0) Quad(face, face.Glyph(glyph, at, size), box, space, color);
                    else if (face.Outlines is not null) Quad(face, face.Outline(glyph, outlineSet, at, size), box, space, color);
                }
                if (mark) previousMark = c;
                else
                {
                    letter = c;
                    previousMark = 0;
                    x += face.Advance(glyph, size);
                }
            }
        }
    }

    /// <summary>Whether the marks from <paramref name="from"/> on end in a sara am, whose ring takes the place of a vowel above.</summary>
    static bool SaraAmFollows(ReadOnlySpan<char> text, int from)
    {
        while (from < text.Length && Scripts.IsNonSpacing(text[from])) from++;
        return from < text.Length && text[from] == '\u0E33';
    }

    /// <summary>A glyph from layout space (y down from the box's top left) into the window.</summary>
    void Quad(FontFace face, in GlyphQuad g, Vector2 box, in ItemSpace space, Raylib_cs.Color color) =>
        buffer.Quad(face.Font.Texture,
            space.ToWindow(new Vector2(box.X + g.Min.X, box.Y - g.Min.Y)), space.ToWindow(new Vector2(box.X + g.Min.X, box.Y - g.Max.Y)),
            space.ToWindow(new Vector2(box.X + g.Max.X, box.Y - g.Max.Y)), space.ToWindow(new Vector2(box.X + g.Max.X, box.Y - g.Min.Y)),
            g.UvMin, g.UvMax, color);
}
