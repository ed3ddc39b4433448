/*
 * Stands in for the sound output by keeping records in memory instead of playing anything.
 * CreateSound stores the sample array under a new id, and the later calls turn that id back into a
 * clip name through NameOf, so tests can ask for sounds by name. A handle therefore has to come
 * from CreateSound on the same instance; an unknown id makes the lookup throw.
 */
using Pitchside.Platform.Audio;
using Pitchside.Shell;
using Pitchside.Shell.Audio;

namespace Pitchside.Tests.Shell;

/// <summary>An audio device that remembers what it was asked to play, by clip name and voice.</summary>
internal sealed class RecordingAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, float[]> _uploads = [];
    /// <summary>
    /// Play adds an id and Stop takes it out. Nothing else does, so a sound counts as playing until
    /// it is stopped, however short its clip is.
    /// </summary>
    private readonly HashSet<int> _playing = [];

    public List<string> Calls { get; } = [];

    public List<int> PlayedHandles { get; } = [];

    public bool MusicEnabled { get; private set; } = true;

    /// <summary>The volume of the music as last set, and of each sound as last played or looped.</summary>
    public float MusicVolume { get; private set; }

    /// <summary>
    /// Written by Play and kept after Stop, so a test can read the volume of a sound that has
    /// already ended.
    /// </summary>
    public Dictionary<string, float> Volumes { get; } = [];

    /// <summary>The volume of each bed while it loops.</summary>
    public Dictionary<string, float> LoopVolumes { get; } = [];

    public bool IsAvailable => true;

    public int Uploads => _uploads.Count;

    public SoundHandle CreateSound(float[] samples, int sampleRate)
    {
        // Ids start at 1 and stay unique, because uploads are never removed and the count only
        // grows.
        var handle = new SoundHandle(_uploads.Count + 1);
        _uploads[handle.Id] = samples;
        return handle;
    }

    public void Play(SoundHandle sound, float volume)
    {
        _playing.Add(sound.Id);
        PlayedHandles.Add(sound.Id);
        Calls.Add("play " + NameOf(sound));
        Volumes[NameOf(sound)] = volume;
    }

    public void Stop(SoundHandle sound)
    {
        _playing.Remove(sound.Id);
        Calls.Add("stop " + NameOf(sound));
    }

    public bool IsPlaying(SoundHandle sound) => _playing.Contains(sound.Id);

    public void PlayMusicLoop(SoundHandle music, float volume)
    {
        MusicVolume = volume;
        Calls.Add("music " + NameOf(music));
    }

    public void SetMusicVolume(float volume) => MusicVolume = volume;

    public void StopMusic() => Calls.Add("music stop");

    public void SetMusicEnabled(bool enabled)
    {
        MusicEnabled = enabled;
        Calls.Add(enabled ? "music on" : "music off");
    }

    public void PlayLoop(SoundHandle sound, float volume) => LoopVolumes[NameOf(sound)] = volume;

    public void SetLoopVolume(SoundHandle sound, float volume)
    {
        // Without this check the assignment would add an entry, and a bed that had been stopped
        // would look as if it were looping again.
        if (LoopVolumes.ContainsKey(NameOf(sound)))
        {
            LoopVolumes[NameOf(sound)] = volume;
        }
    }

    public void StopLoop(SoundHandle sound) => LoopVolumes.Remove(NameOf(sound));

    public void Update()
    {
    }

    /// <summary>
    /// Finds the name by comparing array references, not contents, so the samples must be the very
    /// array SoundBank holds for the clip. First throws when no listed clip matches.
    /// </summary>
    private string NameOf(SoundHandle handle)
    {
        var samples = _uploads[handle.Id];
        return GameSounds.Names.Append(MusicLoop.ClipName).Concat(WorldSounds.Names).Concat(CrowdSynth.Names).Append(WorldSounds.HelicopterRotor)
            .First(n => ReferenceEquals(SoundBank.Clip(n).Samples, samples));
    }
}
