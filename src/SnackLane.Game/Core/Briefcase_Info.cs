namespace SnackLane.Core;

/// <summary>The state of one briefcase kind; stored as JSON per kind.</summary>
public sealed class Briefcase_Info
{
    public int OpenRewardCount = 3;
    public int TotalNumberOfAvailibleBriefcase;
    public int[]? RewardCombination = new int[10];
    public bool CombinationAssign;
}
