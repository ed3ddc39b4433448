/*
 * Reads doubles, floats and whole numbers at the cursor's position. ReadNumberToken marks out the
 * number's text, and ReadFloating and ReadInteger parse that slice and check its range. Fault
 * reports the current Position, so each failing path sets Position first: grammar faults point at
 * the offending character, range faults at the number's start.
 */
using System.Globalization;
using System.Numerics;

namespace Pitchside.Data.Store;

/// <summary>Numbers: the JSON grammar checked by hand, so a fault reports where the number went wrong.</summary>
internal sealed partial class JsonCursor
{
    /// <summary>The text of a JSON number, checked against the JSON number grammar.</summary>
    public ReadOnlySpan<char> ReadNumberToken()
    {
        SkipWhitespace();
        var start = Position;
        // The local p runs ahead while Position stays at the number's start, and Position is moved
        // only to report a fault or once the whole token is accepted.
        var p = Position;
        if (p < Text.Length && Text[p] == '-')
        {
            p++;
        }

        var digits = CountDigits(p);
        if (digits == 0)
        {
            // For "-x" this points the fault at the x, not at the minus sign.
            Position = p;
            throw Position >= Text.Length ? Fault("text ends where a number was expected") : Fault("number expected");
        }

        p += digits;
        if (p < Text.Length && Text[p] == '.')
        {
            var fraction = CountDigits(p + 1);
            if (fraction == 0)
            {
                Position = p + 1;
                throw Fault("digits expected after the decimal point");
            }

            p += 1 + fraction;
        }

        if (p < Text.Length && (Text[p] == 'e' || Text[p] == 'E'))
        {
            p++;
            if (p < Text.Length && (Text[p] == '+' || Text[p] == '-'))
            {
                p++;
            }

            var exponent = CountDigits(p);
            if (exponent == 0)
            {
                Position = p;
                throw Fault("digits expected in the exponent");
            }

            p += exponent;
        }

        Position = p;
        // For "-12.5e3," p goes 1, 3, 5, 6, 7, so the slice is "-12.5e3" and the comma is left for
        // the caller.
        return Text.AsSpan(start, p - start);
    }

    public double ReadDouble() => ReadFloating<double>();

    public float ReadFloat() => ReadFloating<float>();

    /// <summary>A number that must be finite in the field's own type, or one of the quoted names of the non-finite ones.</summary>
    private T ReadFloating<T>()
        where T : IFloatingPointIeee754<T>
    {
        if (Peek() == '"')
        {
            return T.CreateTruncating(ReadNonFinite());
        }

        var start = Position;
        var token = ReadNumberToken();
        // Parsing an overflowing number succeeds and gives infinity, so the finite check is what
        // rejects it: "1e39" fails as a float but passes as a double.
        if (!T.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !T.IsFinite(value))
        {
            Position = start;
            throw Fault($"number out of range for a {typeof(T).Name}");
        }

        return value;
    }

    /// <summary>Reads a whole number; a hand-written "3.0" or "1e3" is accepted when it is whole and fits.</summary>
    public long ReadInteger(long min, long max)
    {
        SkipWhitespace();
        var start = Position;
        var token = ReadNumberToken();
        // Only a sign and digits parse here, so "1e3" takes the double branch and becomes 1000,
        // while "3.5" fails the Floor test. A long outside min to max falls through to the fault.
        if (long.TryParse(token, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var whole))
        {
            if (whole >= min && whole <= max)
            {
                return whole;
            }
        }
        else if (double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var d)
            && d == Math.Floor(d) && d >= min && d <= max)
        {
            return (long)d;
        }

        // The token is already consumed, so the position is put back for the fault to point at the
        // number's first character.
        Position = start;
        throw Fault("whole number in range expected");
    }

    private double ReadNonFinite()
    {
        var start = Position;
        var name = ReadString();
        switch (name)
        {
            case "NaN": return double.NaN;
            case "Infinity": return double.PositiveInfinity;
            case "-Infinity": return double.NegativeInfinity;
            default:
                Position = start;
                throw Fault("number expected, found a string");
        }
    }

    /// <summary>
    /// Counts ASCII digits only and returns 0 when from is at the end of the text, which callers
    /// treat as missing digits.
    /// </summary>
    private int CountDigits(int from)
    {
        var p = from;
        while (p < Text.Length && char.IsAsciiDigit(Text[p]))
        {
            p++;
        }

        return p - from;
    }
}
