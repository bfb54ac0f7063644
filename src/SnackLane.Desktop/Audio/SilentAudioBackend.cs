/*
 * Stands in for real audio by keeping only the numbers of looping voices, so callers can play,
 * query and stop without checking for a device.
 */
namespace SnackLane.Desktop.Audio;

/// <summary>No sound device: looping voices count as playing until stopped, one-shots end at once.</summary>
public sealed class SilentAudioBackend : IDesktopAudio
{
    readonly HashSet<int> _looping = new();
    int _next;

    public bool ListenerEnabled { get; set; } = true;

    public int Play(string clip, float volume, bool loop)
    {
        // Counts as the raylib backend does, so 0 is never handed out.
        _next = _next == int.MaxValue ? 1 : _next + 1;
        if (loop) _looping.Add(_next);
        return _next;
    }

    public void Stop(int voice) => _looping.Remove(voice);
    public bool IsPlaying(int voice) => _looping.Contains(voice);
    public void SetVolume(int voice, float volume) { }
    public void Update() { }
    public void Suspend(bool suspended) { }
    public void Dispose() { }
}
