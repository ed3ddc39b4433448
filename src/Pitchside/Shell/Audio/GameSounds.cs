using Pitchside.Platform;

namespace Pitchside.Shell.Audio;

/// <summary>
/// Every sound effect of the game, made by code from its clip name. They are short and soft on purpose: a player
/// hears the button click thousands of times, so nothing is sharp, loud or long.
/// </summary>
public static class GameSounds
{
    public const string Button = "Button";
    public const string FacilityUpgrade = "FacilityUpgrade";
    public const string PlayerUpgrade = "PlayerUpgrade";
    public const string LevelUp = "LevelUp";
    public const string Build = "Build";
    public const string MoneyBuy = "MoneyBuy";
    public const string GoldBuy = "GoldBuy";
    public const string Timewarp = "Timewarp";
    public const string Chest = "Chest";
    public const string ChestElement = "ChestElement";

    /// <summary>Every effect name this library can make.</summary>
    public static IReadOnlyList<string> Names { get; } =
        [Button, FacilityUpgrade, PlayerUpgrade, LevelUp, Build, MoneyBuy, GoldBuy, Timewarp, Chest, ChestElement];

    /// <summary>Makes the named effect; an unknown name logs and gives the button click, so a typo is heard, not fatal.</summary>
    public static AudioClip Create(string name)
    {
        const int rate = Synth.EffectRate;
        float[] samples;
        switch (name)
        {
            case Button:
                // A muted tap: a quick downward blip with a breath of noise on the attack.
                samples = Synth.Buffer(0.07f);
                Synth.Tone(samples, rate, 0f, 0.07f, 1300f, 620f, 0.8f, 0.0015f, 0.018f);
                Synth.Noise(samples, rate, 0f, 0.02f, 3000f, 1500f, 0.25f, 0.1f, 11);
                return Make(name, samples, 0.45f);
            case FacilityUpgrade:
                samples = Synth.Buffer(0.22f);
                Synth.Tone(samples, rate, 0f, 0.12f, Synth.Note(7), Synth.Note(7), 0.6f, 0.003f, 0.05f, SynthWave.Triangle);
                Synth.Tone(samples, rate, 0.06f, 0.16f, Synth.Note(12), Synth.Note(12), 0.6f, 0.003f, 0.06f, SynthWave.Triangle);
                return Make(name, samples, 0.5f);
            case PlayerUpgrade:
                samples = Synth.Buffer(0.25f);
                Synth.Tone(samples, rate, 0f, 0.12f, Synth.Note(10), Synth.Note(10), 0.6f, 0.002f, 0.05f, SynthWave.Keys);
                Synth.Tone(samples, rate, 0.07f, 0.18f, Synth.Note(17), Synth.Note(17), 0.6f, 0.002f, 0.07f, SynthWave.Keys);
                return Make(name, samples, 0.5f);
            case LevelUp:
                // The rising chime: a major arpeggio of bells that rings out.
                samples = Synth.Buffer(0.9f);
                int[] arpeggio = [3, 7, 10, 15];
                for (var i = 0; i < arpeggio.Length; i++)
                {
                    Synth.Bell(samples, rate, i * 0.07f, Synth.Note(arpeggio[i]), 0.5f, 0.16f);
                }

                return Make(name, samples, 0.6f);
            case Build:
                // A soft thud of something set down, then a two-note chime.
                samples = Synth.Buffer(0.75f);
                Synth.Tone(samples, rate, 0f, 0.25f, 170f, 70f, 1f, 0.003f, 0.07f);
                Synth.Noise(samples, rate, 0f, 0.12f, 900f, 300f, 0.5f, 0.08f, 23);
                Synth.Bell(samples, rate, 0.12f, Synth.Note(3), 0.45f, 0.12f);
                Synth.Bell(samples, rate, 0.22f, Synth.Note(10), 0.45f, 0.14f);
                return Make(name, samples, 0.6f);
            case MoneyBuy:
                // Coins: two bright inharmonic pings a moment apart.
                samples = Synth.Buffer(0.45f);
                Synth.Bell(samples, rate, 0f, 2093f, 0.6f, 0.05f);
                Synth.Bell(samples, rate, 0.075f, 2637f, 0.6f, 0.07f);
                return Make(name, samples, 0.5f);
            case GoldBuy:
                return Make(name, Sparkle(rate), 0.5f);
            case Timewarp:
                // The whoosh: noise sweeping up then down under a gliding tone.
                samples = Synth.Buffer(1.0f);
                Synth.Noise(samples, rate, 0f, 0.55f, 300f, 4000f, 0.9f, 0.8f, 37, 0.3f);
                Synth.Noise(samples, rate, 0.45f, 0.55f, 4000f, 500f, 0.7f, 0.1f, 41, 0.3f);
                Synth.Tone(samples, rate, 0f, 0.9f, 220f, 880f, 0.15f, 0.3f, 0.5f);
                return Make(name, samples, 0.5f);
            case Chest:
                // A wooden creak of the lid, then a bright major chord.
                samples = Synth.Buffer(1.0f);
                Synth.Noise(samples, rate, 0f, 0.25f, 250f, 600f, 0.8f, 0.5f, 53, 0.15f);
                foreach (var note in (ReadOnlySpan<int>)[3, 7, 10, 15])
                {
                    Synth.Tone(samples, rate, 0.22f, 0.75f, Synth.Note(note), Synth.Note(note), 0.3f, 0.01f, 0.3f, SynthWave.Keys);
                }

                return Make(name, samples, 0.6f);
            case ChestElement:
                samples = Synth.Buffer(0.3f);
                Synth.Tone(samples, rate, 0f, 0.05f, 400f, 900f, 0.6f, 0.002f, 0.02f);
                Synth.Bell(samples, rate, 0.03f, Synth.Note(19), 0.5f, 0.06f);
                return Make(name, samples, 0.5f);
            default:
                GameLog.Warning($"Audio: no sound is made for the clip \"{name}\"; using the button click");
                return Create(Button);
        }
    }

    // The sparkle of gold: quick high pings on a pentatonic scale, each a little quieter.
    private static float[] Sparkle(int rate)
    {
        var samples = Synth.Buffer(0.8f);
        int[] notes = [19, 24, 22, 27, 26, 31];
        for (var i = 0; i < notes.Length; i++)
        {
            Synth.Bell(samples, rate, i * 0.055f, Synth.Note(notes[i]), 0.5f * (1f - (i * 0.1f)), 0.05f);
        }

        Synth.Noise(samples, rate, 0f, 0.5f, 6000f, 9000f, 0.08f, 0.2f, 61);
        return samples;
    }

    private static AudioClip Make(string name, float[] samples, float peak) => new(name, Synth.Normalize(samples, peak), Synth.EffectRate);
}
