/*
 * Ties a named node to its scene, its transform and its components, and turns changes of active
 * state into lifecycle calls. Whether an object is really active is worked out by walking up the
 * parents, so callers take that value before a change and the lifecycle is told only if it differs
 * afterwards. While the scene is not yet loaded no such calls are made, because the scene load
 * wakes everything at once. Searches skip destroyed components, which can stay in the list.
 */
namespace SnackLane.Platform;

/// <summary>A node of a scene: a name, an active flag, a transform, children and components.</summary>
public sealed class SceneObject
{
    readonly List<Component> _components = new();

    /// <summary>Creates an object at the root of the scene being built or played.</summary>
    public SceneObject(string name, SceneObject? parent = null, bool active = true)
    {
        Name = name;
        Transform = new Transform(this);
        ActiveSelf = active;
        // The parent's scene wins, then the one whose builder is running, then the active one, so
        // objects made by a builder never land in the scene being replaced.
        Scene = parent?.Scene ?? Engine.Current.Scenes.Building ?? Engine.Current.Scenes.Active
            ?? throw new InvalidOperationException("No scene to create '" + name + "' in.");
        Scene.Register(this);
        if (parent is null) Scene.AddRoot(this);
        else Transform.SetParentOnCreate(parent.Transform);
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; }
    public bool ActiveSelf { get; private set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }

    /// <summary>
    /// True only if this object and each ancestor have their own flag set; one inactive parent
    /// hides the whole subtree without touching the children's flags.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.ActiveSelf) return false;
            return !IsDestroyed;
        }
    }

    public int ComponentCount => _components.Count;
    public Component GetComponentAt(int index) => _components[index];

    public void SetActive(bool value)
    {
        if (value == ActiveSelf || IsDestroyed) return;
        // Must be read before the flag changes, as it is the old state the next call compares
        // against.
        bool was = ActiveInHierarchy;
        ActiveSelf = value;
        OnHierarchyActivityMaybeChanged(was);
    }

    /// <summary>
    /// Also called by Transform.SetParent, since a move under an inactive parent can switch a
    /// subtree off. Setting a child active below an inactive parent gives false before and after,
    /// so nothing is called.
    /// </summary>
    internal void OnHierarchyActivityMaybeChanged(bool wasActive)
    {
        bool now = ActiveInHierarchy;
        if (now == wasActive || !Scene.IsLoaded) return;
        if (now) Scene.Engine.Lifecycle.ActivateTree(this);
        else Scene.Engine.Lifecycle.DeactivateTree(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    internal void Attach(Component c)
    {
        // Binding comes first, so the component knows its object before the lifecycle registers or
        // wakes it.
        c.Bind(this);
        _components.Add(c);
        Scene.Engine.Lifecycle.Register(c);
        if (Scene.IsLoaded && ActiveInHierarchy) Scene.Engine.Lifecycle.WakeAndEnable(c);
    }

    /// <summary>
    /// Leaves out the binding and waking that Attach does; both are up to the caller.
    /// </summary>
    internal void AttachCloned(Component c)
    {
        _components.Add(c);
        Scene.Engine.Lifecycle.Register(c);
    }

    /// <summary>Sets the flag without lifecycle calls: the caller activates the tree afterwards.</summary>
    internal void SetActiveSilently(bool value) => ActiveSelf = value;

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    /// <summary>Finds a component on this object or its descendants, depth first; inactive ones only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Tested again at each level of the recursion, so an inactive child cuts off its whole
        // branch.
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>
    /// Starts at this object itself and ignores active flags on the way up.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    /// <summary>
    /// Appends to the list without clearing it, parents before their children.
    /// </summary>
    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        for (int i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) into.Add(t);
        for (int i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public override string ToString() => Name;

    /// <summary>Destroys an object and its children at the end of the frame.</summary>
    public static void Destroy(SceneObject obj) => obj.Scene.Engine.Lifecycle.QueueDestroy(obj);

    /// <summary>Deep copy of a template with its children and components, placed under <paramref name="parent"/>.</summary>
    public static SceneObject Instantiate(SceneObject template, SceneObject? parent) =>
        Instantiator.Copy(template, parent);

    /// <summary>
    /// Finds the copy's component by the template's position in its list, so copying has to keep
    /// the component order.
    /// </summary>
    public static T Instantiate<T>(T template, SceneObject? parent) where T : Component =>
        (T)Instantiator.Copy(template.GameObject, parent).GetComponentAt(template.GameObject.IndexOf(template));

    internal int IndexOf(Component c) => _components.IndexOf(c);
}
