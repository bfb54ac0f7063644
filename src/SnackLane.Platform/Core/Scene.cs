namespace SnackLane.Platform;

/// <summary>A loaded scene: its root objects in order and every object in creation order.</summary>
public sealed class Scene
{
    readonly List<SceneObject> _roots = new();
    readonly List<SceneObject> _objects = new();

    internal Scene(Engine engine, string name, int buildIndex)
    {
        Engine = engine;
        Name = name;
        BuildIndex = buildIndex;
    }

    public Engine Engine { get; }
    public string Name { get; }
    public int BuildIndex { get; }
    /// <summary>True once built and woken; before that, components wait for their Awake.</summary>
    public bool IsLoaded { get; internal set; }

    public int RootCount => _roots.Count;
    public SceneObject GetRoot(int index) => _roots[index];
    public int ObjectCount => _objects.Count;
    /// <summary>Objects in creation order.</summary>
    public SceneObject GetObject(int index) => _objects[index];

    /// <summary>The first object of that name, in creation order.</summary>
    public SceneObject? Find(string name)
    {
        for (int i = 0; i < _objects.Count; i++)
        {
            var o = _objects[i];
            if (!o.IsDestroyed && o.Name == name) return o;
        }
        return null;
    }

    /// <summary>Resolves "Root/Child/Grandchild": the first segment by <see cref="Find"/>, the rest by child names.</summary>
    public SceneObject? FindPath(string path)
    {
        int slash = path.IndexOf('/');
        if (slash < 0) return Find(path);
        var head = Find(path[..slash]);
        return head?.Transform.Find(path[(slash + 1)..])?.GameObject;
    }

    internal void Register(SceneObject o) => _objects.Add(o);
    internal void AddRoot(SceneObject o) => _roots.Add(o);
    internal void RemoveRoot(SceneObject o) => _roots.Remove(o);
    internal int RootIndexOf(SceneObject o) => _roots.IndexOf(o);

    internal void MoveRoot(SceneObject o, int index)
    {
        _roots.Remove(o);
        _roots.Insert(Math.Clamp(index, 0, _roots.Count), o);
    }

    internal void ForgetDestroyed() => _objects.RemoveAll(static o => o.IsDestroyed);
}
