namespace Pitchside.Platform.Audio;

/// <summary>
/// A sound uploaded to the audio device. Zero is "no sound": the silent device and a failed upload hand it out,
/// and every operation on it does nothing.
/// </summary>
public readonly record struct SoundHandle(int Id)
{
    /// <summary>The handle that names no sound.</summary>
    public static SoundHandle None => default;

    /// <summary>True when the handle names a sound the device holds.</summary>
    public bool IsValid => Id > 0;
}
