/*
 * Checks how single float samples become 16-bit PCM.
 */
using Pitchside.Desktop.Audio;
using Xunit;

namespace Pitchside.Tests.Desktop;

// Touches no process state of the game: runs alongside the other tests.
[Collection(nameof(AudioOutputTests))]
public class AudioOutputTests
{
    /// <summary>
    /// The scale is 32767 both ways: 0.5 gives 16383.5, rounded to 16384, and 3 clips to 32767.
    /// Infinity counts as broken, not loud, and gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 32767)]
    [InlineData(-1f, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(3f, 32767)]
    [InlineData(-7f, -32767)]
    [InlineData(float.NaN, 0)]
    [InlineData(float.PositiveInfinity, 0)]
    public void Synthesised_samples_become_clipped_16_bit_pcm_and_broken_ones_silence(float sample, short expected)
    {
        var pcm = RaylibAudioDevice.ToPcm16([sample]);

        Assert.Equal(expected, Assert.Single(pcm));
    }
}
