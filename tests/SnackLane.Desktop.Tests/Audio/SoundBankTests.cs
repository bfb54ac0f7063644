/*
 * Synthesizes the sounds of the bank and checks their samples, lengths and file form. The theory
 * runs once per key in the bank, so a newly listed sound is covered without a change here.
 */
using SnackLane.Desktop.Audio;

namespace SnackLane.Desktop.Tests.Audio;

public sealed class SoundBankTests
{
    public static TheoryData<string> Keys => new(SoundBank.Keys);

    [Theory]
    [MemberData(nameof(Keys))]
    public void Every_key_is_heard_and_never_clips(string key)
    {
        var synth = SoundBank.Create(key);
        var samples = synth.Samples;
        float peak = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // Checked per sample because a NaN could slip through the peak comparison unnoticed.
            Assert.True(float.IsFinite(samples[i]), key + " has a broken sample at " + i);
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        }
        // The float peak may pass 1, so the 16-bit result is checked separately below.
        Assert.InRange(peak, 0.05f, 3f);
        var pcm = synth.ToPcm16();
        Assert.Equal(samples.Length, pcm.Length);
        Assert.DoesNotContain(short.MinValue, pcm);
    }

    [Fact]
    public void The_two_tracks_and_the_construction_loop_are_long_enough_to_loop()
    {
        // Length counts samples; dividing by the rate gives seconds.
        Assert.InRange(SoundBank.Create("simpleMusic").Length / (float)Synth.SampleRate, 10f, 30f);
        Assert.InRange(SoundBank.Create("x2music").Length / (float)Synth.SampleRate, 6f, 30f);
        Assert.True(SoundBank.Create("simpleMusic").Length > SoundBank.Create("x2music").Length, "the fast track is faster");
        // Exactly one second of samples.
        Assert.Equal(Synth.SampleRate, SoundBank.Create("ConstructionUpgradeSound").Length);
    }

    [Fact]
    public void The_wav_form_has_the_samples_after_a_44_byte_header()
    {
        short[] pcm = [0, 1000, -1000, short.MaxValue];
        var wav = PcmWave.ToWav(pcm, Synth.SampleRate);
        Assert.Equal(44 + 8, wav.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("data", System.Text.Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(8, BitConverter.ToInt32(wav, 40));
        // Two bytes per sample put the third one, -1000, at 44 + 2 × 2 = 48.
        Assert.Equal(-1000, BitConverter.ToInt16(wav, 48));
    }
}
