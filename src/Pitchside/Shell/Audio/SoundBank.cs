using Pitchside.Platform.Audio;

namespace Pitchside.Shell.Audio;

/// <summary>
/// Makes each sound once per process and uploads it once per voice, so reloading the game screen (a notation
/// change) neither synthesises nor uploads anything again. A new audio device starts a fresh set of uploads.
/// A clip's samples are made when they are first uploaded, or earlier on worker threads
/// (<see cref="PrepareInBackground"/>); a device without output never asks for them, so nothing is made.
/// </summary>
public static class SoundBank
{
    private static readonly Dictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);
    private static readonly Dictionary<(AudioClip Clip, int Voice), SoundHandle> Handles = [];
    private static IAudioDevice? _device;
    private static SoundHandle _musicPlaying;
    private static SoundCache? _cache;

    /// <summary>Every clip the game plays, the longest (the music) first.</summary>
    public static IEnumerable<string> AllNames =>
        [MusicLoop.ClipName, .. WorldSounds.Names, WorldSounds.HelicopterRotor, .. CrowdSynth.Names, .. GameSounds.Names];

    /// <summary>The clip of that name: the music loop, one of <see cref="GameSounds"/> or of <see cref="WorldSounds"/>.</summary>
    public static AudioClip Clip(string name)
    {
        if (!Clips.TryGetValue(name, out var clip))
        {
            var rate = RateOf(name);
            var cache = _cache;
            clip = new AudioClip(name, rate, () => cache == null ? Make(name, rate) : cache.LoadOrMake(name, rate, () => Make(name, rate)));
            Clips[name] = clip;
        }

        return clip;
    }

    /// <summary>Keeps the clips made from now on in <paramref name="cache"/> (none: every clip is made afresh).</summary>
    public static void UseCache(SoundCache? cache) => _cache = cache;

    /// <summary>
    /// Makes (or loads) every clip on worker threads, so the main thread finds them ready when it uploads them;
    /// one it asks for sooner is waited for, never made twice.
    /// </summary>
    public static Task PrepareInBackground()
    {
        var pending = AllNames.Select(Clip).Where(clip => !clip.IsMade).ToList();
        return Task.WhenAll(pending.Select(clip => Task.Run(() => clip.Samples.Length)));
    }

    /// <summary>The loop the device is playing as music (none on a new device).</summary>
    public static SoundHandle MusicPlaying
    {
        get
        {
            FollowDevice();
            return _musicPlaying;
        }

        set
        {
            FollowDevice();
            _musicPlaying = value;
        }
    }

    /// <summary>The device handle of one voice of a clip, uploading it on first use.</summary>
    public static SoundHandle Handle(AudioClip clip, int voice)
    {
        var device = FollowDevice();

        if (!Handles.TryGetValue((clip, voice), out var handle))
        {
            // A device without output plays nothing, so the samples are not made for it.
            handle = device.CreateSound(device.IsAvailable ? clip.Samples : [], clip.SampleRate);
            Handles[(clip, voice)] = handle;
        }

        return handle;
    }

    private static int RateOf(string name) =>
        name == MusicLoop.ClipName ? MusicLoop.SampleRate : WorldSounds.Makes(name) ? WorldSounds.SampleRate : Synth.EffectRate;

    private static float[] Make(string name, int rate)
    {
        var made = name == MusicLoop.ClipName ? MusicLoop.Create() : WorldSounds.Makes(name) ? WorldSounds.Create(name) : GameSounds.Create(name);
        return made.SampleRate == rate
            ? made.Samples
            : throw new InvalidOperationException($"The sound \"{name}\" was made at {made.SampleRate} Hz, not the {rate} Hz its clip plays at");
    }

    private static IAudioDevice FollowDevice()
    {
        var device = AudioDevices.Current;
        if (!ReferenceEquals(device, _device))
        {
            Handles.Clear();
            _musicPlaying = SoundHandle.None;
            _device = device;
        }

        return device;
    }
}
