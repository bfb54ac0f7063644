/*
 * Turns a sound key into a freshly mixed Synth buffer. Create picks a recipe, and each recipe
 * sizes its buffer in seconds and adds notes, sweeps and noise at chosen start times; whatever
 * falls past the end of the buffer is cut. RaylibAudioBackend walks Keys at start-up and calls
 * Create from several threads, which works because each call owns its Synth and the shared tables
 * are only read.
 */
namespace SnackLane.Desktop.Audio;

/// <summary>Every sound of the game, synthesized by key: the effects of the sound component and its two music tracks.</summary>
public static class SoundBank
{
    /// <summary>
    /// C, D, E, G, A and the next C, in hertz: the notes the music's tune picks from.
    /// </summary>
    static readonly float[] Pentatonic = [523.25f, 587.33f, 659.25f, 783.99f, 880f, 1046.5f];

    /// <summary>The clip keys the game's audio sources name.</summary>
    public static readonly IReadOnlyList<string> Keys =
    [
        "clickFXSound", "notificationsSound", "collectFXSound", "unlockFXSound", "multiClickFXSound",
        "gemsCollectFxSound", "dialogApperFxSound", "alertSound", "upGradeFxSound", "acheivementFxSound",
        "moneyTreeFxSound", "ConstructionUpgradeSound", "UpgradeSoundFX", "Combo1SoundFX", "Combo2SoundFX",
        "Combo3SoundFX", "simpleMusic", "x2music", "trafficEngineSound",
    ];

    /// <summary>
    /// Must have an arm for each entry in Keys, since a missing one throws while the audio opens.
    /// An arm whose key is not in Keys would never be loaded by the backend.
    /// </summary>
    public static Synth Create(string key) => key switch
    {
        "clickFXSound" => Click(),
        "notificationsSound" => Chime(0.5f, 880f, 1318.5f),
        "collectFXSound" => Coins(3, 0.06f, 1318.5f),
        "unlockFXSound" => Arpeggio(0.7f, [523.25f, 659.25f, 783.99f, 1046.5f], 0.08f),
        "multiClickFXSound" => Ratchet(),
        "gemsCollectFxSound" => Arpeggio(0.6f, [1046.5f, 1318.5f, 1568f, 2093f], 0.05f),
        "dialogApperFxSound" => Pop(),
        "alertSound" => Alert(),
        "upGradeFxSound" => Upgrade(),
        "acheivementFxSound" => Fanfare(1.4f, 1f),
        "moneyTreeFxSound" => Coins(7, 0.07f, 1174.7f),
        "ConstructionUpgradeSound" => Hammering(),
        "UpgradeSoundFX" => Fanfare(1.0f, 1.25f),
        "Combo1SoundFX" => Combo(1f),
        "Combo2SoundFX" => Combo(1.26f),
        "Combo3SoundFX" => Combo(1.5f),
        "simpleMusic" => Music(96f, 0.9f),
        "x2music" => Music(144f, 1.12f),
        "trafficEngineSound" => Engine(),
        _ => throw new ArgumentException("No sound for '" + key + "'."),
    };

    static Synth Click()
    {
        var s = new Synth(0.07f);
        s.Note(0, 0.06f, 1400f, 0.5f, 0.012f);
        s.Noise(0, 0.02f, 0.25f, 0.004f, 0.3f);
        return s;
    }

    static Synth Chime(float length, float a, float b)
    {
        var s = new Synth(length);
        s.Note(0, length * 0.5f, a, 0.4f, 0.12f, 0.2f);
        // Starts before the first tone has ended and lasts exactly to the end of the buffer: with
        // a length of 0.5 it runs from 0.11 to 0.5 seconds.
        s.Note(length * 0.22f, length * 0.78f, b, 0.4f, 0.16f, 0.2f);
        return s;
    }

    static Synth Coins(int count, float gap, float pitch)
    {
        var s = new Synth(count * gap + 0.35f);
        for (int i = 0; i < count; i++)
        {
            // Coins alternate between two pitches while the whole series climbs by 2 percent of
            // the base per coin: from 1318.5 the first three are about 1318.5, 1795 and 1371 Hz.
            float f = pitch * (i % 2 == 0 ? 1f : 1.335f) * (1f + i * 0.02f);
            s.Note(i * gap, 0.3f, f, 0.32f, 0.08f);
            s.Note(i * gap, 0.3f, f * 2.01f, 0.1f, 0.05f);
        }
        return s;
    }

    static Synth Arpeggio(float length, float[] notes, float gap)
    {
        var s = new Synth(length);
        // Each note rings until the end of the buffer, so the later ones are shorter and the notes
        // pile up into a chord.
        for (int i = 0; i < notes.Length; i++) s.Note(i * gap, length - i * gap, notes[i], 0.3f, 0.15f, 0.3f);
        return s;
    }

    static Synth Ratchet()
    {
        var s = new Synth(0.4f);
        for (int i = 0; i < 8; i++)
        {
            s.Note(i * 0.05f, 0.03f, 1800f + i * 60f, 0.3f, 0.008f);
            s.Noise(i * 0.05f, 0.01f, 0.15f, 0.003f, 0.2f);
        }
        return s;
    }

    static Synth Pop()
    {
        var s = new Synth(0.25f);
        s.Sweep(0, 0.18f, 300f, 900f, 0.45f);
        s.Note(0.12f, 0.12f, 1200f, 0.15f, 0.04f);
        return s;
    }

