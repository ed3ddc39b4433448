using System.Numerics;
using Pitchside.Desktop.Input;
using Pitchside.Desktop.Notifications;
using Pitchside.Desktop.Ui;
using Pitchside.Engine;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Host;
using Pitchside.Shell.Start;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Desktop.Host;

/// <summary>
/// The engine's scene in the window: each frame the input goes into the engine's queue, the game steps with real
/// time, then the world and the canvases are drawn. For play the game runs through the same host as headless
/// play, which minimising sends to the background and closing saves (with the exiting mark) and stops; a gallery
/// screen steps the runtime alone.
/// </summary>
internal sealed class EngineContent : IFrameContent
{
    private readonly SceneRenderer _renderer;
    private GameHost? _host;

    private EngineContent(SceneRenderer renderer, GameHost? host)
    {
        _renderer = renderer;
        _host = host;

        // A stalled frame (a window drag, a breakpoint) is shortened rather than fast-forwarding the game,
        // and one failing component is logged instead of taking the whole window down.
        GameTime.maximumDeltaTime = 0.25f;
        Runtime.CatchExceptions = true;
    }

    /// <summary>
    /// Starts (or resumes) the player's game. A new player's first-run setup comes after the logo; a returning player
    /// (or a new one given the ready club) sees the loading screen with a tip for the moment the game takes to build.
    /// </summary>
    public static EngineContent StartGame(
        SceneRenderer renderer, bool instantSponsorBreaks = false, NewClubPath newClub = NewClubPath.Preset, Action? drawLoadingFrame = null, bool assistant = false)
    {
        var host = GameHost.Start(new GameHostOptions
        {
            NewClub = newClub,
            Assistant = assistant,
            ShowLogo = newClub == NewClubPath.Setup,
            DrawLoadingFrame = drawLoadingFrame,
            BuildGameScene = (scene, controller) =>
            {
                GameScreenBuilder.Build(scene, controller);
                // The ground's models are built while the game's first step runs (the time away paid, the screens laid out).
                renderer.BuildModelsAhead();
            },
            InstantSponsorBreaks = instantSponsorBreaks,
            Notifier = DesktopNotifier.ForThisSystem(AppPaths.DataRoot),
        });

        // The facilities place their stage models in that first step; theirs are built side by side before the first frame.
        renderer.BuildModelsAhead();
        return new EngineContent(renderer, host);
    }

    /// <summary>Opens one gallery screen on a fresh runtime.</summary>
    public static EngineContent OpenGallery(SceneRenderer renderer, GalleryEntry entry)
    {
        Runtime.Reset();
        ScreenGallery.Open(entry);
        return new EngineContent(renderer, null);
    }

    public void Step(float deltaSeconds, in PointerFrame pointer)
    {
        EngineInputFeed.Pointer(pointer);
        EngineInputFeed.Keyboard();
        if (_host != null)
        {
            _host.Step(deltaSeconds);
            // A new game or an import asked for during the frame: the game stops, the save is replaced, it starts again.
            _host = SaveReplacement.ApplyPending(_host);
        }
        else
        {
            Runtime.Step(deltaSeconds);
        }

        // Escape that reached the screens untouched (no text field took it) is the back gesture.
        if (Engine.Input.GetKeyDown(Key.Escape))
        {
            BackNavigation.GoBack();
        }
    }

    /// <summary>True once the game screen is what the window shows: built, and nothing of the start screen over it.</summary>
    public bool GameScreenShown => _host is { GameLoaded: true } && _host.StartScreen is not { Covering: true };

    public void Draw() => _renderer.Draw();

    public bool Back()
    {
        EngineInputFeed.PressEscape();
        return true;
    }

    public string? PressDefault() => KeyboardShortcuts.PressDefault();

    public bool PressTab(int number) => KeyboardShortcuts.PressTab(number);

    // Only the player's own game saves; a gallery screen's sample state never reaches a save.
    public bool? SaveNow() => _host == null ? null : Pitchside.Data.Records.DataController.SaveDataDurably(false);

    public void Notify(string text)
    {
        if (!Pitchside.Game.Services.GameManager.IsNull())
        {
            ScreenNotice.Show(Pitchside.Game.Services.GameManager.OnTopPopUpsCanvas, text);
        }
    }

    /// <summary>
    /// A file dropped on the window: an exported save is checked whole, then taken by the running game at the end
    /// of the next frame; a file that is refused only gets a notice saying why.
    /// </summary>
    public void FileDropped(string path)
    {
        if (_host == null)
        {
            return;
        }

        SaveReplacement.FileDropped(path);
    }

    public void SetInBackground(bool inBackground) => _host?.SetInBackground(inBackground);

    public void Close() => _host?.Shutdown();

    public bool TryFindWidget(string nameOrPath, out Vector2 canvasCentre) => WidgetFinder.TryFind(nameOrPath, out canvasCentre);
}
