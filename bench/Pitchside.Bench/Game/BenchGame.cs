using Pitchside.Platform;
using Pitchside.Platform.Notifications;
using Pitchside.Shell;
using Pitchside.Shell.Host;

namespace Pitchside.Bench.Game;

/// <summary>A headless game in a throw-away data folder, on a manual clock, for the loop benchmarks.</summary>
internal sealed class BenchGame : IDisposable
{
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), "pitchside-bench-" + Guid.NewGuid().ToString("N"));

    public BenchGame(INotifier notifier) => Host = GameHost.Start(new GameHostOptions
    {
        DataDir = _dataDir,
        Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0)),
        Notifier = notifier,
        // The manual clock runs apart from real time; breaks that wait on real time would land at random iterations.
        InstantSponsorBreaks = true,
    });

    public GameHost Host { get; }

    public void Dispose()
    {
        Host.Shutdown();
        Directory.Delete(_dataDir, recursive: true);
    }
}
