using Pitchside.Platform.Audio;
using Pitchside.Shell;
using Pitchside.Shell.Audio;

namespace Pitchside.Tests.WorldAudio;

/// <summary>An audio device that knows which world loops are sounding, at what volume, and which clips were fired.</summary>
internal sealed class AmbienceRecordingDevice : IAudioDevice
{
    private readonly List<float[]> _uploads = [];

    /// <summary>The loops sounding now, by clip name, with their volume.</summary>
    public Dictionary<string, float> Loops { get; } = [];

    /// <summary>Clip names in the order they were played (effects and crowd moments alike).</summary>
    public List<string> Played { get; } = [];

    public bool IsAvailable => true;

    public SoundHandle CreateSound(float[] samples, int sampleRate)
    {
        _uploads.Add(samples);
        return new SoundHandle(_uploads.Count);
    }

    public void Play(SoundHandle sound, float volume) => Played.Add(NameOf(sound));

    public void Stop(SoundHandle sound)
    {
    }

    public bool IsPlaying(SoundHandle sound) => false;

    public void PlayMusicLoop(SoundHandle music, float volume)
    {
    }

    public void StopMusic()
    {
    }

    public void SetMusicEnabled(bool enabled)
    {
    }

    public void PlayLoop(SoundHandle sound, float volume) => Loops[NameOf(sound)] = volume;

    public void SetLoopVolume(SoundHandle sound, float volume)
    {
        var name = NameOf(sound);
        if (Loops.ContainsKey(name))
        {
            Loops[name] = volume;
        }
    }

    public void StopLoop(SoundHandle sound) => Loops.Remove(NameOf(sound));

    public void Update()
    {
    }

    public int CrowdMoments => Played.Count(CrowdSynth.Names.Contains);

    private string NameOf(SoundHandle handle)
    {
        var samples = _uploads[handle.Id - 1];
        string[] known = [.. WorldSounds.Names, WorldSounds.HelicopterRotor, .. CrowdSynth.Names, .. GameSounds.Names, MusicLoop.ClipName];
        return known.First(n => ReferenceEquals(SoundBank.Clip(n).Samples, samples));
    }
}
