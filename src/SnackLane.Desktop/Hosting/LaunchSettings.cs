namespace SnackLane.Desktop.Hosting;

/// <summary>Choices made on the command line that the game reads once it starts.</summary>
public static class LaunchSettings
{
    /// <summary>The language suffix given with --lang, or null to keep the player's stored choice.</summary>
    public static string? Language { get; internal set; }

    /// <summary>
    /// The same language as the game's language code (its position in <see cref="OptionParser.Languages"/>,
    /// the value the game keeps under "SelectedLanguage"), or null.
    /// </summary>
    public static int? LanguageCode
    {
        get
        {
            if (Language is null) return null;
            for (int i = 0; i < OptionParser.Languages.Count; i++)
                if (OptionParser.Languages[i] == Language) return i;
            return null;
        }
    }
}
