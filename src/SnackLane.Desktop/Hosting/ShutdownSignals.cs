using System.Runtime.InteropServices;

namespace SnackLane.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM, SIGINT and process exit into a quit request that the main loop carries out, so the save is
/// written on the game's own thread and never from a signal or exit thread.
/// </summary>
public sealed class ShutdownSignals : IDisposable
{
    static readonly TimeSpan ExitGrace = TimeSpan.FromSeconds(5);
    readonly PosixSignalRegistration? _term, _interrupt;
    readonly ManualResetEventSlim _loopDone = new(false);
    volatile bool _requested;

    public ShutdownSignals()
    {
        if (!OperatingSystem.IsWindows())
        {
            _term = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
            _interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        }
        AppDomain.CurrentDomain.ProcessExit += OnProcessExit;
    }

    public bool QuitRequested => _requested;

    /// <summary>Called by the main loop once it has quit and saved.</summary>
    public void LoopFinished() => _loopDone.Set();

    void OnSignal(PosixSignalContext context)
    {
        // Keep the runtime from exiting at once: the loop quits and saves, then Main returns.
        context.Cancel = true;
        _requested = true;
    }

    void OnProcessExit(object? sender, EventArgs e)
    {
        // Reached while the loop still runs only when something called Environment.Exit: let it save first.
        _requested = true;
        _loopDone.Wait(ExitGrace);
    }

    public void Dispose()
    {
        AppDomain.CurrentDomain.ProcessExit -= OnProcessExit;
        _term?.Dispose();
        _interrupt?.Dispose();
    }
}
