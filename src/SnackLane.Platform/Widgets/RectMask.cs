namespace SnackLane.Platform;

/// <summary>Clips the drawing and hit testing of the children to this object's rectangle.</summary>
public sealed class RectMask : Component
{
}
