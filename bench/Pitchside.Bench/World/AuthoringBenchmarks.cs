using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Pitchside.World.Authoring;
using Pitchside.World.Scene;

namespace Pitchside.Bench.World;

/// <summary>The whole authoring run: lay out the scene, then search and convert every path table.</summary>
[SimpleJob(RunStrategy.Monitoring, iterationCount: 5, warmupCount: 1)]
public class AuthoringBenchmarks
{
    [GlobalSetup]
    public void Setup() => BenchAssets.Use();

    [Benchmark(Description = "author scene + every path table")]
    public int AuthorEverything()
    {
        var files = SceneAuthoring.GenerateScene().Count;
        var tables = PathAuthoring.GenerateTables(WorldScene.Load(), []);
        return files + tables.Count;
    }
}
