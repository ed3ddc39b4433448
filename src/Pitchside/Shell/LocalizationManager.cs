namespace Pitchside.Shell;

/// <summary>Turns text keys into the current language's texts.</summary>
public static class LocalizationManager
{
    public static string GetLocalizedText(string key, TextType textType = TextType.NORMAL)
    {
        _ = textType;
        return key;
    }
}
