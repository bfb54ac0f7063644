using SnackLane.Platform;

namespace SnackLane.Ui;

/// <summary>The screen controller's design values: the offer timers.</summary>
public sealed class HudSettings
{
    public const string ResourceName = "Design/hud.json";

    /// <summary>Seconds before a profit-boost button slides in.</summary>
    public float adsDelay { get; set; } = 20f;
    /// <summary>Base of the random wait before a shop offers its unlock by gems again.</summary>
    public float defaultDelayInOffer { get; set; } = 10f;

    public static HudSettings Load(ITextResources resources) =>
        DesignFile.Load(resources, ResourceName, HudSettingsJson.Default.HudSettings);

    public void ApplyTo(GameUI ui)
    {
        ui.AdsDelay = adsDelay;
        ui.defaultDelayInOffer = defaultDelayInOffer;
    }
}
