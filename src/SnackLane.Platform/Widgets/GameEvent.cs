/*
 * Calls its listeners in the order they were added, from an array rebuilt only after the list has
 * changed, so repeated invokes allocate nothing.
 */
namespace SnackLane.Platform;

/// <summary>A list of listeners; adding or removing during an invoke takes effect on the next invoke.</summary>
public sealed class GameEvent
{
    readonly List<Action> _listeners = new();
    Action[] _snapshot = [];
    bool _changed;

    public int Count => _listeners.Count;

    public void AddListener(Action listener)
    {
        _listeners.Add(listener);
        _changed = true;
    }

    public void RemoveListener(Action listener)
    {
        // Removes one registration at most; a listener added twice still runs once.
        if (_listeners.Remove(listener)) _changed = true;
    }

    public void RemoveAllListeners()
    {
        _listeners.Clear();
        _changed = true;
    }

    public void Invoke()
    {
        if (_changed)
        {
            _snapshot = _listeners.ToArray();
            _changed = false;
        }
        // A nested Invoke may replace the field, so this loop keeps its own array.
        var listeners = _snapshot;
        for (int i = 0; i < listeners.Length; i++) listeners[i]();
    }
}
