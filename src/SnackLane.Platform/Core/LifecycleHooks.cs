/*
 * Finds by reflection which per-frame methods a component type overrides, and keeps the answer in
 * a locked dictionary so later calls for the same type skip the reflection.
 */
using System.Reflection;

namespace SnackLane.Platform;

/// <summary>Which per-frame calls a component type gives a body, found once per type.</summary>
public readonly record struct LifecycleHooks(bool FixedUpdate, bool Update, bool LateUpdate)
{
    static readonly Dictionary<Type, LifecycleHooks> Known = new();

    public static LifecycleHooks Of(Type type)
    {
        lock (Known)
        {
            if (Known.TryGetValue(type, out var hooks)) return hooks;
            hooks = new LifecycleHooks(Overrides(type, nameof(FixedUpdate)), Overrides(type, nameof(Update)), Overrides(type, nameof(LateUpdate)));
            Known[type] = hooks;
            return hooks;
        }
    }

    /// <summary>
    /// An override inherited from a class in between counts too: only a method still declared by
    /// Component itself gives false.
    /// </summary>
    static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
