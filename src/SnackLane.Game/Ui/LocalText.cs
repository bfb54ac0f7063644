namespace SnackLane.Ui;

/// <summary>
/// The one lookup of every text the player reads: a key of the language files and the English text. Builders and
/// components ask here instead of writing the English themselves, so the language files reach every label.
/// </summary>
public static class LocalText
{
    /// <summary>The text of <paramref name="key"/>; the English while no language file is loaded.</summary>
    public static string Get(string key, string english) => english;
}
