namespace Pitchside.Desktop.Window;

/// <summary>The portrait reference canvas every screen is laid out on.</summary>
internal static class CanvasSize
{
    public const int Width = 1080;
    public const int Height = 1920;
}
