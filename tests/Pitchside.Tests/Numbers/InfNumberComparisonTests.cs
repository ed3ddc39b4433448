using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Numbers;

/// <summary>Ordering by sign, then exponent, then precision; untyped and missing operands.</summary>
public class InfNumberComparisonTests
{
    private static InfNumberC N(double precision, double exponent) => new(exponent, precision);

    [Theory]
    [InlineData(1, 5, 9, 4, 1)]
    [InlineData(9, 4, 1, 5, -1)]
    [InlineData(-1, 5, -9, 4, -1)]   // among negatives the larger exponent is the smaller number
    [InlineData(-9, 4, -1, 5, 1)]
    [InlineData(0, 0, -0.5, 0, 1)]   // the sign decides first
    [InlineData(-0.5, 0, 0, 0, -1)]
    [InlineData(2, 3, 3, 3, -1)]
    [InlineData(-2, 3, -3, 3, 1)]
    [InlineData(4, 4, 4, 4, 0)]
    public void Compares(double pa, double ea, double pb, double eb, int expected)
    {
        var a = N(pa, ea);
        var b = N(pb, eb);

        Assert.Equal(expected, InfNumberC.Comparison(a, b));
        Assert.Equal(expected, a.CompareTo((object)b));
        Assert.Equal(expected < 0, a < b);
        Assert.Equal(expected > 0, a > b);
        Assert.Equal(expected <= 0, a <= b);
        Assert.Equal(expected >= 0, a >= b);
        Assert.Equal(expected == 0, a == b);
        Assert.Equal(expected != 0, a != b);
        Assert.Equal(expected == 0, a.Equals((object)b));
    }

    [Fact]
    public void Trusts_the_exponent_of_an_unnormalised_number()
    {
        // 0.5 × 10^1 is 5, but its exponent says it is larger than 9 × 10^0.
        var raw = InfNumberC.FromStored(0, 1, 0.5, 1);

        Assert.True(raw > N(9, 0));
    }

    [Fact]
    public void Untyped_operands_reduce_to_CompareTo_with_the_number_on_the_left()
    {
        object smaller = N(1, 2);
        object missing = null!;
        var number = N(1, 3);

        Assert.True(number > smaller);
        Assert.True(number >= smaller);
        Assert.False(number < smaller);
        Assert.True(smaller < number);
        Assert.True(smaller <= number);
        Assert.False(smaller > number);
        Assert.False(smaller >= number);

        // A missing object is smaller than every number, even a negative one.
        Assert.Equal(1, N(-5, 9).CompareTo(null));
        Assert.True(N(-5, 9) > missing);
        Assert.True(missing < N(-5, 9));
        Assert.False(N(-5, 9) <= missing);

        Assert.Throws<NotSupportedException>(() => number < "text");
        Assert.Throws<NotSupportedException>(() => "text" > number);
        Assert.Equal("not implemented", Assert.Throws<NotSupportedException>(() => number.CompareTo((object)42)).Message);
    }

    [Fact]
    public void Equality_with_missing_values()
    {
        InfNumberC? none = null;
        InfNumberC? alsoNone = null;
        InfNumberC? some = N(3, 3);
        object missing = null!;

        // Mixing InfNumberC? with InfNumberC is ambiguous against the untyped overloads; pairs of InfNumberC? lift.
        Assert.True(none == alsoNone);   // both missing
        Assert.False(none == some);      // only one missing
        Assert.True(some != none);
        Assert.False(N(3, 3) == missing);
        Assert.True(missing != N(3, 3));
        Assert.True(N(3, 3) == (object)N(3, 3));
        // Equality never fails, unlike ordering: a non-number is just not equal.
        Assert.False(N(3, 3).Equals("3K"));
        Assert.False(N(3, 3) == "3K");
    }

    [Fact]
    public void Equal_numbers_hash_alike_and_work_as_keys()
    {
        var counts = new Dictionary<InfNumberC, int> { [N(1.5, 3)] = 1 };

        Assert.Equal(N(1.5, 3).GetHashCode(), new InfNumberC(1500).GetHashCode());
        Assert.True(counts.ContainsKey(new InfNumberC(1500)));
        Assert.Equal(InfNumberC.Zero.GetHashCode(), (-InfNumberC.Zero).GetHashCode());
    }

    [Fact]
    public void Max_and_min_give_the_second_argument_on_a_tie()
    {
        // Zero and negative zero compare equal but can be told apart.
        var zero = InfNumberC.Zero;
        var negativeZero = -InfNumberC.Zero;

        Assert.Equal(N(9, 9), InfNumberC.Max(N(9, 9), N(1, 2)));
        Assert.Equal(N(9, 9), InfNumberC.Max(N(1, 2), N(9, 9)));
        Assert.Equal(N(1, 2), InfNumberC.Min(N(9, 9), N(1, 2)));
        Assert.Equal(N(-9, 9), InfNumberC.Min(N(1, 2), N(-9, 9)));
        Assert.True(double.IsNegative(InfNumberC.Max(zero, negativeZero).Precision));
        Assert.False(double.IsNegative(InfNumberC.Max(negativeZero, zero).Precision));
        Assert.True(double.IsNegative(InfNumberC.Min(zero, negativeZero).Precision));
        Assert.False(double.IsNegative(InfNumberC.Min(negativeZero, zero).Precision));
    }
}
