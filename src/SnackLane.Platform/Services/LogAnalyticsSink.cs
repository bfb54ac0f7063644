namespace SnackLane.Platform;

/// <summary>No analytics service is connected: events are written to the log as info lines.</summary>
public sealed class LogAnalyticsSink : IAnalyticsSink
{
    public void Start(string sdk, string? appToken) => Log.Info("analytics " + sdk + " started");

    public void Event(string sdk, string name, IReadOnlyList<KeyValuePair<string, string>> fields)
    {
        var text = "analytics " + sdk + " " + name;
        for (int i = 0; i < fields.Count; i++) text += " " + fields[i].Key + "=" + fields[i].Value;
        Log.Info(text);
    }
}
