using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>Design data of the two briefcase grades: gem prices, rewards per briefcase and the most one grade holds.</summary>
public sealed class BriefcaseSettings
{
    public const string ResourceName = "Design/briefcases.json";

    public int normalGemsCount { get; set; } = 180;
    public int silverGemsCount { get; set; } = 180;
    public int normalRewardCount { get; set; } = 3;
    public int silverRewardCount { get; set; } = 4;
    public int maxStock { get; set; } = 999;

    public static BriefcaseSettings Load(ITextResources resources) =>
        DesignFile.Load(resources, ResourceName, BriefcaseSettingsJson.Default.BriefcaseSettings);
}
