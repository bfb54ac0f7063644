using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>
/// A painted sprite: its atlas texture, its area in texels, the texels per native unit, whether no texel is
/// see-through, and whether every texel is opaque white (drawing it is drawing a flat colour).
/// </summary>
public readonly record struct SpriteRegion(Texture2D Texture, Rectangle Source, float TexelsPerUnit, bool Opaque, bool Blank);
