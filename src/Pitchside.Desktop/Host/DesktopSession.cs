using Pitchside.Desktop.Commands;
using Pitchside.Desktop.Rendering;
using Pitchside.Desktop.Text;
using Pitchside.Desktop.Window;
using Pitchside.Platform;
using Raylib_cs;

namespace Pitchside.Desktop.Host;

/// <summary>
/// One run of the window: fonts, audio and the game, stepped with real time and drawn every frame until the
/// player closes the window (or a bench or script ends the run).
/// </summary>
internal sealed class DesktopSession : IDisposable
{
    private readonly GameWindow _window;
    private readonly FontLibrary _fonts;
    private readonly IFrameContent _content;
    private readonly PlayOptions _options;

    private DesktopSession(GameWindow window, FontLibrary fonts, IFrameContent content, PlayOptions options)
    {
        _window = window;
        _fonts = fonts;
        _content = content;
        _options = options;
    }

    public static DesktopSession? Create(GameWindow window, PlayOptions options)
    {
        var fonts = FontLibrary.Load();
        var text = new TextPainter(fonts);
        IFrameContent content = new IconSheetContent(text);
        return new DesktopSession(window, fonts, content, options);
    }

    public int Run()
    {
        var frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            var dt = Raylib.GetFrameTime();
            HandleKeys();
            DrawStats.BeginFrame();
            _content.Step(dt);
            _window.BeginCanvas();
            _content.Draw();
            GameWindow.EndCanvas();
            _window.Present();
            frames++;
            if (_options.BenchFrames > 0 && frames >= _options.BenchFrames)
            {
                break;
            }
        }

        return ExitCodes.Ok;
    }

    public void Dispose() => _fonts.Dispose();

    private void HandleKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            GameWindow.ToggleFullscreen();
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            ScreenshotWriter.WriteTimestamped(_window.Canvas);
        }
    }
}
