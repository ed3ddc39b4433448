using Pitchside.Desktop.Host;
using Pitchside.Desktop.Rendering;
using Pitchside.Platform;
using Raylib_cs;

namespace Pitchside.Desktop.Window;

/// <summary>
/// The first picture in a new window: the game's mark on navy, shown the moment the window exists, so the player
/// sees the game starting instead of a black window while the fonts, the club and its sounds are made.
/// </summary>
internal static class StartingFrame
{
    public static void Show(GameWindow window)
    {
        window.BeginCanvas(window.Letterbox);
        Raylib.ClearBackground(Palette.NavyDark);
        const float side = CanvasSize.Width * 0.4f;
        WindowIcon.Draw(new Rectangle((CanvasSize.Width - side) / 2f, (CanvasSize.Height - side) / 2f, side, side));
        GameWindow.EndCanvas();
        window.Present();
        GameLog.Info($"First frame after {StartupClock.ElapsedMilliseconds} ms");
    }
}
