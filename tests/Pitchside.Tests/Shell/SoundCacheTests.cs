/*
 * Checks that sound samples read back from the disk cache equal freshly generated ones, and that
 * the sound bank generates clips only when they are needed. The cache tests warm a folder with one
 * SoundCache and read it with another, so the second can only learn from the file. The factory
 * handed to LoadOrMake is the probe: it throws or counts when called. The last two tests go
 * through the static AudioDevices.Current and SoundBank instead.
 */
using Pitchside.Platform.Audio;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Shell;

public sealed class SoundCacheTests : IDisposable
{
    /// <summary>
    /// Fixed, so that separate SoundCache instances accept each other's files.
    /// </summary>
    private static readonly Guid Stamp = new("6f1d2c3b-4a59-4e87-9a10-2b3c4d5e6f70");
    private readonly TempDataRoot _root = new();

    public void Dispose() => _root.Dispose();

    private string Folder => Path.Combine(_root.Path, "Sounds");

    /// <summary>
    /// One clip for each generator that Make chooses between, with the rate it is stored at.
    /// </summary>
    public static TheoryData<string, int> Clips => new()
    {
        { GameSounds.Button, Synth.EffectRate },
        { WorldSounds.StadiumCrowd, WorldSounds.SampleRate },
        { MusicLoop.ClipName, MusicLoop.SampleRate },
    };

    [Theory]
    [MemberData(nameof(Clips))]
    public void Samples_from_the_cache_are_the_ones_made_afresh(string name, int rate)
    {
        var fresh = Make(name);
        new SoundCache(Folder, Stamp).LoadOrMake(name, rate, () => Make(name));

        // A miss would otherwise yield equal samples and pass unnoticed, so the factory throws.
        var cached = new SoundCache(Folder, Stamp).LoadOrMake(name, rate, () => throw new InvalidOperationException("made again"));

        Assert.Equal(fresh, cached);
    }

    public static TheoryData<string> Damage => new() { "cut short", "one sample changed", "other stamp", "other rate", "empty", "not a sound" };

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_or_foreign_file_is_made_again_and_replaced(string damage)
    {
        var name = GameSounds.MoneyBuy;
        var fresh = Make(name);
        var cache = new SoundCache(Folder, Stamp);
        cache.LoadOrMake(name, Synth.EffectRate, () => Make(name));
        var file = cache.FileOf(name)!;
        var bytes = File.ReadAllBytes(file);
        switch (damage)
        {
            case "cut short":
                File.WriteAllBytes(file, bytes[..(bytes.Length - 100)]);
                break;
            case "one sample changed":
                // Flips one bit halfway through and leaves the length alone, so only a check of
                // the content can notice.
                bytes[bytes.Length / 2] ^= 0x10;
                File.WriteAllBytes(file, bytes);
                break;
            case "other stamp":
                // Writes over the same file under another stamp; were files kept apart by stamp,
                // made would stay 0 below.
                new SoundCache(Folder, Guid.NewGuid()).LoadOrMake(name, Synth.EffectRate, () => Make(name));
                break;
            case "other rate":
                new SoundCache(Folder, Stamp).LoadOrMake(name, Synth.EffectRate / 2, () => Make(name));
                break;
            case "empty":
                File.WriteAllBytes(file, []);
                break;
            default:
                File.WriteAllText(file, "RIFF....WAVEfmt a different sound file altogether");
                break;
        }

        // Counts across both loads: 0 would mean the bad file was accepted, 2 that it was not
        // replaced, and 1 that the first load remade it and the second read it back.
        var made = 0;
        var loaded = new SoundCache(Folder, Stamp).LoadOrMake(name, Synth.EffectRate, () => { made++; return Make(name); });
        var again = new SoundCache(Folder, Stamp).LoadOrMake(name, Synth.EffectRate, () => { made++; return Make(name); });

        Assert.Equal(1, made);
        Assert.Equal(fresh, loaded);
        Assert.Equal(fresh, again);
    }

    [Fact]
    public void A_folder_that_cannot_be_written_still_gives_the_sound()
    {
        // A file stands where the cache folder should be.
        File.WriteAllText(Folder, "");
        var log = new List<string>();
        using var sink = Pitchside.Platform.GameLog.AddSink((_, line) => log.Add(line));

        var samples = new SoundCache(Folder, Stamp).LoadOrMake(GameSounds.Build, Synth.EffectRate, () => Make(GameSounds.Build));

        Assert.Equal(Make(GameSounds.Build), samples);
        Assert.Contains(log, line => line.Contains("sound cache", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_sound_output_a_clip_is_never_made()
    {
        AudioDevices.Current = new SilentAudioDevice();
        // Clips are shared by name, so this test uses a name that no other test here mentions.
        var clip = SoundBank.Clip("HeardOnlyThroughSpeakers");

        var handle = SoundBank.Handle(clip, 0);

        Assert.True(handle.IsValid);
        Assert.False(clip.IsMade);
    }

    [Fact]
    public async Task Prepared_clips_are_all_made_and_uploaded_as_made_afresh()
    {
        var device = new RecordingAudioDevice();
        AudioDevices.Current = device;
        try
        {
            await SoundBank.PrepareInBackground();

            Assert.All(SoundBank.AllNames, name => Assert.True(SoundBank.Clip(name).IsMade, name));
            var clip = SoundBank.Clip(GameSounds.LevelUp);
            SoundBank.Handle(clip, 0);
            Assert.Equal(GameSounds.Create(GameSounds.LevelUp).Samples, clip.Samples);
        }
        finally
        {
            AudioDevices.Current = null!;
        }
    }

    /// <summary>
    /// The reference, made without the cache. Comparing two calls for equality needs the generators
    /// to be deterministic.
    /// </summary>
    private static float[] Make(string name) =>
        name == MusicLoop.ClipName ? MusicLoop.Create().Samples : WorldSounds.Makes(name) ? WorldSounds.Create(name).Samples : GameSounds.Create(name).Samples;
}
