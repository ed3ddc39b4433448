/*
 * Tests GetDigits on double, float and int. For the floating types the reference is TextCount, the
 * number of characters before the decimal point in the formatted text, minus sign included; it is
 * compared at fixed values, around decade boundaries and on seeded random values. Integers are
 * checked against literal counts that leave the sign out. The delicate values lie just under a
 * power of ten, where rounding adds a digit.
 */
using System.Globalization;
using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Numbers;

/// <summary>The digit count must agree with the text count for every value, above all next to powers of ten.</summary>
// Touches no process state of the game: runs alongside the other tests.
[Collection(nameof(DigitCountTests))]
public class DigitCountTests
{
    /// <summary>
    /// The # placeholder prints no leading zero, so 0.4 becomes ".4" and counts 0. The invariant
    /// culture guarantees the '.' that the count searches for.
    /// </summary>
    private static int TextCount(double value) => TextCount(value.ToString("#.#########", CultureInfo.InvariantCulture));

    /// <summary>
    /// Needs its own overload: a float is formatted to 7 significant digits, and widening it to
    /// double first would round at 15 instead.
    /// </summary>
    private static int TextCount(float value) => TextCount(value.ToString("#.#########", CultureInfo.InvariantCulture));

    private static int TextCount(string text)
    {
        var point = text.IndexOf('.', StringComparison.Ordinal);
        // Text without a point counts whole, which covers "NaN" as 3, "-Infinity" as 9 and the
        // empty text of zero as 0.
        return point < 0 ? text.Length : point;
    }

    /// <summary>
    /// The sign counts only if a digit survives rounding: -5e-10 shows as "-.000000001" and gives
    /// 1, while -1e-12 shows nothing and gives 0. Likewise -9.9999999999 rounds to "-10" and gives
    /// 3.
    /// </summary>
    [Theory]
    [InlineData(0.0, 0)]
    [InlineData(0.4, 0)]
    [InlineData(-0.4, 1)]
    [InlineData(-1e-12, 0)]
    [InlineData(-5e-10, 1)]
    [InlineData(0.99999999995, 1)]
    [InlineData(9.9999999999, 2)]
    [InlineData(9.99999999949, 1)]
    [InlineData(-9.9999999999, 3)]
    [InlineData(1234.5, 4)]
    [InlineData(double.MaxValue, 309)]
    [InlineData(-double.MaxValue, 310)]
    [InlineData(double.NaN, 3)]
    [InlineData(double.PositiveInfinity, 8)]
    [InlineData(double.NegativeInfinity, 9)]
    public void Counts_what_the_text_shows(double value, int expected)
    {
        Assert.Equal(expected, value.GetDigits());
        Assert.Equal(TextCount(value), value.GetDigits());
    }

    [Fact]
    public void Every_decade_boundary_of_doubles_matches_the_text()
    {
        for (var decade = -10; decade <= 308; decade++)
        {
            foreach (var centre in DecadePoints(decade, significantDigits: 15))
            {
                var value = centre;
                // Steps back four doubles and then visits nine, so the centre and four neighbours
                // on each side are tested.
                for (var step = 0; step < 4; step++)
                {
                    value = Math.BitDecrement(value);
                }

                for (var step = 0; step < 9; step++, value = Math.BitIncrement(value))
                {
                    AssertSameAsText(value);
                    AssertSameAsText(-value);
                }
            }
        }
    }

    [Fact]
    public void Every_decade_boundary_of_floats_matches_the_text()
    {
        for (var decade = -10; decade <= 38; decade++)
        {
            foreach (var centre in DecadePoints(decade, significantDigits: 7))
            {
                var value = (float)centre;
                for (var step = 0; step < 4; step++)
                {
                    value = MathF.BitDecrement(value);
                }

                for (var step = 0; step < 9; step++, value = MathF.BitIncrement(value))
                {
                    // AssertSameAsText is not used here because it takes a double and would test
                    // the wrong overload.
                    Assert.True(TextCount(value) == value.GetDigits(), $"{value:R}");
                    Assert.True(TextCount(-value) == (-value).GetDigits(), $"{-value:R}");
                }
            }
        }
    }

    [Fact]
    public void Random_doubles_match_the_text()
    {
        // The fixed seed repeats the same values on each run, so a failure can be reproduced.
        var random = new Random(20261223);
        Span<byte> bytes = stackalloc byte[8];
        for (var i = 0; i < 200_000; i++)
        {
            // Half arbitrary bit patterns, half the mantissa-and-decade values the economy produces.
            double value;
            if (i % 2 == 0)
            {
                random.NextBytes(bytes);
                value = BitConverter.ToDouble(bytes);
            }
            else
            {
                value = random.NextDouble() * 10 * Math.Pow(10, random.Next(-12, 300));
            }

            AssertSameAsText(value);
        }
    }

    [Fact]
    public void Random_floats_match_the_text()
    {
        var random = new Random(1223);
        for (var i = 0; i < 100_000; i++)
        {
            var value = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
            Assert.True(TextCount(value) == value.GetDigits(), $"{value:R}");
        }
    }

    /// <summary>
    /// Unlike 0.0, the integer 0 counts as one digit. int.MinValue is included because its
    /// magnitude does not fit in an int, so plain negation would overflow.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(-99, 2)]
    [InlineData(999_999_999, 9)]
    [InlineData(1_000_000_000, 10)]
    [InlineData(int.MaxValue, 10)]
    [InlineData(int.MinValue, 10)]
    public void Integers_count_their_digits_without_the_sign(int value, int expected) => Assert.Equal(expected, value.GetDigits());

    private static void AssertSameAsText(double value) => Assert.True(TextCount(value) == value.GetDigits(), $"{value:R}");

    /// <summary>The power of ten itself and the points just below it where the two roundings carry into it.</summary>
    private static IEnumerable<double> DecadePoints(int decade, int significantDigits)
    {
        // Parsing yields the double nearest to the power, which Math.Pow does not promise.
        var power = double.Parse($"1e{decade}", CultureInfo.InvariantCulture);
        yield return power;
        // Half a unit of the last significant digit below the power. For decade 1 and 7 digits
        // this is 10 - 5e-7 = 9.9999995, which rounds up to 10.00000; the 5e-10 in the next points
        // is the same half step for the ninth fractional digit.
        yield return power - (5 * Math.Pow(10, decade - significantDigits - 1));
        yield return power - 5e-10 - (5 * Math.Pow(10, decade - significantDigits - 1));
        yield return power - 5e-10;
    }
}
