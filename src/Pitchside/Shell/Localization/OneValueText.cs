namespace Pitchside.Shell.Localization;

/// <summary>A localised text that takes one value, into its "{0}".</summary>
public sealed class OneValueText(string key) : LocalizedFormat(key, 1)
{
    public string Format(object? value, TextType type = TextType.NORMAL) => Text(type, value);
}
