using System.Globalization;

namespace Pitchside.Numbers;

/// <summary>
/// The number type of the whole economy: a signed mantissa (<c>_precision</c>) times ten to a decimal
/// exponent (<c>_exponent</c>), normalised after every operation. Immutable value semantics.
/// </summary>
public readonly partial struct InfNumberC : IComparable
{
    internal readonly double _value;
    internal readonly double _exponent;
    internal readonly double _precision;
    internal readonly SerializedVersion serializedVersion;

    /// <summary>The notation every number's text follows; the settings screen changes it.</summary>
    public static NumberRepresentation numberRepresentation = NumberRepresentation.LETTER;

    private const double ExponentSignificanceLimit = 10;

    public static readonly InfNumberC Zero = default;

    public InfNumberC(double val)
        : this(0, val)
    {
    }

    public InfNumberC(double exponent, double precision)
    {
        _value = 0;
        serializedVersion = SerializedVersion.V1_1;
        (_exponent, _precision) = Restore(exponent, precision);
    }

    public InfNumberC(InfNumberC other)
        : this(other._exponent, other._precision)
    {
    }

    /// <summary>Builds a number exactly as read from its stored form, before its after-reading migration.</summary>
    internal InfNumberC(double value, double exponent, double precision, SerializedVersion version)
    {
        _value = value;
        _exponent = exponent;
        _precision = precision;
        serializedVersion = version;
    }

    /// <summary>Where the overflow diagnostics read the saved facility levels from; the registry sets it.</summary>
    public static Func<IReadOnlyList<int>?>? FacilityLevelsForDiagnostics { get; set; }

    /// <summary>A number read from its stored form, after the migration of first-version numbers.</summary>
    internal static InfNumberC FromStored(double value, double exponent, double precision, int? version)
    {
        if (version == (int)SerializedVersion.V1_0)
        {
            return new InfNumberC(exponent, Math.Clamp(value, -double.MaxValue, double.MaxValue));
        }

        return new InfNumberC(value, exponent, precision, SerializedVersion.V1_1);
    }

    public double Exponent => _exponent;

    public double Precision => _precision;

    public static implicit operator InfNumberC(double val) => new(val);

    public static InfNumberC operator +(InfNumberC a, InfNumberC b)
    {
        var gap = a._exponent - b._exponent;
        if (gap > ExponentSignificanceLimit)
        {
            return a;
        }

        if (-gap > ExponentSignificanceLimit)
        {
            return b;
        }

        return gap > 0
            ? new InfNumberC(b._exponent, b._precision + (a._precision * Math.Pow(10, gap)))
            : new InfNumberC(a._exponent, a._precision + (b._precision * Math.Pow(10, -gap)));
    }

    public static InfNumberC operator -(InfNumberC a, InfNumberC b)
    {
        var gap = a._exponent - b._exponent;
        if (gap > ExponentSignificanceLimit)
        {
            return a;
        }

        if (-gap > ExponentSignificanceLimit)
        {
            return -b;
        }

        return gap > 0
            ? new InfNumberC(b._exponent, (a._precision * Math.Pow(10, gap)) - b._precision)
            : new InfNumberC(a._exponent, a._precision - (b._precision * Math.Pow(10, -gap)));
    }

    public static InfNumberC operator -(InfNumberC a) => new(a._value, a._exponent, -a._precision, a.serializedVersion);

    public static InfNumberC operator *(InfNumberC a, InfNumberC b) => new(a._exponent + b._exponent, a._precision * b._precision);

    public static InfNumberC operator *(InfNumberC a, double d) => new(a._exponent, a._precision * d);

    public static InfNumberC operator /(InfNumberC a, InfNumberC b) => new(a._exponent - b._exponent, a._precision / b._precision);

    public static InfNumberC operator /(InfNumberC a, double d) => new(a._exponent, a._precision / d);

    public static int Comparison(InfNumberC a, InfNumberC b)
    {
        var aPositive = a._precision >= 0;
        var bPositive = b._precision >= 0;
        if (aPositive != bPositive)
        {
            return aPositive ? 1 : -1;
        }

        if (a._exponent != b._exponent)
        {
            var larger = a._exponent > b._exponent ? 1 : -1;
            return aPositive ? larger : -larger;
        }

        return a._precision.CompareTo(b._precision) switch { > 0 => 1, < 0 => -1, _ => 0 };
    }

    public int CompareTo(object? obj) => obj switch
    {
        null => 1,
        InfNumberC other => Comparison(this, other),
        _ => throw new NotSupportedException("not implemented"),
    };

    public static bool operator <(InfNumberC a, InfNumberC b) => Comparison(a, b) < 0;

    public static bool operator >(InfNumberC a, InfNumberC b) => Comparison(a, b) > 0;

    public static bool operator <=(InfNumberC a, InfNumberC b) => Comparison(a, b) <= 0;

    public static bool operator >=(InfNumberC a, InfNumberC b) => Comparison(a, b) >= 0;

    public static bool operator ==(InfNumberC a, InfNumberC b) => Comparison(a, b) == 0;

    public static bool operator !=(InfNumberC a, InfNumberC b) => Comparison(a, b) != 0;

    public override bool Equals(object? obj) => obj is InfNumberC other && this == other;

    public override int GetHashCode() => (_precision + _exponent).GetHashCode();

    public bool CheckZero() => _exponent == 0 && _precision == 0;

    public override string ToString() =>
        (_precision * Math.Pow(10, _exponent)).ToString("0.##", CultureInfo.InvariantCulture);

    private static (double Exponent, double Precision) Restore(double exponent, double precision)
    {
        if (double.IsPositiveInfinity(precision))
        {
            precision = double.MaxValue;
        }

        if (exponent < 0)
        {
            precision *= Math.Pow(10, exponent);
            exponent = 0;
        }

        var digits = IntegerDigits(precision);
        var a = precision >= 0 ? digits - 1 : digits - 2;
        if (a >= 1)
        {
            return (exponent + a, precision * Math.Pow(10, -a));
        }

        if (precision == 0)
        {
            return (0, 0);
        }

        if (exponent > 0 && a < 0)
        {
            while (a < 0)
            {
                precision *= 10;
                exponent -= 1;
                digits = IntegerDigits(precision);
                a = precision >= 0 ? digits - 1 : digits - 2;
            }
        }

        return (exponent, precision);
    }

    private static int IntegerDigits(double d)
    {
        var text = d.ToString("#.#########", CultureInfo.InvariantCulture);
        var point = text.IndexOf('.', StringComparison.Ordinal);
        return point < 0 ? text.Length : point;
    }
}
