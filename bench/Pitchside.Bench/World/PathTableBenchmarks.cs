/*
 * Measures filling a GraphInfo with path tables and looking single entries up in it. Setup locates
 * the assets first, then fills one shared instance through LoadAll and picks a key from three of
 * its tables. The look-up benchmarks read that instance, while the load benchmark runs LoadAll
 * again on a new one and leaves the shared one alone.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Pitchside.Data;
using Pitchside.World;

namespace Pitchside.Bench.World;

/// <summary>
/// Reading the tables the game holds at once (the three general ones and the largest stage of every
/// facility), and the per-agent look-ups, which must not allocate.
/// </summary>
[MemoryDiagnoser]
public class PathTableBenchmarks
{
    private GraphInfo _info = new();
    private (int, int) _carKey;
    private (int, int) _stadiumKey;
    private int _youthSpot;

    [GlobalSetup]
    public void Setup()
    {
        BenchAssets.Use();
        _info = LoadAll();
        _carKey = _info.GraphCar.car.Keys.First();
        // Taking keys from the loaded tables means the look-ups time hits; First and Last throw on
        // an empty table, so a bad load stops Setup.
        _stadiumKey = _info.GraphStadium.stad_5!.Keys.Last();
        _youthSpot = _info.GraphYouth.youth_5_lookAt!.Keys.First();
    }

    [Benchmark(Description = "load general tables + one stage of every facility")]
    public GraphInfo LoadGeneralAndOneStageEach() => LoadAll();

    [Benchmark(Description = "GetPath road")]
    public Vector3[]? GetPathCar() => _info.GetPath(GraphType.CAR, 0, _carKey);

    [Benchmark(Description = "GetPath stadium stage 5")]
    public Vector3[]? GetPathStadium() => _info.GetPath(GraphType.STADIUM, 5, _stadiumKey);

    [Benchmark(Description = "GetLookAt youth stage 5 (with its draw)")]
    public Vector3 GetLookAtYouth() => _info.GetLookAt(GraphType.YOUTH, 5, _youthSpot);

    private static GraphInfo LoadAll()
    {
        var info = new GraphInfo();
        // The returned paths are dropped: these calls are made for the loading.
        info.GetPath(GraphType.CAR, 0, (0, 0));
        info.GetPath(GraphType.HUMAN, 0, (0, 0));
        info.GetPath(GraphType.PARK, 0, (0, 0));
        info.SetDict(GraphType.STADIUM, 5);
        info.SetDict(GraphType.HOTDOG, 5);
        info.SetDict(GraphType.STORE, 4);
        info.SetDict(GraphType.YOUTH, 5);
        info.SetDict(GraphType.TEAMBUILDING, 5);
        return info;
    }
}
