using System.Buffers;
using System.Text;
using SnackLane.Platform;

namespace SnackLane.Desktop.Text;

/// <summary>
/// Breaks a text into lines and picks the font size that fits a box. Reuses its arrays, so laying out the same
/// labels every frame allocates nothing.
/// </summary>
public sealed class TextLayout
{
    public const float LineSpacing = 1.2f;
    /// <summary>How far a one-line label shrinks before it wraps instead.</summary>
    const float ReadableShare = 0.75f;
    const int SearchSteps = 7;
    int[] _starts = new int[8];
    int[] _ends = new int[8];
    float[] _widths = new float[8];
    /// <summary>A line had to break inside a word: a wrap that does this does not count as fitting when shrinking.</summary>
    bool _brokeWord;

    public int LineCount { get; private set; }
    public float FontSize { get; private set; }
    public float LineHeight => FontSize * LineSpacing;
    public float Height => LineCount * LineHeight;

    public int LineStart(int line) => _starts[line];
    public int LineEnd(int line) => _ends[line];
    public float LineWidth(int line) => _widths[line];

    /// <summary>Lays a label's text out in its rectangle, as it is drawn: shrunk to fit when the label asks for it.</summary>
    public void Arrange(TextLabel label, IGlyphMetrics metrics)
    {
        var t = label.Transform;
        var size = t.RectMax - t.RectMin;
        Arrange(label.Content, label.FontSize, label.MinFontSize, label.ShrinkToFit, label.Wrap, size.X, size.Y, metrics);
    }

    /// <summary>
    /// Lays the text out at <paramref name="fontSize"/>, or when <paramref name="shrink"/> at the largest size down to
    /// <paramref name="minSize"/> that fits the box. A one-line label shrinks to a readable share of its size first,
    /// then wraps where a line may break (never inside a word) if that keeps it larger; a text that does not fit even
    /// then is laid out on one line at the minimum. An empty box neither wraps nor shrinks.
    /// </summary>
    public void Arrange(ReadOnlySpan<char> text, float fontSize, float minSize, bool shrink, bool wrap, float boxWidth, float boxHeight, IGlyphMetrics metrics)
    {
        // A label without a rectangle has nothing to wrap or shrink to: it is drawn at its size around its position.
        if (boxWidth <= 0 || boxHeight <= 0) shrink = wrap = false;
        Build(text, fontSize, wrap, boxWidth, metrics);
        if (!shrink || minSize >= fontSize || Fits(boxWidth, boxHeight)) return;
        if (wrap)
        {
            Shrink(text, minSize, fontSize, true, boxWidth, boxHeight, metrics);
            return;
        }
        float readable = Math.Max(minSize, fontSize * ReadableShare);
        if (Shrink(text, readable, fontSize, false, boxWidth, boxHeight, metrics)) return;
        if (Shrink(text, minSize, fontSize, true, boxWidth, boxHeight, metrics)) return;
        Shrink(text, minSize, fontSize, false, boxWidth, boxHeight, metrics);
    }

    /// <summary>The largest size from <paramref name="lo"/> to <paramref name="hi"/> that fits, or false (laid out at <paramref name="lo"/>).</summary>
    bool Shrink(ReadOnlySpan<char> text, float lo, float hi, bool wrap, float boxWidth, float boxHeight, IGlyphMetrics metrics)
    {
        Build(text, lo, wrap, boxWidth, metrics);
        if (!Fits(boxWidth, boxHeight)) return false;
        for (int i = 0; i < SearchSteps; i++)
        {
            float mid = (lo + hi) * 0.5f;
            Build(text, mid, wrap, boxWidth, metrics);
            if (Fits(boxWidth, boxHeight)) lo = mid;
            else hi = mid;
        }
        Build(text, lo, wrap, boxWidth, metrics);
        return true;
    }

    bool Fits(float boxWidth, float boxHeight)
    {
        const float slack = 0.5f;
        if (Height > boxHeight + slack || _brokeWord) return false;
        for (int i = 0; i < LineCount; i++)
            if (_widths[i] > boxWidth + slack) return false;
        return true;
    }

    void Build(ReadOnlySpan<char> text, float size, bool wrap, float maxWidth, IGlyphMetrics metrics)
    {
        FontSize = size;
        LineCount = 0;
        _brokeWord = false;
        int lineStart = 0, breakEnd = -1, breakNext = -1, previous = 0;
        float width = 0, breakWidth = 0;
        for (int i = 0; i < text.Length;)
        {
            int c = Decode(text, i, out int used);
            if (c == '\n')
            {
                AddLine(lineStart, i, width);
                i += used;
                lineStart = i;
                width = 0;
                breakNext = -1;
                continue;
            }
            bool mark = Scripts.IsNonSpacing(c);
            float advance = mark ? 0 : metrics.Advance(c, size);
            if (wrap && c == ' ')
            {
                breakEnd = i;
                breakNext = i + used;
                breakWidth = width;
                width += advance;
                i += used;
                continue;
            }
            if (wrap && !mark && i > lineStart && Scripts.CanBreakBefore(previous, c))
            {
                breakEnd = breakNext = i;
                breakWidth = width;
            }
            if (wrap && !mark && i > lineStart && width + advance > maxWidth)
            {
                if (breakNext > lineStart)
                {
                    AddLine(lineStart, breakEnd, breakWidth);
                    lineStart = breakNext;
                    width = Measure(text, lineStart, i, size, metrics);
                }
                else
                {
                    AddLine(lineStart, i, width);
                    lineStart = i;
                    width = 0;
                    _brokeWord = true;
                }
                breakNext = -1;
            }
            if (!mark) previous = c;
            width += advance;
            i += used;
        }
        AddLine(lineStart, text.Length, width);
    }

    /// <summary>The width of a stretch of text on one line.</summary>
    public static float Measure(ReadOnlySpan<char> text, int start, int end, float size, IGlyphMetrics metrics)
    {
        float width = 0;
        for (int i = start; i < end;)
        {
            int c = Decode(text, i, out int used);
            if (!Scripts.IsNonSpacing(c)) width += metrics.Advance(c, size);
            i += used;
        }
        return width;
    }

    /// <summary>The codepoint at a position; a broken surrogate reads as the replacement character.</summary>
    public static int Decode(ReadOnlySpan<char> text, int index, out int used)
    {
        if (Rune.DecodeFromUtf16(text[index..], out var rune, out used) == OperationStatus.Done) return rune.Value;
        used = Math.Max(1, used);
        return 0xFFFD;
    }

    void AddLine(int start, int end, float width)
    {
        if (LineCount == _starts.Length)
        {
            Array.Resize(ref _starts, LineCount * 2);
            Array.Resize(ref _ends, LineCount * 2);
            Array.Resize(ref _widths, LineCount * 2);
        }
        _starts[LineCount] = start;
        _ends[LineCount] = end;
        _widths[LineCount] = width;
        LineCount++;
    }
}
