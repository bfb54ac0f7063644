using SnackLane.Platform;

namespace SnackLane.Scenes;

/// <summary>A built dialog: the root named like its state, the window to fill, its header with the title, and the close control if any.</summary>
public sealed record DialogParts(SceneObject Root, SceneObject Window, SceneObject Header, TextLabel Title, Button? Close);
