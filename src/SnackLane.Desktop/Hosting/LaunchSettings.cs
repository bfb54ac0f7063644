namespace SnackLane.Desktop.Hosting;

/// <summary>Choices made on the command line that the game reads once it starts.</summary>
public static class LaunchSettings
{
    /// <summary>The language suffix given with --lang, or null to keep the player's stored choice.</summary>
    public static string? Language { get; internal set; }
}
