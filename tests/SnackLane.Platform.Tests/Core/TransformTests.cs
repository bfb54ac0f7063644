/*
 * Checks that cached world matrices stay correct when something above or at a transform changes.
 * The theory builds a small tree, reads matrices so that caches are filled, makes one change, and
 * compares later reads with Fresh, which recomputes the parent chain from local matrices. The
 * comparison is by bits, so a cached value must equal the recomputed one exactly. A second test
 * follows the same rule through hit testing under a parent scaled to zero.
 */
using System.Numerics;

namespace SnackLane.Platform.Tests;

[Collection("Engine")]
public sealed class TransformTests
{
    // Root -> Mid -> Leaf, with a spare root to move things under; every read before a change fills the caches.
    sealed record Tree(SceneObject Root, SceneObject Mid, SceneObject Leaf, SceneObject Other);

    /// <summary>
    /// Each name needs a matching case in the switch below, which has no default; a name without
    /// one leaves the tree unchanged.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "root moved", "mid turned", "root scaled to zero", "root scaled to zero and back", "mid reparented",
        "leaf reparented to the top", "leaf placed in the world", "mid destroyed",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void World_reads_after_a_change_match_a_fresh_walk_of_the_parent_chain(string change)
    {
        Tree tree = null!;
        using var host = TestScenes.Host(_ =>
        {
            var root = new SceneObject("Root");
            root.Transform.LocalPosition = new(100, 200, 0);
            root.Transform.LocalScale = new(2, 2, 1);
            var mid = new SceneObject("Mid", root);
            // Under a root at (100, 200) with scale 2, this places Mid at (120, 190) in the world.
            mid.Transform.LocalPosition = new(10, -5, 0);
            mid.Transform.LocalEulerAngles = new(0, 0, 30);
            var leaf = new SceneObject("Leaf", mid);
            leaf.Transform.LocalPosition = new(3, 4, 0);
            var other = new SceneObject("Other");
            other.Transform.LocalPosition = new(-50, 7, 0);
            other.Transform.LocalEulerAngles = new(0, 0, -45);
            tree = new Tree(root, mid, leaf, other);
        });
        var leafT = tree.Leaf.Transform;
        // Without these reads there would be no stored value to go stale, and a missing
        // invalidation would go unnoticed. Other is read too, as it becomes the new parent in one
        // case.
        _ = leafT.WorldToLocal;
        _ = tree.Other.Transform.LocalToWorld;

        switch (change)
        {
            case "root moved": tree.Root.Transform.LocalPosition = new(-30, 60, 0); break;
            case "mid turned": tree.Mid.Transform.LocalEulerAngles = new(0, 0, 75); break;
            case "root scaled to zero": tree.Root.Transform.LocalScale = Vector3.Zero; break;
            case "root scaled to zero and back":
                tree.Root.Transform.LocalScale = Vector3.Zero;
                // Reading while the scale is zero stores a result for a matrix that has no
                // inverse; the next change must discard that as well.
                _ = leafT.WorldToLocal;
                tree.Root.Transform.LocalScale = new(0.5f, 3, 1);
                break;
            case "mid reparented": tree.Mid.Transform.SetParent(tree.Other.Transform); break;
            case "leaf reparented to the top": leafT.SetParent(null); break;
            case "leaf placed in the world": leafT.Position = new Vector3(11, 22, 0); break;
            case "mid destroyed":
                SceneObject.Destroy(tree.Mid);
                // Destroy takes effect during a frame, so one has to run before the matrices are
                // read.
                host.Frame(0.1f);
                break;
        }

        AssertSame(Fresh(leafT), leafT.LocalToWorld);
        AssertSame(Fresh(leafT).Inverse(), leafT.WorldToLocal);
        AssertSame(Fresh(tree.Mid.Transform), tree.Mid.Transform.LocalToWorld);
        // A transform without a parent has its local position as its world position; otherwise the
        // parent's fresh matrix maps X and Y, and Z is 0. Placing the leaf in the world is checked
        // this way too, through the local position its setter stored.
        var expected = leafT.Parent is null ? leafT.LocalPosition
            : new Vector3(Fresh(leafT.Parent).Apply(new Vector2(leafT.LocalPosition.X, leafT.LocalPosition.Y)), 0);
        Assert.Equal(expected, leafT.Position);
    }

    [Fact]
    public void A_widget_under_a_parent_scaled_to_zero_stops_catching_taps_and_catches_them_again_when_restored()
    {
        SceneObject parent = null!, widget = null!;
        using var host = TestScenes.Host(_ =>
        {
            parent = new SceneObject("Parent");
            parent.Transform.LocalPosition = new(500, 500, 0);
            widget = new SceneObject("Widget", parent);
            widget.Transform.RectSize = new(100, 100);
        });
        var centre = new Vector2(500, 500);
        Assert.True(widget.Transform.Contains(centre));
        parent.Transform.LocalScale = Vector3.Zero;
        // At scale zero the widget covers no area, so the point at its centre must miss, though it
        // hit a moment ago.
        Assert.False(widget.Transform.Contains(centre));
        parent.Transform.LocalScale = Vector3.One;
        Assert.True(widget.Transform.Contains(centre));
        parent.Transform.LocalPosition = new(0, 0, 0);
        // The widget is 100 units wide and now sits at the origin, so (500, 500) is far outside
        // it.
        Assert.False(widget.Transform.Contains(centre));
    }

    /// <summary>
    /// Multiplies from the top down, as (Root.Then(Mid)).Then(Leaf). Float products depend on
    /// grouping, so another order could differ in the last bits and fail the exact comparison.
    /// </summary>
    static Affine2D Fresh(Transform t) => t.Parent is null ? t.LocalMatrix : Fresh(t.Parent).Then(t.LocalMatrix);

    static void AssertSame(Affine2D expected, Affine2D actual) =>
        Assert.Equal(Bits(expected), Bits(actual));

    /// <summary>
    /// Bits tell +0 from -0 and let equal NaN patterns match, which matters for the inverse at
    /// scale zero.
    /// </summary>
    static int[] Bits(Affine2D m) => Array.ConvertAll([m.M11, m.M12, m.M21, m.M22, m.Dx, m.Dy], BitConverter.SingleToInt32Bits);
}
