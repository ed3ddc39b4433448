namespace Pitchside.Numbers;

/// <content>
/// Ordering and equality. Ordering trusts the normal form: the exponent decides first, the precision only
/// between equal exponents. Untyped operands follow <see cref="CompareTo(object?)"/>: a missing object is
/// smaller than any number, anything that is not a number cannot be ordered.
/// </content>
public readonly partial struct InfNumberC : IComparable, IComparable<InfNumberC>, IEquatable<InfNumberC>
{
    /// <summary>-1, 0 or 1 as <paramref name="a"/> is smaller than, equal to or larger than <paramref name="b"/>.</summary>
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
            // Among negative numbers the larger exponent is the smaller number.
            var larger = a._exponent > b._exponent ? 1 : -1;
            return aPositive ? larger : -larger;
        }

        return a._precision.CompareTo(b._precision) switch { > 0 => 1, < 0 => -1, _ => 0 };
    }

    public static InfNumberC Max(InfNumberC a, InfNumberC b) => Comparison(a, b) == 1 ? a : b;

    public static InfNumberC Min(InfNumberC a, InfNumberC b) => Comparison(a, b) == -1 ? a : b;

    /// <summary>A missing object compares as smaller; an object that is not a number cannot be compared.</summary>
    public int CompareTo(object? obj) => obj switch
    {
        null => 1,
        InfNumberC other => Comparison(this, other),
        _ => throw new NotSupportedException("not implemented"),
    };

    public int CompareTo(InfNumberC other) => Comparison(this, other);

    public bool Equals(InfNumberC other) => Comparison(this, other) == 0;

    /// <summary>Equal numbers only; a missing or non-number object is simply not equal (never a failure).</summary>
    public override bool Equals(object? obj) => obj is InfNumberC other && Comparison(this, other) == 0;

    public override int GetHashCode() => (_precision + _exponent).GetHashCode();

    public static bool operator <(InfNumberC a, InfNumberC b) => Comparison(a, b) < 0;

    public static bool operator >(InfNumberC a, InfNumberC b) => Comparison(a, b) > 0;

    public static bool operator <=(InfNumberC a, InfNumberC b) => Comparison(a, b) <= 0;

    public static bool operator >=(InfNumberC a, InfNumberC b) => Comparison(a, b) >= 0;

    public static bool operator <(InfNumberC a, object? b) => a.CompareTo(b) < 0;

    public static bool operator >(InfNumberC a, object? b) => a.CompareTo(b) > 0;

    public static bool operator <=(InfNumberC a, object? b) => a.CompareTo(b) <= 0;

    public static bool operator >=(InfNumberC a, object? b) => a.CompareTo(b) >= 0;

    public static bool operator <(object? a, InfNumberC b) => b.CompareTo(a) > 0;

    public static bool operator >(object? a, InfNumberC b) => b.CompareTo(a) < 0;

    public static bool operator <=(object? a, InfNumberC b) => b.CompareTo(a) >= 0;

    public static bool operator >=(object? a, InfNumberC b) => b.CompareTo(a) <= 0;

    public static bool operator ==(InfNumberC a, InfNumberC b) => Comparison(a, b) == 0;

    public static bool operator !=(InfNumberC a, InfNumberC b) => Comparison(a, b) != 0;

    /// <summary>A number never equals a missing object.</summary>
    public static bool operator ==(InfNumberC a, object? b) => a.Equals(b);

    public static bool operator !=(InfNumberC a, object? b) => !a.Equals(b);

    public static bool operator ==(object? a, InfNumberC b) => b.Equals(a);

    public static bool operator !=(object? a, InfNumberC b) => !b.Equals(a);
}
