using System.Diagnostics;
using System.Globalization;
using SnackLane.Platform;

namespace SnackLane.Desktop.Hosting;

/// <summary>
/// Reminders that reach the player after the game has closed: each one is a transient timer of the user's session
/// scheduler that runs the desktop notification command once its delay is over. Nothing goes through a shell; the
/// texts are plain arguments. Without a scheduler, reminders are off, said once in the log.
/// </summary>
public sealed class SessionNotifications : ILocalNotifications
{
    public const string UnitPrefix = "snacklane-reminder-";
    static readonly TimeSpan CommandTimeout = TimeSpan.FromSeconds(3);

    readonly Func<bool> _detect;
    bool? _available;

    public SessionNotifications() : this(SchedulerAvailable) { }

    /// <summary>Asks <paramref name="detect"/> on first use, when the game's log is there to hear the answer.</summary>
    public SessionNotifications(Func<bool> detect) => _detect = detect;

    bool Available
    {
        get
        {
            if (_available is { } known) return known;
            _available = _detect();
            if (_available == false) TurnOff("no user session scheduler (systemd-run --user) or notify-send here");
            return _available.Value;
        }
    }

    void TurnOff(string why)
    {
        _available = false;
        Log.Info("Reminders are off: " + why + ".");
    }

    public void Schedule(LocalNotification notification)
    {
        if (!Available) return;
        // A timer of the same name would make the new one fail, so the earlier reminder goes first.
        Run(CancelCommand(notification.Id));
        if (Run(ScheduleCommand(notification)) != 0) TurnOff("the session scheduler refused the timer");
    }

    public void Cancel(int id)
    {
        if (Available) Run(CancelCommand(id));
    }

    public static string UnitName(int id) => UnitPrefix + id.ToString(CultureInfo.InvariantCulture);

    /// <summary>The scheduler's command line for one reminder: a timer after the delay that runs notify-send.</summary>
    public static IReadOnlyList<string> ScheduleCommand(LocalNotification n)
    {
        long seconds = Math.Max(1, (long)Math.Ceiling(n.Delay.TotalSeconds));
        var args = new List<string>
        {
            "systemd-run", "--user", "--quiet", "--collect",
            "--unit=" + UnitName(n.Id),
            "--description=SnackLane reminder",
            "--on-active=" + seconds.ToString(CultureInfo.InvariantCulture) + "s",
            // The system may batch it: a minute either way is fine for a reminder hours away.
            "--timer-property=AccuracySec=1min",
            "notify-send", "--app-name=SnackLane",
            "--urgency=" + (n.Importance >= 5 ? "critical" : "normal"),
        };
        if (!string.IsNullOrEmpty(n.LargeIcon)) args.Add("--icon=" + n.LargeIcon);
        // Everything after "--" is text, even a title that starts with a dash.
        args.Add("--");
        args.Add(n.Title);
        args.Add(n.Body);
        return args;
    }

    public static IReadOnlyList<string> CancelCommand(int id) =>
        ["systemctl", "--user", "stop", UnitName(id) + ".timer", UnitName(id) + ".service"];

    /// <summary>Runs the command and returns its exit code; -1 when it could not run or did not finish in time.</summary>
    static int Run(IReadOnlyList<string> command)
    {
        try
        {
            var start = new ProcessStartInfo(command[0]) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            for (int i = 1; i < command.Count; i++) start.ArgumentList.Add(command[i]);
            using var process = Process.Start(start);
            if (process is null) return -1;
            if (process.WaitForExit(CommandTimeout)) return process.ExitCode;
            Log.Info(command[0] + " did not answer in time.");
        }
        catch (Exception e)
        {
            Log.Info("Notification: Exception in Creating..." + e.Message);
        }
        return -1;
    }

    /// <summary>A user session bus and the two commands on the path.</summary>
    static bool SchedulerAvailable()
    {
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        bool bus = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DBUS_SESSION_BUS_ADDRESS"))
            || (!string.IsNullOrEmpty(runtime) && File.Exists(Path.Combine(runtime, "bus")));
        return bus && OnPath("systemd-run") && OnPath("systemctl") && OnPath("notify-send");
    }

    static bool OnPath(string command)
    {
        var path = Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (var dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
            if (File.Exists(Path.Combine(dir, command))) return true;
        return false;
    }
}
