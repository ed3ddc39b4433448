using System.Runtime.CompilerServices;
using Pitchside.Platform;

namespace Pitchside.Numbers;

/// <summary>
/// The number type of the whole economy: a signed mantissa (<c>_precision</c>) times ten to a decimal
/// exponent (<c>_exponent</c>), both doubles, put back into normal form after every operation.
/// Immutable value semantics: every operation returns a new value and never changes an operand.
/// </summary>
/// <remarks>
/// Being a struct, a number is never missing; "missing" is written <c>InfNumberC?</c> (null) or an untyped
/// <c>null</c> object, and the comparison operators honour both. <c>default(InfNumberC)</c> is zero.
/// </remarks>
public readonly partial struct InfNumberC
{
    /// <summary>Largest finite double: where an overflow to +infinity is clamped.</summary>
    internal const double LargestPrecision = double.MaxValue;

    private const double ExponentSignificanceLimit = 10;

    internal readonly double _exponent;

    internal readonly double _precision;

    /// <summary>Zero: exponent 0, precision 0.</summary>
    public static readonly InfNumberC Zero = new();

    /// <summary>Zero, already in normal form.</summary>
    public InfNumberC()
    {
    }

    /// <summary>The value <paramref name="val"/>, normalised.</summary>
    public InfNumberC(double val)
        : this(0, val)
    {
    }

    /// <summary>precision × 10^exponent, normalised.</summary>
    public InfNumberC(double exponent, double precision)
    {
        this = Restore(exponent, precision);
    }

    /// <summary>A normalised copy of <paramref name="other"/>.</summary>
    public InfNumberC(InfNumberC other)
        : this(other._exponent, other._precision)
    {
    }

    /// <summary>A number read from its stored form, migrated as <see cref="FromStored"/> does.</summary>
    internal InfNumberC(double value, double exponent, double precision, SerializedVersion version)
    {
        this = FromStored(value, exponent, precision, (int)version);
    }

    /// <summary>Exactly these parts, not normalised: a dominating operand, a negation, a number read in the current form.</summary>
    private InfNumberC(double exponent, double precision, bool _)
    {
        _exponent = exponent;
        _precision = precision;
    }

    /// <summary>
    /// Where the overflow diagnostics read the saved facility levels from; the registry sets it, and
    /// null (or a null result) means no levels are loaded yet.
    /// </summary>
    public static Func<IReadOnlyList<int>?>? FacilityLevelsForDiagnostics { get; set; }

    /// <summary>The notation every number's text follows; the settings screen changes it.</summary>
    public static NumberRepresentation numberRepresentation = NumberRepresentation.LETTER;

#pragma warning disable IDE1006 // the stored form's member names
    /// <summary>
    /// The legacy plain value of the stored form: always 0, because a first-form number is migrated the
    /// moment it is read. Two doubles keep the number small enough to travel in registers.
    /// </summary>
    internal double _value => 0;

    /// <summary>Version of the stored form; every number in memory is <see cref="SerializedVersion.V1_1"/>.</summary>
    internal SerializedVersion serializedVersion => SerializedVersion.V1_1;
#pragma warning restore IDE1006

    public double Exponent => _exponent;

    public double Precision => _precision;

    public static implicit operator InfNumberC(double val) => new(val);

    /// <summary>
    /// A number read from its stored form. A first-version number held its value in <c>_value</c>:
    /// it becomes the precision, clamped to the double range, and is normalised with the exponent read.
    /// A missing version (null) is the current form, as is every other version.
    /// </summary>
    internal static InfNumberC FromStored(double value, double exponent, double precision, int? version)
    {
        if (version == (int)SerializedVersion.V1_0)
        {
            return new InfNumberC(exponent, Math.Clamp(value, -LargestPrecision, LargestPrecision));
        }

        return new InfNumberC(exponent, precision, true);
    }

    /// <summary>
    /// Puts a mantissa and exponent into normal form: |precision| in [0.9999999995, 10) for magnitudes of
    /// at least one, zero as (0, 0), and fractions with exponent 0 left as they are.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static InfNumberC Restore(double exponent, double precision)
    {
        // Nearly every result has a non-negative exponent and at least one integer digit; for it the full
        // steps reduce to one shift. Shifting by 10^-0 = 1 is exact, so shifts of zero take the same path.
        // Values, not references, so that the parts stay in registers.
        // A negative precision of at least one shows its minus sign, which the digit count then takes off again;
        // infinities and NaN count as below one here and take the full steps, which handle them.
        if (exponent >= 0)
        {
            var shift = MathExtensions.PlacesBeyondFirstDigit(precision);
            if (shift >= 0)
            {
                return new InfNumberC(exponent + shift, precision * PowersOfTen.OfWholeNegative(shift), true);
            }
        }

        return RestoreFully(exponent, precision);
    }

    // Parts by value and a value back: passing them by reference would keep every caller's parts in memory,
    // which lengthens each step of a running total by two store-and-reload round trips.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static InfNumberC RestoreFully(double exponent, double precision)
    {
        if (double.IsPositiveInfinity(precision))
        {
            ReportOverflow(exponent);
            precision = LargestPrecision;
        }

        if (exponent < 0)
        {
            precision *= PowersOfTen.Of(exponent);
            exponent = 0;
        }

        var shift = IntegerDigitsBeyondFirst(precision);
        if (shift >= 0)
        {
            return new InfNumberC(exponent + shift, precision * PowersOfTen.OfWholeNegative(shift), true);
        }

        if (precision == 0)
        {
            return Zero;
        }

        // A fraction that carries an exponent is scaled up one decade at a time, and may end with a
        // negative exponent; the next normalisation folds that back in.
        if (exponent > 0)
        {
            do
            {
                precision *= 10;
                exponent -= 1;
            }
            while (IntegerDigitsBeyondFirst(precision) < 0);
        }

        return new InfNumberC(exponent, precision, true);
    }

    /// <summary>Integer digits minus one, the minus sign discounted: -1 for a magnitude that shows below 1.</summary>
    private static int IntegerDigitsBeyondFirst(double precision) =>
        precision.GetDigits() - (precision >= 0 ? 1 : 2);

    private static void ReportOverflow(double exponent)
    {
        GameLog.Error("PrecisionValueError-1- for InfNumberC:\n" + new InfNumberC(exponent, double.PositiveInfinity, true));

        var levels = FacilityLevelsForDiagnostics?.Invoke();
        if (levels is null)
        {
            GameLog.Error("facility levels not loaded\n");
            return;
        }

        var report = new System.Text.StringBuilder();
        foreach (var level in levels)
        {
            report.Append("facil_0: ").Append(level).Append('\n');
        }

        GameLog.Error(report.ToString());
    }
}
