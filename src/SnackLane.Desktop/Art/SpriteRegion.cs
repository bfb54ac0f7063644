using Raylib_cs;

namespace SnackLane.Desktop.Art;

/// <summary>A painted sprite: its atlas texture, its area in texels, the texels per native unit and what its texels let through.</summary>
public readonly record struct SpriteRegion(Texture2D Texture, Rectangle Source, float TexelsPerUnit, SpriteCoverage Coverage)
{
    /// <summary>No texel is see-through.</summary>
    public bool Opaque => Coverage.Opaque;
    /// <summary>Every texel is opaque white: drawing it is drawing a flat colour.</summary>
    public bool Blank => Coverage.Blank;
}