    static Synth Alert()
    {
        var s = new Synth(0.6f);
        for (int i = 0; i < 2; i++)
        {
            // The two-tone call repeats after 0.26 seconds, which is exactly the length of both
            // tones, so the rounds follow without a pause.
            s.Note(i * 0.26f, 0.12f, 988f, 0.3f, 0.08f, 0.6f);
            s.Note(i * 0.26f + 0.12f, 0.14f, 1319f, 0.3f, 0.08f, 0.6f);
        }
        return s;
    }

    static Synth Upgrade()
    {
        var s = new Synth(0.5f);
        s.Sweep(0, 0.25f, 400f, 1200f, 0.3f);
        s.Note(0.2f, 0.3f, 1568f, 0.3f, 0.1f, 0.2f);
        return s;
    }

    static Synth Fanfare(float length, float pitch)
    {
        var s = new Synth(length);
        float[] run = [523.25f, 659.25f, 783.99f];
        for (int i = 0; i < run.Length; i++) s.Note(i * 0.11f, 0.2f, run[i] * pitch, 0.28f, 0.12f, 0.5f);
        // The closing chord starts one step after the last note of the run, at 0.33 seconds, and
        // fills the rest. A length of 1.4 leaves it 1.07 seconds; a length of 0.33 or less would
        // leave no chord.
        float hold = run.Length * 0.11f;
        s.Note(hold, length - hold, 1046.5f * pitch, 0.3f, 0.45f, 0.5f);
        s.Note(hold, length - hold, 783.99f * pitch, 0.2f, 0.45f, 0.5f);
        s.Note(hold, length - hold, 659.25f * pitch, 0.16f, 0.45f, 0.5f);
        return s;
    }

    /// <summary>Four knocks a second with a wooden thump: loops without a seam.</summary>
    static Synth Hammering()
    {
        var s = new Synth(1f);
        for (int i = 0; i < 4; i++)
        {
            // Each knock is over before the next begins and the last ends at 0.87 seconds, so the
            // buffer ends in silence and can start again.
            s.Noise(i * 0.25f, 0.12f, 0.6f, 0.02f, 0.6f);
            s.Note(i * 0.25f, 0.1f, 180f, 0.4f, 0.025f);
        }
        return s;
    }

    /// <summary>A low hum for a loop: whole cycles in one second, so the loop closes without a click.</summary>
    static Synth Engine()
    {
        var s = new Synth(1f);
        // A decay of 1000 keeps the level practically flat over the second; the default of 0.25
        // would let the hum die away in each round of the loop.
        s.Note(0, 1f, 55f, 0.35f, 1000f, 0.6f, 0.002f);
        s.Note(0, 1f, 110f, 0.12f, 1000f, 0f, 0.002f);
        for (int i = 0; i < 8; i++) s.Noise(i * 0.125f, 0.06f, 0.05f, 0.03f, 0.9f);
        return s;
    }

    /// <summary>
    /// The pitch factors passed in, 1, 1.26 and 1.5, lift the same three notes by about a major
    /// third and then a fifth.
    /// </summary>
    static Synth Combo(float pitch)
    {
        var s = new Synth(0.5f);
        float[] notes = [659.25f, 783.99f, 1046.5f];
        for (int i = 0; i < notes.Length; i++) s.Note(i * 0.07f, 0.5f - i * 0.07f, notes[i] * pitch, 0.26f, 0.1f, 0.3f);
        return s;
    }

    /// <summary>Eight bars over four chords: a bass, soft chords and a pentatonic tune that starts again seamlessly.</summary>
    static Synth Music(float bpm, float brightness)
    {
        const int bars = 8;
        float beat = 60f / bpm;
        // Sized to whole bars so the loop keeps time: at 96 beats per minute a beat is 0.625
        // seconds and the track 20 seconds.
        var s = new Synth(bars * 4 * beat);
        float[] roots = [130.81f, 110f, 87.31f, 98f];
        // A fixed seed gives the same tune on each run, and changing it changes the melody of both
        // tracks. It carries on from bar to bar, so the tune does not simply repeat with the
        // chords.
        uint seed = 7;
        for (int bar = 0; bar < bars; bar++)
        {
            float root = roots[bar % roots.Length];
            float t0 = bar * 4 * beat;
            for (int b = 0; b < 4; b++)
            {
                // The bass plays the root on the beat and its octave on the half beat.
                s.Note(t0 + b * beat, beat * 0.9f, root, 0.22f, beat * 0.5f);
                s.Note(t0 + b * beat + beat * 0.5f, beat * 0.45f, root * 2f, 0.12f, beat * 0.25f);
            }
            // 2.52 and 3 times the root are the major third and the fifth, each an octave up.
            s.Note(t0, 4 * beat * 0.98f, root * 2.52f, 0.06f, 2f * beat, 0.2f, 0.05f);
            s.Note(t0, 4 * beat * 0.98f, root * 3f, 0.06f, 2f * beat, 0.2f, 0.05f);
            for (int n = 0; n < 8; n++)
            {
                seed = seed * 1103515245 + 12345;
                // Leaves out roughly a third of the half-beat steps as rests. The first step is
                // one: the seed becomes 3429651764, its upper 16 bits are 52332, and that divides
                // by 3.
                if ((seed >> 16) % 3 == 0) continue;
                float f = Pentatonic[(seed >> 8) % (uint)Pentatonic.Length] * brightness;
                // The last step starts at beat 3.5 and lasts half a beat, so the tune ends with
                // the bar and nothing is cut at the loop point.
                s.Note(t0 + n * beat * 0.5f, beat * 0.5f, f, 0.12f, beat * 0.3f, 0.3f);
            }
        }
        return s;
    }
}
