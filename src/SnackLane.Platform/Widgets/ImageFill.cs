namespace SnackLane.Platform;

/// <summary>How a filled image shows its fill amount.</summary>
public enum ImageFill
{
    None,
    Horizontal,
    Vertical,
    Radial,
}
