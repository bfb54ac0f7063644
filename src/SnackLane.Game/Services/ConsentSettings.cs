using System.Text.Json;
using SnackLane.Platform;

namespace SnackLane.Services;

/// <summary>The two addresses of the consent panel; both empty means the built-in text and no policy page.</summary>
public sealed class ConsentSettings
{
    public const string ResourceName = "Design/consent.json";

    public string privacyLink { get; set; } = "";
    public string privacyTextLink { get; set; } = "";

    /// <summary>The packaged settings; a missing or unreadable file leaves both addresses empty.</summary>
    public static ConsentSettings Load(ITextResources resources)
    {
        var text = resources.Load(ResourceName);
        if (string.IsNullOrWhiteSpace(text)) return new ConsentSettings();
        try
        {
            return JsonSerializer.Deserialize(text, ConsentSettingsJson.Default.ConsentSettings) ?? new ConsentSettings();
        }
        catch (JsonException e)
        {
            Log.Error("Consent settings unreadable: " + e.Message);
            return new ConsentSettings();
        }
    }
}
