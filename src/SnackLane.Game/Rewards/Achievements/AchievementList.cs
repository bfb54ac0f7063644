using System.Numerics;
using SnackLane.Platform;

namespace SnackLane.Rewards;

/// <summary>Stacks the rows from the top in their sibling order, so a row that moves in the order moves on screen.</summary>
public sealed class AchievementList : Component
{
    public float RowHeight = 200f;
    public float Gap = 16f;

    protected override void Start() => Arrange();

    public void Arrange()
    {
        var t = Transform;
        for (int i = 0; i < t.ChildCount; i++)
            t.GetChild(i).LocalPosition = new Vector3(0, -RowHeight / 2 - i * (RowHeight + Gap), 0);
    }
}
