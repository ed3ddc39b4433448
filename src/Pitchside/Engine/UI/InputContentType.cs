namespace Pitchside.Engine.UI;

/// <summary>Which characters a text field accepts.</summary>
public enum InputContentType
{
    /// <summary>Any printable character.</summary>
    Standard,

    /// <summary>Letters and digits of any script.</summary>
    Alphanumeric,

    /// <summary>Digits, with a minus sign only at the start.</summary>
    IntegerNumber,

    /// <summary>Letters of any script, digits, spaces (never two in a row or at the start), apostrophes, dots and hyphens: club, stadium and manager names.</summary>
    Name,
}
