namespace Pitchside.Shell.Audio;

/// <summary>
/// A sound made by code: mono samples in [-1, 1] at a sample rate, with the name the game knows it by. A clip of
/// the <see cref="SoundBank"/> makes its samples only when they are first needed (or while the game starts, off the
/// main thread), so a machine without speakers never spends time on them.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> _samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        SampleRate = sampleRate;
        _samples = new Lazy<float[]>(samples);
    }

    /// <summary>A clip whose samples <paramref name="make"/> gives on first use; a second thread asking meanwhile waits for the same samples.</summary>
    internal AudioClip(string name, int sampleRate, Func<float[]> make)
    {
        Name = name;
        SampleRate = sampleRate;
        _samples = new Lazy<float[]>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    /// <summary>The samples, made now if nothing has made them yet.</summary>
    public float[] Samples => _samples.Value;

    /// <summary>True once the samples exist.</summary>
    public bool IsMade => _samples.IsValueCreated;

    public int SampleRate { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;
}
