/*
 * Measures the generated clips sample by sample, since a seam, a click or a silent gap can be
 * found from the numbers alone. Ambience loops are held to a level, a smooth join and steady
 * energy, while crowd clips are held to a short length and quiet ends. Clips come from SoundBank
 * by name, and the last test calls WorldSounds directly for an unknown name.
 */
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Xunit;

namespace Pitchside.Tests.WorldAudio;

/// <summary>The club's code-made ambience loops and crowd clips: seamless, quiet, never silent, never clicking.</summary>
public class WorldSoundsTests
{
    public static TheoryData<string> Ambience => new([.. WorldSounds.Names, WorldSounds.HelicopterRotor]);

    public static TheoryData<string> Crowd => new(CrowdSynth.Names);

    [Theory]
    [MemberData(nameof(Ambience))]
    public void Ambience_loops_are_long_quiet_beds_that_repeat_without_a_seam(string name)
    {
        var clip = SoundBank.Clip(name);
        var s = clip.Samples;

        // Asking twice must give the same object, so the samples are shared and must not be
        // changed by a caller.
        Assert.Same(clip, SoundBank.Clip(name));
        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, name == WorldSounds.HelicopterRotor ? 3f : 8f, 15f);
        Assert.InRange(s.Max(MathF.Abs), 0.1f, 0.3f);

        // The jump from the last sample back to the first is no bigger than the steps the sound takes anyway.
        var steps = new float[s.Length - 1];
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i] = MathF.Abs(s[i + 1] - s[i]);
        }

        Array.Sort(steps);
        // The 99th percentile, not the largest step: of 1000 sorted steps it takes index 990, so a
        // few rare jumps cannot excuse a bad seam.
        var usualStep = steps[(int)(steps.Length * 0.99)];
        Assert.True(MathF.Abs(s[0] - s[^1]) <= usualStep, $"seam {MathF.Abs(s[0] - s[^1])} against a usual step of {usualStep}");

        // Every second of the loop is heard: a bed with a silent hole would pulse every time round.
        for (var second = 0; second + 1 <= clip.Length; second++)
        {
            var window = s.AsSpan(second * clip.SampleRate, clip.SampleRate);
            // Root mean square measures the energy over the window, so one loud peak in a silent
            // second does not hide it as a maximum would.
            var rms = MathF.Sqrt(Sum(window) / window.Length);
            Assert.True(rms > 0.005f, $"second {second} of {name} is nearly silent ({rms})");
        }
    }

    [Theory]
    [MemberData(nameof(Crowd))]
    public void Crowd_clips_are_short_moments_that_start_and_end_in_silence(string name)
    {
        var clip = SoundBank.Clip(name);
        var s = clip.Samples;

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 1.5f, 4.5f);
        Assert.InRange(s.Max(MathF.Abs), 0.2f, 0.4f);
        // Playback starts from and returns to silence, so a first or last sample far from zero
        // would be heard as a click.
        Assert.True(MathF.Abs(s[0]) < 0.01f && MathF.Abs(s[^1]) < 0.01f, $"{name} clicks: starts at {s[0]}, ends at {s[^1]}");
    }

    [Fact]
    public void Each_crowd_moment_sounds_different_and_an_unknown_world_sound_falls_back_to_the_murmur()
    {
        var clips = CrowdSynth.Names.Select(SoundBank.Clip).ToArray();
        for (var i = 0; i < clips.Length; i++)
        {
            for (var j = i + 1; j < clips.Length; j++)
            {
                // Only the first 20000 samples are compared, so two clips must differ from early
                // on; a clip shorter than that would throw.
                Assert.False(clips[i].Samples.AsSpan(0, 20000).SequenceEqual(clips[j].Samples.AsSpan(0, 20000)), $"{clips[i].Name} and {clips[j].Name}");
            }
        }

        var fallback = WorldSounds.Create("NoSuchAmbience");
        // Compares sample values, not references: the fallback is created anew, so the generator
        // must give the same samples on each run.
        Assert.Equal(SoundBank.Clip(WorldSounds.StadiumCrowd).Samples, fallback.Samples);
    }

    /// <summary>
    /// Sum of squares, which the caller divides by the window length before taking the root.
    /// </summary>
    private static float Sum(ReadOnlySpan<float> window)
    {
        var sum = 0f;
        foreach (var x in window)
        {
            sum += x * x;
        }

        return sum;
    }
}
