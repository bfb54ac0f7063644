using SnackLane.Core;

namespace SnackLane.Rewards;

/// <summary>One goal of the design data: what it counts, how far, and what it pays.</summary>
public sealed record AchievementGoal(int Id, AchievmentType Type, RewardType Reward, int Quantity = 0, double Amount = 0,
    int Gems = 0, double Cash = 0);
