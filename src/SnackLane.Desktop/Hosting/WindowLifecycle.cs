using SnackLane.Platform;

namespace SnackLane.Desktop.Hosting;

/// <summary>
/// Turns the window's focus and minimised state into the game's focus and pause calls. Minimised means paused:
/// the host stops stepping the game, so an idle game never earns both live and offline for the same time.
/// </summary>
public sealed class WindowLifecycle(GameHost host)
{
    bool _focused = true;

    public bool Paused => host.Paused;
    public bool Focused => _focused;

    /// <summary>Reports a change; returns true when the frame cap should follow a change of focus.</summary>
    public bool Update(bool minimized, bool hasFocus)
    {
        bool wasFocused = _focused;
        if (minimized)
        {
            // Focus false, then pause true; the preferences are written.
            if (!host.Paused) host.Pause();
            _focused = false;
        }
        else
        {
            if (host.Paused)
            {
                // Pause false, then focus true.
                host.Resume();
                _focused = true;
            }
            if (hasFocus != _focused)
            {
                host.Engine.Focus(hasFocus);
                _focused = hasFocus;
            }
        }
        return wasFocused != _focused;
    }
}
