using System.Text;
using System.Text.Json;

namespace Pitchside.World.Scene;

/// <summary>
/// Reads and writes the world scene files. Written so a person can review them: anything short enough sits
/// on one line (a node, a point), longer things open up one element per line.
/// </summary>
public static class SceneJson
{
    private const int LineBudget = 110;

    /// <summary>The options every scene file is read and written with.</summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Serialises a scene record in the reviewable layout, ending with a line feed.</summary>
    public static string Write<T>(T value)
    {
        using var document = JsonDocument.Parse(JsonSerializer.Serialize(value, Options));
        var output = new StringBuilder();
        WriteValue(document.RootElement, output, 0);
        output.Append('\n');
        return output.ToString();
    }

    /// <summary>Reads a scene record; null (with <paramref name="problem"/> set) when the text is not valid JSON of that shape.</summary>
    public static T? Read<T>(string text, out string problem)
        where T : class
    {
        problem = "";
        try
        {
            var value = JsonSerializer.Deserialize<T>(text, Options);
            if (value is null)
            {
                problem = "the file holds no record";
            }

            return value;
        }
        catch (JsonException e)
        {
            problem = e.Message;
            return null;
        }
    }

    private static void WriteValue(JsonElement element, StringBuilder output, int depth)
    {
        var compact = element.GetRawText();
        var simple = element.ValueKind is not (JsonValueKind.Object or JsonValueKind.Array);
        if (simple || (compact.Length + (depth * 2) <= LineBudget && !compact.Contains('\n')))
        {
            output.Append(Spaced(compact));
            return;
        }

        var isObject = element.ValueKind == JsonValueKind.Object;
        output.Append(isObject ? '{' : '[').Append('\n');
        var first = true;
        var items = isObject
            ? element.EnumerateObject().Select(p => (Name: (string?)p.Name, p.Value))
            : element.EnumerateArray().Select(v => (Name: (string?)null, Value: v));
        foreach (var (name, value) in items)
        {
            if (!first)
            {
                output.Append(",\n");
            }

            first = false;
            output.Append(' ', (depth + 1) * 2);
            if (name is not null)
            {
                output.Append(JsonSerializer.Serialize(name)).Append(": ");
            }

            WriteValue(value, output, depth + 1);
        }

        output.Append('\n').Append(' ', depth * 2).Append(isObject ? '}' : ']');
    }

    // A space after each comma and colon outside strings, so one-line records read easily.
    private static string Spaced(string compact)
    {
        var output = new StringBuilder(compact.Length + 16);
        var inString = false;
        for (var i = 0; i < compact.Length; i++)
        {
            var c = compact[i];
            output.Append(c);
            if (c == '"' && (i == 0 || compact[i - 1] != '\\'))
            {
                inString = !inString;
            }
            else if (!inString && (c == ',' || c == ':'))
            {
                output.Append(' ');
            }
        }

        return output.ToString();
    }
}
