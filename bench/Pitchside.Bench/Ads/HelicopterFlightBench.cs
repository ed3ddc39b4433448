using BenchmarkDotNet.Attributes;
using Pitchside.Ads;
using Pitchside.Ads.Contracts;
using Pitchside.Bench.World;
using Pitchside.Engine;
using Pitchside.World.Ground;
using Pitchside.World.Scene;

namespace Pitchside.Bench.Ads;

/// <summary>One frame of the contract helicopter's flight (route, bank, rotors, banner): nothing is allocated per frame.</summary>
[MemoryDiagnoser]
public class HelicopterFlightBench
{
    private WorldAdHeliController _heli = null!;

    [GlobalSetup]
    public void Setup()
    {
        BenchAssets.Use();
        Runtime.Reset();
        _heli = HelicopterBuilder.Build(new GameObject("ClubGround").transform, WorldScene.Load().Layout);
        _heli.EnterWorld();
        Runtime.Step(1f / 60f);
    }

    [Benchmark]
    public void FlightFrame()
    {
        // A flight lasts about twenty seconds; the next one starts on the spot, as the contract timer would.
        if (!_heli.InWorld)
        {
            _heli.EnterWorld();
        }

        Runtime.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => Runtime.Reset();
}
