using System.Globalization;
using System.Text;

namespace Pitchside.Data.Store;

/// <summary>Reads JSON tokens from a text, reporting every fault with the position it was found at.</summary>
internal sealed class JsonCursor(string text)
{
    /// <summary>Unknown members are skipped; nesting deeper than this in them is treated as garbage.</summary>
    private const int MaxSkipDepth = 256;

    private readonly StringBuilder _scratch = new();

    public string Text { get; } = text;

    public int Position { get; private set; }

    public RecordFormatException Fault(string message) => new(message, Position);

    public char Peek()
    {
        SkipWhitespace();
        return Position < Text.Length ? Text[Position] : '\0';
    }

    public bool AtEnd
    {
        get
        {
            SkipWhitespace();
            return Position >= Text.Length;
        }
    }

    public void Expect(char c)
    {
        if (Peek() != c)
        {
            throw Position >= Text.Length ? Fault($"text ends where '{c}' was expected") : Fault($"'{c}' expected, found '{Text[Position]}'");
        }

        Position++;
    }

    public bool TryConsume(char c)
    {
        if (Peek() != c)
        {
            return false;
        }

        Position++;
        return true;
    }

    public bool TryLiteral(string literal)
    {
        SkipWhitespace();
        if (string.CompareOrdinal(Text, Position, literal, 0, literal.Length) != 0)
        {
            return false;
        }

        var end = Position + literal.Length;
        if (end < Text.Length && char.IsAsciiLetterOrDigit(Text[end]))
        {
            return false;
        }

        Position = end;
        return true;
    }

    /// <summary>Reads a member name; without escapes it is a slice of the text and nothing is allocated.</summary>
    public ReadOnlySpan<char> ReadName()
    {
        Expect('"');
        var start = Position;
        var end = Text.IndexOfAny(['"', '\\'], start);
        if (end >= 0 && Text[end] == '"' && !ContainsControl(start, end))
        {
            Position = end + 1;
            return Text.AsSpan(start, end - start);
        }

        Position = start - 1;
        return ReadString().AsSpan();
    }

    public string ReadString()
    {
        Expect('"');
        _scratch.Clear();
        while (true)
        {
            if (Position >= Text.Length)
            {
                throw Fault("text ends inside a string");
            }

            var c = Text[Position++];
            if (c == '"')
            {
                return _scratch.ToString();
            }

            if (c < ' ')
            {
                Position--;
                throw Fault("control character inside a string");
            }

            if (c != '\\')
            {
                _scratch.Append(c);
                continue;
            }

            if (Position >= Text.Length)
            {
                throw Fault("text ends inside a string");
            }

            var e = Text[Position++];
            switch (e)
            {
                case '"': _scratch.Append('"'); break;
                case '\\': _scratch.Append('\\'); break;
                case '/': _scratch.Append('/'); break;
                case 'b': _scratch.Append('\b'); break;
                case 'f': _scratch.Append('\f'); break;
                case 'n': _scratch.Append('\n'); break;
                case 'r': _scratch.Append('\r'); break;
                case 't': _scratch.Append('\t'); break;
                case 'u': _scratch.Append(ReadHex4()); break;
                default:
                    Position--;
                    throw Fault($"unknown escape '\\{e}'");
            }
        }
    }

    /// <summary>The text of a JSON number, checked against the JSON number grammar.</summary>
    public ReadOnlySpan<char> ReadNumberToken()
    {
        SkipWhitespace();
        var start = Position;
        var p = Position;
        if (p < Text.Length && Text[p] == '-')
        {
            p++;
        }

        var digits = CountDigits(p);
        if (digits == 0)
        {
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
        return Text.AsSpan(start, p - start);
    }

    public double ReadDouble()
    {
        if (Peek() == '"')
        {
            return ReadNonFinite();
        }

        var start = Position;
        var token = ReadNumberToken();
        if (!double.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !double.IsFinite(value))
        {
            Position = start;
            throw Fault("number out of range");
        }

        return value;
    }

    public float ReadFloat()
    {
        if (Peek() == '"')
        {
            return (float)ReadNonFinite();
        }

        var start = Position;
        var token = ReadNumberToken();
        if (!float.TryParse(token, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
        {
            Position = start;
            throw Fault("number out of range for a float");
        }

        return value;
    }

    /// <summary>Reads a whole number; a hand-written "3.0" or "1e3" is accepted when it is whole and fits.</summary>
    public long ReadInteger(long min, long max)
    {
        SkipWhitespace();
        var start = Position;
        var token = ReadNumberToken();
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

        Position = start;
        throw Fault("whole number in range expected");
    }

    /// <summary>Skips one value of any kind, as an unknown member's value is skipped.</summary>
    public void SkipValue(int depth = 0)
    {
        if (depth > MaxSkipDepth)
        {
            throw Fault("values nested too deeply");
        }

        switch (Peek())
        {
            case '"':
                ReadString();
                return;
            case '{':
                Position++;
                if (TryConsume('}'))
                {
                    return;
                }

                do
                {
                    ReadName();
                    Expect(':');
                    SkipValue(depth + 1);
                }
                while (TryConsume(','));
                Expect('}');
                return;
            case '[':
                Position++;
                if (TryConsume(']'))
                {
                    return;
                }

                do
                {
                    SkipValue(depth + 1);
                }
                while (TryConsume(','));
                Expect(']');
                return;
            default:
                if (TryLiteral("true") || TryLiteral("false") || TryLiteral("null"))
                {
                    return;
                }

                ReadNumberToken();
                return;
        }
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

    private char ReadHex4()
    {
        if (Position + 4 > Text.Length)
        {
            throw Fault("text ends inside a \\u escape");
        }

        if (!ushort.TryParse(Text.AsSpan(Position, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
        {
            throw Fault("four hex digits expected after \\u");
        }

        Position += 4;
        return (char)code;
    }

    private int CountDigits(int from)
    {
        var p = from;
        while (p < Text.Length && char.IsAsciiDigit(Text[p]))
        {
            p++;
        }

        return p - from;
    }

    private bool ContainsControl(int start, int end)
    {
        for (var i = start; i < end; i++)
        {
            if (Text[i] < ' ')
            {
                return true;
            }
        }

        return false;
    }

    private void SkipWhitespace()
    {
        while (Position < Text.Length)
        {
            var c = Text[Position];
            if (c is not (' ' or '\t' or '\n' or '\r' or '\uFEFF'))
            {
                return;
            }

            Position++;
        }
    }
}
