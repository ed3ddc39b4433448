using System.Globalization;
using System.Numerics;
using Pitchside.Analytics;
using Pitchside.Platform;

namespace Pitchside.World.Graphs;

/// <summary>
/// Reads the path and look-at tables of "Graphs/…": one line per entry, fields separated by commas,
/// every line closed by a comma. A bad line is reported with its resource and line number and skipped,
/// a missing resource leaves the table empty; either way the game keeps running and an agent that then
/// finds no path is simply not sent.
/// </summary>
public static class PathTableReader
{
    /// <summary>Reads a path table resource into <paramref name="table"/>; false when the resource is missing.</summary>
    public static bool ReadPathTable(string resource, Dictionary<(int, int), Vector3[]> table)
    {
        if (!TryRead(resource, out var text))
        {
            return false;
        }

        ParsePathTable(resource, text, table);
        return true;
    }

    /// <summary>Reads a look-at table resource into <paramref name="table"/>; false when the resource is missing.</summary>
    public static bool ReadLookAtTable(string resource, Dictionary<int, Vector3> table)
    {
        if (!TryRead(resource, out var text))
        {
            return false;
        }

        ParseLookAtTable(resource, text, table);
        return true;
    }

    /// <summary>Parses path-table text; returns the number of lines skipped as malformed.</summary>
    public static int ParsePathTable(string resource, string text, Dictionary<(int, int), Vector3[]> table)
    {
        var skipped = 0;
        var lineNumber = 0;
        var fields = new List<Range>(64);
        foreach (var line in Lines(text))
        {
            lineNumber++;
            if (!TryParsePathLine(line.Span, fields, out var key, out var waypoints, out var problem))
            {
                skipped += Skip(resource, lineNumber, problem);
            }
            else if (!table.TryAdd(key, waypoints))
            {
                skipped += Skip(resource, lineNumber, $"the pair ({key.Item1}, {key.Item2}) is listed twice");
            }
        }

        return Summarise(resource, skipped);
    }

    /// <summary>Parses look-at-table text; returns the number of lines skipped as malformed.</summary>
    public static int ParseLookAtTable(string resource, string text, Dictionary<int, Vector3> table)
    {
        var skipped = 0;
        var lineNumber = 0;
        var fields = new List<Range>(8);
        foreach (var line in Lines(text))
        {
            lineNumber++;
            if (!TryParseLookAtLine(line.Span, fields, out var node, out var point, out var problem))
            {
                skipped += Skip(resource, lineNumber, problem);
            }
            else if (!table.TryAdd(node, point))
            {
                skipped += Skip(resource, lineNumber, $"node {node} is listed twice");
            }
        }

        return Summarise(resource, skipped);
    }

    private static bool TryRead(string resource, out string text)
    {
        if (Resources.TryReadText(resource, out text))
        {
            return true;
        }

        GameLog.Error($"Path table \"{resource}\" is missing; its paths are unavailable.");
        AnalyticsController.NewErrorEvent(GAErrorSeverity.Error, $"PathTable:\n missing: {resource}");
        return false;
    }

    // Lines end at a line feed only. The one empty piece after a final line feed (an editor's habit) is not a line.
    private static IEnumerable<ReadOnlyMemory<char>> Lines(string text)
    {
        var start = 0;
        while (start <= text.Length)
        {
            var end = text.IndexOf('\n', start);
            if (end < 0)
            {
                if (start < text.Length)
                {
                    yield return text.AsMemory(start);
                }

                yield break;
            }

            yield return text.AsMemory(start, end - start);
            start = end + 1;
        }
    }

    private static bool TryParsePathLine(
        ReadOnlySpan<char> line, List<Range> fields, out (int, int) key, out Vector3[] waypoints, out string problem)
    {
        key = default;
        waypoints = [];
        if (!TrySplit(line, fields, out problem))
        {
            return false;
        }

        if (fields.Count < 3)
        {
            problem = "a line needs a source id, a destination id and a closing comma";
            return false;
        }

        if (!TryInt(line, fields[0], out var source, out problem) || !TryInt(line, fields[1], out var destination, out problem))
        {
            return false;
        }

        var count = (fields.Count - 2) / 3;
        waypoints = count == 0 ? [] : new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var f = 2 + (i * 3);
            if (!TryFloat(line, fields[f], out var x, out problem)
                || !TryFloat(line, fields[f + 1], out var y, out problem)
                || !TryFloat(line, fields[f + 2], out var z, out problem))
            {
                return false;
            }

            waypoints[i] = new Vector3(x, y, z);
        }

        key = (source, destination);
        return true;
    }

    private static bool TryParseLookAtLine(ReadOnlySpan<char> line, List<Range> fields, out int node, out Vector3 point, out string problem)
    {
        node = 0;
        point = Vector3.Zero;
        if (!TrySplit(line, fields, out problem))
        {
            return false;
        }

        if (fields.Count < 2)
        {
            problem = "a line needs a node id and a closing comma";
            return false;
        }

        if (!TryInt(line, fields[0], out node, out problem))
        {
            return false;
        }

        // The last complete group of three wins; a line without one faces the origin.
        var groups = (fields.Count - 2) / 3;
        for (var g = 0; g < groups; g++)
        {
            var f = 1 + (g * 3);
            if (!TryFloat(line, fields[f], out var x, out problem)
                || !TryFloat(line, fields[f + 1], out var y, out problem)
                || !TryFloat(line, fields[f + 2], out var z, out problem))
            {
                return false;
            }

            point = new Vector3(x, y, z);
        }

        return true;
    }

    // Splits at commas; the last field must be empty (the line's closing comma), or the line was cut short.
    private static bool TrySplit(ReadOnlySpan<char> line, List<Range> fields, out string problem)
    {
        fields.Clear();
        problem = "";
        if (line.IsEmpty || line is "\r")
        {
            problem = "the line is empty";
            return false;
        }

        var start = 0;
        for (var i = 0; i <= line.Length; i++)
        {
            if (i == line.Length || line[i] == ',')
            {
                fields.Add(new Range(start, i));
                start = i + 1;
            }
        }

        if (!line[fields[^1]].Trim().IsEmpty)
        {
            problem = "the line does not end with a comma, so it may have been cut short";
            return false;
        }

        return true;
    }

    private static bool TryInt(ReadOnlySpan<char> line, Range field, out int value, out string problem)
    {
        problem = "";
        if (int.TryParse(line[field], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
        {
            return true;
        }

        problem = $"\"{line[field]}\" is not a node id";
        return false;
    }

    private static bool TryFloat(ReadOnlySpan<char> line, Range field, out float value, out string problem)
    {
        problem = "";
        if (float.TryParse(line[field], NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint,
                CultureInfo.InvariantCulture, out value) && float.IsFinite(value))
        {
            return true;
        }

        problem = $"\"{line[field]}\" is not a coordinate";
        return false;
    }

    private static int Skip(string resource, int lineNumber, string problem)
    {
        GameLog.Error($"Path table \"{resource}\", line {lineNumber}: {problem}; line skipped.");
        return 1;
    }

    private static int Summarise(string resource, int skipped)
    {
        if (skipped > 0)
        {
            AnalyticsController.NewErrorEvent(GAErrorSeverity.Error, $"PathTable:\n resource: {resource}\n skipped lines: {skipped}");
        }

        return skipped;
    }
}
