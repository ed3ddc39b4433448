using System.Globalization;
using Pitchside.Platform;

namespace Pitchside.Shell;

/// <summary>Localises a rich-text label of the interface once, optionally formatting its text with one argument.</summary>
public sealed class LocalizedRichTextUI : LocalizedLabelComponent
{
    /// <summary>Put into the text's "{0}" when not empty.</summary>
    public string formatArgument = "";

    protected override string Format(string localized)
    {
        if (string.IsNullOrEmpty(formatArgument))
        {
            return localized;
        }

        try
        {
            return string.Format(CultureInfo.CurrentCulture, localized, formatArgument);
        }
        catch (FormatException)
        {
            // A translation with a broken placeholder still shows, unformatted, instead of taking the screen down.
            GameLog.Error($"Localization: the text of \"{textName}\" is not a valid format: {localized}");
            return localized;
        }
    }
}
