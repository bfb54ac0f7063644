namespace SnackLane.Desktop.Art;

/// <summary>A sprite with its painter and its place on an atlas page, in painted pixels.</summary>
readonly record struct PlannedSprite(Platform.Sprite Sprite, ArtEntry Art, AtlasSlot Slot, (int Width, int Height) Size);
