using SnackLane.Platform;

namespace SnackLane.Services;

/// <summary>One entry of the in-game notification bar: its text and its environment-coloured background.</summary>
public sealed class NotificationInfo : Component
{
    public TextLabel? Message;
    public Image? Background;

    protected override void OnCloned(CloneMap map)
    {
        Message = map.Remap(Message);
        Background = map.Remap(Background);
    }
}
