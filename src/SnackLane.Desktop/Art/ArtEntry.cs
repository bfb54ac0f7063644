namespace SnackLane.Desktop.Art;

/// <summary>
/// A sprite's painter, the share of its native resolution it is painted at, and whether the first screens show it
/// (those are painted before the first frame, the rest in the frames after).
/// </summary>
public readonly record struct ArtEntry(Painter Painter, float Detail, bool Early = false);
