namespace SnackLane.Platform;

/// <summary>Where one analytics SDK's start and events go.</summary>
public interface IAnalyticsSink
{
    void Start(string sdk, string? appToken);
    void Event(string sdk, string name, IReadOnlyList<KeyValuePair<string, string>> fields);
}
