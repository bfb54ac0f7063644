using System.Diagnostics;
using System.Globalization;

namespace SnackLane.Bench;

/// <summary>
/// One run of a windowed program (the game or the floor) on the bench's display: its frame stamps, the CPU time it
/// used over a span, and its peak resident memory.
/// </summary>
sealed class WindowRun : IDisposable
{
    readonly Process _process;
    readonly string _stamps;

    WindowRun(Process process, string stamps, DateTime started)
    {
        _process = process;
        _stamps = stamps;
        Started = started;
    }

    /// <summary>Wall-clock time just before the process was started, in Unix milliseconds.</summary>
    public DateTime Started { get; }
    public int Pid => _process.Id;

    public static WindowRun Start(XDisplay display, string dll, string stamps, IEnumerable<string> args)
    {
        var dotnet = Environment.ProcessPath is { } self && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
        var start = new ProcessStartInfo(dotnet) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display.Name;
        start.ArgumentList.Add(dll);
        foreach (var a in args) start.ArgumentList.Add(a);
        var started = DateTime.UtcNow;
        var process = Process.Start(start)!;
        process.OutputDataReceived += static (_, _) => { };
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return new WindowRun(process, stamps, started);
    }

    /// <summary>User and system CPU seconds used so far.</summary>
    public double CpuSeconds()
    {
        var stat = File.ReadAllText("/proc/" + Pid + "/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // utime and stime are fields 14 and 15 of the line, counted from the state field (3) here.
        long ticks = long.Parse(fields[11], CultureInfo.InvariantCulture) + long.Parse(fields[12], CultureInfo.InvariantCulture);
        return ticks / 100.0;
    }

    /// <summary>The share of one core the process used over the next <paramref name="seconds"/>.</summary>
    public double CpuShare(double seconds)
    {
        double before = CpuSeconds();
        var watch = Stopwatch.StartNew();
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return (CpuSeconds() - before) / watch.Elapsed.TotalSeconds;
    }

    public double PeakResidentMb()
    {
        foreach (var line in File.ReadLines("/proc/" + Pid + "/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line[6..].Trim().Split(' ')[0], CultureInfo.InvariantCulture) / 1024.0;
        return double.NaN;
    }

    /// <summary>Asks the program to close (it writes its stamps then) and reads them: Unix milliseconds, one a frame.</summary>
    public double[] Stop()
    {
        Process.Start("kill", ["-TERM", Pid.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        if (!_process.WaitForExit(TimeSpan.FromSeconds(20))) _process.Kill();
        _process.WaitForExit();
        var lines = File.Exists(_stamps) ? File.ReadAllLines(_stamps) : [];
        var stamps = new double[lines.Length];
        for (int i = 0; i < lines.Length; i++) stamps[i] = double.Parse(lines[i], CultureInfo.InvariantCulture);
        return stamps;
    }

    public static double UnixMs(DateTime utc) => (utc - DateTime.UnixEpoch).TotalMilliseconds;

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.Dispose();
    }
}
