using SnackLane.Platform;

namespace SnackLane.Sounds;

/// <summary>The settings dialog as other features see it: its logic and the window they may add a row to.</summary>
public sealed record SettingsPanel(SettingsHandler Handler, SceneObject Window);
