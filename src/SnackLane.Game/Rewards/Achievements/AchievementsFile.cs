/*
 * Carries the JSON goals to AchievementDesign.Load, which drops the unusable ones.
 */
namespace SnackLane.Rewards;

/// <summary>Root of Design/achievements.json.</summary>
public sealed class AchievementsFile
{
    public List<AchievementGoal> Goals { get; set; } = [];
}
