using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Shell.Localization;

/// <summary>
/// A localised text with numbered placeholders, declared beside its callers together with the number of values
/// they put in; the language files are checked against these declarations. A translation is outside input: one
/// whose placeholders do not fit its values shows unformatted with the values after it, and the log says so once.
/// </summary>
public abstract class LocalizedFormat
{
    private static readonly HashSet<string> Reported = new(StringComparer.Ordinal);

    protected LocalizedFormat(string key, int valueCount)
    {
        Key = key;
        ValueCount = valueCount;
    }

    /// <summary>The text's key in the language files.</summary>
    public string Key { get; }

    /// <summary>How many values the callers put in: the placeholders {0} up to one below this.</summary>
    public int ValueCount { get; }

    /// <summary>
    /// <paramref name="format"/> with <paramref name="values"/> put in; a format that does not fit them (a
    /// placeholder past the values, a stray brace) comes back unformatted with the values after it. Numbers are
    /// written in the language's own way.
    /// </summary>
    public static string Apply(string key, string format, params ReadOnlySpan<object?> values)
    {
        if (TryApply(format, values, out var text, out _))
        {
            return text;
        }

        if (Reported.Add(key + "\n" + format))
        {
            GameLog.Error($"Localization: \"{key}\" does not fit its {values.Length} value(s) and is shown unformatted: {format}");
        }

        var shown = format;
        foreach (var value in values)
        {
            shown += " " + Convert.ToString(value, NumberCulture.Current);
        }

        return shown;
    }

    /// <summary>
    /// <paramref name="format"/> with <paramref name="values"/> put in, for callers that handle a misfit their own
    /// way: false, with an empty text and the exception, when the format does not fit them.
    /// </summary>
    public static bool TryApply(string format, ReadOnlySpan<object?> values, out string text, out FormatException? error)
    {
        try
        {
            text = string.Format(NumberCulture.Current, format, values);
            error = null;
            return true;
        }
        catch (FormatException exception)
        {
            text = "";
            error = exception;
            return false;
        }
    }

    /// <summary>The current language's text of <see cref="Key"/> with <paramref name="values"/> put in.</summary>
    protected string Text(TextType type, params ReadOnlySpan<object?> values) =>
        Apply(Key, LocalizationManager.GetLocalizedText(Key, type), values);
}
