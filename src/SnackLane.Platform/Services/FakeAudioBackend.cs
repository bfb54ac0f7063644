namespace SnackLane.Platform;

/// <summary>Records what was played; looping voices play until stopped, others end at once.</summary>
public sealed class FakeAudioBackend : IAudioBackend
{
    readonly HashSet<int> _looping = new();
    int _next;

    public List<string> Played { get; } = new();
    public bool ListenerEnabled { get; set; } = true;

    public int Play(string clip, float volume, bool loop)
    {
        Played.Add(clip);
        _next++;
        if (loop) _looping.Add(_next);
        return _next;
    }

    public void Stop(int voice) => _looping.Remove(voice);
    public bool IsPlaying(int voice) => _looping.Contains(voice);
    public void SetVolume(int voice, float volume) { }
}
