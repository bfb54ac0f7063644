namespace SnackLane.Platform;

/// <summary>Maps the objects and components of an instantiated template to their copies.</summary>
public sealed class CloneMap
{
    readonly Dictionary<SceneObject, SceneObject> _objects = new();
    readonly Dictionary<Component, Component> _components = new();

    internal void Add(SceneObject from, SceneObject to) => _objects[from] = to;
    internal void Add(Component from, Component to) => _components[from] = to;

    /// <summary>The copy of <paramref name="original"/> when it belongs to the template, else itself.</summary>
    public SceneObject? Remap(SceneObject? original) =>
        original is not null && _objects.TryGetValue(original, out var copy) ? copy : original;

    public T? Remap<T>(T? original) where T : Component =>
        original is not null && _components.TryGetValue(original, out var copy) ? (T)copy : original;
}
