namespace Pitchside.Shell.Audio;

/// <summary>
/// The few building blocks every game sound is mixed from: tones with a pitch glide and a soft envelope, bell
/// partials, and filtered noise. Everything is deterministic so the sounds are the same on every run.
/// </summary>
internal static class Synth
{
    public const int EffectRate = 44100;
    private const float TwoPi = MathF.PI * 2f;

    public static float[] Buffer(float seconds, int rate = EffectRate) => new float[(int)MathF.Ceiling(seconds * rate)];

    /// <summary>
    /// Adds a tone starting at <paramref name="start"/> seconds. Its pitch glides exponentially from
    /// <paramref name="fromHz"/> to <paramref name="toHz"/>; it rises over <paramref name="attack"/> seconds, decays
    /// with time constant <paramref name="decay"/> and is faded out over the last 10 ms so it never ends in a click.
    /// With <paramref name="wrap"/> the tail past the end continues at the start (seamless loops).
    /// </summary>
    public static void Tone(float[] buffer, int rate, float start, float duration, float fromHz, float toHz, float amplitude,
        float attack, float decay, SynthWave wave = SynthWave.Sine, bool wrap = false)
    {
        var first = (int)(start * rate);
        var count = (int)(duration * rate);
        var release = Math.Min(count / 2, rate / 100);
        var ratio = toHz / fromHz;
        var phase = 0f;
        for (var i = 0; i < count; i++)
        {
            if (!TryPlace(first + i, buffer.Length, wrap, out var index))
            {
                return;
            }

            var t = i / (float)rate;
            var frequency = ratio == 1f ? fromHz : fromHz * MathF.Pow(ratio, i / (float)count);
            phase += TwoPi * frequency / rate;
            if (phase > TwoPi)
            {
                phase -= TwoPi;
            }

            var envelope = (attack > 0f ? Math.Min(1f, t / attack) : 1f) * MathF.Exp(-t / decay);
            if (i > count - release)
            {
                envelope *= (count - i) / (float)release;
            }

            buffer[index] += amplitude * envelope * Oscillator(wave, phase);
        }
    }

    /// <summary>A struck bell or glass: a fundamental with the inharmonic partials that make it ring.</summary>
    public static void Bell(float[] buffer, int rate, float start, float hz, float amplitude, float decay, bool wrap = false)
    {
        Tone(buffer, rate, start, decay * 5f, hz, hz, amplitude, 0.002f, decay, wrap: wrap);
        Tone(buffer, rate, start, decay * 3f, hz * 2.76f, hz * 2.76f, amplitude * 0.35f, 0.001f, decay * 0.55f, wrap: wrap);
        Tone(buffer, rate, start, decay * 2f, hz * 5.40f, hz * 5.40f, amplitude * 0.15f, 0.001f, decay * 0.3f, wrap: wrap);
    }

    /// <summary>
    /// Adds band-passed noise whose centre sweeps exponentially from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>, under a rise-and-fall envelope peaking at <paramref name="peakAt"/> (0–1 of the length).
    /// </summary>
    public static void Noise(float[] buffer, int rate, float start, float duration, float fromHz, float toHz, float amplitude,
        float peakAt, uint seed, float resonance = 0.5f, bool wrap = false)
    {
        var first = (int)(start * rate);
        var count = (int)(duration * rate);
        var random = seed | 1u;
        float low = 0f, band = 0f;
        for (var i = 0; i < count; i++)
        {
            if (!TryPlace(first + i, buffer.Length, wrap, out var index))
            {
                return;
            }

            random ^= random << 13;
            random ^= random >> 17;
            random ^= random << 5;
            var white = (random / (float)uint.MaxValue * 2f) - 1f;

            // Chamberlin state-variable filter: cheap, stable at these settings, and sweeps smoothly.
            var progress = i / (float)count;
            var centre = fromHz * MathF.Pow(toHz / fromHz, progress);
            var f = 2f * MathF.Sin(MathF.PI * Math.Min(centre, rate / 6f) / rate);
            low += f * band;
            var high = white - low - (resonance * band);
            band += f * high;

            var envelope = progress < peakAt ? progress / peakAt : (1f - progress) / (1f - peakAt);
            buffer[index] += amplitude * envelope * envelope * band;
        }
    }

    /// <summary>Scales the buffer so its loudest sample reaches <paramref name="peak"/>.</summary>
    public static float[] Normalize(float[] buffer, float peak)
    {
        var max = 0f;
        foreach (var sample in buffer)
        {
            max = Math.Max(max, Math.Abs(sample));
        }

        if (max > 0f)
        {
            var scale = peak / max;
            for (var i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= scale;
            }
        }

        return buffer;
    }

    /// <summary>Frequency of a note given in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    // Past the end a looping sound continues from the start; anything else simply stops there.
    private static bool TryPlace(int index, int length, bool wrap, out int placed)
    {
        placed = wrap ? index % length : index;
        return placed < length;
    }

    private static float Oscillator(SynthWave wave, float phase) => wave switch
    {
        SynthWave.Triangle => (2f / MathF.PI) * MathF.Asin(MathF.Sin(phase)),
        SynthWave.Keys => (MathF.Sin(phase) * 0.8f) + (MathF.Sin(phase * 2f) * 0.15f) + (MathF.Sin(phase * 3f) * 0.05f),
        _ => MathF.Sin(phase),
    };
}
