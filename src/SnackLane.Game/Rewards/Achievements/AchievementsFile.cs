namespace SnackLane.Rewards;

/// <summary>Root of Design/achievements.json.</summary>
public sealed record AchievementsFile(List<AchievementGoal> Goals);
