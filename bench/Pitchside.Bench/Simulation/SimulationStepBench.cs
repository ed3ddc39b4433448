using BenchmarkDotNet.Attributes;
using Pitchside.Platform;
using Pitchside.Shell.Host;
using Pitchside.Simulation;

namespace Pitchside.Bench.Simulation;

/// <summary>
/// Simulated seconds of a balancing run on the full game screen, a frame's batch at a time: a run must advance at
/// least a million simulated seconds per second on one core, and a second in steady state should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class SimulationStepBench
{
    private const int Steps = SimulationController.StepsPerFrame;

    private string _dir = "";
    private GameHost? _host;
    private SimulationController? _driver;

    [Params(false, true)]
    public bool AllStrategies { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("pitchside-bench-sim-").FullName;
        var options = new SimulationOptions
        {
            Days = 3650,
            IsEfficient = true,
            WatchAd = AllStrategies,
            DoQuest = AllStrategies,
            BuyMoney = AllStrategies,
            UseTimewarp = AllStrategies,
            SpendPrestige = AllStrategies,
            Seed = 1,
        };
        (_host, _driver) = SimulationRunner.Start(options, _dir, new ManualClock(SimulationRunner.StartTime, TimeZoneInfo.Utc));
        _driver.Begin();
        // Past the opening, into the steady rhythm of buying, matches and resets.
        for (var i = 0; i < 20 * 86400; i++)
        {
            _driver.Step();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host?.Shutdown();
        Directory.Delete(_dir, true);
    }

    [Benchmark(OperationsPerInvoke = Steps)]
    public void SimulatedSecond()
    {
        for (var i = 0; i < Steps; i++)
        {
            _driver!.Step();
        }
    }
}
