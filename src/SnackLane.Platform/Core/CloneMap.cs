using System.Diagnostics.CodeAnalysis;

namespace SnackLane.Platform;

/// <summary>
/// Maps the objects and components of an instantiated template to their copies. A copied component lists each
/// reference it holds once, in its <see cref="Component.OnCloned"/>, as <c>field = map.Remap(field)</c>:
/// references into the template then point into the copy, and references outside it stay as they are.
/// </summary>
public sealed class CloneMap
{
    readonly Dictionary<SceneObject, SceneObject> _objects = new();
    readonly Dictionary<Component, Component> _components = new();

    internal void Add(SceneObject from, SceneObject to) => _objects[from] = to;
    internal void Add(Component from, Component to) => _components[from] = to;

    /// <summary>The copy of <paramref name="original"/> when it belongs to the template, else itself.</summary>
    [return: NotNullIfNotNull(nameof(original))]
    public SceneObject? Remap(SceneObject? original) =>
        original is not null && _objects.TryGetValue(original, out var copy) ? copy : original;

    [return: NotNullIfNotNull(nameof(original))]
    public Transform? Remap(Transform? original) => original is null ? null : Remap(original.GameObject).Transform;

    [return: NotNullIfNotNull(nameof(original))]
    public T? Remap<T>(T? original) where T : Component => (T?)RemapComponent(original);

    /// <summary>A new list with every element remapped: the copy must not share the template's list.</summary>
    [return: NotNullIfNotNull(nameof(original))]
    public List<T>? RemapAll<T>(List<T>? original) where T : Component? =>
        original is null ? null : [.. Each(original, c => (T)RemapComponent(c)!)];

    [return: NotNullIfNotNull(nameof(original))]
    public List<SceneObject>? RemapAll(List<SceneObject>? original) => original is null ? null : [.. Each(original, Remap)];

    [return: NotNullIfNotNull(nameof(original))]
    public List<Transform>? RemapAll(List<Transform>? original) => original is null ? null : [.. Each(original, Remap)];

    /// <summary>A new array with every element remapped.</summary>
    [return: NotNullIfNotNull(nameof(original))]
    public T[]? RemapAll<T>(T[]? original) where T : Component? =>
        original is null ? null : [.. Each(original, c => (T)RemapComponent(c)!)];

    [return: NotNullIfNotNull(nameof(original))]
    public SceneObject[]? RemapAll(SceneObject[]? original) => original is null ? null : [.. Each(original, Remap)];

    [return: NotNullIfNotNull(nameof(original))]
    public Transform[]? RemapAll(Transform[]? original) => original is null ? null : [.. Each(original, Remap)];

    Component? RemapComponent(Component? original) =>
        original is not null && _components.TryGetValue(original, out var copy) ? copy : original;

    static IEnumerable<T> Each<T>(IReadOnlyList<T> items, Func<T, T> remap)
    {
        for (int i = 0; i < items.Count; i++) yield return remap(items[i]);
    }
}
