namespace Pitchside.Platform.Audio;

/// <summary>
/// The player's two volume settings, 0 to 1: music and sound effects. Every sound goes out through
/// <see cref="AudioDevices.Current"/>, which scales it by these, so a change is heard at once, loops included.
/// </summary>
public static class AudioVolumes
{
    private static float _music = 1f;
    private static float _effects = 1f;

    public static float Music
    {
        get => _music;
        set
        {
            _music = Clamp(value);
            AudioDevices.VolumesChanged();
        }
    }

    public static float Effects
    {
        get => _effects;
        set
        {
            _effects = Clamp(value);
            AudioDevices.VolumesChanged();
        }
    }

    private static float Clamp(float value) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
}
