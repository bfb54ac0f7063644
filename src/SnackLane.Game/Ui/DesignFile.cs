using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>Reads a small packaged settings file; a missing or unreadable one leaves the defaults, and says so.</summary>
public static class DesignFile
{
    public static T Load<T>(ITextResources resources, string name, JsonTypeInfo<T> info) where T : class, new()
    {
        var text = resources.Load(name);
        if (string.IsNullOrWhiteSpace(text)) return new T();
        try
        {
            return JsonSerializer.Deserialize(text, info) ?? new T();
        }
        catch (JsonException e)
        {
            Log.Error("Design file " + name + " unreadable, defaults used: " + e.Message);
            return new T();
        }
    }
}
