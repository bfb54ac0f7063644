namespace SnackLane.Desktop.Art;

/// <summary>A sprite's painter and the share of its native resolution it is painted at.</summary>
public readonly record struct ArtEntry(Painter Painter, float Detail);
