using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>Design data of the loader bus: how long a delivery takes, in seconds.</summary>
public sealed class LoaderBusSettings
{
    public const string ResourceName = "Design/loaderbus.json";

    public float TimeSet { get; set; } = 100f;

    public static LoaderBusSettings Load(ITextResources resources) =>
        DesignFile.Load(resources, ResourceName, LoaderBusSettingsJson.Default.LoaderBusSettings);
}
