/*
 * Passes one value to each listener in turn; edits touch only the list and set a flag, and the
 * next Invoke copies the list before calling.
 */
namespace SnackLane.Platform;

/// <summary>A list of listeners that take one argument.</summary>
public sealed class GameEvent<T>
{
    readonly List<Action<T>> _listeners = new();
    Action<T>[] _snapshot = [];
    bool _changed;

    public int Count => _listeners.Count;

    public void AddListener(Action<T> listener)
    {
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (_listeners.Remove(listener)) _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke(T value)
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            // Cleared before the calls, so a change made by a listener sets it again and reaches
            // the next Invoke.
            _changed = false;
        }
        var listeners = _snapshot;
        for (int i = 0; i < listeners.Length; i++) listeners[i](value);
    }
}
