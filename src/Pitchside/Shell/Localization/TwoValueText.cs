namespace Pitchside.Shell.Localization;

/// <summary>A localised text that takes two values, into its "{0}" and "{1}".</summary>
public sealed class TwoValueText(string key) : LocalizedFormat(key, 2)
{
    public string Format(object? first, object? second, TextType type = TextType.NORMAL) => Text(type, first, second);
}
