namespace SnackLane.Platform;

/// <summary>Draws this object and its children at a sorting order of their own within their canvas.</summary>
public sealed class DrawLayer : Component
{
    public int SortingOrder { get; set; }
}
