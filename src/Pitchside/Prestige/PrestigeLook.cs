using Pitchside.Engine;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Prestige;

/// <summary>The prestige screen's colours: lime buttons with dark navy text that turn grey (not only fainter) when they cannot be used.</summary>
public static class PrestigeLook
{
    public static readonly Color ButtonFace = ShellPalette.Lime;

    /// <summary>The lime without its colour: a disabled button reads as disabled at a glance, not as a paler lime.</summary>
    public static readonly Color GreyFace = Color.FromHex("#8C9196");

    /// <summary>The sponsor-break buttons: a raised navy with white text, so the purple stars on them stand out.</summary>
    public static readonly Color AdFace = ShellPalette.RaisedNavy;

    public static readonly Color RowFace = ShellPalette.RaisedNavy;
}
