/*
 * Walks one JSON text from front to back with a single Position that every read method moves.
 * Peek, Expect, TryConsume, TryLiteral and AtEnd step over whitespace first, so callers never
 * handle it themselves. The Try methods return false with Position on the token they did not
 * match, which lets a caller test one form after another. Faults take their place from Position,
 * so code that has read past a bad character steps back before throwing. Position and the scratch
 * buffer are shared by all calls, so a cursor serves one reader at a time.
 */
using System.Globalization;
using System.Text;

namespace Pitchside.Data.Store;

/// <summary>Reads JSON tokens from a text, reporting every fault with the position it was found at.</summary>
internal sealed partial class JsonCursor(string text)
{
    /// <summary>Unknown members are skipped; nesting deeper than this in them is treated as garbage.</summary>
    private const int MaxSkipDepth = 256;

    /// <summary>
    /// Reused by every ReadString call, which clears it first; the returned string is a copy, so
    /// later reads do not disturb it.
    /// </summary>
    private readonly StringBuilder _scratch = new();

    public string Text { get; } = text;

    public int Position { get; private set; }

    /// <summary>
    /// Builds the exception without throwing it, so Position must already be where the fault should
    /// point.
    /// </summary>
    public RecordFormatException Fault(string message) => new(message, Position);

    public char Peek()
    {
        SkipWhitespace();
        // A NUL character in the text looks the same as the end here, which is why Expect compares
        // Position with the length before choosing its message.
        return Position < Text.Length ? Text[Position] : '\0';
    }

    public bool AtEnd
    {
        // Reading this property can move Position, and trailing whitespace still counts as the
        // end.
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
        // Stops a literal from matching the front of a longer word: in "nullx" the x follows
        // "null", so the result is false and Position stays put.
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
        // If the first quote or backslash found is a quote, the name holds no escape and can be
        // sliced. An escape, a control character or a missing closing quote goes to ReadString,
        // which decodes or faults.
        var end = Text.IndexOfAny(['"', '\\'], start);
        if (end >= 0 && Text[end] == '"' && !ContainsControl(start, end))
        {
            Position = end + 1;
            return Text.AsSpan(start, end - start);
        }

        // Expect has consumed the opening quote and ReadString expects it again, so Position
        // returns to it.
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
                // The character was consumed when it was read, so stepping back makes the fault
                // point at it.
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
                // Each escape adds one UTF-16 unit, so a character written as two surrogate
                // escapes comes together by being appended in order.
                case 'u': _scratch.Append(ReadHex4()); break;
                default:
                    Position--;
                    throw Fault($"unknown escape '\\{e}'");
            }
        }
    }

    /// <summary>Skips one value of any kind, as an unknown member's value is skipped.</summary>
    public void SkipValue(int depth = 0)
    {
        // The limit bounds the recursion: endless "[[[[" ends in a fault that can be caught, where
        // a stack overflow would end the process. Depth 256 is still accepted and 257 is not.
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
                // The empty object is tested first because the loop demands a name. After a comma
                // a name is demanded too, so {"a":1,} faults at the closing brace.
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
                // Whatever is not a literal is read as a number, so stray text, including the ']'
                // in "[1,]", faults as "number expected".
                if (TryLiteral("true") || TryLiteral("false") || TryLiteral("null"))
                {
                    return;
                }

                ReadNumberToken();
                return;
        }
    }

    private char ReadHex4()
    {
        // Checked before slicing, since AsSpan past the end would throw an exception without a
        // position.
        if (Position + 4 > Text.Length)
        {
            throw Fault("text ends inside a \\u escape");
        }

        // This number style admits neither signs nor spaces, so all four characters must be hex
        // digits: 0041 gives 65, the letter A.
        if (!ushort.TryParse(Text.AsSpan(Position, 4), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var code))
        {
            throw Fault("four hex digits expected after \\u");
        }

        Position += 4;
        return (char)code;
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
            // A byte order mark is skipped like a space wherever whitespace may stand, not only at
            // the start of the text.
            if (c is not (' ' or '\t' or '\n' or '\r' or '\uFEFF'))
            {
                return;
            }

            Position++;
        }
    }
}
