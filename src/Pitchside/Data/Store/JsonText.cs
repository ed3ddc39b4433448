using System.Globalization;
using System.Numerics;
using System.Text;

namespace Pitchside.Data.Store;

/// <summary>The text pieces of the record JSON form: 7-bit strings and shortest round-trip numbers.</summary>
internal static class JsonText
{
    private const string Hex = "0123456789ABCDEF";

    public static string Quote(string text)
    {
        var builder = new StringBuilder(text.Length + 2);
        AppendString(builder, text);
        return builder.ToString();
    }

    /// <summary>
    /// Writes a JSON string in which every character outside printable 7-bit text is an escape,
    /// so a record file holds exactly one byte per character whatever names the player typed.
    /// </summary>
    public static void AppendString(StringBuilder builder, string text)
    {
        builder.Append('"');
        var start = 0;
        for (var i = 0; i < text.Length; i++)
        {
            var c = text[i];
            if (c >= ' ' && c < 0x7F && c != '"' && c != '\\')
            {
                continue;
            }

            builder.Append(text, start, i - start);
            start = i + 1;
            switch (c)
            {
                case '"': builder.Append("\\\""); break;
                case '\\': builder.Append("\\\\"); break;
                case '\n': builder.Append("\\n"); break;
                case '\r': builder.Append("\\r"); break;
                case '\t': builder.Append("\\t"); break;
                case '\b': builder.Append("\\b"); break;
                case '\f': builder.Append("\\f"); break;
                default:
                    builder.Append("\\u")
                        .Append(Hex[(c >> 12) & 0xF]).Append(Hex[(c >> 8) & 0xF])
                        .Append(Hex[(c >> 4) & 0xF]).Append(Hex[c & 0xF]);
                    break;
            }
        }

        builder.Append(text, start, text.Length - start).Append('"');
    }

    /// <summary>
    /// Shortest text that reads back to the same number. NaN and the infinities have no JSON number form; they are
    /// written as the quoted names "NaN", "Infinity" and "-Infinity" so the file stays valid JSON and reads back exactly.
    /// </summary>
    public static void AppendNumber<T>(StringBuilder builder, T value)
        where T : IFloatingPointIeee754<T>
    {
        if (!T.IsFinite(value))
        {
            builder.Append(NonFiniteName(double.CreateTruncating(value)));
            return;
        }

        Span<char> buffer = stackalloc char[32];
        value.TryFormat(buffer, out var written, "R", CultureInfo.InvariantCulture);
        builder.Append(buffer[..written]);
    }

    public static string NonFiniteName(double value) =>
        double.IsNaN(value) ? "\"NaN\"" : value > 0 ? "\"Infinity\"" : "\"-Infinity\"";
}
