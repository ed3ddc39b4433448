using Pitchside.Platform.Audio;

namespace Pitchside.Shell;

/// <summary>
/// Makes each sound once per process and uploads it once per voice, so reloading the game screen (a notation
/// change) neither synthesises nor uploads anything again. A new audio device starts a fresh set of uploads.
/// </summary>
public static class SoundBank
{
    private static readonly Dictionary<string, AudioClip> Clips = new(StringComparer.Ordinal);
    private static readonly Dictionary<(AudioClip Clip, int Voice), SoundHandle> Handles = [];
    private static IAudioDevice? _device;
    private static SoundHandle _musicPlaying;

    /// <summary>The clip of that name: the music loop, one of <see cref="GameSounds"/> or of <see cref="WorldSounds"/>.</summary>
    public static AudioClip Clip(string name)
    {
        if (!Clips.TryGetValue(name, out var clip))
        {
            clip = name == MusicLoop.ClipName ? MusicLoop.Create() : WorldSounds.Makes(name) ? WorldSounds.Create(name) : GameSounds.Create(name);
            Clips[name] = clip;
        }

        return clip;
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
            handle = device.CreateSound(clip.Samples, clip.SampleRate);
            Handles[(clip, voice)] = handle;
        }

        return handle;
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
