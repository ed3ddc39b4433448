/*
 * Examines the generated samples themselves, without playing them through a device. Effects are
 * made by name through GameSounds.Create and checked for length, loudness, clean ends and
 * distinctness; the music from MusicLoop.Create is checked as a loop.
 */
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Xunit;

namespace Pitchside.Tests.Shell;

public class GameSoundsTests
{
    /// <summary>
    /// Taken from GameSounds.Names, so a newly listed effect is tested without a change here.
    /// </summary>
    public static TheoryData<string> EffectNames => new(GameSounds.Names);

    [Theory]
    [MemberData(nameof(EffectNames))]
    public void Every_effect_is_short_audible_and_starts_and_ends_without_a_click(string name)
    {
        var clip = GameSounds.Create(name);

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Length, 0.05f, 1.1f);
        Assert.All(clip.Samples, s => Assert.True(float.IsFinite(s) && MathF.Abs(s) <= 1f));
        Assert.InRange(clip.Samples.Max(MathF.Abs), 0.3f, 0.7f);
        // A clip that begins or ends far from zero makes the speaker jump, which is heard as a
        // click. The end is held to a tighter limit than the start.
        Assert.InRange(MathF.Abs(clip.Samples[0]), 0f, 0.05f);
        Assert.InRange(MathF.Abs(clip.Samples[^1]), 0f, 0.01f);
    }

    [Fact]
    public void Effects_differ_from_one_another()
    {
        // Only the first 2000 samples count, rounded to three decimals, so two effects must differ
        // audibly early on and not just by rounding noise.
        var fingerprints = GameSounds.Names.Select(n => string.Join(",", GameSounds.Create(n).Samples.Take(2000).Select(s => MathF.Round(s, 3)))).ToList();

        Assert.Equal(fingerprints.Count, fingerprints.Distinct().Count());
    }

    [Fact]
    public void Unknown_clip_name_logs_and_falls_back_to_the_click()
    {
        var log = new List<string>();
        using var sink = Pitchside.Platform.GameLog.AddSink((_, line) => log.Add(line));

        var clip = GameSounds.Create("Trumpet");

        Assert.Equal(GameSounds.Button, clip.Name);
        Assert.Contains(log, l => l.Contains("\"Trumpet\""));
    }

    [Fact]
    public void Music_loops_without_a_seam_or_a_silent_stretch_and_is_the_same_every_run()
    {
        var music = MusicLoop.Create();
        var s = music.Samples;

        Assert.InRange(music.Length, 90f, 100f);
        Assert.All(s, x => Assert.True(float.IsFinite(x) && MathF.Abs(x) <= 1f));

        // Across the seam the wave moves no more than it does between neighbours anywhere else.
        var largestStep = Enumerable.Range(1, s.Length - 1).Max(i => MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep, $"seam jump {MathF.Abs(s[0] - s[^1])} > {largestStep}");

        // As many samples as the rate make one second. The integer division below leaves out a
        // last, incomplete second, which would not be a fair measure.
        var second = music.SampleRate;
        var quietestSecond = Enumerable.Range(0, s.Length / second)
            .Min(k => MathF.Sqrt(s.Skip(k * second).Take(second).Average(x => x * x)));
        Assert.True(quietestSecond > 0.02f, $"a second of the loop is nearly silent (rms {quietestSecond})");

        // Compared sample by sample, so any unseeded randomness in the music would fail here.
        Assert.Equal(s, MusicLoop.Create().Samples);
    }
}
