using SnackLane.Desktop.Text;

namespace SnackLane.Desktop.Tests.Text;

/// <summary>Every character is half the font size wide: "abcd" at size 10 is 20 wide.</summary>
public sealed class Monospace : IGlyphMetrics
{
    public float Advance(int codepoint, float size) => size * 0.5f;
}
