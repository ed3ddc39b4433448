/*
 * Recomputes the digit-count thresholds for 15 significant digits (double) and 7 (float), compares
 * them with the shipped constants, and on a mismatch leaves a regenerated source file in the temp
 * folder.
 */
using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Numbers;

/// <summary>The thresholds the game ships as constants are the ones the exact computation gives.</summary>
public class DigitCountThresholdTests
{
    [Fact]
    public void Shipped_thresholds_equal_the_exact_computation()
    {
        var fresh = DigitCountThresholdComputation.Source();
        // Raw bits are compared, so a difference of one last-place unit fails. SequenceEqual also
        // fails on a different number of decades.
        var matches = DigitCountThresholds.DoubleSign == Bits(DigitCountThresholdComputation.SignThreshold(15))
            && DigitCountThresholds.FloatSign == Bits(DigitCountThresholdComputation.SignThreshold(7))
            && DigitCountThresholds.DoubleDecades.SequenceEqual(DigitCountThresholdComputation.DecadeThresholds(15, 308).Select(Bits).ToArray())
            && DigitCountThresholds.FloatDecades.SequenceEqual(DigitCountThresholdComputation.DecadeThresholds(7, 38).Select(Bits).ToArray());
        if (!matches)
        {
            var file = Path.Combine(Path.GetTempPath(), $"DigitCountThresholds-{Environment.ProcessId}.cs");
            // The process id in the name keeps parallel test runs from overwriting each other's
            // file.
            File.WriteAllText(file, fresh);
            Assert.Fail($"src/Pitchside/Numbers/DigitCountThresholds.cs is out of date; the computed file is {file}");
        }
    }

    private static ulong Bits(double value) => BitConverter.DoubleToUInt64Bits(value);
}
