using BenchmarkDotNet.Attributes;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell.Host;

namespace Pitchside.Bench.Shell;

/// <summary>
/// One settled frame headless (runtime step and the interface draw list) of the open shop, with income arriving and
/// both boost countdowns running, and of the open statistics screen with its facility rows and past runs.
/// </summary>
[MemoryDiagnoser]
public class ShopStatsFrameBench
{
    private SampleClubSession _club = null!;

    [Params("shop", "stats")]
    public string Screen { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _club = new SampleClubSession("shop-stats");
        if (Screen == "shop")
        {
            ShopStatsGallery.OpenShop(_club.Host);
            DataController.multipliersChancesData.AddFastForward(TimeSpan.FromHours(3));
        }
        else
        {
            ShopStatsGallery.OpenStats(_club.Host);
        }

        Runtime.RunSeconds(2f);
    }

    [GlobalCleanup]
    public void Cleanup() => _club.Dispose();

    [Benchmark]
    public int Frame()
    {
        Runtime.Step(1f / 60f);
        return UiDrawList.Build().Length;
    }
}
