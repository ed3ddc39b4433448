namespace Pitchside.Shell;

/// <summary>A sound made by code: mono samples in [-1, 1] at a sample rate, with the name the game knows it by.</summary>
public sealed class AudioClip(string name, float[] samples, int sampleRate)
{
    public string Name { get; } = name;

    public float[] Samples { get; } = samples;

    public int SampleRate { get; } = sampleRate;

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;
}
