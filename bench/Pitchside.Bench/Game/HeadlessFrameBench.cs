using BenchmarkDotNet.Attributes;
using Pitchside.Data;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell;

namespace Pitchside.Bench.Game;

/// <summary>
/// One frame of a running headless game at 60 frames a second, and one whole game second (60 frames with its
/// tick). Both stay short of the 10-second save, which is measured with the registry.
/// </summary>
[MemoryDiagnoser]
public class HeadlessFrameBench
{
    private string _dataDir = "";
    private GameHost? _host;

    [GlobalSetup]
    public void Setup()
    {
        _dataDir = Path.Combine(Path.GetTempPath(), "pitchside-bench-" + Guid.NewGuid().ToString("N"));
        _host = GameHost.Start(new GameHostOptions
        {
            DataDir = _dataDir,
            Clock = new ManualClock(new DateTime(2026, 6, 1, 12, 0, 0)),
            Notifier = new DesktopNotifier(NotificationScheduleFile.InDataFolder(), CommandNotificationPresenter.ForThisSystem()),
        });
        DataController.generalData.mps = InfNumberC.Zero;
        // Keep the periodic save out of the measured frames.
        _host.GameController.CancelInvoke();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Shutdown();
        Directory.Delete(_dataDir, recursive: true);
    }

    [Benchmark]
    public void OneFrame() => _host!.Step(1f / 60f);

    [Benchmark]
    public void OneGameSecond()
    {
        for (var i = 0; i < 60; i++)
        {
            _host!.Step(1f / 60f);
        }
    }
}
