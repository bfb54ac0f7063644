using System.Runtime.InteropServices;
using Raylib_cs;

namespace SnackLane.Desktop.Audio;

/// <summary>A clip's sound, its aliases for overlapping plays and the WAV bytes its loops stream from.</summary>
internal sealed unsafe class ClipVoices
{
    internal static readonly sbyte* WavType = (sbyte*)Marshal.StringToHGlobalAnsi(".wav");
    const int VoicesPerClip = RaylibAudioBackend.VoicesPerClip;
    Sound _source;
    readonly int[] _owners = new int[VoicesPerClip];
    int _cursor;

    public Sound[] Aliases { get; } = new Sound[VoicesPerClip];
    public byte* Wav { get; private set; }
    public int WavLength { get; private set; }

    public static ClipVoices Load(short[] pcm)
    {
        var clip = new ClipVoices();
        fixed (short* data = pcm)
        {
            var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = Synth.SampleRate, SampleSize = 16, Channels = 1, Data = data };
            clip._source = Raylib.LoadSoundFromWave(wave);
        }
        for (int i = 0; i < VoicesPerClip; i++) clip.Aliases[i] = Raylib.LoadSoundAlias(clip._source);
        // Streams read the file while they play, so the bytes live in native memory until the clip is unloaded.
        var wav = PcmWave.ToWav(pcm, Synth.SampleRate);
        clip.Wav = (byte*)NativeMemory.Alloc((nuint)wav.Length);
        wav.CopyTo(new Span<byte>(clip.Wav, wav.Length));
        clip.WavLength = wav.Length;
        return clip;
    }

    /// <summary>The alias a new voice plays on: a silent one if any, else the one used longest ago.</summary>
    public int Take(int voice, out int previousOwner)
    {
        int pick = _cursor;
        for (int k = 0; k < VoicesPerClip; k++)
        {
            int i = (_cursor + k) % VoicesPerClip;
            if (!Raylib.IsSoundPlaying(Aliases[i]))
            {
                pick = i;
                break;
            }
        }
        _cursor = (pick + 1) % VoicesPerClip;
        previousOwner = _owners[pick];
        _owners[pick] = voice;
        return pick;
    }

    public void Release(int alias, int voice)
    {
        if (_owners[alias] == voice) _owners[alias] = 0;
    }

    public void Unload()
    {
        for (int i = 0; i < VoicesPerClip; i++) Raylib.UnloadSoundAlias(Aliases[i]);
        Raylib.UnloadSound(_source);
        NativeMemory.Free(Wav);
        Wav = null;
    }
}
