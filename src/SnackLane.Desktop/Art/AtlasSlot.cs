namespace SnackLane.Desktop.Art;

/// <summary>Where a sprite sits: its page and the top-left pixel of its area.</summary>
public readonly record struct AtlasSlot(int Page, int X, int Y);
