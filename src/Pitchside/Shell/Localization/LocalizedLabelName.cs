namespace Pitchside.Shell.Localization;

/// <summary>
/// Fixed labels name their text in their object's name: "Text_settingsTitle_U" is the key "settingsTitle" in upper
/// case (U upper, L lower, T title, anything else as written). Only names of exactly three parts carry a key.
/// </summary>
public static class LocalizedLabelName
{
    /// <summary>The key and casing an object name carries; false when it does not have exactly three parts.</summary>
    public static bool TryParse(string objectName, out string key, out TextType textType)
    {
        var parts = objectName.Split('_');
        if (parts.Length != 3)
        {
            key = "";
            textType = TextType.NORMAL;
            return false;
        }

        key = parts[1];
        textType = parts[2] switch
        {
            "U" => TextType.UPPER,
            "L" => TextType.LOWER,
            "T" => TextType.TITLE,
            _ => TextType.NORMAL,
        };
        return true;
    }

    /// <summary>The key and casing a label shows: its own <paramref name="textName"/> when set, else its object's name.</summary>
    public static (string Key, TextType Type) Resolve(string textName, TextType textType, string objectName)
    {
        if (!string.IsNullOrEmpty(textName))
        {
            return (textName, textType);
        }

        // A name without three parts has no casing letter, so its text shows as written.
        return TryParse(objectName, out var key, out var parsed) ? (key, parsed) : (objectName, TextType.NORMAL);
    }
}
