using System.Numerics;
using Pitchside.Desktop.Rendering;
using Pitchside.Platform;
using Raylib_cs;

namespace Pitchside.Desktop.Window;

/// <summary>
/// The native window and the canvas texture the game is drawn into. Only one exists per process (raylib keeps
/// one window); it is closed on dispose.
/// </summary>
internal sealed class GameWindow : IDisposable
{
    private static readonly Color BorderColor = new(0x1E, 0x22, 0x3D, 0xFF);
    private RenderTexture2D _canvas;
    private bool _disposed;

    private readonly bool _capFrameRate;
    private int _refreshCount = 1;

    private GameWindow(RenderTexture2D canvas, bool capFrameRate)
    {
        _canvas = canvas;
        _capFrameRate = capFrameRate;
    }

    /// <summary>
    /// Follows the graphics quality's wait for every or every second screen refresh (60 or 30 frames a second);
    /// an uncapped window (the bench mode) stays uncapped.
    /// </summary>
    public void FollowRefreshCount(int refreshCount)
    {
        if (!_capFrameRate || refreshCount == _refreshCount || refreshCount < 1)
        {
            return;
        }

        _refreshCount = refreshCount;
        Raylib.SetTargetFPS(60 / refreshCount);
    }

    public RenderTexture2D Canvas => _canvas;

    public Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), CanvasSize.Width, CanvasSize.Height);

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
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        if (settings.CapFrameRate)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, settings.Title);
        if (!Raylib.IsWindowReady())
        {
            error = "the game window could not be opened: the display or its OpenGL driver refused it.";
            return null;
        }

        WindowIcon.Apply();

        // Escape belongs to the game (it closes pop-ups); only the window's close button ends it.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(270, 480);
        Raylib.SetTargetFPS(settings.CapFrameRate ? 60 : 0);
        var canvas = Raylib.LoadRenderTexture(CanvasSize.Width, CanvasSize.Height);
        if (canvas.Id == 0)
        {
            Raylib.CloseWindow();
            error = "the game window opened but its drawing surface could not be created (OpenGL framebuffers unavailable).";
            return null;
        }

        Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
        GameLog.Info($"Window {settings.Width} x {settings.Height} open.");
        return new GameWindow(canvas, settings.CapFrameRate);
    }

    public void BeginCanvas()
    {
        Raylib.BeginTextureMode(_canvas);
        CanvasBlend.Begin();
    }

    public static void EndCanvas()
    {
        FlatShapeShader.End();
        CanvasBlend.End();
        Raylib.EndTextureMode();
    }

    /// <summary>Shows the canvas letterboxed in the window; the frame is presented by <see cref="Present"/>.</summary>
    public void Present()
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(BorderColor);
        var box = Letterbox;
        var dest = box.Destination;

        // Render textures are stored bottom-up; a negative source height turns them the right way up.
        Raylib.DrawTexturePro(
            _canvas.Texture,
            new Rectangle(0, 0, CanvasSize.Width, -CanvasSize.Height),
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
    public static void ToggleFullscreen() => Raylib.ToggleBorderlessWindowed();

    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        Raylib.UnloadRenderTexture(_canvas);
        Raylib.CloseWindow();
    }
}
