namespace SnackLane.Platform;

/// <summary>A root of widgets in the 1080 × 1920 virtual space, drawn in order of <see cref="SortingOrder"/>.</summary>
public sealed class Canvas : Component
{
    public const float Width = 1080f;
    public const float Height = 1920f;

    public int SortingOrder { get; set; }
}
