using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace SnackLane.Core;

/// <summary>Reads and writes the small records as the JSON texts kept in the preference store.</summary>
public static class RecordJson
{
    public static string Write<T>(T record, JsonTypeInfo<T> info) => JsonSerializer.Serialize(record, info);

    /// <summary>The record of the text, or null when the text is empty or not a readable record.</summary>
    public static T? Read<T>(string? text, JsonTypeInfo<T> info) where T : class
    {
        if (string.IsNullOrEmpty(text)) return null;
        try
        {
            return JsonSerializer.Deserialize(text, info);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
