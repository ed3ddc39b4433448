using Pitchside.Analytics;
using Pitchside.Data.Configuration;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Offline;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Platform.Notifications;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Start;
using Timer = Pitchside.Engine.Timer;

namespace Pitchside.Shell.Host;

/// <summary>
/// Starts the game the same way with or without a window: analytics and crash reporting, the registry's
/// start-up, the cancelled reminders of the last session, the clock, then the "Game3D" scene with its
/// controller. The caller steps frames; <see cref="Shutdown"/> goes to the background (a save with the
/// exiting mark) and tears the runtime down, so a second start in the same process resumes the same game.
/// Start begins a new <see cref="GameRuntime"/> first (every layer as a new process has it): the window builds
/// its screens in <see cref="GameHostOptions.BuildGameScene"/>, never before.
/// </summary>
public sealed class GameHost
{
    public const string StartScene = StartScenes.Start;
    public const string InitializationScene = StartScenes.Initialization;
    public const string GameScene = GameManager.MainSceneName;

    private readonly ManualClock? _manualClock;
    private readonly INotifier _notifier;
    private readonly IDisposable _crashBreadcrumbs;
    private double _secondsSincePoll;
    private double _clockTicksOwed;
    private bool _shutDown;

    private GameController? _controller;

    private GameHost(ManualClock? manualClock, INotifier notifier, TimeChecker clock, IDisposable crashBreadcrumbs)
    {
        _manualClock = manualClock;
        _notifier = notifier;
        _crashBreadcrumbs = crashBreadcrumbs;
        TimeChecker = clock;
    }

    /// <summary>The game's controller; asking before the game screen exists (the logo, the first-run setup) is a mistake.</summary>
    public GameController GameController => _controller ?? throw new InvalidOperationException("the game screen is not loaded yet");

    /// <summary>True once "Game3D" is built: at once for a returning player, after the logo or the setup otherwise.</summary>
    public bool GameLoaded => _controller != null;

    /// <summary>The first-run setup while a new player is making a club; null otherwise.</summary>
    public InitializationController? Setup { get; private set; }

    /// <summary>The logo and loading screen until it unloads itself.</summary>
    public StartSceneController? StartScreen { get; private set; }

    /// <summary>What this game was started with; a save replaced in the running window starts the game again with them.</summary>
    public GameHostOptions Options { get; private init; } = new();

    public TimeChecker TimeChecker { get; }

    /// <summary>Opens the offline-earnings panel at launch and on every return; makes the plain save on the way out.</summary>
    public OfflineFocusTester? OfflineFocusTester { get; private set; }

    public INotifier Notifier => _notifier;

    /// <summary>True while the window is minimised or closed to the background.</summary>
    public bool InBackground { get; private set; }

    /// <summary>Builds the game and runs its first frame.</summary>
    public static GameHost Start(GameHostOptions options)
    {
        var clock = options.Clock ?? new SystemClock();
        GameRuntime.Start(clock, options.DataDir);
        LocalizationManager.StoreSystemLanguage();
        Pitchside.Assistant.AssistantSwitch.On = options.Assistant;
        // A replacement asked for by an earlier game in this process is not this one's to carry out.
        Data.Transfer.SaveReplacementRequest.TryTake(out _);
        AnalyticsController.Initialize();
        CrashFiles.InstallUnhandledExceptionHandler();
        // The development log's recent lines travel in every crash report (once crash reporting is ready).
        var crashBreadcrumbs = GameLog.AddSink((level, line) => CrashReportingController.Log($"{level}: {line}"));

        TimeChecker? timeChecker = null;
        GameController? controller = null;
        OfflineFocusTester? focusTester = null;
        StartSceneController? startScreen = null;
        InitializationController? setup = null;
        SceneManager.Register(StartScene, _ =>
        {
            startScreen = StartScreenBuilder.Build();
            var services = new GameObject("Services");
            services.AddComponent<CrashReportingController>();
            services.AddComponent<AnalyticsResourceController>();
            timeChecker = services.AddComponent<TimeChecker>();
            Ads.AdsSetup.CreateController(services, options.AdsSdk, options.InstantSponsorBreaks, options.RewardedAdUnitId);
        });
        SceneManager.Register(GameScene, scene =>
        {
            var root = new GameObject("GameManager");
            var manager = root.AddComponent<GameManager>();
            manager.canvases = UiCanvases.Create();
            controller = root.AddComponent<GameController>();
            manager.gameController = controller;
            var match = Competition.CompetitionSceneBuilder.Build(root, controller);
            focusTester = OfflinePanelBuilder.Attach(root, manager.canvases, controller, match);
            OfflinePanelBuilder.ConnectSponsorBreaks(focusTester);
            options.BuildGameScene?.Invoke(scene, controller);
            root.AddComponent<SceneLoadedCallback>();
        });
        SceneManager.Register(InitializationScene, _ =>
        {
            setup = InitializationBuilder.Build();
            setup.gameObject.AddComponent<SceneLoadedCallback>();
        });

        SceneManager.LoadScene(StartScene);
        try
        {
            DataController.Restart();
        }
        catch (ConfigurationRefusedException)
        {
            // Nothing was loaded or written; the caller says why and ends the process.
            crashBreadcrumbs.Dispose();
            throw;
        }

        var notifier = options.Notifier ?? new InMemoryNotifier();
        // Reminders are planned afresh each time the game leaves the foreground; at launch the old ones go.
        Notices.Reminders.NotificationController.Initialize(notifier);
        timeChecker!.Initialize();
        ApplyNumberNotation();
        var host = new GameHost(clock as ManualClock, notifier, timeChecker, crashBreadcrumbs) { StartScreen = startScreen, Options = options };
        if (!FirstRun.IsDone && !FirstRun.IsPending && !DataController.MadeNewGame)
        {
            // A club saved before the setup existed (or a bench's sample club) is a returning player's, names and all.
            FirstRun.MarkDone();
        }

        var returning = FirstRun.IsDone;
        if (!returning && options.NewClub == NewClubPath.Preset)
        {
            // Tests and scripted runs: a new player's club is the ready one, and the game opens at once.
            ClubPreset.WriteTo(DataController.teamData);
            FirstRun.MarkDone();
            returning = true;
        }

        if (returning)
        {
            // A returning player's sponsor breaks start with the launch; a new player's only once the setup is done.
            Ads.AdsController.Initialize();
        }

        startScreen!.Unloaded += () => host.StartScreen = null;
        var showLogo = options.ShowLogo && !returning;
        startScreen.Begin(showLogo, () =>
        {
            if (returning)
            {
                host.LoadGame(SceneManager.LoadScene(GameScene, LoadSceneMode.Additive), controller!, focusTester);
                return;
            }

            FirstRun.MarkPending();
            var scene = SceneManager.LoadScene(InitializationScene, LoadSceneMode.Additive);
            SceneManager.SetActiveScene(scene);
            host.Setup = setup;
            setup!.finished = () =>
            {
                Ads.AdsController.Initialize();
                // The game takes the setup's place, and the start screen's if it is still up.
                SceneManager.LoadScene(GameScene);
                host.Setup = null;
                host.StartScreen = null;
                host.LoadGame(SceneManager.ActiveScene, controller!, focusTester);
            };
        }, returning ? options.DrawLoadingFrame : null);

        host.Step(0f);
        GameLog.Info($"Game started from {AppPaths.DataRoot} (session {DataController.controllerData.sessionId})");
        return host;
    }

