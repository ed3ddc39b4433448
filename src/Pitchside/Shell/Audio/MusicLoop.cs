namespace Pitchside.Shell.Audio;

/// <summary>
/// The background music: a calm 96-second loop in F major at 80 beats a minute. It is long and changes every eight
/// bars (pads alone, then an arpeggio, a melody, a sparser close) so hours of play do not wear it thin, and every
/// note's tail that runs past the end is mixed into the start, so the loop has no seam.
/// </summary>
public static class MusicLoop
{
    public const string ClipName = "Music";
    public const int SampleRate = 22050;
    private const float Beat = 0.75f;
    private const float Bar = Beat * 4f;
    private const int Bars = 32;

    // Chords as (root in semitones from A4, intervals): F, Dm, Bb, C, Am, Gm with sevenths and ninths for softness.
    private static readonly (int Root, int[] Intervals)[] Chords =
    [
        (-16, [0, 4, 7, 11]),  // Fmaj7
        (-19, [0, 3, 7, 10]),  // Dm7
        (-11, [0, 4, 7, 14]),  // Bb add9
        (-9, [0, 4, 7, 10]),   // C7
        (-12, [0, 3, 7, 10]),  // Am7
        (-14, [0, 3, 7, 10]),  // Gm7
    ];

    private static readonly int[] SectionA = [0, 1, 2, 3, 0, 1, 2, 3];
    private static readonly int[] SectionB = [2, 3, 4, 1, 5, 3, 0, 0];

    // F major pentatonic around the fifth octave, in semitones from A4.
    private static readonly int[] Pentatonic = [-4, -2, 0, 3, 5, 8, 10, 12, 15, 17];

    /// <summary>Renders the loop; deterministic, so the same music plays on every run.</summary>
    public static AudioClip Create()
    {
        var samples = Synth.Buffer(Bars * Bar, SampleRate);
        uint random = 0x9E3779B9u;
        for (var bar = 0; bar < Bars; bar++)
        {
            var section = bar / 8;
            var chord = Chords[(section == 2 ? SectionB : SectionA)[bar % 8]];
            var start = bar * Bar;
            Pad(samples, start, chord);
            Bass(samples, start, chord.Root, section);
            if (section is 1 or 2)
            {
                Arpeggio(samples, start, chord, ref random);
            }

            if (section is 2 or 3)
            {
                Melody(samples, start, section == 3, ref random);
            }

            Shaker(samples, start, bar);
        }

        return new AudioClip(ClipName, Synth.Normalize(samples, 0.6f), SampleRate);
    }

    private static void Pad(float[] samples, float start, (int Root, int[] Intervals) chord)
    {
        foreach (var interval in chord.Intervals)
        {
            var hz = Synth.Note(chord.Root + interval + 12);
            Synth.Tone(samples, SampleRate, start, Bar + 0.6f, hz, hz, 0.12f, 0.35f, 2.2f, SynthWave.Keys, wrap: true);
        }
    }

    private static void Bass(float[] samples, float start, int root, int section)
    {
        var hz = Synth.Note(root - 12);
        Synth.Tone(samples, SampleRate, start, Beat * 2f, hz, hz, 0.35f, 0.01f, 0.5f, wrap: true);
        var second = section == 3 ? Synth.Note(root - 12) : Synth.Note(root - 5);
        Synth.Tone(samples, SampleRate, start + (Beat * 2f), Beat * 2f, second, second, 0.28f, 0.01f, 0.45f, wrap: true);
    }

    private static void Arpeggio(float[] samples, float start, (int Root, int[] Intervals) chord, ref uint random)
    {
        // Eighth notes up through the chord; now and then one rests, so the pattern breathes.
        for (var step = 0; step < 8; step++)
        {
            if (Next(ref random) % 7 == 0)
            {
                continue;
            }

            var interval = chord.Intervals[step % chord.Intervals.Length] + (step >= 4 ? 12 : 0);
            Synth.Bell(samples, SampleRate, start + (step * Beat / 2f), Synth.Note(chord.Root + interval + 12), 0.07f, 0.18f, wrap: true);
        }
    }

    private static void Melody(float[] samples, float start, bool sparse, ref uint random)
    {
        // A slow random walk on the pentatonic scale: it never clashes with the chords and never repeats exactly.
        var position = (int)(Next(ref random) % 4) + 3;
        for (var beat = 0; beat < 4; beat += sparse ? 2 : 1)
        {
            if (Next(ref random) % 3 == 0)
            {
                continue;
            }

            position = Math.Clamp(position + (int)(Next(ref random) % 5) - 2, 0, Pentatonic.Length - 1);
            var hz = Synth.Note(Pentatonic[position]);
            Synth.Tone(samples, SampleRate, start + (beat * Beat), Beat * 1.8f, hz, hz, 0.1f, 0.02f, 0.5f, SynthWave.Triangle, wrap: true);
        }
    }

    private static void Shaker(float[] samples, float start, int bar)
    {
        for (var beat = 0; beat < 4; beat++)
        {
            Synth.Noise(samples, SampleRate, start + (beat * Beat) + (Beat / 2f), 0.08f, 7000f, 6000f, 0.05f, 0.15f, (uint)((bar * 4) + beat + 101), wrap: true);
        }
    }

    private static uint Next(ref uint state)
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state;
    }
}
