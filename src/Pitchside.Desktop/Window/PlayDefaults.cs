namespace Pitchside.Desktop.Window;

/// <summary>The window size a player gets by default: half the canvas, which fits a laptop screen upright.</summary>
internal static class PlayDefaults
{
    public const int Width = 540;
    public const int Height = 960;
}
