/*
 * Answers device queries from settable properties and records each address it is asked to open in
 * a list instead of launching anything.
 */
namespace SnackLane.Platform;

public sealed class FakeDevice : IDevice
{
    public bool IsInternetReachable { get; set; } = true;
    public List<string> OpenedUrls { get; } = new();
    public void OpenUrl(string url) => OpenedUrls.Add(url);
    public string AppDisplayName { get; set; } = "SnackLane";
    public string AppIdentifier { get; set; } = "com.snacklane.game";
    public string ProductName { get; set; } = "SnackLane";
    public string PlatformName { get; set; } = "Test";
}
