using SnackLane.Platform;

namespace SnackLane.Scenes;

/// <summary>A built dialog: the root named like its state, the window to fill, and the close control if any.</summary>
public sealed record DialogParts(SceneObject Root, SceneObject Window, Button? Close)
{
    public TextLabel? Title { get; init; }
}
