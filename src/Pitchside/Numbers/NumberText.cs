using System.Globalization;

namespace Pitchside.Numbers;

/// <summary>Span writers behind the number texts, so that building a text allocates nothing but its string.</summary>
internal static class NumberText
{
    /// <summary>
    /// Writes <paramref name="value"/> in a custom fixed-point format: rounded to fifteen significant digits,
    /// then to the format's fractional digits, halves away from zero. A negative value that rounds to zero
    /// is written as plain zero rather than "-0".
    /// </summary>
    public static int WriteFixed(Span<char> destination, double value, string format, CultureInfo culture)
    {
        value.TryFormat(destination, out var written, format, culture);
        var negativeSign = culture.NumberFormat.NegativeSign;
        if (written == negativeSign.Length + 1
            && destination[written - 1] == '0'
            && destination[..negativeSign.Length].SequenceEqual(negativeSign))
        {
            destination[0] = '0';
            return 1;
        }

        return written;
    }

    public static int WriteLiteral(Span<char> destination, string text)
    {
        text.CopyTo(destination);
        return text.Length;
    }

    /// <summary>
    /// Letters for a suffix index: as many letters as the index has base-26 digits (floor division),
    /// each letter taken from the unfloored running quotient, least significant first.
    /// </summary>
    public static int WriteLetters(Span<char> destination, double index)
    {
        var count = 1;
        for (var rest = Math.Floor(index / 26); rest > 0; rest = Math.Floor(rest / 26))
        {
            count++;
        }

        var quotient = index;
        for (var position = count - 1; position >= 0; position--)
        {
            destination[position] = (char)('a' + (int)Math.Truncate(quotient % 26));
            quotient = (quotient / 26) - 1;
        }

        return count;
    }
}
