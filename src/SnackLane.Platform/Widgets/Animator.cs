namespace SnackLane.Platform;

/// <summary>Named bool and float parameters that game code sets and the renderer or game code turns into motion.</summary>
public sealed class Animator : Component
{
    // Room for a figure's few parameters from the start, so its first walk or stand does not grow a table mid-game.
    const int Room = 4;

    Dictionary<string, bool> _bools = new(Room);
    Dictionary<string, float> _floats = new(Room);

    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.TryGetValue(name, out var v) && v;
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.TryGetValue(name, out var v) ? v : 0f;

    protected internal override void OnCloned(CloneMap map)
    {
        _bools = new Dictionary<string, bool>(_bools);
        _bools.EnsureCapacity(Room);
        _floats = new Dictionary<string, float>(_floats);
        _floats.EnsureCapacity(Room);
    }
}
