namespace Pitchside.Platform.Audio;

/// <summary>
/// The sound output the game plays through. The game synthesises every sound itself as mono PCM and hands the
/// samples over once; afterwards it only starts and stops them. All calls come from the main thread.
/// </summary>
/// <remarks>
/// Each handle is one voice: playing a handle that is still sounding restarts it. Sounds that must overlap
/// (quick repeated level-ups) are uploaded once per voice, so the game rotates through several handles.
/// A device with no output behind it (no sound card, a virtual display) keeps every call harmless.
/// </remarks>
public interface IAudioDevice
{
    /// <summary>False when no output could be opened; the game then runs silently.</summary>
    bool IsAvailable { get; }

    /// <summary>Uploads mono samples in [-1, 1] at <paramref name="sampleRate"/> Hz; <see cref="SoundHandle.None"/> on failure.</summary>
    SoundHandle CreateSound(float[] samples, int sampleRate);

    /// <summary>Plays the sound from its start at a volume in [0, 1], restarting it if it is still playing.</summary>
    void Play(SoundHandle sound, float volume);

    /// <summary>Stops the sound if it is playing.</summary>
    void Stop(SoundHandle sound);

    /// <summary>True while the sound is audible.</summary>
    bool IsPlaying(SoundHandle sound);

    /// <summary>
    /// Loops the sound as the music, without a gap at the seam, replacing any music already playing. While music
    /// is disabled (<see cref="SetMusicEnabled"/>) the loop waits silently and starts when music is enabled.
    /// </summary>
    void PlayMusicLoop(SoundHandle music, float volume);

    /// <summary>Stops the music.</summary>
    void StopMusic();

    /// <summary>Silences (false) or resumes (true) the music without losing its place in the loop.</summary>
    void SetMusicEnabled(bool enabled);

    /// <summary>Changes the volume (0 to 1) of the music that is looping, and of music started later by the same call.</summary>
    void SetMusicVolume(float volume)
    {
    }

    /// <summary>
    /// Loops the sound as a bed of ambience, without a gap at the seam, alongside the music and any other loops;
    /// asked again while it loops, only its volume changes. A device that cannot loop keeps it silent.
    /// </summary>
    void PlayLoop(SoundHandle sound, float volume)
    {
    }

    /// <summary>Changes the volume (0 to 1) of a sound that loops; nothing when it does not.</summary>
    void SetLoopVolume(SoundHandle sound, float volume)
    {
    }

    /// <summary>Stops a loop started by <see cref="PlayLoop"/>; the next <see cref="PlayLoop"/> starts it from the top.</summary>
    void StopLoop(SoundHandle sound)
    {
    }

    /// <summary>Called once a frame by the front end, so streamed or looped sounds keep playing.</summary>
    void Update();
}
