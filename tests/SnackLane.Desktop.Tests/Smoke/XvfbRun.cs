/*
 * Launches the game's assembly with the dotnet host and returns its exit code with standard output
 * followed by standard error. Windowed wraps the command in xvfb-run, while Headless starts it
 * directly with the display variables removed; both go through Start, which enforces the time
 * limit.
 */
using System.Diagnostics;

namespace SnackLane.Desktop.Tests.Smoke;

/// <summary>Runs the built game under a virtual X server.</summary>
public static class XvfbRun
{
    static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    public static string? Path => Find("xvfb-run");

    /// <summary>The game's own assembly, copied next to the tests by the project reference.</summary>
    public static string Game => System.IO.Path.Combine(AppContext.BaseDirectory, "SnackLane.dll");

    public static (int ExitCode, string Output) Windowed(params string[] args) => Start(true, args);

    /// <summary>Runs the game without a display server, for what must fail before a window opens.</summary>
    public static (int ExitCode, string Output) Headless(params string[] args) => Start(false, args);

    static (int, string) Start(bool display, string[] args)
    {
        // An empty variable counts as unset, and the host is then looked up on the PATH.
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } host ? host : "dotnet";
        ProcessStartInfo start;
        if (display)
        {
            start = new ProcessStartInfo(Path ?? throw new InvalidOperationException("xvfb-run is not installed: apt-get install xvfb"));
            // With -a xvfb-run picks a free server number, so runs side by side do not collide.
            foreach (var a in (string[])["-a", "-s", "-screen 0 1280x1024x24", dotnet, Game]) start.ArgumentList.Add(a);
        }
        else
        {
            start = new ProcessStartInfo(dotnet);
            start.ArgumentList.Add(Game);
            // The child inherits this process's environment, so on a desktop machine it would
            // otherwise find the developer's display.
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }
        foreach (var a in args) start.ArgumentList.Add(a);
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        using var process = Process.Start(start)!;
        // Both pipes are drained while the game runs; a full pipe would block it and look like a
        // hang.
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            // The direct child may be xvfb-run, so killing it alone could leave the game running
            // and holding the pipes open, and the read below would wait on it.
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not exit within " + Limit.TotalSeconds + " s: " + stderr.Result);
        }
        return (process.ExitCode, stdout.Result + stderr.Result);
    }

    static string? Find(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(System.IO.Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = System.IO.Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
