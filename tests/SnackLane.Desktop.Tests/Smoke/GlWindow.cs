/*
 * Gives tests a real GL context by starting Xvfb on an unused display number, waiting for its
 * socket, pointing DISPLAY at it and opening a hidden raylib window. Instances come only from
 * Open, and the caller must dispose them to end the server process. DISPLAY and raylib's window
 * belong to the whole process, so one instance at a time can be in use.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace SnackLane.Desktop.Tests.Smoke;

/// <summary>A hidden raylib window on a private Xvfb display: a GL context in the test process itself.</summary>
public sealed partial class GlWindow : IDisposable
{
    readonly Process _server;

    GlWindow(Process server) => _server = server;

    public static GlWindow Open()
    {
        // Spreads test processes over different starting numbers from 100 to 499: process 1234
        // starts at 134 and tries up to 153.
        int first = 100 + Environment.ProcessId % 400;
        for (int n = first; n < first + 20; n++)
        {
            if (File.Exists("/tmp/.X" + n + "-lock")) continue;
            var server = Process.Start(new ProcessStartInfo("Xvfb", [":" + n, "-screen", "0", "640x480x24", "-nolisten", "tcp"])
            {
                UseShellExecute = false,
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            })!;
            // Xvfb needs a moment before it accepts clients; its socket file shows that it
            // listens. The wait also ends if the server exits or ten seconds pass.
            var watch = Stopwatch.StartNew();
            while (!server.HasExited && !File.Exists("/tmp/.X11-unix/X" + n) && watch.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(20);
            // The server can lose its number to another one between the lock file check and its
            // own start; it then exits and the next number is tried.
            if (server.HasExited) continue;
            // raylib's window library reads the native environment, which the managed one does not reach.
            SetEnv("DISPLAY", ":" + n, 1);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
            Raylib.InitWindow(64, 64, "test");
            if (Raylib.IsWindowReady()) return new GlWindow(server);
            server.Kill();
            throw new InvalidOperationException("raylib could not open a window on the test's Xvfb display.");
        }
        throw new InvalidOperationException("No free X display number for the test's Xvfb.");
    }

    public void Dispose()
    {
        // The window closes first, while the display it is connected to still exists.
        Raylib.CloseWindow();
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
