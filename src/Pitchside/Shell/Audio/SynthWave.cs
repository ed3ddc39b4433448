namespace Pitchside.Shell.Audio;

/// <summary>The oscillator shapes the sound synthesiser plays.</summary>
public enum SynthWave
{
    Sine,
    Triangle,

    /// <summary>A sine with a touch of its octave and twelfth: the soft electric-piano colour of the music.</summary>
    Keys,
}
