using System.Diagnostics;
using System.Net.NetworkInformation;
using SnackLane.Platform;

namespace SnackLane.Desktop.Hosting;

/// <summary>The desktop as the device the game runs on.</summary>
public sealed class DesktopDevice(bool offline) : IDevice
{
    const long RecheckMilliseconds = 5000;
    long _checkedAt = -RecheckMilliseconds;
    bool _reachable;

    /// <summary>
    /// A local look at the network interfaces, at most every few seconds: the game only needs to know whether
    /// asking the network is worth it, and may ask every frame.
    /// </summary>
    public bool IsInternetReachable
    {
        get
        {
            if (offline) return false;
            long now = Environment.TickCount64;
            if (now - _checkedAt >= RecheckMilliseconds)
            {
                _checkedAt = now;
                _reachable = NetworkInterface.GetIsNetworkAvailable();
            }
            return _reachable;
        }
    }

    public string AppDisplayName => "SnackLane";
    public string AppIdentifier => "com.snacklane.game";
    public string ProductName => "SnackLane";
    public string PlatformName => OperatingSystem.IsLinux() ? "Linux" : OperatingSystem.IsMacOS() ? "macOS" : "Desktop";

    /// <summary>The address in the form handed to the opener, or null when it is not a web or mail address.</summary>
    public static string? Normalize(string url)
    {
        if (string.IsNullOrWhiteSpace(url)) return null;
        for (int i = 0; i < url.Length; i++)
            if (char.IsControl(url[i])) return null;
        if (!Uri.TryCreate(url.Trim(), UriKind.Absolute, out var uri)) return null;
        bool web = uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps;
        if (web && uri.Host.Length == 0) return null;
        return web || uri.Scheme == Uri.UriSchemeMailto ? uri.AbsoluteUri : null;
    }

    public void OpenUrl(string url)
    {
        var address = Normalize(url);
        if (address is null)
        {
            Log.Error("Not opening '" + url + "': only http, https and mailto addresses are opened.");
            return;
        }
        // The address is one argument of the opener, never a command line: no shell sees it.
        var start = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error("Could not open " + address + ": " + e.Message);
        }
    }
}
