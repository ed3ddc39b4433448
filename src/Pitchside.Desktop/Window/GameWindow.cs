using System.Numerics;
using Pitchside.Desktop.Rendering;
using Pitchside.Platform;
using Raylib_cs;

namespace Pitchside.Desktop.Window;

/// <summary>
/// The native window and the canvas texture the game is drawn into, at the size the window shows it (a small
/// window draws few pixels, a large one draws them all sharp). Only one exists per process (raylib keeps one
/// window); it is closed on dispose.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private static readonly Color BorderColor = new(0x1E, 0x22, 0x3D, 0xFF);
    private readonly CanvasTarget _canvas;
    private bool _disposed;
    private readonly ScratchFolder? _scratch;

    /// <summary>What raylib's own log shows: its warnings and errors.</summary>
    public const TraceLogLevel RaylibLogLevel = TraceLogLevel.Warning;

    private const int FallbackRefreshRate = 60;
    private readonly bool _capFrameRate;
    private int _refreshRate;
    private double _refreshCheckedAt = double.NegativeInfinity;
    private double _placeCheckedAt = double.NegativeInfinity;

    private GameWindow(CanvasTarget canvas, bool capFrameRate, bool remembersPlace, ScratchFolder? scratch)
    {
        _scratch = scratch;
        _canvas = canvas;
        _capFrameRate = capFrameRate;
        RemembersPlace = remembersPlace;
        FollowDisplay();
    }

    /// <summary>The window's place is kept between runs (plain play; not a bench).</summary>
    public bool RemembersPlace { get; }

    /// <summary>Where the window last was in its windowed form, and whether it fills the screen now; null before it is known.</summary>
    public WindowState? Place { get; private set; }

    /// <summary>
    /// Notes the window's place, at most once a second unless <paramref name="now"/> (reading it asks the display
    /// server). While it fills the screen the windowed place from before is kept, so leaving full screen next run
    /// comes back to it; a minimised window says nothing useful and is skipped.
    /// </summary>
    public void TrackPlace(bool now = false)
    {
        var time = Raylib.GetTime();
        if (!RemembersPlace || Raylib.IsWindowMinimized() || (!now && time - _placeCheckedAt < 1.0))
        {
            return;
        }

        _placeCheckedAt = time;
        if (Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen())
        {
            if (Place is { FullScreen: false } windowed)
            {
                Place = windowed with { FullScreen = true };
            }

            return;
        }

        var at = Raylib.GetWindowPosition();
        var (x, y, width, height) = ((int)at.X, (int)at.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

        // A new record only when the window moved or changed, so a window left alone allocates nothing.
        if (Place is not { FullScreen: false } known || (known.X, known.Y, known.Width, known.Height) != (x, y, width, height))
        {
            Place = new WindowState(x, y, width, height, FullScreen: false);
        }
    }

    /// <summary>
    /// Draws at the refresh rate of the monitor the window is on (60 where the display does not say), checked once a
    /// second as the window may move to another monitor. No graphics quality lowers it; an uncapped window (the bench
    /// mode) stays uncapped.
    /// </summary>
    public void FollowDisplay()
    {
        var now = Raylib.GetTime();
        if (!_capFrameRate || now - _refreshCheckedAt < 1.0)
        {
            return;
        }

        _refreshCheckedAt = now;
        var rate = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        rate = rate > 0 ? rate : FallbackRefreshRate;
        if (rate != _refreshRate)
        {
            _refreshRate = rate;
            Raylib.SetTargetFPS(rate);
        }
    }

    /// <summary>Where the canvas is shown in the window, and its size in pixels; pointer positions map back through it.</summary>
    public Letterbox Letterbox
    {
        get
        {
            var width = Raylib.GetScreenWidth();

            // A high-density display has more pixels than window units; the canvas is drawn at its pixels.
            var ratio = width > 0 ? Raylib.GetRenderWidth() / (float)width : 1f;
            return Letterbox.Fit(width, Raylib.GetScreenHeight(), CanvasSize.Width, CanvasSize.Height, ratio);
        }
    }

    /// <summary>Opens the window, or returns null with the reason (no display, no OpenGL).</summary>
    public static GameWindow? TryOpen(WindowSettings settings, out string error)
    {
        var noDisplay = DisplayProbe.WhyNoDisplay(out var holdDisplay);
        if (noDisplay != null)
        {
            error = $"the game window could not be opened: {noDisplay}.";
            return null;
        }

        using var held = holdDisplay;

        error = "";
        Raylib.SetTraceLogLevel(RaylibLogLevel);
        // Always run: raylib would otherwise stop the loop while the window is minimised, so the game could not go to
        // the background, show its reminders or see a close from the taskbar until it was restored.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.AlwaysRunWindow;
        if (settings.CapFrameRate)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        // raylib keeps the working folder of the moment the window opens and writes its own F12 picture there, so the
        // private folder is entered first.
        var scratch = ScratchFolder.Enter();
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!Raylib.IsWindowReady())
        {
            scratch?.Dispose();
            error = "the game window could not be opened: the display or its OpenGL driver refused it.";
            return null;
        }

        WindowIcon.Apply();

        // Escape belongs to the game (it closes pop-ups); only the window's close button ends it.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetTargetFPS(settings.CapFrameRate ? FallbackRefreshRate : 0);
        var shown = Letterbox.Fit(settings.Width, settings.Height, CanvasSize.Width, CanvasSize.Height);
        var canvas = CanvasTarget.Create(shown.PixelWidth, shown.PixelHeight);
        if (canvas == null)
        {
            Raylib.CloseWindow();
            scratch?.Dispose();
            error = "the game window opened but its drawing surface could not be created (OpenGL framebuffers unavailable).";
            return null;
        }

        Input.MouseButtonEvents.Install();
        var window = new GameWindow(canvas, settings.CapFrameRate, settings.RemembersPlace, scratch);
        window.GoTo(settings.Place);
        GameLog.Info($"Window {settings.Width} x {settings.Height} open.");
        return window;
    }

    /// <summary>Puts the window where it was last time, on a monitor that is there now, and full screen again if it was.</summary>
    private void GoTo(WindowState? place)
    {
        if (place != null)
        {
            var monitors = new List<MonitorArea>();
            for (var i = 0; i < Raylib.GetMonitorCount(); i++)
            {
                var at = Raylib.GetMonitorPosition(i);
                monitors.Add(new MonitorArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
            }

            if (WindowPlacement.Clamp(place, monitors) is var (x, y))
            {
                Raylib.SetWindowPosition(x, y);
            }
        }

        TrackPlace(now: true);
        if (place is { FullScreen: true })
        {
            ToggleFullscreen();
        }
    }

    /// <summary>Starts drawing this frame's canvas, at the size <paramref name="shown"/> gives it in the window.</summary>
    public void BeginCanvas(in Letterbox shown)
    {
        // A window being resized gets a texture of its new size each frame; a refused one keeps the old size,
        // which the present then stretches.
        _canvas.Resize(shown.PixelWidth, shown.PixelHeight);
        CanvasDrawing.Begin(_canvas);
    }

    public static void EndCanvas() => CanvasDrawing.End();

    /// <summary>
    /// Draws the canvas again at its full 1080 x 1920 whatever the window, and writes it as a PNG: screenshots
    /// show every pixel of the layout. Drawing only reads the game's state, so the picture is the frame last shown.
    /// </summary>
    public static bool WriteFullSize(string file, Action draw)
    {
        using var full = CanvasTarget.Create(CanvasSize.Width, CanvasSize.Height);
        if (full == null)
        {
            GameLog.Error($"Screenshot could not be drawn (no framebuffer): {file}");
            return false;
        }

        CanvasDrawing.Begin(full);
        draw();
        CanvasDrawing.End();
        return ScreenshotWriter.Write(full.Texture, file);
    }

    /// <summary>Shows the canvas letterboxed in the window; the frame is presented by <see cref="Present"/>.</summary>
    public void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BorderColor);
        var dest = Letterbox.Destination;

        // Render textures are stored bottom-up; a negative source height turns them the right way up.
        Raylib.DrawTexturePro(
            _canvas.Texture.Texture,
            new Rectangle(0, 0, _canvas.Width, -_canvas.Height),
            new Rectangle(dest.X, dest.Y, dest.Z, dest.W),
            Vector2.Zero,
            0f,
            Color.White);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// F11: fills the monitor with a borderless window, and back. Borderless rather than a video-mode switch, so
    /// the desktop keeps its resolution and the window comes back at the size it had.
    /// </summary>
    public void ToggleFullscreen()
    {
        // The windowed place from just before, which the next run comes back to when it leaves full screen.
        TrackPlace(now: true);
        Raylib.ToggleBorderlessWindowed();
        TrackPlace(now: true);
    }

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        _canvas.Dispose();
        Raylib.CloseWindow();
        _scratch?.Dispose();
    }
}
