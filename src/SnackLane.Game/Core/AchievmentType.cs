namespace SnackLane.Core;

/// <summary>What an achievement counts; stored as a 32-bit integer.</summary>
public enum AchievmentType
{
    BusinessUnlocked = 0,
    BusinessUpgrades = 1,
    ProfitEarned = 2,
    HireManagers = 3,
    TapRewardsUnlocked = 4,
}
