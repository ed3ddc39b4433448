namespace Pitchside.Numbers;

/// <summary>The notations a big number's text can follow; the settings offer LETTER, SCIENTIFIC and ENGINEERING.</summary>
public enum NumberRepresentation
{
    NORMAL = 0,
    LETTER = 1,
    LONGLETTER = 2,
    SCIENTIFIC = 3,
    ENGINEERING = 4,
}
