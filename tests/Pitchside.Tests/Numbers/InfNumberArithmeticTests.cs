/*
 * Pins down the results of InfNumberC's operators, powers, logarithms, conversions and sums.
 * Operands are built through N, which normalises them, and results are mostly checked part by part
 * through AssertNumber. One rule runs through addition: an operand more than ten decades smaller
 * is dropped, and the larger one is returned as it stands. Other results are brought back to a
 * single leading digit, except where a case shows that a fraction or a fractional exponent stays.
 */
using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Numbers;

/// <summary>Arithmetic, written as (precision, exponent) pairs as the economy sees them.</summary>
public class InfNumberArithmeticTests
{
    /// <summary>
    /// Swaps the arguments, because the constructor takes the exponent first while the cases read
    /// as precision, exponent.
    /// </summary>
    private static InfNumberC N(double precision, double exponent) => new(exponent, precision);

    private static void AssertNumber(double precision, double exponent, InfNumberC actual)
    {
        Assert.Equal(precision, actual.Precision, 10);
        Assert.Equal(exponent, actual.Exponent, 10);
    }

    /// <summary>
    /// 9e2 + 2e2 gives 11e2, which normalises to 1.1e3. In the last case the operands are aligned
    /// first: 1.5 + 25 = 26.5, or 2.65e1.
    /// </summary>
    [Theory]
    [InlineData(1, 20, 5, 9, 1, 20)]          // eleven decades apart: the smaller is ignored
    [InlineData(5, 9, 1, 20, 1, 20)]
    [InlineData(1, 20, 5, 10, 1.0000000005, 20)] // exactly ten apart still counts
    [InlineData(9, 2, 2, 2, 1.1, 3)]
    [InlineData(5, 3, -5, 3, 0, 0)]
    [InlineData(1.5, 0, 2.5, 1, 2.65, 1)]
    public void Adds(double pa, double ea, double pb, double eb, double precision, double exponent) =>
        AssertNumber(precision, exponent, N(pa, ea) + N(pb, eb));

    /// <summary>
    /// In the last case 100000 - 99999.9 leaves 0.1, expected as precision 1 with exponent -1
    /// rather than as 0.1 with exponent 0.
    /// </summary>
    [Theory]
    [InlineData(5, 2, 1, 20, -1, 20)]         // a dominating subtrahend comes back negated
    [InlineData(1, 20, 5, 2, 1, 20)]
    [InlineData(3, 7, 3, 7, 0, 0)]
    [InlineData(1, 3, 1, 2, 9, 2)]
    [InlineData(1, 2, 1, 3, -9, 2)]
    [InlineData(1, 5, 9.99999, 4, 1, -1)]     // cancellation scales up past exponent 0
    public void Subtracts(double pa, double ea, double pb, double eb, double precision, double exponent) =>
        AssertNumber(precision, exponent, N(pa, ea) - N(pb, eb));

    [Fact]
    public void A_dominating_operand_is_handed_back_unchanged()
    {
        // A raw stored number shows whether the operand was returned as is or rebuilt.
        var raw = InfNumberC.FromStored(0, 30, 25, 1);

        // A precision of 25 is outside the normalised form. Rebuilding the number would turn 25e30
        // into 2.5e31, so reading 25 back shows that normalisation was skipped.
        Assert.Equal(25, (raw + N(1, 2)).Precision);
        Assert.Equal(25, (raw - N(1, 2)).Precision);
        Assert.Equal(25, (raw + 3.0).Precision);
        Assert.Equal(25, (raw - 3).Precision);
    }

    /// <summary>
    /// Adding 3 to 1e5 changes the precision by 3 / 100000, giving 1.00003. At exponent 10 a scalar
    /// of 1 still registers in the tenth decimal, the last one AssertNumber compares.
    /// </summary>
    [Theory]
    [InlineData(1, 15, 3.0, 1, 15)]           // a scalar is lost beyond exponent 10
    [InlineData(1, 5, 3.0, 1.00003, 5)]
    [InlineData(1, 10, 1.0, 1.0000000001, 10)]
    [InlineData(0, 0, -2.5, -2.5, 0)]
    public void Adds_a_scalar(double pa, double ea, double scalar, double precision, double exponent)
    {
        AssertNumber(precision, exponent, N(pa, ea) + scalar);
        // The scalars 3, 1 and -2.5 are exact in single precision, so the float overload can share
        // the expected values.
        AssertNumber(precision, exponent, N(pa, ea) + (float)scalar);
    }

    [Theory]
    [InlineData(1, 15, 7, 1, 15)]
    [InlineData(1, 2, 1, 9.9, 1)]
    [InlineData(5, 0, 5, 0, 0)]
    public void Subtracts_an_integer(double pa, double ea, int scalar, double precision, double exponent) =>
        AssertNumber(precision, exponent, N(pa, ea) - scalar);

    [Fact]
    public void Multiplies_and_divides()
    {
        // Precisions multiply and exponents add: 15e8 becomes 1.5e9.
        AssertNumber(1.5, 9, N(5, 4) * N(3, 4));
        AssertNumber(2.5, 4, N(5, 4) * 0.5);
        AssertNumber(2.5, 4, N(5, 4) * 0.5f);
        AssertNumber(2.5, 1, N(5, 4) / N(2, 3));
        // 1/2 with exponent 4 - 3 = 1 is 0.5e1, which is rewritten as 5e0. In the next case the
        // exponents cancel to 0, and a fraction at exponent 0 is not rescaled.
        AssertNumber(5, 0, N(1, 4) / N(2, 3)); // the fraction 0.5 carried an exponent, so it is scaled up
        AssertNumber(0.5, 0, N(1, 3) / N(2, 3)); // the fraction 0.5 without one stays
        AssertNumber(2, 4, N(5, 4) / 2.5);
        AssertNumber(2, 4, N(5, 4) / 2.5f);
    }

