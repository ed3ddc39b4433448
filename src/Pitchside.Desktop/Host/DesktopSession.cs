using System.Globalization;
using System.Numerics;
using Pitchside.Data.Store;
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
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Platform;
using Pitchside.Platform.Audio;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;
using Raylib_cs;

namespace Pitchside.Desktop.Host;

/// <summary>
/// One run of the window: fonts, audio and the game, stepped with real time and drawn every frame until the
/// player closes the window (or a bench or script ends the run, or a shutdown signal arrives). Minimising sends the
/// game to the background; closing does too (it saves with the exiting mark) and then ends the run.
/// </summary>
internal sealed class DesktopSession : IDisposable, IScriptHost
{
    private static readonly OneValueText ScreenshotSavedLine = new("screenshotSavedNotice");

    private readonly GameWindow _window;
    private readonly FontLibrary _fonts;
    private readonly IFrameContent _content;
    private readonly PlayOptions _options;
    private readonly IAudioDevice _audio;
    private readonly List<IDisposable> _owned = [];
    private readonly PointerSource _pointer = new();
    private readonly ScriptRunner? _script;
    private readonly BenchRecorder? _bench;
    private readonly AgentBenchComparison? _agentsBench;
    private readonly ShutdownSignals _signals;
    private bool _quitRequested;
    private bool _minimised;
    private bool _shown;
    private bool _gameShown;
    private double _backgroundTime;

    /// <summary>Loops a second while minimised: enough to see a restore or a close from the taskbar at once.</summary>
    private const double BackgroundLoopSeconds = 0.1;

    private DesktopSession(GameWindow window, FontLibrary fonts, IFrameContent content, PlayOptions options, IAudioDevice audio, IReadOnlyList<ScriptStep>? script, ShutdownSignals signals)
    {
        _signals = signals;
        _window = window;
        _fonts = fonts;
        _content = content;
        _options = options;
        _audio = audio;
        _script = script == null ? null : new ScriptRunner(script, this);
        // A bench of the game measures a resumed session through two of its periodic saves; screens of the gallery never save.
        _bench = options.BenchFrames > 0 && !options.BenchWithoutAgentsToo ? new BenchRecorder(options.BenchFrames, saves: options.GalleryName == null ? 2 : 0) : null;
        _agentsBench = options.BenchFrames > 0 && options.BenchWithoutAgentsToo ? new AgentBenchComparison(options.BenchFrames) : null;
    }

