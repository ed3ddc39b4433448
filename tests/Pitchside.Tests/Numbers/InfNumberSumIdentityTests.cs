using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Numbers;

/// <summary>
/// The sum and difference give the very bits the step-by-step sum gives, over millions of operands drawn to reach
/// every path: whole and fractional gaps near the ten-decade limit, cancellation, zeros of both signs, infinities,
/// not-a-number, raw unnormalised parts, negative and huge exponents.
/// </summary>
public class InfNumberSumIdentityTests
{
    private const int Cases = 3_000_000;

    [Fact]
    public void Sums_and_differences_match_the_step_by_step_sum_bit_for_bit()
    {
        var random = new Random(20261226);
        var mismatches = new List<string>();
        for (var i = 0; i < Cases && mismatches.Count < 10; i++)
        {
            var a = Draw(random);
            var b = random.Next(8) switch
            {
                0 => InfNumberC.FromStored(0, a.Exponent, -a.Precision * (1 + (random.Next(-3, 4) * 1e-15)), 1),
                1 => InfNumberC.FromStored(0, a.Exponent - random.Next(-11, 12), -a.Precision * 0.99, 1),
                _ => Draw(random),
            };
            Compare(a, b, 1, mismatches);
            Compare(a, b, -1, mismatches);
        }

        Assert.True(mismatches.Count == 0, string.Join("\n", mismatches));
    }

    [Fact]
    public void A_running_total_ends_on_the_same_bits()
    {
        var random = new Random(7);
        var money = new InfNumberC(120, 3.0);
        var expected = money;
        for (var i = 0; i < 200_000; i++)
        {
            var income = random.Next(20) == 0 ? expected * -0.99 : new InfNumberC(Math.Floor(expected.Exponent) - random.Next(0, 12), 1 + (random.NextDouble() * 9));
            money += income;
            var (exponent, precision) = ReferenceSum.Combine(expected, income, 1);
            expected = InfNumberC.FromStored(0, exponent, precision, 1);
            Assert.Equal(Bits(expected), Bits(money));
        }
    }

    private static void Compare(InfNumberC a, InfNumberC b, double sign, List<string> mismatches)
    {
        var actual = sign > 0 ? a + b : a - b;
        var expected = ReferenceSum.Combine(a, b, sign);
        // Two not-a-numbers of different signs: the processor hands on the one the compiler put first in the addition,
        // so only that the sum is not a number is the sum's own doing.
        var twoNaNs = double.IsNaN(a.Precision) && double.IsNaN(b.Precision) && Bits(a).Item2 != Bits(b).Item2;
        var samePrecision = twoNaNs
            ? double.IsNaN(actual.Precision) == double.IsNaN(expected.Precision)
            : BitConverter.DoubleToInt64Bits(actual.Precision) == BitConverter.DoubleToInt64Bits(expected.Precision);
        if (BitConverter.DoubleToInt64Bits(actual.Exponent) != BitConverter.DoubleToInt64Bits(expected.Exponent) || !samePrecision)
        {
            mismatches.Add($"({a.Precision:R}e{a.Exponent:R}) {(sign > 0 ? '+' : '-')} ({b.Precision:R}e{b.Exponent:R}): " +
                $"{actual.Precision:R}e{actual.Exponent:R}, expected {expected.Precision:R}e{expected.Exponent:R}");
        }
    }

    private static (long, long) Bits(InfNumberC n) => (BitConverter.DoubleToInt64Bits(n.Exponent), BitConverter.DoubleToInt64Bits(n.Precision));

    /// <summary>A normalised number most of the time; now and then a raw stored one or a special value.</summary>
    private static InfNumberC Draw(Random random)
    {
        var mantissa = (random.Next(2) == 0 ? 1 : -1) * (1 + (random.NextDouble() * 9));
        var exponent = random.Next(10) switch
        {
            0 => random.Next(0, 4),
            1 => random.Next(-3, 3) + (random.Next(4) / 4.0),      // fractional and negative exponents
            2 => 1e300 + (random.Next(3) * 1e285),
            _ => random.Next(0, 60),
        };
        return random.Next(40) switch
        {
            0 => InfNumberC.Zero,
            1 => InfNumberC.FromStored(0, random.Next(0, 30), -0.0, 1),
            2 => InfNumberC.FromStored(0, -0.0, random.Next(2) == 0 ? 0.0 : -0.0, 1),
            3 => InfNumberC.FromStored(0, exponent, double.NaN, 1),
            4 => InfNumberC.FromStored(0, double.NaN, mantissa, 1),
            5 => InfNumberC.FromStored(0, exponent, random.Next(2) == 0 ? double.PositiveInfinity : double.NegativeInfinity, 1),
            6 => InfNumberC.FromStored(0, random.Next(2) == 0 ? double.PositiveInfinity : double.NegativeInfinity, mantissa, 1),
            7 => InfNumberC.FromStored(0, exponent, mantissa * Math.Pow(10, random.Next(-12, 20)), 1),   // raw parts
            8 => new InfNumberC(random.NextDouble() * 9.99),                                               // a fraction below one
            9 => InfNumberC.FromStored(0, exponent, mantissa * 0.9999999997, 1),                         // at a digit threshold
            _ => new InfNumberC(exponent, mantissa),
        };
    }
}
