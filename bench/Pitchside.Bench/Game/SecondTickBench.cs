using BenchmarkDotNet.Attributes;
using Pitchside.Data;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Platform.Notifications;

namespace Pitchside.Bench.Game;

/// <summary>
/// The one-second tick of a running headless game: the income added, tallied for analytics, announced and shown.
/// An idle club's tick must allocate nothing; an earning club's allocates only the new money text.
/// </summary>
[MemoryDiagnoser]
public class SecondTickBench
{
    private BenchGame? _game;

    [Params(0, 5)]
    public double MoneyPerSecond { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new BenchGame(new SilentNotifier());
        DataController.generalData.mps = new InfNumberC(MoneyPerSecond);
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark]
    public void SecondPassed() => EventManager.TriggerEvent(GameEvents.SecondPassed);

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
