namespace Pitchside.Shell.Localization;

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

        // A translation with a broken placeholder still shows, unformatted, instead of taking the screen down.
        return LocalizedFormat.Apply(textName.Length > 0 ? textName : gameObject.name, localized, formatArgument);
    }
}
