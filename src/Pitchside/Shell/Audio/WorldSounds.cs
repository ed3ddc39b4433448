using Pitchside.Platform;

namespace Pitchside.Shell.Audio;

/// <summary>
/// The club's ambience, made by code: a murmuring crowd at the stadium, birdsong in the park, distant traffic on
/// the avenue and chatter at the food court. Each is a loop whose every sound that runs past the end continues at
/// the start, so it repeats without a seam; all are soft beds meant to sit under the music for hours: together, at
/// the start zoom, they come to well under half the loudness of the music.
/// </summary>
public static class WorldSounds
{
    public const string StadiumCrowd = "StadiumCrowd";
    public const string ParkBirds = "ParkBirds";
    public const string AvenueTraffic = "AvenueTraffic";
    public const string FoodCourt = "FoodCourt";

    /// <summary>The contract helicopter's rotor, for whoever flies it (not an ambience of the layout).</summary>
    public const string HelicopterRotor = "HelicopterRotor";

    /// <summary>Ambience beds are quiet and dark enough that half the effects' rate loses nothing.</summary>
    public const int SampleRate = 22050;

    /// <summary>Every looping ambience this library makes.</summary>
    public static IReadOnlyList<string> Names { get; } = [StadiumCrowd, ParkBirds, AvenueTraffic, FoodCourt];

    /// <summary>True for an ambience loop, the rotor, or a crowd clip of <see cref="CrowdSynth"/>.</summary>
    public static bool Makes(string name) => Names.Contains(name) || name == HelicopterRotor || CrowdSynth.Names.Contains(name);

    /// <summary>Makes the named ambience loop or crowd clip; an unknown name logs and gives the crowd murmur.</summary>
    public static AudioClip Create(string name)
    {
        switch (name)
        {
            case StadiumCrowd:
                return Make(name, Murmur(10f, 0x5EEDu, lowHz: 300f, highHz: 1000f), 0.16f);
            case ParkBirds:
                return Make(name, Birds(12f), 0.18f);
            case AvenueTraffic:
                return Make(name, Traffic(12f), 0.14f);
            case FoodCourt:
                return Make(name, FoodChatter(10f), 0.14f);
            case HelicopterRotor:
                return Make(name, Rotor(), 0.3f);
            default:
                if (CrowdSynth.Names.Contains(name))
                {
                    return CrowdSynth.Create(name);
                }

                GameLog.Warning($"Audio: no world sound is made for \"{name}\"; using the crowd murmur");
                return Create(StadiumCrowd);
        }
    }

    /// <summary>
    /// Many voices far away: long overlapping bands of noise in the speech range, under shorter rising and falling
    /// voices, so the level breathes instead of hissing evenly.
    /// </summary>
    internal static float[] Murmur(float seconds, uint seed, float lowHz, float highHz)
    {
        var samples = Synth.Buffer(seconds, SampleRate);
        var random = new WorldSoundsRandom(seed);
        const int beds = 6;
        for (var i = 0; i < beds; i++)
        {
            var centre = random.Range(lowHz, (lowHz + highHz) / 2f);
            Synth.Noise(samples, SampleRate, i * seconds / beds, seconds * 0.7f, centre, centre * random.Range(0.85f, 1.2f), 1f, 0.5f, random.Seed(), 0.9f, wrap: true);
        }

        var voices = (int)(seconds * 6f);
        for (var i = 0; i < voices; i++)
        {
            var centre = random.Range(lowHz, highHz);
            Synth.Noise(samples, SampleRate, random.Range(0f, seconds), random.Range(0.3f, 1.2f), centre, centre * random.Range(0.8f, 1.25f),
                random.Range(0.25f, 0.6f), random.Range(0.2f, 0.6f), random.Seed(), 0.3f, wrap: true);
        }

        return samples;
    }

    // A morning chorus: quick rising tweets, a two-note whistle and fast trills over a breath of leaves.
    private static float[] Birds(float seconds)
    {
        var samples = Synth.Buffer(seconds, SampleRate);
        var random = new WorldSoundsRandom(0xB1D5u);
        for (var i = 0; i < 4; i++)
        {
            Synth.Noise(samples, SampleRate, i * seconds / 4f, seconds * 0.6f, 2600f, 2200f, 0.12f, 0.5f, random.Seed(), 1.2f, wrap: true);
        }

        const int phrases = 14;
        for (var p = 0; p < phrases; p++)
        {
            // Spread over the loop with some jitter, so no two phrases pile up and no long silence opens.
            var start = ((p + random.Range(0f, 0.7f)) * seconds) / phrases;
            switch (random.Range(0, 3))
            {
                case 0:
                    Tweets(samples, start, ref random);
                    break;
                case 1:
                    var high = random.Range(2000f, 2500f);
                    Synth.Tone(samples, SampleRate, start, 0.22f, high, high * 1.04f, 0.35f, 0.01f, 0.5f, wrap: true);
                    Synth.Tone(samples, SampleRate, start + 0.26f, 0.3f, high * 0.8f, high * 0.72f, 0.35f, 0.01f, 0.5f, wrap: true);
                    break;
                default:
                    var trill = random.Range(4200f, 5200f);
                    var notes = random.Range(10, 17);
                    for (var n = 0; n < notes; n++)
                    {
                        Synth.Tone(samples, SampleRate, start + (n * 0.045f), 0.03f, trill, trill * 0.9f, 0.22f, 0.004f, 0.2f, wrap: true);
                    }

                    break;
            }
        }

        return samples;
    }

