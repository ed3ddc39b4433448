/*
 * Measures what one second of countdown costs on a controller built once in Setup and reused by
 * each call. Setup starts the in-memory club before building the controller, steps one frame, then
 * grants both boosts. Each measured call shortens both remaining times and has the controller
 * handle the second.
 */
using BenchmarkDotNet.Attributes;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Boosts;
using Pitchside.Game.Facilities;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;

namespace Pitchside.Bench.Ads;

/// <summary>The one-second countdown of running double time and fast forward on their buttons, laid out: nothing is allocated.</summary>
[MemoryDiagnoser]
public class DoubleTimeCountdownBench
{
    private DoubleTimeAdController _controller = null!;

    [GlobalSetup]
    public void Setup()
    {
        Pitchside.Bench.World.BenchAssets.Use();
        Runtime.Reset();
        EventManager.ClearAllEvent();
        InMemoryClub.Start();
        var canvases = UiCanvases.Create();
        _controller = DoubleTimeAdControllerBuilder.Build(UiKit.Fill("WorldTab", canvases.bottom.rectTransform), null);
        Runtime.Step(0.02f);
        // Thirty days are 2,592,000 seconds, and each measured call uses up one of them.
        DataController.multipliersChancesData.AddDoubleTime(TimeSpan.FromDays(30));
        DataController.multipliersChancesData.AddFastForward(TimeSpan.FromDays(30));
    }

    [Benchmark]
    public int Second()
    {
        var premium = DataController.premiumData;
        premium.remainingDoubleTime -= TimeSpan.FromSeconds(1);
        premium.remainingFastForwardTime -= TimeSpan.FromSeconds(1);
        _controller.SecondPassed();
        // Returning the summed lengths keeps the reads of both labels' pieces from being dropped
        // as dead code.
        return _controller.remainingDoubleMoneyTimeText!.pieces.Length + _controller.remainingFastForwardTimeText!.pieces.Length;
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();
}
