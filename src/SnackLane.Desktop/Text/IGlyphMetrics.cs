namespace SnackLane.Desktop.Text;

/// <summary>How wide characters are; the layout asks nothing else of the fonts.</summary>
public interface IGlyphMetrics
{
    /// <summary>The advance of a character at a font size, in the same units as the size.</summary>
    float Advance(int codepoint, float size);
}
