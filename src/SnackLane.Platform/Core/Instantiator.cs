/*
 * Copies a template's object tree in two passes, then wakes it. CopyTree recursively clones
 * objects and components into a shared map; Copy then has the cloned components remap their
 * references, and only afterwards activates the tree.
 */
namespace SnackLane.Platform;

static class Instantiator
{
    public static SceneObject Copy(SceneObject template, SceneObject? parent)
    {
        var map = new CloneMap();
        var pairs = new List<(Component From, Component To)>();
        var root = CopyTree(template, parent, map, pairs);
        // Waits for the whole tree: a root component may refer to a child copied later, which the
        // map would not hold yet.
        foreach (var (_, to) in pairs) to.OnCloned(map);
        var scene = root.Scene;
        if (scene.IsLoaded && root.ActiveInHierarchy) scene.Engine.Lifecycle.ActivateTree(root);
        return root;
    }

    static SceneObject CopyTree(SceneObject source, SceneObject? parent, CloneMap map, List<(Component, Component)> pairs)
    {
        // Created inactive so that no lifecycle call sees a half-copied tree.
        var copy = new SceneObject(source.Name, parent, active: false);
        var st = source.Transform;
        var ct = copy.Transform;
        ct.LocalPosition = st.LocalPosition;
        ct.LocalEulerAngles = st.LocalEulerAngles;
        ct.LocalScale = st.LocalScale;
        ct.RectSize = st.RectSize;
        ct.Pivot = st.Pivot;
        map.Add(source, copy);
        for (int i = 0; i < source.ComponentCount; i++)
        {
            var from = source.GetComponentAt(i);
            if (from.IsDestroyed) continue;
            // Lists and arrays are still shared with the template until OnCloned replaces them.
            var to = from.CloneShallow();
            to.Bind(copy);
            copy.AttachCloned(to);
            map.Add(from, to);
            pairs.Add((from, to));
        }
        for (int i = 0; i < st.ChildCount; i++)
            CopyTree(st.GetChild(i).GameObject, copy, map, pairs);
        // Set last, once the subtree is complete; an inactive template gives an inactive copy,
        // which Copy leaves unwoken.
        copy.SetActiveSilently(source.ActiveSelf);
        return copy;
    }
}
