using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Services;

/// <summary>
/// Design data of the video offers and the two outside addresses: the feedback mail and the store page the rate
/// link opens (the app's identifier is appended as "?id=").
/// </summary>
public sealed class AdsSettings
{
    public const string ResourceName = "Design/ads.json";

    public string supportEmail { get; set; } = "";
    public string rateAppAddress { get; set; } = "";
    /// <summary>Bounds of the profit-boost multiplier, both included.</summary>
    public int minMultiplier { get; set; } = 2;
    public int maxMultiplier { get; set; } = 2;
    /// <summary>Bounds of the boost's minutes; the upper one is never drawn.</summary>
    public int minTime { get; set; } = 1;
    public int maxTime { get; set; } = 2;
    public float tempValue { get; set; } = 1f;

    /// <summary>The packaged settings; a missing or unreadable file gives the defaults and no addresses.</summary>
    public static AdsSettings Load(ITextResources resources) =>
        DesignFile.Load(resources, ResourceName, AdsSettingsJson.Default.AdsSettings);
}
