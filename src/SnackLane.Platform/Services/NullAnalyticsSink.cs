namespace SnackLane.Platform;

/// <summary>No analytics service is connected: starts and events go nowhere.</summary>
public sealed class NullAnalyticsSink : IAnalyticsSink
{
    public void Start(string sdk, string? appToken) { }

    public void Event(string sdk, string name, IReadOnlyList<KeyValuePair<string, string>> fields) { }
}
