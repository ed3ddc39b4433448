using System.Reflection;
using System.Text.Json;
using Pitchside.Data.Configuration;

namespace Pitchside.Desktop.Commands;

/// <summary>
/// Checks a configuration given to a balancing run: unlike the game's own file, which falls back on defaults, a
/// run must balance exactly what it was given, so a file that does not read or lacks a field is refused.
/// </summary>
internal static class SimulationConfigurationFile
{
    /// <summary>Why the file cannot be balanced, or null when it can.</summary>
    public static string? Problem(string path)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"cannot be read ({e.Message})";
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return "does not hold a JSON object";
            }

            var present = document.RootElement.EnumerateObject().Select(p => p.Name).ToHashSet(StringComparer.Ordinal);
            var missing = typeof(ConfigurationInfo).GetFields(BindingFlags.Public | BindingFlags.Instance).Select(f => f.Name).Where(n => !present.Contains(n)).ToList();
            if (missing.Count > 0)
            {
                return $"lacks the field{(missing.Count > 1 ? "s" : "")} {string.Join(", ", missing)}";
            }
        }
        catch (JsonException e)
        {
            return $"is not valid JSON ({e.Message})";
        }

        try
        {
            _ = JsonSerializer.Deserialize<ConfigurationInfo>(text, new JsonSerializerOptions { IncludeFields = true });
        }
        catch (JsonException e)
        {
            return $"has a value of the wrong type ({e.Message})";
        }

        return null;
    }
}
