namespace Pitchside.Platform.Audio;

/// <summary>
/// The device used headless and wherever no sound output exists: it accepts every sound and plays nothing,
/// so the game behaves the same with or without speakers.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private int _lastId;

    public bool IsAvailable => false;

    // Real handles, so callers that check IsValid behave as they would with speakers.
    public SoundHandle CreateSound(float[] samples, int sampleRate) => new(++_lastId);

    public void Play(SoundHandle sound, float volume)
    {
    }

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

    public void PlayLoop(SoundHandle sound, float volume)
    {
    }

    public void SetLoopVolume(SoundHandle sound, float volume)
    {
    }

    public void StopLoop(SoundHandle sound)
    {
    }

    public void Update()
    {
    }
}
