namespace SnackLane.Desktop.Rendering;

/// <summary>A scissor rectangle in window pixels, top left origin.</summary>
public readonly record struct ClipRect(int X, int Y, int Width, int Height);
