/*
 * Measures heap use of InfNumberC by reading the current thread's allocation counter before and
 * after the work. Each measurement follows an unmeasured run of the same work, so one-time set-up
 * is not counted. Arithmetic must add zero bytes, while ToString may add one string.
 */
using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Numbers;

/// <summary>Money is added and compared every second and every frame: none of it may allocate.</summary>
public class InfNumberAllocationTests
{
    [Fact]
    public void Arithmetic_comparison_and_digit_counts_allocate_nothing()
    {
        var a = new InfNumberC(40, 3.5);
        var b = new InfNumberC(35, 7.25);
        Exercise(a, b);   // first use builds the tables

        var before = GC.GetAllocatedBytesForCurrentThread();
        var sink = Exercise(a, b);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(sink > 0);
    }

    [Fact]
    public void Text_allocates_only_the_returned_string()
    {
        var number = new InfNumberC(13, 4.56);
        foreach (var notation in new[] { NumberRepresentation.LETTER, NumberRepresentation.SCIENTIFIC, NumberRepresentation.ENGINEERING })
        {
            InfNumberC.numberRepresentation = notation;
            // Sets up this notation outside the measurement and gives the text that the measured
            // call must repeat.
            var warmUp = number.ToString();

            var before = GC.GetAllocatedBytesForCurrentThread();
            var text = number.ToString();
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            Assert.Equal(warmUp, text);
            // The lower bound of 1 demands a newly built string. Five characters, for example, may
            // cost at most 24 + 10 + 8 = 42 bytes.
            Assert.InRange(allocated, 1, 24 + (2 * text.Length) + 8);   // one string: header, length, characters
        }

        InfNumberC.numberRepresentation = NumberRepresentation.LETTER;
    }

    /// <summary>
    /// A thousand passes make even one small allocation per pass plain, and returning the sum keeps
    /// the results in use.
    /// </summary>
    private static double Exercise(InfNumberC a, InfNumberC b)
    {
        double sink = 0;
        for (var i = 0; i < 1000; i++)
        {
            var sum = a + b - (a * 0.5) + (b / 3.0);
            var product = (a * b) / b;
            sink += sum.Precision + product.Exponent + InfNumberC.Comparison(a, b) + (a > b ? 1 : 0);
            sink += new InfNumberC(i * 1e37).Precision + (i * 1e-3).GetDigits() + ((float)i).GetDigits() + i.GetDigits();
            sink += InfNumberC.Pow(a, 0.5f).Precision + InfNumberC.Max(a, b).Precision + (a + 2.0).Exponent + (a - 1).Exponent;
        }

        return sink;
    }
}
