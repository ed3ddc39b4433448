using System.Globalization;
using Pitchside.Platform;
using Pitchside.Shell;

namespace Pitchside.Quests;

/// <summary>Localised quest texts with one value put in.</summary>
internal static class QuestTexts
{
    /// <summary>The text of <paramref name="key"/> with <paramref name="value"/>; a broken translation shows text and value side by side.</summary>
    public static string Format(string key, object value)
    {
        var format = LocalizationManager.GetLocalizedText(key);
        if (TryFormat(format, value, out var text, out _))
        {
            return text;
        }

        GameLog.Warning($"Localisation: \"{key}\" is not a usable format; shown as it stands");
        return format + " " + Convert.ToString(value, CultureInfo.InvariantCulture);
    }

    /// <summary>Formats the value into the text; false with the exception when the placeholders do not fit.</summary>
    public static bool TryFormat(string format, object value, out string text, out FormatException? error)
    {
        try
        {
            text = string.Format(CultureInfo.InvariantCulture, format, value);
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
}
