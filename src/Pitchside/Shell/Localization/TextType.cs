namespace Pitchside.Shell.Localization;

/// <summary>Casing of a localised text.</summary>
public enum TextType
{
    NORMAL = 0,
    UPPER = 1,
    LOWER = 2,
    TITLE = 3,
}
