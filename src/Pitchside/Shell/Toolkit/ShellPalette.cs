using Pitchside.Engine;

namespace Pitchside.Shell.Toolkit;

/// <summary>The colours every screen is painted with, so screens built in different places look like one game.</summary>
public static class ShellPalette
{
    public static readonly Color PanelNavy = Color.FromHex("#414976");
    public static readonly Color DeepNavy = Color.FromHex("#2B3052");
    public static readonly Color RaisedNavy = Color.FromHex("#5A63A0");
    public static readonly Color Lime = Color.FromHex("#A1FF00");
    public static readonly Color Purple = Color.FromHex("#D16CEA");
    public static readonly Color Gold = Color.FromHex("#FFC83D");
    public static readonly Color MoneyGreen = Color.FromHex("#4CD964");
    public static readonly Color WarningRed = Color.FromHex("#FF4D4D");
    public static readonly Color Text = Color.white;
    public static readonly Color MutedText = Color.FromHex("#B8BEDC");
    public static readonly Color DarkText = Color.FromHex("#14172B");

    /// <summary>The purple of secondary labels ("Earnings:") where they sit on navy: the fill purple is too dark there.</summary>
    public static readonly Color LabelPurple = Color.FromHex("#EBB2F8");

    /// <summary>The text colour that reads on a fill: dark navy on the bright fills (lime, gold, green, purple), white on navy.</summary>
    public static Color TextOn(Color face) =>
        ColorContrast.Ratio(DarkText, face) > ColorContrast.Ratio(Text, face) ? DarkText : Text;

    /// <summary>The darker bottom edge under a button of this colour, so it reads as pressable.</summary>
    public static Color EdgeOf(Color face) => new(face.r * 0.62f, face.g * 0.62f, face.b * 0.62f, face.a);

    public const float TitleSize = 64f;
    public const float BodySize = 40f;
    public const float SmallSize = 30f;
    public const float PanelRadius = 24f;
    public const float ChipRadius = 12f;
}
