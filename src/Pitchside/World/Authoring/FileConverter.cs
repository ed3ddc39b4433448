using System.Text;

namespace Pitchside.World.Authoring;

/// <summary>
/// Turns a path listing into the path-table text the game reads: per line, only the numbers survive, in
/// order, each closed by a comma, and every line ends with a line feed.
/// </summary>
public static class FileConverter
{
    /// <summary>Converts a whole listing, one output line per input line.</summary>
    public static string Convert(string listing)
    {
        var output = new StringBuilder(listing.Length);
        var start = 0;
        while (start < listing.Length)
        {
            var end = listing.IndexOf('\n', start);
            if (end < 0)
            {
                end = listing.Length;
            }

            ConvertLine(listing.AsSpan(start, end - start), output);
            output.Append('\n');
            start = end + 1;
        }

        return output.ToString();
    }

    /// <summary>
    /// Digits and minus signs are copied and open a number; inside an open number a point is copied, and a comma
    /// or a closing parenthesis writes one comma and closes it. Everything else is dropped.
    /// </summary>
    public static void ConvertLine(ReadOnlySpan<char> line, StringBuilder output)
    {
        var open = false;
        foreach (var c in line)
        {
            if (char.IsAsciiDigit(c) || c == '-')
            {
                output.Append(c);
                open = true;
            }
            else if (open && c == '.')
            {
                output.Append(c);
            }
            else if (open && (c == ',' || c == ')'))
            {
                output.Append(',');
                open = false;
            }
        }
    }
}
