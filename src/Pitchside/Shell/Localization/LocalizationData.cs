namespace Pitchside.Shell.Localization;

/// <summary>One language's texts: the "items" object of a localisation file, key to text.</summary>
public sealed class LocalizationData
{
    public readonly Dictionary<string, string> items = new(StringComparer.Ordinal);
}
