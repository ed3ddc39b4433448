using System.Numerics;
using Pitchside.Desktop.Audio;
using Pitchside.Desktop.Bench;
using Pitchside.Desktop.Commands;
using Pitchside.Desktop.Input;
using Pitchside.Desktop.Rendering;
using Pitchside.Desktop.Scripting;
using Pitchside.Desktop.Text;
using Pitchside.Desktop.Ui;
using Pitchside.Desktop.Window;
using Pitchside.Desktop.World;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Platform;
using Pitchside.Platform.Audio;
using Raylib_cs;

namespace Pitchside.Desktop.Host;

/// <summary>
/// One run of the window: fonts, audio and the game, stepped with real time and drawn every frame until the
/// player closes the window (or a bench or script ends the run). Minimising sends the game to the background;
/// closing does too (it saves with the exiting mark) and then ends the run.
/// </summary>
internal sealed class DesktopSession : IDisposable, IScriptHost
{
    private readonly GameWindow _window;
    private readonly FontLibrary _fonts;
    private readonly IFrameContent _content;
    private readonly PlayOptions _options;
    private readonly IAudioDevice _audio;
    private readonly List<IDisposable> _owned = [];
    private readonly PointerSource _pointer = new();
    private readonly ScriptRunner? _script;
    private readonly BenchRecorder? _bench;
    private bool _quitRequested;
    private bool _minimised;

    private DesktopSession(GameWindow window, FontLibrary fonts, IFrameContent content, PlayOptions options, IAudioDevice audio, IReadOnlyList<ScriptStep>? script)
    {
        _window = window;
        _fonts = fonts;
        _content = content;
        _options = options;
        _audio = audio;
        _script = script == null ? null : new ScriptRunner(script, this);
        _bench = options.BenchFrames > 0 ? new BenchRecorder(options.BenchFrames) : null;
    }

    public static DesktopSession? Create(GameWindow window, PlayOptions options, IReadOnlyList<ScriptStep>? script, GalleryEntry? gallery, GallerySheets.Sheet? sheet)
    {
        var audio = RaylibAudioDevice.Open();
        AudioDevices.Current = audio;
        var fonts = FontLibrary.Load();
        var text = new TextPainter(fonts);
        RichText.measurer = new RaylibTextMeasurer(text);
        var light = LitShader.Load();
        var meshes = new MeshCache(light);
        var labels = new LabelPainter(text);
        var worldRenderer = new WorldRenderer(meshes, light, new WorldLabels(labels)) { Canvas = window.Canvas };
        var scene = new SceneRenderer(worldRenderer, new UiRenderer(labels));
        IFrameContent content;
        if (gallery != null)
        {
            content = EngineContent.OpenGallery(scene, gallery);
        }
        else if (sheet != null)
        {
            content = sheet.Open(new GallerySheets.SheetPainters(text, meshes, scene));
        }
        else
        {
            // A bench measures the game's own frames: a sponsor break loading at a random frame would blur the figures.
            content = EngineContent.StartGame(scene, options.InstantSponsorBreaks || options.BenchFrames > 0);
        }

        var session = new DesktopSession(window, fonts, content, options, audio, script);
        session._owned.Add(meshes);
        session._owned.Add(light);
        session._owned.Add(worldRenderer);
        return session;
    }

    public int Run()
    {
        while (true)
        {
            _bench?.BeginFrame();
            if (Raylib.WindowShouldClose() || _quitRequested)
            {
                _content.Close();
                break;
            }

            TrackMinimised();
            // A bench steps a fixed game time per frame, so every machine measures the same game (a slow run never
            // reaches the 10-second save); a script counts game time, which a stalled frame shortens.
            var dt = _bench != null ? BenchRecorder.GameStep : Raylib.GetFrameTime();
            _script?.Advance(MathF.Min(dt, GameTime.maximumDeltaTime));
            var pointer = _pointer.Next(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMouseWheelMove(), _window.Letterbox);
            HandleKeys();
            _audio.Update();
            DrawStats.BeginFrame();
            _content.Step(dt, pointer);
            if (!_minimised)
            {
                // Nobody sees a minimised window: keep the last picture and spare the machine the drawing.
                _window.BeginCanvas();
                _content.Draw();
                GameWindow.EndCanvas();
            }

            _window.FollowRefreshCount(Pitchside.Shell.SettingsTab.VSyncCount);
            _window.Present();
            _bench?.EndFrame();
            if (_bench is { Done: true } && !_quitRequested)
            {
                Console.Out.WriteLine(_bench.Report(_options.WindowWidth, _options.WindowHeight, _options.GalleryName ?? "main screen"));
                _quitRequested = true;
            }
        }

        return _script is { Failed: true } ? ExitCodes.Failed : ExitCodes.Ok;
    }

    public void Dispose()
    {
        foreach (var owned in _owned)
        {
            owned.Dispose();
        }

        _fonts.Dispose();
        AudioDevices.Current = null!;
        (_audio as IDisposable)?.Dispose();
    }

    void IScriptHost.Tap(Vector2 canvasPoint) => _pointer.InjectTap(canvasPoint);

    bool IScriptHost.TryFindWidget(string nameOrPath, out Vector2 canvasCentre) => _content.TryFindWidget(nameOrPath, out canvasCentre);

    void IScriptHost.Press(Vector2 canvasPoint) => _pointer.InjectPress(canvasPoint);

    void IScriptHost.Release() => _pointer.InjectRelease();

    string? IScriptHost.ReadWidgetText(string nameOrPath) => WidgetFinder.TryReadText(nameOrPath);

    void IScriptHost.PressKey(ScriptKey key) => Press(key);

    bool IScriptHost.Screenshot(string file, bool wholeWindow) =>
        wholeWindow ? ScreenshotWriter.WriteWindow(file) : ScreenshotWriter.Write(_window.Canvas, file);

    string? IScriptHost.ReadSetting(string key)
    {
        var text = PrefsController.GetString(key, "");
        if (text.Length > 0)
        {
            return text;
        }

        return PrefsController.HasRawKey(key) ? PrefsController.GetRawInt(key, 0).ToString(System.Globalization.CultureInfo.InvariantCulture) : null;
    }

    void IScriptHost.Quit() => _quitRequested = true;

    private void TrackMinimised()
    {
        var minimised = Raylib.IsWindowMinimized();
        if (minimised != _minimised)
        {
            _minimised = minimised;
            _content.SetInBackground(minimised);
        }
    }

    private void HandleKeys()
    {
        if (Raylib.IsKeyPressed(KeyboardKey.Escape))
        {
            Press(ScriptKey.Escape);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            Press(ScriptKey.F11);
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F12))
        {
            Press(ScriptKey.F12);
        }
    }

    private void Press(ScriptKey key)
    {
        switch (key)
        {
            case ScriptKey.Escape:
                _content.Back();
                break;
            case ScriptKey.F11:
                GameWindow.ToggleFullscreen();
                break;
            case ScriptKey.F12:
                ScreenshotWriter.WriteTimestamped(_window.Canvas);
                break;
            default:
                break;
        }
    }
}
