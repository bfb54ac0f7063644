using SnackLane.Platform;

namespace SnackLane.Progression;

/// <summary>Shows the money tree whenever this object is shown.</summary>
public sealed class UnlockTree : Component
{
    public SceneObject? moneyTree;

    protected override void OnEnable()
    {
        if (GameObject.ActiveSelf) moneyTree?.SetActive(true);
    }

    protected override void OnCloned(CloneMap map) => moneyTree = map.Remap(moneyTree);
}
