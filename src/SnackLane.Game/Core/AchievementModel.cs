/*
 * Holds plain mutable data: each property passes straight through to its private field with no
 * check, clamp or event, so callers keep the values consistent.
 */
namespace SnackLane.Core;

/// <summary>One achievement: its target and its reward.</summary>
public sealed class AchievementModel
{
    AchievmentType _aType;
    RewardType _rType;
    int _achievementID;
    int _quantity;
    double _amountEarned;
    bool _isCollected;
    bool _isUnlocked;
    int _gemsReward;
    double _cashReward;

    public AchievmentType Type { get => _aType; set => _aType = value; }
    public RewardType RType { get => _rType; set => _rType = value; }
    public int AchievementID { get => _achievementID; set => _achievementID = value; }
    /// <summary>Target count.</summary>
    public int Quantity { get => _quantity; set => _quantity = value; }
    /// <summary>Target amount.</summary>
    public double AmountEarned { get => _amountEarned; set => _amountEarned = value; }
    /// <summary>
    /// Independent of IsUnlocked: setting either flag leaves the other as it was, so a caller that
    /// wants unlocking to come before collecting has to enforce that order itself.
    /// </summary>
    public bool IsCollected { get => _isCollected; set => _isCollected = value; }
    public bool IsUnlocked { get => _isUnlocked; set => _isUnlocked = value; }
    public int GemsReward { get => _gemsReward; set => _gemsReward = value; }
    public double CashReward { get => _cashReward; set => _cashReward = value; }
}
