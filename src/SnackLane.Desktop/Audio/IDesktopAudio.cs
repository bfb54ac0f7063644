using SnackLane.Platform;

namespace SnackLane.Desktop.Audio;

/// <summary>An audio backend as the host holds it: fed once per frame and closed at the end.</summary>
public interface IDesktopAudio : IAudioBackend, IDisposable
{
    void Update();

    /// <summary>While the window is minimised nothing plays; looping voices pick up where they were.</summary>
    void Suspend(bool suspended);
}
