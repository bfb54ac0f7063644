namespace SnackLane.Desktop.Art;

/// <summary>Paints one sprite into its area of the atlas.</summary>
public delegate void Painter(ArtCanvas canvas);
