using SnackLane.Core;

namespace SnackLane.Rewards;

/// <summary>One ladder day: "Coin", "Gem", "Clock" (hours of income), "NormalBriefcase" or "SilverBriefcase".</summary>
public sealed class DailyBonusDay
{
    public string kind { get; set; } = "Coin";
    public double amount { get; set; }

    public Reward_Info ToRewardInfo() => new()
    {
        Coin = kind == "Coin",
        Gem = kind == "Gem",
        Clock = kind == "Clock",
        NormalBriefcase = kind == "NormalBriefcase",
        SilverBriefcase = kind == "SilverBriefcase",
    };
}
