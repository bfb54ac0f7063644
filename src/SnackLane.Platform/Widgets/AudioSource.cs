/*
 * Keeps at most one backend voice: Play stops the old one before starting another, and disabling
 * the component stops it too.
 */
namespace SnackLane.Platform;

/// <summary>Plays one clip key through the audio backend.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// Voice number from the backend; 0 means none. A clip that ends by itself leaves its number
    /// here until Stop.
    /// </summary>
    int _voice;
    float _volume = 1f;

    public string? Clip { get; set; }
    public bool Loop { get; set; }
    public bool Mute { get; set; }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0) Backend.SetVolume(_voice, Mute ? 0 : _volume);
        }
    }

    public bool IsPlaying => _voice != 0 && Backend.IsPlaying(_voice);

    static IAudioBackend Backend => Engine.Current.Services.Audio;

    public void Play()
    {
        Stop();
        if (string.IsNullOrEmpty(Clip)) return;
        _voice = Backend.Play(Clip, Mute ? 0 : _volume, Loop);
    }

    public void Stop()
    {
        if (_voice == 0) return;
        Backend.Stop(_voice);
        _voice = 0;
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>
    /// Forgets the number without stopping it, because that voice belongs to the source this was
    /// cloned from.
    /// </summary>
    protected internal override void OnCloned(CloneMap map) => _voice = 0;
}