    public static DesktopSession? Create(GameWindow window, PlayOptions options, IReadOnlyList<ScriptStep>? script, GalleryRegistry.Entry? gallery, ShutdownSignals signals, FontAtlases? preparedFonts = null)
    {
        StartingFrame.Show(window);
        var audio = RaylibAudioDevice.Open();
        AudioDevices.Current = audio;
        if (audio.IsAvailable)
        {
            // Loaded or made on worker threads while the window, the fonts and the club are built.
            SoundBank.UseCache(SoundCache.InDataFolder());
            _ = SoundBank.PrepareInBackground();
        }

        var fonts = FontLibrary.Load(preparedFonts ?? FontLibrary.Prepare());
        var text = new TextPainter(fonts);
        RichText.measurer = new RaylibTextMeasurer(text);
        var light = LitShader.Load();
        var meshes = new MeshCache(light);
        var labels = new LabelPainter(text);
        var worldRenderer = new WorldRenderer(meshes, light, new WorldLabels(labels));
        var scene = new SceneRenderer(worldRenderer, new UiRenderer(labels));
        IFrameContent content;
        if (gallery != null)
        {
            content = gallery.Open(new GalleryRegistry.Painters(text, meshes, scene));
        }
        else
        {
            // A bench measures the game's own frames: a sponsor break loading at a random frame would blur the figures.
            content = EngineContent.StartGame(scene, options.InstantSponsorBreaks || options.BenchFrames > 0, options.NewClub, () => DrawLoadingFrame(window, fonts, scene), options.Assistant);
        }

        var session = new DesktopSession(window, fonts, content, options, audio, script, signals);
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
            _agentsBench?.BeginFrame();
            KeyboardFrame.Begin();
            if (ShouldEnd())
            {
                _window.TrackPlace(now: true);
                _content.Close();
                break;
            }

            TrackMinimised();
            if (_minimised)
            {
                StepInBackground();
                continue;
            }

            // A bench steps a fixed game time per frame, so every machine measures the same game (a slow run never
            // reaches the 10-second save); a script counts game time, which a stalled frame shortens.
            var dt = _bench != null || _agentsBench != null ? BenchRecorder.GameStep : Raylib.GetFrameTime();
            _script?.Advance(MathF.Min(dt, GameTime.maximumDeltaTime));
            var (presses, releases) = MouseButtonEvents.Take();
            var shown = _window.Letterbox;
            var pointer = _pointer.Next(Raylib.GetMousePosition(), Raylib.IsMouseButtonDown(MouseButton.Left), Raylib.GetMouseWheelMove(), shown, presses, releases);
            HandleKeys();
            TakeDroppedFile();
            _audio.Update();
            DrawStats.BeginFrame();
            _content.Step(dt, pointer);
            _fonts.BetweenFrames();
            _window.BeginCanvas(shown);
            _content.Draw();
            GameWindow.EndCanvas();

            _window.FollowDisplay();
            _window.TrackPlace();
            _window.Present();
            _bench?.EndFrame();
            _agentsBench?.EndFrame();
            if (!_shown)
            {
                _shown = true;
                GameLog.Info($"Screen shown after {StartupClock.ElapsedMilliseconds} ms");
            }

            if (!_gameShown && _content is EngineContent { GameScreenShown: true })
            {
                _gameShown = true;
                GameLog.Info($"Game screen shown after {StartupClock.ElapsedMilliseconds} ms");
            }
            if (_bench is { Done: true } && !_quitRequested)
            {
                Console.Out.WriteLine(_bench.Report(_options.WindowWidth, _options.WindowHeight, _options.GalleryName ?? "main screen of a resumed game"));
                _quitRequested = true;
            }

            if (_agentsBench is { Done: true } && !_quitRequested)
            {
                Console.Out.WriteLine(_agentsBench.Report(_options.WindowWidth, _options.WindowHeight, _options.GalleryName ?? "main screen of a resumed game"));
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
        wholeWindow ? ScreenshotWriter.WriteWindow(file) : GameWindow.WriteFullSize(file, _content.Draw);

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

    /// <summary>The loading screen and its tip, drawn once while a returning player's game is built under it.</summary>
    private static void DrawLoadingFrame(GameWindow window, FontLibrary fonts, SceneRenderer scene)
    {
        fonts.BetweenFrames();
        window.BeginCanvas(window.Letterbox);
        scene.Draw();
        GameWindow.EndCanvas();
        window.Present();
        GameLog.Info($"Loading screen shown after {StartupClock.ElapsedMilliseconds} ms");
    }

    private bool ShouldEnd()
    {
        if (_signals.Requested)
        {
            _signals.LogClosing();
            return true;
        }

        return Raylib.WindowShouldClose() || _quitRequested;
    }

    private void TrackMinimised()
    {
        var minimised = Raylib.IsWindowMinimized();
        if (minimised == _minimised)
        {
            return;
        }

        _minimised = minimised;
        _backgroundTime = Raylib.GetTime();
        GameLog.Info(minimised ? "Window minimised: the game is in the background" : "Window restored: the game is back");

        // In the background the game falls silent, as on a phone; its music is not refilled there either.
        if (Raylib.IsAudioDeviceReady())
        {
            Raylib.SetMasterVolume(minimised ? 0f : 1f);
        }

        _content.SetInBackground(minimised);
    }

    /// <summary>
    /// A loop of a minimised window: nobody sees it, so nothing is drawn or presented (the last picture stays); the
    /// game's own background work (the reminders that fall due) goes on, and the window's events keep coming in a few
    /// times a second, so a restore or a close from the taskbar is seen at once.
    /// </summary>
    // Raylib keeps the paths of files dropped on the window until they are taken; the first one is an import.
    private void TakeDroppedFile()
    {
        if (!Raylib.IsFileDropped())
        {
            return;
        }

        var dropped = Raylib.LoadDroppedFiles();
        string? first = null;
        unsafe
        {
            if (dropped.Count > 0)
            {
                first = new string((sbyte*)dropped.Paths[0]);
            }
        }

        Raylib.UnloadDroppedFiles(dropped);
        if (first != null && _content is EngineContent game)
        {
            game.FileDropped(first);
        }
    }

    private void StepInBackground()
    {
        var now = Raylib.GetTime();
        var dt = (float)(now - _backgroundTime);
        _backgroundTime = now;
        _script?.Advance(dt);

        // Clicks on a minimised window's last picture are nobody's.
        MouseButtonEvents.Take();
        _content.Step(dt, new PointerFrame(_pointer.LastPosition, IsDown: false, Pressed: false, Released: false, 0f, OnCanvas: false));
        // A plain sleep: raylib's own wait spins through the end of every wait, which would keep a core busy.
        Thread.Sleep(TimeSpan.FromSeconds(BackgroundLoopSeconds));
        Raylib.PollInputEvents();
    }

    /// <summary>The window's own keys; the keys the screens read themselves (F3, text editing) reach them through the engine.</summary>
    private static readonly (KeyboardKey Key, ScriptKey Does)[] Shortcuts =
    [
        (KeyboardKey.Escape, ScriptKey.Escape), (KeyboardKey.F11, ScriptKey.F11), (KeyboardKey.F12, ScriptKey.F12),
        (KeyboardKey.Enter, ScriptKey.Enter), (KeyboardKey.KpEnter, ScriptKey.Enter),
        (KeyboardKey.One, ScriptKey.Digit1), (KeyboardKey.Two, ScriptKey.Digit2), (KeyboardKey.Three, ScriptKey.Digit3), (KeyboardKey.Four, ScriptKey.Digit4),
        (KeyboardKey.Kp1, ScriptKey.Digit1), (KeyboardKey.Kp2, ScriptKey.Digit2), (KeyboardKey.Kp3, ScriptKey.Digit3), (KeyboardKey.Kp4, ScriptKey.Digit4),
    ];

    private void HandleKeys()
    {
        var control = KeyboardFrame.Down(KeyboardKey.LeftControl) || KeyboardFrame.Down(KeyboardKey.RightControl);
        if (control)
        {
            if (KeyboardFrame.Pressed(KeyboardKey.S))
            {
                Press(ScriptKey.CtrlS, fromKeyboard: true);
            }

            return;
        }

        foreach (var (key, does) in Shortcuts)
        {
            if (KeyboardFrame.Pressed(key))
            {
                Press(does, fromKeyboard: true);
            }
        }
    }

    private void Press(ScriptKey key, bool fromKeyboard = false)
    {
        switch (key)
        {
            case ScriptKey.Escape:
                _content.Back();
                break;
            case ScriptKey.F11:
                _window.ToggleFullscreen();
                break;
            case ScriptKey.F12:
                var shot = ScreenshotWriter.TimestampedFile();
                _content.Notify(!GameWindow.WriteFullSize(shot, _content.Draw)
                    ? LocalizationManager.GetLocalizedText("screenshotFailedNotice")
                    : ScreenshotSavedLine.Format(Path.GetFileName(shot)));
                break;
            case ScriptKey.CtrlS:
                if (_content.SaveNow() is { } saved)
                {
                    _content.Notify(LocalizationManager.GetLocalizedText(saved ? "gameSavedNotice" : "gameSaveFailedNotice"));
                }

                break;
            case ScriptKey.Enter:
                // From the keyboard the engine already has Enter (a text field may take it); a script's goes in here.
                if (!fromKeyboard)
                {
                    Pitchside.Engine.Input.SimulateKey(Pitchside.Engine.Key.Enter);
                }

                _content.PressDefault();
                break;
            case ScriptKey.F3:
                Pitchside.Engine.Input.SimulateKey(Pitchside.Engine.Key.F3);
                break;
            case >= ScriptKey.Digit1 and <= ScriptKey.Digit4:
                _content.PressTab(key - ScriptKey.Digit1 + 1);
                break;
            default:
                break;
        }
    }
}
