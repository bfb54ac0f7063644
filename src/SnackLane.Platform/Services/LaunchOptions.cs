namespace SnackLane.Platform;

/// <summary>What the player asked for when starting the game, for the game to read through its services.</summary>
public sealed record LaunchOptions
{
    public static readonly LaunchOptions None = new();

    /// <summary>A language file suffix such as "ja"; null keeps the player's stored choice.</summary>
    public string? Language { get; init; }
    /// <summary>The seed of the random source, when one was given.</summary>
    public int? Seed { get; init; }
    /// <summary>Started as if there were no internet.</summary>
    public bool Offline { get; init; }
    /// <summary>The analytics events go to a local file (after consent), whatever the settings say.</summary>
    public bool AnalyticsFile { get; init; }
}
