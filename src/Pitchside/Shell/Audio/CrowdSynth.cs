namespace Pitchside.Shell.Audio;

/// <summary>
/// The stadium's crowd moments, made by code: a cheer that swells and fades, a sung chant, a disappointed groan
/// and a round of applause. Several voices are always slightly out of tune with each other, the way a crowd is.
/// </summary>
public static class CrowdSynth
{
    public const string Cheer = "CrowdCheer";
    public const string Chant = "CrowdChant";
    public const string Groan = "CrowdGroan";
    public const string Applause = "CrowdApplause";

    /// <summary>Every crowd clip, in the order the stadium draws from.</summary>
    public static IReadOnlyList<string> Names { get; } = [Cheer, Chant, Groan, Applause];

    private const int Rate = WorldSounds.SampleRate;

    /// <summary>Makes the named crowd clip; an unknown name gives the applause.</summary>
    public static AudioClip Create(string name)
    {
        var samples = name switch
        {
            Cheer => CheerSamples(),
            Chant => ChantSamples(),
            Groan => GroanSamples(),
            _ => ApplauseSamples(),
        };
        return new AudioClip(Names.Contains(name) ? name : Applause, Synth.Normalize(samples, 0.32f), Rate);
    }

    // Thousands of voices rising together: bands of noise sweeping up in the first quarter, a few whistles on top.
    private static float[] CheerSamples()
    {
        var samples = Synth.Buffer(3f, Rate);
        var random = new WorldSoundsRandom(0xC4EEu);
        for (var i = 0; i < 12; i++)
        {
            var from = random.Range(350f, 650f);
            Synth.Noise(samples, Rate, random.Range(0f, 0.3f), random.Range(2.2f, 2.7f), from, from * random.Range(1.8f, 2.4f), 1f, random.Range(0.2f, 0.35f), random.Seed(), 0.45f);
        }

        for (var i = 0; i < 2; i++)
        {
            var whistle = random.Range(1900f, 2300f);
            Synth.Tone(samples, Rate, random.Range(0.3f, 1.2f), 0.45f, whistle, whistle * 1.25f, 0.08f, 0.03f, 0.4f);
        }

        return samples;
    }

    // A two-note chant, rising and falling a third, sung by a detuned choir with an open "o" of noise under it.
    private static float[] ChantSamples()
    {
        var samples = Synth.Buffer(3.8f, Rate);
        var random = new WorldSoundsRandom(0x0E1Eu);
        (float At, float Length, int Note)[] syllables =
        [
            (0f, 0.35f, -14), (0.4f, 0.55f, -17), (1f, 0.3f, -14), (1.35f, 0.5f, -17),
            (1.9f, 0.3f, -14), (2.25f, 0.3f, -17), (2.6f, 1f, -19),
        ];
        foreach (var (at, length, note) in syllables)
        {
            var hz = Synth.Note(note);
            for (var v = 0; v < 6; v++)
            {
                var voice = hz * random.Range(0.985f, 1.015f);
                Synth.Tone(samples, Rate, at + random.Range(0f, 0.03f), length, voice, voice, 0.07f, 0.05f, length * 1.5f, SynthWave.Triangle);
            }

            Synth.Noise(samples, Rate, at, length + 0.1f, 650f, 600f, 0.5f, 0.3f, random.Seed(), 0.35f);
        }

        Synth.Noise(samples, Rate, 0f, 3.8f, 450f, 500f, 0.25f, 0.5f, random.Seed(), 0.9f);
        return samples;
    }

    // A missed chance: a falling "ohh" of noise and low voices sliding down together.
    private static float[] GroanSamples()
    {
        var samples = Synth.Buffer(2.2f, Rate);
        var random = new WorldSoundsRandom(0x6A0Au);
        for (var i = 0; i < 10; i++)
        {
            Synth.Noise(samples, Rate, random.Range(0f, 0.15f), random.Range(1.6f, 2f), random.Range(700f, 900f), random.Range(250f, 320f), 1f, 0.15f, random.Seed(), 0.4f);
        }

        for (var v = 0; v < 5; v++)
        {
            var voice = random.Range(240f, 280f);
            Synth.Tone(samples, Rate, random.Range(0f, 0.1f), 1.8f, voice, voice * 0.65f, 0.05f, 0.1f, 0.8f, SynthWave.Triangle);
        }

        return samples;
    }

    // Hundreds of hands: short bright bursts, thick at first and thinning out.
    private static float[] ApplauseSamples()
    {
        const float seconds = 3f;
        var samples = Synth.Buffer(seconds, Rate);
        var random = new WorldSoundsRandom(0xC1A9u);
        for (var i = 0; i < 520; i++)
        {
            var at = seconds * MathF.Pow(random.Next(), 1.6f);
            var centre = random.Range(1200f, 3000f);
            Synth.Noise(samples, Rate, at, random.Range(0.012f, 0.022f), centre, centre, random.Range(0.5f, 1f) * (1f - (at / (seconds * 1.1f))), 0.1f, random.Seed(), 0.6f);
        }

        return samples;
    }
}
