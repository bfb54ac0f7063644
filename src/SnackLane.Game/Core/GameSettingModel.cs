namespace SnackLane.Core;

/// <summary>The sound settings; the live record is the one of the current saved game.</summary>
public sealed class GameSettingModel
{
    public bool Music { get; set; }
    public bool SoundFx { get; set; }
    /// <summary>Gates only the alert and notification sounds.</summary>
    public bool Notifications { get; set; }
}
