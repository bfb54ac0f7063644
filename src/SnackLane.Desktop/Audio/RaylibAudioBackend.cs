/*
 * Plays the synthesized clips through raylib and hands out a voice number for each play. Open
 * either returns a silent backend or builds every clip up front, after which Play puts a looping
 * voice in _loops as its own stream and a one-shot in _oneShots as a clip and alias index. Stop,
 * SetVolume and IsPlaying look the number up in those two maps, so an unknown or finished number
 * does no harm. Update has to be called regularly or the streams run dry, and Dispose ends the use
 * of the backend.
 */
using Raylib_cs;
using SnackLane.Desktop.Hosting;
using SnackLane.Platform;

namespace SnackLane.Desktop.Audio;

/// <summary>
/// Sounds through raylib's audio device. One-shots play from a few aliases per clip so they can overlap; looping
/// voices stream their clip as music, which loops without a gap.
/// </summary>
public sealed unsafe class RaylibAudioBackend : IDesktopAudio
{
    internal const int VoicesPerClip = 4;
    readonly Dictionary<string, ClipVoices> _clips = new(StringComparer.Ordinal);
    readonly Dictionary<int, (ClipVoices Clip, int Alias)> _oneShots = new();
    readonly Dictionary<int, Music> _loops = new();
    readonly HashSet<string> _reportedUnknown = new(StringComparer.Ordinal);
    /// <summary>
    /// Last voice number given out. Numbers run from 1 and wrap back to 1, because 0 means that
    /// nothing was played and also marks an alias without an owner in ClipVoices.
    /// </summary>
    int _next;
    bool _listener = true;
    bool _suspended;

    RaylibAudioBackend() { }

    /// <summary>Opens the device and synthesizes every clip; without a device (or when asked) the game runs silent.</summary>
    public static IDesktopAudio Open(bool disabled, ILogSink log)
    {
        if (disabled)
        {
            log.Write(LogLevel.Info, "Audio is off (--no-audio): the game runs silent.");
            return new SilentAudioBackend();
        }
        RaylibLog.Muted = true;
        // Must come before the device is opened, since the probing is what makes ALSA print.
        AlsaQuiet.Install();
        Raylib.InitAudioDevice();
        RaylibLog.Muted = false;
        if (!Raylib.IsAudioDeviceReady())
        {
            log.Write(LogLevel.Info, "No audio device: the game runs silent.");
            return new SilentAudioBackend();
        }
        var backend = new RaylibAudioBackend();
        var clips = new (string Key, short[] Pcm)[SoundBank.Keys.Count];
        // Only the synthesis runs in parallel, and each index writes its own slot. The raylib
        // loads follow one by one on the calling thread.
        Parallel.For(0, clips.Length, i => clips[i] = (SoundBank.Keys[i], SoundBank.Create(SoundBank.Keys[i]).ToPcm16()));
        for (int i = 0; i < clips.Length; i++) backend._clips[clips[i].Key] = ClipVoices.Load(clips[i].Pcm);
        return backend;
    }

    public bool ListenerEnabled
    {
        get => _listener;
        set
        {
            _listener = value;
            // Sound needs both an enabled listener and a backend that is not suspended; Suspend
            // applies the same rule, so neither can undo the other's mute.
            Raylib.SetMasterVolume(value && !_suspended ? 1f : 0f);
        }
    }

    public int Play(string clip, float volume, bool loop)
    {
        if (!_clips.TryGetValue(clip, out var voices))
        {
            if (_reportedUnknown.Add(clip)) Log.Error("No sound '" + clip + "'.");
            return 0;
        }
        _next = _next == int.MaxValue ? 1 : _next + 1;
        if (loop)
        {
            var music = Raylib.LoadMusicStreamFromMemory(ClipVoices.WavType, voices.Wav, voices.WavLength);
            // Music is a struct, so the flag has to be set before the copy goes into _loops, which
            // is the one Update passes to raylib.
            music.Looping = true;
            Raylib.SetMusicVolume(music, volume);
            Raylib.PlayMusicStream(music);
            _loops[_next] = music;
            return _next;
        }
        int alias = voices.Take(_next, out int previousOwner);
        // When a fifth play of a clip takes the alias of voice 1, voice 1 must be forgotten, or a
        // late Stop(1) would cut off the new sound.
        if (previousOwner != 0) _oneShots.Remove(previousOwner);
        var sound = voices.Aliases[alias];
        Raylib.SetSoundVolume(sound, volume);
        Raylib.PlaySound(sound);
        _oneShots[_next] = (voices, alias);
        return _next;
    }

    public void Stop(int voice)
    {
        if (_loops.Remove(voice, out var music))
        {
            Raylib.StopMusicStream(music);
            Raylib.UnloadMusicStream(music);
        }
        else if (_oneShots.Remove(voice, out var shot))
        {
            Raylib.StopSound(shot.Clip.Aliases[shot.Alias]);
            shot.Clip.Release(shot.Alias, voice);
        }
    }

    /// <summary>
    /// A one-shot that has run out keeps its entry until it is stopped or its alias is reused, so
    /// raylib has to be asked as well.
    /// </summary>
    public bool IsPlaying(int voice) =>
        _loops.ContainsKey(voice) || (_oneShots.TryGetValue(voice, out var shot) && Raylib.IsSoundPlaying(shot.Clip.Aliases[shot.Alias]));

    public void SetVolume(int voice, float volume)
    {
        if (_loops.TryGetValue(voice, out var music)) Raylib.SetMusicVolume(music, volume);
        else if (_oneShots.TryGetValue(voice, out var shot)) Raylib.SetSoundVolume(shot.Clip.Aliases[shot.Alias], volume);
    }

    /// <summary>Streams refill their buffers here, once per frame.</summary>
    public void Update()
    {
        foreach (var music in _loops.Values) Raylib.UpdateMusicStream(music);
    }

    public void Suspend(bool suspended)
    {
        if (suspended == _suspended) return;
        _suspended = suspended;
        // Only streams are paused, which keeps their position; one-shots are merely muted by the
        // master volume below.
        foreach (var music in _loops.Values)
        {
            if (suspended) Raylib.PauseMusicStream(music);
            else Raylib.ResumeMusicStream(music);
        }
        Raylib.SetMasterVolume(_listener && !suspended ? 1f : 0f);
    }

    public void Dispose()
    {
        // Streams read from the clips' native WAV bytes, so they are unloaded before the clips,
        // and the device closes last.
        foreach (var music in _loops.Values) Raylib.UnloadMusicStream(music);
        _loops.Clear();
        foreach (var clip in _clips.Values) clip.Unload();
        _clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
