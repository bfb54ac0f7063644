namespace SnackLane.Platform;

/// <summary>Plays sounds by clip key. Voice ids are positive; 0 means nothing played.</summary>
public interface IAudioBackend
{
    int Play(string clip, float volume, bool loop);
    void Stop(int voice);
    bool IsPlaying(int voice);
    void SetVolume(int voice, float volume);
    /// <summary>The listener: when off, nothing is heard.</summary>
    bool ListenerEnabled { get; set; }
}
