using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>The daily ladder's design data: one entry per day, its reward kind and amount.</summary>
public sealed class DailyBonusSettings
{
    public const string ResourceName = "Design/dailybonus.json";

    public List<DailyBonusDay> days { get; set; } = new();

    public static DailyBonusSettings Load(ITextResources resources) =>
        DesignFile.Load(resources, ResourceName, DailyBonusSettingsJson.Default.DailyBonusSettings);
}
