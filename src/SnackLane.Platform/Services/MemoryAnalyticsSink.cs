/*
 * Records analytics starts and events in call order for reading back; the app token is dropped.
 */
namespace SnackLane.Platform;

public sealed class MemoryAnalyticsSink : IAnalyticsSink
{
    public List<string> Started { get; } = new();
    public List<(string Sdk, string Name, KeyValuePair<string, string>[] Fields)> Events { get; } = new();

    public void Start(string sdk, string? appToken) => Started.Add(sdk);

    public void Event(string sdk, string name, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        // Copied so that a caller reusing its list cannot alter events already recorded.
        var copy = new KeyValuePair<string, string>[fields.Count];
        for (int i = 0; i < copy.Length; i++) copy[i] = fields[i];
        Events.Add((sdk, name, copy));
    }
}
