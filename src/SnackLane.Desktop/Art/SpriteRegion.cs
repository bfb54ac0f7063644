using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>A painted sprite: its atlas texture, its area in texels and the texels per native unit.</summary>
public readonly record struct SpriteRegion(Texture2D Texture, Rectangle Source, float TexelsPerUnit);
