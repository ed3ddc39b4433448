namespace Pitchside.Platform.Audio;

/// <summary>
/// The output as the game sees it: every call goes to the real device with its volume scaled by the music or the
/// effects volume (<see cref="AudioVolumes"/>). It remembers what loops at which volume, so a volume change reaches
/// the music and the ambience beds that are already playing.
/// </summary>
internal sealed class MixedAudioDevice(IAudioDevice output) : IAudioDevice
{
    private readonly Dictionary<SoundHandle, float> _loops = [];
    private float _music = 1f;

    public IAudioDevice Output { get; } = output;

    public bool IsAvailable => Output.IsAvailable;

    public SoundHandle CreateSound(float[] samples, int sampleRate) => Output.CreateSound(samples, sampleRate);

    public void Play(SoundHandle sound, float volume) => Output.Play(sound, volume * AudioVolumes.Effects);

    public void Stop(SoundHandle sound) => Output.Stop(sound);

    public bool IsPlaying(SoundHandle sound) => Output.IsPlaying(sound);

    public void PlayMusicLoop(SoundHandle music, float volume)
    {
        _music = volume;
        Output.PlayMusicLoop(music, volume * AudioVolumes.Music);
    }

    public void StopMusic() => Output.StopMusic();

    public void SetMusicEnabled(bool enabled) => Output.SetMusicEnabled(enabled);

    public void SetMusicVolume(float volume)
    {
        _music = volume;
        Output.SetMusicVolume(volume * AudioVolumes.Music);
    }

    public void PlayLoop(SoundHandle sound, float volume)
    {
        _loops[sound] = volume;
        Output.PlayLoop(sound, volume * AudioVolumes.Effects);
    }

    public void SetLoopVolume(SoundHandle sound, float volume)
    {
        if (_loops.ContainsKey(sound))
        {
            _loops[sound] = volume;
        }

        Output.SetLoopVolume(sound, volume * AudioVolumes.Effects);
    }

    public void StopLoop(SoundHandle sound)
    {
        _loops.Remove(sound);
        Output.StopLoop(sound);
    }

    public void Update() => Output.Update();

    /// <summary>Sends the new volumes to what is sounding now.</summary>
    public void Remix()
    {
        Output.SetMusicVolume(_music * AudioVolumes.Music);
        foreach (var (sound, volume) in _loops)
        {
            Output.SetLoopVolume(sound, volume * AudioVolumes.Effects);
        }
    }
}
