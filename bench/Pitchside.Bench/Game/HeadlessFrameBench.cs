using BenchmarkDotNet.Attributes;
using Pitchside.Data;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Platform.Notifications;

namespace Pitchside.Bench.Game;

/// <summary>
/// One frame of a running headless game at 60 frames a second, and one whole game second (60 frames with its
/// tick). Both stay short of the 10-second save, which is measured with the registry.
/// </summary>
[MemoryDiagnoser]
public class HeadlessFrameBench
{
    private BenchGame? _game;

    [GlobalSetup]
    public void Setup()
    {
        // The desktop's notifier keeps this schedule and writes its file only when a reminder is set or falls due; none is here.
        _game = new BenchGame(new InMemoryNotifier());
        DataController.generalData.mps = InfNumberC.Zero;
        // Keep the periodic save out of the measured frames.
        _game.Host.GameController.CancelInvoke();
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark]
    public void OneFrame() => _game!.Host.Step(1f / 60f);

    [Benchmark]
    public void OneGameSecond()
    {
        for (var i = 0; i < 60; i++)
        {
            _game!.Host.Step(1f / 60f);
        }
    }
}
