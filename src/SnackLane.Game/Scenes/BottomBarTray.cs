using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Scenes;

/// <summary>
/// Keeps the bottom bar in step with its buttons: lays it out again when a feature switches a button by itself,
/// closes the tray when a dialog takes the screen, and marks the "More" button while a button in the tray has news.
/// </summary>
public sealed class BottomBarTray : Component
{
    public BottomBar? Bar;
    /// <summary>The shown buttons at the last layout, one bit per slot.</summary>
    public int Shown;

    protected override void Update()
    {
        if (Bar is null) return;
        if (Bar.ShownMask() != Shown) Bar.Arrange();
        // An introduction is no dialog: the concert's points through the tray at a button that waits in it.
        if (Bar.TrayOpen && GameUI.instance is { CurrentState: not (GameUI.State.Main or GameUI.State.Tutorial) }) Bar.OpenTray(false);
        bool mark = Bar.TrayWantsAttention();
        if (Bar.MoreMark.MarkShown != mark) Bar.MoreMark.ShowMark(mark);
    }
}
