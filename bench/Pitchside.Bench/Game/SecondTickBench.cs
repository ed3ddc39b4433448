using BenchmarkDotNet.Attributes;
using Pitchside.Data;
using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell;

namespace Pitchside.Bench.Game;

/// <summary>
/// The one-second tick of a running headless game: the income added, tallied for analytics, announced and shown.
/// An idle club's tick must allocate nothing; an earning club's allocates only the new money text.
/// </summary>
[MemoryDiagnoser]
public class SecondTickBench
{
    private string _dataDir = "";
    private GameHost? _host;

    [Params(0, 5)]
    public double MoneyPerSecond { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "pitchside-bench-" + Guid.NewGuid().ToString("N"));
        _host = GameHost.Start(new GameHostOptions
        {
            DataDir = _dataDir,
            Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0)),
            Notifier = new SilentNotifier(),
        });
        DataController.generalData.mps = new InfNumberC(MoneyPerSecond);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Shutdown();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public void SecondPassed() => EventManager.TriggerEvent(TimeChecker.SecondPassedEvent);

    private sealed class SilentNotifier : INotifier
    {
        public void RegisterChannel(NotificationChannel channel)
        {
        }

        public void Schedule(ScheduledNotification notification)
        {
        }

        public void CancelAll()
        {
        }
    }
}
