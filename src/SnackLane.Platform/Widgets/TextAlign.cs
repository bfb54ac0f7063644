/*
 * Sets a TextLabel's horizontal alignment; Center is zero, hence the default.
 */
namespace SnackLane.Platform;

public enum TextAlign
{
    Center,
    Left,
    Right,
}
