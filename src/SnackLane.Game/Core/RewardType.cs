namespace SnackLane.Core;

/// <summary>What an achievement pays; stored as a 32-bit integer.</summary>
public enum RewardType
{
    Gems = 0,
    Cash = 1,
}
