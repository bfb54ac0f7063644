/*
 * Runs a virtual X server and a window manager as child processes and sends xdotool commands to
 * them. Start uses the tools' paths without a null check, so Missing has to have returned null
 * first. Name, the display the server chose, ties the rest together: the manager and each xdotool
 * call get it as DISPLAY, and WindowRun passes it to the program it starts. Dispose ends both
 * processes.
 */
using System.Diagnostics;

namespace SnackLane.Bench;

/// <summary>A private Xvfb display with a window manager (so windows can be minimised and lose focus), and xdotool on it.</summary>
sealed class XDisplay : IDisposable
{
    readonly Process _server;
    readonly Process? _manager;

    XDisplay(Process server, string name, Process? manager)
    {
        _server = server;
        Name = name;
        _manager = manager;
    }

    public string Name { get; }

    /// <summary>The tools it needs, or the line that says which are missing.</summary>
    public static string? Missing()
    {
        var missing = new List<string>();
        foreach (var (tool, package) in new[] { ("Xvfb", "xvfb"), ("xdotool", "xdotool"), ("openbox", "openbox") })
            if (Which(tool) is null) missing.Add(package);
        return missing.Count == 0 ? null : "render bench skipped: apt-get install " + string.Join(' ', missing);
    }

    public static XDisplay Start()
    {
        var start = new ProcessStartInfo(Which("Xvfb")!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        // With -displayfd 1 the server picks a free display number and writes it to its standard
        // output, so no number is fixed here that another server could hold.
        foreach (var a in (string[])["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp"]) start.ArgumentList.Add(a);
        var server = Process.Start(start)!;
        server.ErrorDataReceived += static (_, _) => { };
        // Standard error is drained and dropped; left unread, a full pipe would block the server.
        server.BeginErrorReadLine();
        // Blocks until the server reports its number, so clients start after it is ready; null
        // means the output closed first. A line of "7" gives the name ":7".
        var number = server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb gave no display number");
        string name = ":" + number.Trim();
        var wm = new ProcessStartInfo(Which("openbox")!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        wm.Environment["DISPLAY"] = name;
        var manager = Process.Start(wm);
        Thread.Sleep(1000);
        return new XDisplay(server, name, manager);
    }

    /// <summary>Runs xdotool on this display and returns what it printed.</summary>
    public string Tool(params string[] args)
    {
        var start = new ProcessStartInfo(Which("xdotool")!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        foreach (var a in args) start.ArgumentList.Add(a);
        using var p = Process.Start(start)!;
        // Read before waiting: the other way round, output larger than the pipe would stall both
        // sides. The exit code is ignored, so a search without a match returns an empty string,
        // which WindowOf takes as "not yet".
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        return output.Trim();
    }

    /// <summary>The visible window of a process, waiting for it to appear.</summary>
    public string WindowOf(int pid, TimeSpan limit)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < limit)
        {
            var found = Tool("search", "--onlyvisible", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture));
            // xdotool prints one window id a line; the last one is taken.
            if (found.Length > 0) return found.Split('\n')[^1];
            Thread.Sleep(100);
        }
        throw new TimeoutException("no window of process " + pid + " appeared");
    }

    static string? Which(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':', StringSplitOptions.RemoveEmptyEntries))
        {
            var path = Path.Combine(dir, name);
            if (File.Exists(path)) return path;
        }
        return null;
    }

    public void Dispose()
    {
        // The pattern also covers a null manager, since Process.Start may return null.
        if (_manager is { HasExited: false }) _manager.Kill();
        if (!_server.HasExited) _server.Kill();
        _server.WaitForExit();
        _manager?.Dispose();
        _server.Dispose();
    }
}
