namespace Pitchside.Platform.Audio;

/// <summary>
/// Holds the audio device the game plays through: silent until the desktop front end installs its output,
/// which it does before the first scene loads.
/// </summary>
public static class AudioDevices
{
    private static IAudioDevice _current = new SilentAudioDevice();

    /// <summary>The device in use; setting null restores the silent one.</summary>
    public static IAudioDevice Current
    {
        get => _current;
        set => _current = value ?? new SilentAudioDevice();
    }
}
