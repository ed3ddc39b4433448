/*
 * Starts a game host for a test on top of a TestGame, which supplies the clock and the data
 * folder, and takes both down afterwards. Creating the fixture does not start the game: a test may
 * first set BuildGameScene, then calls Launch, and only after that can Controller and View be
 * read.
 */
using Pitchside.Engine;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.Platform.Notifications;
using Pitchside.Shell.Host;

namespace Pitchside.Tests.Game;

/// <summary>A headless game in its own data folder, on a manual clock, with reminders recorded instead of shown.</summary>
public sealed class HostFixture : IDisposable
{
    public static readonly DateTime Start = new(2026, 6, 10, 14, 0, 0);

    private readonly TestGame _game = TestGame.Start(new ManualClock(Start));

    public HostFixture(Action<Scene, GameController>? buildGameScene = null)
    {
        BuildGameScene = buildGameScene;
    }

    /// <summary>
    /// The cast holds as long as _game is started with a ManualClock.
    /// </summary>
    public ManualClock Clock => (ManualClock)_game.Clock;

    public RecordingNotifier Notifier { get; } = new();

    public Action<Scene, GameController>? BuildGameScene { get; set; }

    public GameHost? Host { get; private set; }

    public GameController Controller => Host!.GameController;

    public GameScreenView View => Controller.view;

    public string DataPath => _game.DataRoot;

    public GameHost Launch()
    {
        // The host sees the options as they stand at this call. Host keeps just the newest one, so
        // shut down a running host before launching again.
        Host = GameHost.Start(new GameHostOptions { DataDir = DataPath, Clock = Clock, Notifier = Notifier, BuildGameScene = BuildGameScene, InstantSponsorBreaks = true });
        return Host;
    }

    public void Dispose()
    {
        // The host stops first because it works in the folder that _game owns; it is null when the
        // test never launched.
        Host?.Shutdown();
        _game.Dispose();
    }
}

/// <summary>Keeps what the game asked of the notification service.</summary>
public sealed class RecordingNotifier : INotifier
{
    public List<NotificationChannel> Channels { get; } = [];

    public List<ScheduledNotification> Scheduled { get; } = [];

    public int Cancels { get; private set; }

    public void RegisterChannel(NotificationChannel channel) => Channels.Add(channel);

    public void Schedule(ScheduledNotification notification) => Scheduled.Add(notification);

    public void CancelAll()
    {
        Cancels++;
        // After a cancel the list holds only later requests, while the count keeps growing.
        Scheduled.Clear();
    }
}
