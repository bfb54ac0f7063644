using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Services;

/// <summary>The two addresses of the consent panel; both empty means the built-in text and no policy page.</summary>
public sealed class ConsentSettings
{
    public const string ResourceName = "Design/consent.json";

    public string privacyLink { get; set; } = "";
    public string privacyTextLink { get; set; } = "";

    public static ConsentSettings Load(ITextResources resources) =>
        DesignFile.Load(resources, ResourceName, ConsentSettingsJson.Default.ConsentSettings);
}
