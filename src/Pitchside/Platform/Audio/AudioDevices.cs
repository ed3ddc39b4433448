namespace Pitchside.Platform.Audio;

/// <summary>
/// Holds the audio device the game plays through: silent until the desktop front end installs its output,
/// which it does before the first scene loads. The game always gets the output behind the volume mixer.
/// </summary>
public static class AudioDevices
{
    private static MixedAudioDevice _current = new(new SilentAudioDevice());

    /// <summary>The device in use, its volumes scaled by <see cref="AudioVolumes"/>; setting null restores the silent one.</summary>
    public static IAudioDevice Current
    {
        get => _current;
        set => _current = new MixedAudioDevice(value is MixedAudioDevice mixed ? mixed.Output : value ?? new SilentAudioDevice());
    }

    internal static void VolumesChanged() => _current.Remix();
}
