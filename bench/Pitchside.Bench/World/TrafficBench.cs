/*
 * Setup builds a club in memory, raises its facilities, attaches the traffic to the scene and runs
 * the world forward before anything is timed. The benchmarks then keep advancing that one world,
 * so state carries over between invocations. The single-fan benchmark uses its own walker on a
 * private straight lane, created here and not taken from the controller. Runtime and events are
 * process-wide, so they are reset both before Setup builds and in Cleanup.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pitchside.Data;
using Pitchside.World;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Data.Configuration;
using Pitchside.Game.Facilities;
using Pitchside.Platform;
using Pitchside.World.Ground;
using Pitchside.World.Scene;
using Pitchside.World.Traffic;

namespace Pitchside.Bench.World;

/// <summary>
/// The largest club's traffic in steady state (every facility past its last stage, every pool in use): the quota
/// recount, one fan's step, a whole traffic frame, and an hour of world time at fast forward. The first three must
/// not allocate.
/// </summary>
[MemoryDiagnoser]
public class TrafficBench
{
    private TravelController? _traffic;
    private readonly Human _walker = new();
    private readonly Vector3[] _lane = [new(0, 0, 0), new(0, 0, 400)];

    [GlobalSetup]
    public void Setup()
    {
        BenchAssets.Use();
        Runtime.Reset();
        EventManager.ClearAllEvent();
        InMemoryClub.Start();
        DataController.graphInfo = new GraphInfo();
        // A fixed seed makes the random draws repeat from run to run.
        GameRandom.Seed(3);
        DataController.facilityData.AvailableFacilityCount = 6;
        for (var id = 0; id < 6; id++)
        {
            InMemoryClub.SetFacilityLevel(id, 1000);
        }

        var scene = WorldScene.Load();
        var ground = ClubGroundBuilder.Build(null, scene, null);
        _traffic = TravelSetup.Attach(ground, scene);
        Runtime.Step(0.02f);
        // 900 seconds in frames of 0.25 s, about 3600 steps, bring the traffic to its steady state
        // before measuring.
        Runtime.RunSeconds(900, 0.25f);
        _walker.Activate();
        _walker.Move(_lane, -1, true, (_, _) => { });
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        EventManager.ClearAllEvent();
    }

    [Benchmark(Description = "quota recount")]
    public void QuotaRecount() => _traffic!.CalculateNeededCarAndHumanCount();

    [Benchmark(Description = "one fan step (1/60 s)")]
    public void AgentStep()
    {
        _walker.Step(1f / 60f);
        // Sends the walker down the lane again once it arrives, so that later calls still time a
        // moving fan. The lambda captures nothing, so its delegate is cached and not allocated per
        // call.
        if (!_walker.IsMoving)
        {
            _walker.Move(_lane, -1, true, (_, _) => { });
        }
    }

    [Benchmark(Description = "whole traffic frame (1/60 s)")]
    public void TrafficFrame() => _traffic!.StepWorld(1f / 60f);

    [Benchmark(Description = "headless hour at fast forward (frames of 1/30 s)")]
    [IterationCount(3)]
    [WarmupCount(1)]
    public void HourAtFastForward()
    {
        WorldSpeed.SpeedUp(DataController.configurationInfo);
        Runtime.RunSeconds(3600, 1f / 30f);
        // Undoes SpeedUp, so the other work does not run at the fast speed.
        WorldSpeed.SlowDown(DataController.configurationInfo);
    }
}
