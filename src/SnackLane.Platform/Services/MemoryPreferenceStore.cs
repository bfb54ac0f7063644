namespace SnackLane.Platform;

/// <summary>Preferences in memory; the base of the file store and the store of tests.</summary>
public class MemoryPreferenceStore : IPreferenceStore
{
    protected readonly Dictionary<string, PreferenceValue> Values = new(StringComparer.Ordinal);
    readonly ILogSink? _log;

    /// <param name="log">Where the store's messages go; the running engine's log when null.</param>
    public MemoryPreferenceStore(ILogSink? log = null) => _log = log;

    /// <summary>Set by every change; the file store writes when it is set.</summary>
    protected bool Dirty { get; set; }

    public int Count => Values.Count;

    public int GetInt(string key, int defaultValue = 0) =>
        Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Int ? v.Int : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.Float ? v.Float : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        Values.TryGetValue(key, out var v) && v.Kind == PreferenceKind.String ? v.String! : defaultValue;

    public void SetInt(string key, int value) => Put(key, new PreferenceValue(PreferenceKind.Int, value, 0, null));

    /// <summary>NaN and infinities are refused (JSON has no number for them): the key keeps its value.</summary>
    public void SetFloat(string key, float value)
    {
        if (float.IsFinite(value)) Put(key, new PreferenceValue(PreferenceKind.Float, 0, value, null));
        else LogError("Preference \"" + key + "\" was not set to " + value.ToString(System.Globalization.CultureInfo.InvariantCulture) + ": only finite numbers are stored.");
    }

    public void SetString(string key, string value) =>
        Put(key, new PreferenceValue(PreferenceKind.String, 0, 0, value ?? ""));

    public bool HasKey(string key) => Values.ContainsKey(key);

    public void DeleteKey(string key)
    {
        if (Values.Remove(key)) Dirty = true;
    }

    public void DeleteAll()
    {
        Values.Clear();
        Dirty = true;
    }

    public virtual void Save() => Dirty = false;

    public virtual void Tick(double realSeconds) { }

    protected void LogError(string message)
    {
        if (_log is not null) _log.Write(LogLevel.Error, message);
        else Log.Error(message);
    }

    void Put(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Values.TryGetValue(key, out var old) && old == value) return;
        Values[key] = value;
        Dirty = true;
    }
}
