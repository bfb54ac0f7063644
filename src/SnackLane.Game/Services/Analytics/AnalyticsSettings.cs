using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Services;

/// <summary>The analytics settings of the design data: the attribution app token.</summary>
public sealed class AnalyticsSettings
{
    public const string ResourceName = "Design/analytics.json";
    public const string DefaultAppToken = "tazorhimbuly";

    public string appToken { get; set; } = DefaultAppToken;

    /// <summary>A token that is not twelve lowercase letters is refused with a log line and the default used.</summary>
    public static AnalyticsSettings Load(ITextResources resources)
    {
        var settings = DesignFile.Load(resources, ResourceName, AnalyticsSettingsJson.Default.AnalyticsSettings);
        if (IsToken(settings.appToken)) return settings;
        Log.Error(ResourceName + ": the app token is not twelve lowercase letters; the default is used.");
        settings.appToken = DefaultAppToken;
        return settings;
    }

    static bool IsToken(string? token)
    {
        if (token is not { Length: 12 }) return false;
        foreach (char c in token)
            if (c is < 'a' or > 'z') return false;
        return true;
    }
}