    [Fact]
    public void Negation_flips_the_sign_only()
    {
        var negated = -N(4, 7);

        AssertNumber(-4, 7, negated);
        Assert.True(negated.IsNegative());
        Assert.False(negated.IsPositive());
        // Zero counts as positive, so IsPositive does not mean strictly greater than zero.
        Assert.True(InfNumberC.Zero.IsPositive());
    }

    [Fact]
    public void Operations_never_change_their_operands()
    {
        var a = N(3, 4);
        var b = N(7, 3);

        _ = a + b;
        _ = a - b;
        _ = a * b;
        _ = a / b;
        _ = -a;

        AssertNumber(3, 4, a);
        AssertNumber(7, 3, b);
    }

    [Theory]
    [InlineData(2, 0.5f, 1.4142135624, 0)]
    [InlineData(10, 2f, 1, 2)]
    public void Raises_floats(float x, float y, double precision, double exponent) =>
        AssertNumber(precision, exponent, InfNumberC.Pow(x, y));

    [Fact]
    public void Raises_numbers()
    {
        // The square root of 400 is 20, or 2e1.
        AssertNumber(2, 1, InfNumberC.Pow(N(4, 2), 0.5f));
        // Halving exponent 3 gives 1.5, and the result keeps it instead of moving the half decade
        // into the precision.
        AssertNumber(1, 1.5, InfNumberC.Pow(N(1, 3), 0.5f)); // a fractional exponent stays
        AssertNumber(1.5625, 6, InfNumberC.Pow(N(1.25, 3), 2));
        // The integer power of the mantissa is taken in single precision.
        Assert.Equal((double)(float)Math.Pow((float)1.1, 3f), InfNumberC.Pow(N(1.1, 0), 3).Precision);
    }

    [Fact]
    public void Takes_logarithms()
    {
        AssertNumber(6, 0, InfNumberC.Log(N(1, 6), 10));
        // The logarithm of the precision is added to the exponent: 0.30103 + 6. With base 2 below,
        // 1024 gives 10, which is stored as 1e1.
        AssertNumber(6.3010299957, 0, InfNumberC.Log(N(2, 6), 10));
        AssertNumber(1, 1, InfNumberC.Log(N(1.024, 3), 2));
        // ArgumentException appends the parameter name in brackets to its message when one is
        // given, so only the text before " (" is compared.
        Assert.Equal("Zero infnumber Log error", Assert.Throws<ArgumentException>(() => InfNumberC.Log(InfNumberC.Zero, 10)).Message.Split(" (")[0]);
        Assert.Equal("Zero or One Log error", Assert.Throws<ArgumentException>(() => InfNumberC.Log(N(5, 2), 1)).Message.Split(" (")[0]);
        Assert.Equal("Zero or One Log error", Assert.Throws<ArgumentException>(() => InfNumberC.Log(N(5, 2), 0)).Message.Split(" (")[0]);
    }

    /// <summary>
    /// Fractions are cut off towards zero, so -3.9 gives -3 and not -4. The largest int itself must
    /// still convert.
    /// </summary>
    [Theory]
    [InlineData(3.9, 0, 3)]
    [InlineData(-3.9, 0, -3)]
    [InlineData(2.147483647, 9, 2147483647)]
    [InlineData(-5, 12, int.MinValue)]        // no lower bound: saturates
    public void Converts_to_int(double precision, double exponent, int expected) =>
        Assert.Equal(expected, InfNumberC.ToInt(N(precision, exponent)));

    [Fact]
    public void Conversions_fail_beyond_their_range()
    {
        // Only the upper side throws: 2.5e9 exceeds 2147483647 and 3.5e38 exceeds the largest
        // float. A hugely negative number becomes negative infinity in ToFloat, as the last
        // assertion shows.
        Assert.Equal("ToInt value is bigger than max int", Assert.Throws<OverflowException>(() => InfNumberC.ToInt(N(2.5, 9))).Message);
        Assert.Equal("ToFloat value is bigger than max float", Assert.Throws<OverflowException>(() => InfNumberC.ToFloat(N(3.5, 38))).Message);
        Assert.Equal(1.5e20f, InfNumberC.ToFloat(N(1.5, 20)));
        Assert.Equal(float.NegativeInfinity, InfNumberC.ToFloat(N(-1, 100)));
    }

    [Fact]
    public void Sums_in_order_with_the_significance_rule()
    {
        // 1e12 swallows each small term on its own, though together they would count.
        InfNumberC[] values = [N(1, 12), N(5, 1), N(5, 1), N(1, 0)];

        // Each 5e1 lies eleven decades below 1e12 and is dropped. Added up first they would make
        // 1.01e2, only ten decades below, which would count, so changing the order of summation
        // can change the result.
        AssertNumber(1, 12, InfNumberC.Sum(values));
        AssertNumber(1.01, 2, InfNumberC.Sum([N(5, 1), N(5, 1), N(1, 0)]));
        Assert.True(InfNumberC.Sum([]).CheckZero());
    }

    [Fact]
    public void Queries_report_single_precision_parts()
    {
        var number = N(1.2345, 42);

        Assert.Equal(42f, number.GetExponent());
        Assert.Equal(1.2345f, number.GetPrecision());
        Assert.False(number.CheckZero());
    }
}
