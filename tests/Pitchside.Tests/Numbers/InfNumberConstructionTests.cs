/*
 * Checks how InfNumberC brings its parts into normal form, how it reads stored data and what it
 * does with values a double cannot hold. Constructors normalise, whereas FromStored keeps
 * current-form parts raw and converts only the first form. Positive infinity is clamped and logged
 * through GameLog, which the tests watch with a temporary sink. The facility levels come from a
 * static hook, so each test that depends on it sets it itself.
 */
using Pitchside.Numbers;
using Pitchside.Platform;
using Xunit;

namespace Pitchside.Tests.Numbers;

/// <summary>Normalisation as every constructor applies it, and the stored form with its migration.</summary>
public class InfNumberConstructionTests
{
    /// <summary>
    /// The arguments are exponent, then precision. For example, 500 with exponent -2 is 5, and
    /// -0.05 with exponent 3 is -50, hence -5e1. A fraction is scaled up only when its exponent is
    /// not 0, which is why 0.001 gives two different forms.
    /// </summary>
    [Theory]
    [InlineData(0, 1234.5, 1.2345, 3)]
    [InlineData(0, 0.5, 0.5, 0)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(0, -1234.5, -1.2345, 3)]
    [InlineData(-2, 500, 5, 0)]              // negative exponent folded first, then shifted
    [InlineData(0, 9.9999999999, 0.99999999999, 1)] // rounds to "10", so it counts two digits
    [InlineData(0, 9.99999999949, 9.99999999949, 0)]
    [InlineData(7, 0, 0, 0)]                 // zero always has exponent 0
    [InlineData(1, 0.001, 1, -2)]            // a fraction with an exponent may end below exponent 0
    [InlineData(0, 0.001, 0.001, 0)]         // a fraction with exponent 0 keeps its precision
    [InlineData(3, -0.05, -5, 1)]
    [InlineData(0, 1e300, 1, 300)]
    [InlineData(2.5, 40, 4, 3.5)]            // fractional exponents are kept
    public void Normalises_precision_and_exponent(double exponent, double precision, double expectedPrecision, double expectedExponent)
    {
        var number = new InfNumberC(exponent, precision);

        Assert.Equal(expectedPrecision, number.Precision, 12);
        Assert.Equal(expectedExponent, number.Exponent, 12);
        Assert.Equal(SerializedVersion.V1_1, number.serializedVersion);
    }

    [Fact]
    public void Every_way_of_making_a_number_is_the_current_form()
    {
        Assert.Equal(SerializedVersion.V1_1, new InfNumberC().serializedVersion);
        // A default struct value runs no constructor, so the current version has to be what zeroed
        // fields report.
        Assert.Equal(SerializedVersion.V1_1, default(InfNumberC).serializedVersion);
        Assert.Equal(SerializedVersion.V1_1, new InfNumberC(new InfNumberC(4, 5)).serializedVersion);
        Assert.True(new InfNumberC().CheckZero());
        Assert.Equal(new InfNumberC(0, 1234.5), new InfNumberC(1234.5));
    }

    [Fact]
    public void Copying_renormalises_a_raw_stored_number()
    {
        var raw = InfNumberC.FromStored(0, 0, 12345, 1);
        Assert.Equal(12345, raw.Precision);

        var copy = new InfNumberC(raw);

        // The copy constructor normalises instead of duplicating the fields: 12345e0 becomes
        // 1.2345e4.
        Assert.Equal(1.2345, copy.Precision, 12);
        Assert.Equal(4, copy.Exponent);
    }

    /// <summary>
    /// Version 0 takes the number from value and normalises it, so 1e300 with exponent 2 becomes
    /// 1e302. Version 1 and a missing version ignore value and use the stored precision.
    /// </summary>
    [Theory]
    [InlineData(12345, 0, 0, 0, 1.2345, 4)]          // first form: the value moves into the precision
    [InlineData(1e300, 2, 0, 0, 1, 302)]
    [InlineData(12345, 0, 7, 1, 7, 0)]               // current form: read as stored, not migrated
    [InlineData(12345, 3, 7.5, null, 7.5, 3)]        // no version key: the constructed default, no migration
    public void Reads_the_stored_form(double value, double exponent, double precision, int? version, double expectedPrecision, double expectedExponent)
    {
        var number = InfNumberC.FromStored(value, exponent, precision, version);

        Assert.Equal(expectedPrecision, number.Precision, 12);
        Assert.Equal(expectedExponent, number.Exponent);
        Assert.Equal(SerializedVersion.V1_1, number.serializedVersion);
        // Whichever form was read, the old value field ends at zero, so the number is held in the
        // precision and exponent alone.
        Assert.Equal(0, number._value);
    }

    [Fact]
    public void Overflow_is_clamped_to_the_largest_double_and_reported_with_the_facility_levels()
    {
        var lines = new List<(LogLevel Level, string Text)>();
        using var sink = GameLog.AddSink((level, text) => lines.Add((level, text)));
        InfNumberC.FacilityLevelsForDiagnostics = () => [12, 0, 3];
        try
        {
            var quotient = new InfNumberC(2, 5) / InfNumberC.Zero;

            Assert.Equal(1.7976931348623157, quotient.Precision, 15);
            // 5 / 0 is positive infinity, clamped to about 1.7977e308. Its 308 decades are added
            // to the exponent 2 already there, giving 310.
            Assert.Equal(310, quotient.Exponent);
            Assert.Equal(2, lines.Count);
            Assert.All(lines, line => Assert.Equal(LogLevel.Error, line.Level));
            Assert.StartsWith("PrecisionValueError-1- for InfNumberC:\n", lines[0].Text, StringComparison.Ordinal);
            Assert.Equal("facil_0: 12\nfacil_0: 0\nfacil_0: 3\n", lines[1].Text);
        }
        finally
        {
            // The hook is static, so it is cleared even when an assertion fails; otherwise these
            // levels would reach later tests.
            InfNumberC.FacilityLevelsForDiagnostics = null;
        }
    }

    [Fact]
    public void Overflow_before_the_records_are_loaded_still_reports_twice()
    {
        var lines = new List<string>();
        using var sink = GameLog.AddSink((_, text) => lines.Add(text));
        InfNumberC.FacilityLevelsForDiagnostics = null;

        var number = new InfNumberC(double.PositiveInfinity);

        Assert.Equal(308, number.Exponent);
        // With no hook set, the second report is still written and the clamping still completes.
        Assert.Equal(2, lines.Count);
    }

    /// <summary>
    /// Only positive infinity is clamped and reported; these two pass through normalisation without
    /// a log line.
    /// </summary>
    [Theory]
    [InlineData(double.NegativeInfinity)]
    [InlineData(double.NaN)]
    public void Negative_infinity_and_not_a_number_are_left_alone(double precision)
    {
        var lines = 0;
        using var sink = GameLog.AddSink((_, _) => lines++);

        var number = new InfNumberC(precision);

        // Assert.Equal treats two NaN values as equal, unlike the == operator, so this also works
        // for the NaN case.
        Assert.Equal(precision, number.Precision);
        Assert.Equal(0, lines);
    }
}
