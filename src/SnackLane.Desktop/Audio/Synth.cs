namespace SnackLane.Desktop.Audio;

/// <summary>A mono buffer that notes and noises are mixed into; plain additive synthesis, quick enough for start-up.</summary>
public sealed class Synth
{
    public const int SampleRate = 22050;
    readonly float[] _samples;
    uint _noise = 0x9E3779B9;

    public Synth(float seconds) => _samples = new float[Math.Max(1, (int)(seconds * SampleRate))];

    public int Length => _samples.Length;
    public ReadOnlySpan<float> Samples => _samples;

    /// <summary>A note with a quick attack and an exponential decay; <paramref name="brightness"/> adds odd harmonics.</summary>
    public void Note(float start, float duration, float frequency, float amplitude, float decay = 0.25f, float brightness = 0f, float attack = 0.005f)
    {
        int from = (int)(start * SampleRate), count = (int)(duration * SampleRate);
        float step = MathF.Tau * frequency / SampleRate;
        const float release = 0.01f;
        for (int i = 0; i < count && from + i < _samples.Length; i++)
        {
            if (from + i < 0) continue;
            float t = i / (float)SampleRate;
            float env = MathF.Min(1f, t / attack) * MathF.Exp(-t / decay) * MathF.Min(1f, (duration - t) / release);
            float phase = step * i;
            float v = MathF.Sin(phase);
            if (brightness > 0) v += brightness * (MathF.Sin(3 * phase) / 3f + MathF.Sin(5 * phase) / 5f);
            _samples[from + i] += amplitude * env * v;
        }
    }

    /// <summary>A tone gliding from one pitch to another.</summary>
    public void Sweep(float start, float duration, float from, float to, float amplitude)
    {
        int first = (int)(start * SampleRate), count = (int)(duration * SampleRate);
        float phase = 0;
        for (int i = 0; i < count && first + i < _samples.Length; i++)
        {
            float k = i / (float)count;
            phase += MathF.Tau * (from + (to - from) * k) / SampleRate;
            float env = MathF.Sin(MathF.PI * k);
            _samples[first + i] += amplitude * env * MathF.Sin(phase);
        }
    }

    /// <summary>A burst of noise, darkened by a simple low-pass: knocks, ticks and thuds.</summary>
    public void Noise(float start, float duration, float amplitude, float decay, float smoothing)
    {
        int from = (int)(start * SampleRate), count = (int)(duration * SampleRate);
        float last = 0;
        for (int i = 0; i < count && from + i < _samples.Length; i++)
        {
            _noise ^= _noise << 13;
            _noise ^= _noise >> 17;
            _noise ^= _noise << 5;
            float white = (_noise & 0xFFFF) / 32768f - 1f;
            last += (white - last) * (1f - smoothing);
            float t = i / (float)SampleRate;
            _samples[from + i] += amplitude * MathF.Exp(-t / decay) * last;
        }
    }

    /// <summary>16-bit samples with a soft limiter, so stacked notes never wrap around.</summary>
    public short[] ToPcm16()
    {
        var pcm = new short[_samples.Length];
        for (int i = 0; i < pcm.Length; i++) pcm[i] = (short)(MathF.Tanh(_samples[i]) * 32000f);
        return pcm;
    }
}
