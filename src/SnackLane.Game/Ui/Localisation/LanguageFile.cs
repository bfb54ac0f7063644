using System.Text.Json;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>Reads a language file: one JSON object from text key to text, in file order.</summary>
public static class LanguageFile
{
    public const string PathPrefix = "LanguagesFile/local_lang_";

    /// <summary>
    /// Copies the texts of <paramref name="json"/> into <paramref name="into"/>; false (and a log line) when there is no
    /// file or it is not a JSON object. A member that is not a text is left out; of a repeated key the first counts.
    /// </summary>
    public static bool Read(string? json, string suffix, Dictionary<string, string> into)
    {
        if (json is null)
        {
            Log.Error("There is no language file '" + PathPrefix + suffix + "'.");
            return false;
        }
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error("The language file '" + suffix + "' is not a JSON object.");
                return false;
            }
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String)
                    Log.Error("The language file '" + suffix + "' holds no text under '" + member.Name + "'.");
                else if (!into.TryAdd(member.Name, member.Value.GetString()!))
                    Log.Error("The language file '" + suffix + "' repeats the key '" + member.Name + "'; the first text counts.");
            }
            return true;
        }
        catch (JsonException e)
        {
            Log.Error("The language file '" + suffix + "' does not parse: " + e.Message);
            return false;
        }
    }
}
