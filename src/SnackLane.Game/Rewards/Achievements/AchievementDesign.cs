using SnackLane.Core;
using SnackLane.Platform;
using SnackLane.Ui;

namespace SnackLane.Rewards;

/// <summary>The goals of the achievements panel, read from the packaged design file; a goal that cannot be met or paid is left out, logged.</summary>
public static class AchievementDesign
{
    public const string Resource = "Design/achievements.json";

    public static IReadOnlyList<AchievementGoal> Load(ITextResources texts)
    {
        var goals = DesignFile.Load(texts, Resource, AchievementsJson.Default.AchievementsFile).Goals ?? [];
        var kept = new List<AchievementGoal>(goals.Count);
        var ids = new HashSet<int>();
        foreach (var goal in goals)
        {
            if (Problem(goal) is { } problem) Log.Error(Resource + ": goal " + goal.Id + " left out: " + problem + ".");
            else if (!ids.Add(goal.Id)) Log.Error(Resource + ": goal id " + goal.Id + " appears twice; the later one is left out.");
            else kept.Add(goal);
        }
        return kept;
    }

    static string? Problem(AchievementGoal g)
    {
        if (!Enum.IsDefined(g.Type)) return "unknown kind " + (int)g.Type;
        if (g.Type == AchievmentType.ProfitEarned ? !(g.Amount > 0 && double.IsFinite(g.Amount)) : g.Quantity < 1) return "no target";
        return g.Reward switch
        {
            RewardType.Gems when g.Gems > 0 => null,
            RewardType.Cash when g.Cash > 0 && double.IsFinite(g.Cash) => null,
            _ => "no reward",
        };
    }

    /// <summary>A fresh record of the goal, locked and not collected.</summary>
    public static AchievementModel Record(AchievementGoal g) => new()
    {
        AchievementID = g.Id,
        Type = g.Type,
        RType = g.Reward,
        Quantity = g.Quantity,
        AmountEarned = g.Amount,
        GemsReward = g.Gems,
        CashReward = g.Cash,
    };
}
