using System.Numerics;

namespace SnackLane.Desktop.Text;

/// <summary>A glyph's rectangle in layout space (y down) and its texel rectangle in the font texture.</summary>
public readonly record struct GlyphQuad(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax);