    private void LoadGame(Scene scene, GameController controller, OfflineFocusTester? focusTester)
    {
        SceneManager.SetActiveScene(scene);
        controller.notifier = _notifier;
        _controller = controller;
        OfflineFocusTester = focusTester;
    }

    /// <summary>
    /// One frame of <paramref name="dt"/> seconds; a manual clock moves with it. While the game is in the
    /// background its frames do not run, as on a phone: no income ticks there, the time away is paid when the
    /// game returns. Only the reminders keep being looked after.
    /// </summary>
    public void Step(float dt)
    {
        AdvanceManualClock(dt);
        if (!InBackground)
        {
            Runtime.Step(dt);
        }

        _secondsSincePoll += dt;
        if (_secondsSincePoll >= 1)
        {
            _secondsSincePoll = 0;
            _notifier.Poll(Clocks.Current.LocalNow);
        }
    }

    /// <summary>Runs whole frames of <paramref name="frameTime"/> and a last shorter one, so exactly that much game time passes.</summary>
    public void RunSeconds(double seconds, float frameTime = 1f / 60f)
    {
        var left = seconds;
        while (left > 1e-9)
        {
            var dt = (float)Math.Min(frameTime, left);
            Step(dt);
            left -= dt;
        }
    }

    /// <summary>The window was minimised or closed (true) or restored (false).</summary>
    public void SetInBackground(bool inBackground)
    {
        if (inBackground == InBackground)
        {
            return;
        }

        InBackground = inBackground;
        _notifier.SetInBackground(inBackground);

        if (!inBackground)
        {
            Timer.RecheckTime();
        }

        // The plain save first and the exiting-mark save last, so the saved records carry the mark boosts resume from.
        OfflineFocusTester?.OnApplicationPause(inBackground);
        _controller?.OnApplicationPause(inBackground);
    }

    /// <summary>
    /// Goes to the background (saving with the exiting mark) and tears the runtime down; true when that last save
    /// reached the disk. A second call does nothing and returns false.
    /// </summary>
    public bool Shutdown()
    {
        if (_shutDown)
        {
            return false;
        }

        _shutDown = true;
        // Closed while minimised too: save again with the exiting mark and plan the reminders from this moment.
        InBackground = true;
        _notifier.SetInBackground(true);

        // Closed during the first-run setup: nothing of the club is played yet; the setup starts again next time.
        var saved = _controller?.GoToBackground() ?? PrefsController.Save();

        GameLog.Info(saved ? "Game stopped" : "Game stopped; its last save did not reach the disk");
        _crashBreadcrumbs.Dispose();
        Runtime.Reset();
        EventManager.ClearAllEvent();
        // Anything saved while the runtime was torn down lands before the process may end.
        saved &= SaverLoader.Flush(SaverLoader.DefaultFlushTimeout);
        return saved;
    }

    /// <summary>
    /// Moves a manual clock by whole ticks and carries the fraction, so the local time keeps step with the frame
    /// time over hours of frames instead of drifting by a rounding per frame.
    /// </summary>
    private void AdvanceManualClock(float dt)
    {
        if (_manualClock == null)
        {
            return;
        }

        _clockTicksOwed += dt * (double)TimeSpan.TicksPerSecond;
        var whole = (long)Math.Round(_clockTicksOwed);
        _clockTicksOwed -= whole;
        _manualClock.Advance(TimeSpan.FromTicks(whole));
    }

    private static void ApplyNumberNotation()
    {
        var stored = PrefsController.GetInt(SettingsKeys.NumberRepresentation, SettingsKeys.DefaultNumberRepresentation);
        InfNumberC.numberRepresentation = Enum.IsDefined((NumberRepresentation)stored) ? (NumberRepresentation)stored : NumberRepresentation.LETTER;
    }
}
