using SnackLane.Platform;

namespace SnackLane.Rewards;

/// <summary>
/// Fills the card row of the briefcase panel while no revealed card stands in it with a sample of what a briefcase
/// holds, and steps aside as soon as a card takes the row.
/// </summary>
public sealed class BriefcaseRewardPreview : Component
{
    public Transform? Cards;
    public SceneObject? Preview;

    protected override void LateUpdate()
    {
        if (Cards is null || Preview is null) return;
        bool empty = true;
        for (int i = 0; i < Cards.ChildCount && empty; i++) empty = !Cards.GetChild(i).GameObject.ActiveSelf;
        if (Preview.ActiveSelf != empty) Preview.SetActive(empty);
    }

    protected override void OnCloned(CloneMap map)
    {
        Cards = map.Remap(Cards);
        Preview = map.Remap(Preview);
    }
}
