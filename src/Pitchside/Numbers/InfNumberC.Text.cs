namespace Pitchside.Numbers;

/// <content>
/// Text in the notation of <see cref="numberRepresentation"/>, with the decimal separator of the game's language
/// (<see cref="NumberCulture"/>). Each text is written into a scratch buffer of the thread's own
/// and only the returned string is allocated, because counters redraw every second. The buffer is kept rather
/// than taken from the stack: zeroing a fresh one for every text cost more than writing the text.
/// </content>
public readonly partial struct InfNumberC : ISpanFormattable
{
    /// <summary>Room for the longest text any double can produce in any notation.</summary>
    private const int TextCapacity = 768;

    private const string ErrorText = "Error";

    [ThreadStatic]
    private static char[]? t_textScratch;

    private static Span<char> TextScratch => t_textScratch ??= new char[TextCapacity];

    /// <summary>The number in the current notation: letters (12.35K), scientific (1.23E5) or engineering (123.5E5).</summary>
    public override string ToString()
    {
        var buffer = TextScratch;
        return new string(buffer[..WriteText(buffer)]);
    }

    /// <summary>The notation's text whatever the format asked; lets labels interpolate a number without an extra string.</summary>
    public string ToString(string? format, IFormatProvider? formatProvider) => ToString();

    /// <summary>Writes the notation's text into <paramref name="destination"/> when it fits.</summary>
    public bool TryFormat(Span<char> destination, out int charsWritten, ReadOnlySpan<char> format, IFormatProvider? provider)
    {
        var buffer = TextScratch;
        var length = WriteText(buffer);
        if (length > destination.Length)
        {
            charsWritten = 0;
            return false;
        }

        buffer[..length].CopyTo(destination);
        charsWritten = length;
        return true;
    }

    /// <summary>The mantissa half of the letter notation: up to three integer digits, two fractional digits, a zero before the separator of a fraction ("0.12").</summary>
    public string PrecisionRepr()
    {
        var buffer = TextScratch;
        return new string(buffer[..WritePrecision(buffer)]);
    }

    /// <summary>The suffix half of the letter notation for a power of a thousand: "", K, M, B, T, then a … z, aa ….</summary>
    public string PowerRepr(double pow)
    {
        var buffer = TextScratch;
        return new string(buffer[..WritePower(buffer, pow)]);
    }

    /// <summary>Writes the current notation's text; returns its length.</summary>
    internal int WriteText(Span<char> destination)
    {
        switch (numberRepresentation)
        {
            case NumberRepresentation.LETTER:
                var length = WritePrecision(destination);
                return length + WritePower(destination[length..], _exponent / 3);
            case NumberRepresentation.SCIENTIFIC:
                return _exponent < 3
                    ? NumberText.WriteFixed(destination, _precision * PowersOfTen.Of(_exponent), "0.##", NumberCulture.Current)
                    : WriteWithExponent(destination, _precision, "0.##", _exponent);
            case NumberRepresentation.ENGINEERING:
                // Always two places shifted into the mantissa, not a multiple of three.
                return _exponent < 3
                    ? NumberText.WriteFixed(destination, _precision * PowersOfTen.Of(_exponent), "0.#", NumberCulture.Current)
                    : WriteWithExponent(destination, _precision * 100, "0.#", _exponent - 2);
            default:
                return NumberText.WriteLiteral(destination, ErrorText);
        }
    }

    private int WritePrecision(Span<char> destination)
    {
        if (_precision == 0)
        {
            return NumberText.WriteLiteral(destination, "0");
        }

        var mantissa = _precision * PowersOfTen.Of(_exponent % 3);
        return NumberText.WriteFixed(destination, mantissa, "0.##", NumberCulture.Current);
    }

    private static int WriteWithExponent(Span<char> destination, double mantissa, string format, double exponent)
    {
        var culture = NumberCulture.Current;
        var length = NumberText.WriteFixed(destination, mantissa, format, culture);
        destination[length++] = 'E';
        exponent.TryFormat(destination[length..], out var written, default, culture);
        return length + written;
    }

    private static int WritePower(Span<char> destination, double pow)
    {
        var n = Math.Floor(pow);
        if (n < 1)
        {
            return 0;
        }

        switch (n)
        {
            case 1: return NumberText.WriteLiteral(destination, "K");
            case 2: return NumberText.WriteLiteral(destination, "M");
            case 3: return NumberText.WriteLiteral(destination, "B");
            case 4: return NumberText.WriteLiteral(destination, "T");
        }

        // Not a number, and an infinite power whose letters would never end, have no suffix.
        if (!double.IsFinite(n))
        {
            return NumberText.WriteLiteral(destination, ErrorText);
        }

        return NumberText.WriteLetters(destination, n - 5);
    }
}
