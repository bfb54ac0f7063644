using SnackLane.Core;
using SnackLane.Platform;

namespace SnackLane.Rewards;

/// <summary>Holds one row's goal record; an unlocked goal's row comes to the top of the list whenever it shows.</summary>
public sealed class AchievementHandler : Component
{
    public AchievementModel AchievmentInfo = new();

    protected override void OnEnable()
    {
        if (!AchievmentInfo.IsUnlocked) return;
        Transform.SetAsFirstSibling();
        GameObject.GetComponent<AchievementUI>()?._list?.Arrange();
    }

    protected override void OnCloned(CloneMap map) => AchievmentInfo = new AchievementModel();
}