    private static void Tweets(float[] samples, float start, ref WorldSoundsRandom random)
    {
        var count = random.Range(3, 7);
        var pitch = random.Range(2800f, 4200f);
        for (var n = 0; n < count; n++)
        {
            var length = random.Range(0.06f, 0.09f);
            Synth.Tone(samples, SampleRate, start + (n * 0.12f), length, pitch, pitch * 1.4f, 0.3f, 0.005f, 0.3f, wrap: true);
        }
    }

    // The avenue from a little way off: a low rumble with now and then a car sweeping past.
    private static float[] Traffic(float seconds)
    {
        var samples = Synth.Buffer(seconds, SampleRate);
        var random = new WorldSoundsRandom(0x7A4Fu);
        for (var i = 0; i < 4; i++)
        {
            var centre = random.Range(90f, 160f);
            Synth.Noise(samples, SampleRate, i * seconds / 4f, seconds * 0.55f, centre, centre * 1.1f, 1f, 0.5f, random.Seed(), 0.6f, wrap: true);
        }

        const int cars = 4;
        for (var i = 0; i < cars; i++)
        {
            var start = ((i + random.Range(0f, 0.5f)) * seconds) / cars;
            var length = random.Range(3f, 4.2f);
            Synth.Noise(samples, SampleRate, start, length, random.Range(260f, 340f), random.Range(130f, 170f), 0.9f, 0.5f, random.Seed(), 0.5f, wrap: true);
            var engine = random.Range(85f, 105f);
            Synth.Tone(samples, SampleRate, start, length, engine, engine * 0.78f, 0.12f, length * 0.45f, length * 0.6f, SynthWave.Triangle, wrap: true);
        }

        return samples;
    }

    // Tables close by: a murmur, quick syllables of nearer talkers, the odd clink of a cup and the grill's sizzle.
    private static float[] FoodChatter(float seconds)
    {
        var samples = Murmur(seconds, 0xF00Du, lowHz: 450f, highHz: 1500f);
        var random = new WorldSoundsRandom(0xC4A7u);
        var talkers = (int)(seconds * 2.5f);
        for (var t = 0; t < talkers; t++)
        {
            var at = random.Range(0f, seconds);
            var voice = random.Range(600f, 2000f);
            var syllables = random.Range(3, 8);
            for (var s = 0; s < syllables; s++)
            {
                var length = random.Range(0.08f, 0.2f);
                Synth.Noise(samples, SampleRate, at, length, voice, voice * random.Range(0.8f, 1.2f), 0.35f, 0.35f, random.Seed(), 0.25f, wrap: true);
                at += length + random.Range(0.02f, 0.08f);
            }
        }

        for (var i = 0; i < 6; i++)
        {
            Synth.Bell(samples, SampleRate, random.Range(0f, seconds), random.Range(2500f, 3800f), 0.1f, 0.05f, wrap: true);
        }

        for (var i = 0; i < 3; i++)
        {
            Synth.Noise(samples, SampleRate, i * seconds / 3f, seconds * 0.7f, 6500f, 6000f, 0.04f, 0.5f, random.Seed(), 1.4f, wrap: true);
        }

        return samples;
    }

    // Soft blade thumps eleven times a second over the turbine's hum; a whole number of thumps fills the loop.
    private static float[] Rotor()
    {
        const int thumps = 44;
        const float beat = 1f / 11f;
        var samples = Synth.Buffer(thumps * beat, SampleRate);
        var random = new WorldSoundsRandom(0x4E11u);
        for (var i = 0; i < thumps; i++)
        {
            // Every other blade passes a little louder, the slight unevenness a real rotor has.
            var strength = i % 2 == 0 ? 1f : 0.8f;
            Synth.Noise(samples, SampleRate, i * beat, 0.06f, 160f, 90f, strength, 0.2f, random.Seed(), 0.7f, wrap: true);
            Synth.Tone(samples, SampleRate, i * beat, 0.07f, 70f, 55f, 0.3f * strength, 0.004f, 0.03f, wrap: true);
        }

        // The turbine's hum and whine as two beds half a loop apart, so one swells while the other fades and the
        // seam is nowhere.
        for (var half = 0; half < 2; half++)
        {
            var start = half * thumps * beat / 2f;
            Synth.Noise(samples, SampleRate, start, thumps * beat, 330f, 330f, 0.08f, 0.5f, random.Seed(), 0.1f, wrap: true);
            Synth.Noise(samples, SampleRate, start, thumps * beat, 1800f, 1800f, 0.05f, 0.5f, random.Seed(), 1.2f, wrap: true);
        }
        return samples;
    }

    private static AudioClip Make(string name, float[] samples, float peak) => new(name, Synth.Normalize(samples, peak), SampleRate);
}
