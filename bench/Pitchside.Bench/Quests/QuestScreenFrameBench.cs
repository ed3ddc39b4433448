using BenchmarkDotNet.Attributes;
using Pitchside.Bench.Shell;
using Pitchside.Collection;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Quests;
using Pitchside.Quests.Gallery;

namespace Pitchside.Bench.Quests;

/// <summary>
/// One settled frame headless (runtime step and the interface draw list) of the open quest screen on each page, with
/// quests under way, waiting and collected, the free chest counting down and the daily countdown running.
/// </summary>
[MemoryDiagnoser]
public class QuestScreenFrameBench
{
    private SampleClubSession _club = null!;

    [Params("main", "daily")]
    public string Page { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _club = new SampleClubSession("quest-screen");
        var tab = QuestGallery.ShowSample(_club.Host, daily: Page == "daily");
        DataController.generalData.mps = InfNumberC.Zero;
        tab.FreeChestCollectClicked();
        GameManager.ChestOpener?.Collect();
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
