namespace SnackLane.Platform;

/// <summary>What the game asks of the device it runs on.</summary>
public interface IDevice
{
    bool IsInternetReachable { get; }
    /// <summary>Hands an address to the system's browser or mail program; never through a shell.</summary>
    void OpenUrl(string url);
    string AppDisplayName { get; }
    string AppIdentifier { get; }
    string ProductName { get; }
    string PlatformName { get; }
}
