using BenchmarkDotNet.Attributes;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Quests;

namespace Pitchside.Bench.Quests;

/// <summary>
/// One settled frame headless (runtime step and the interface draw list) of the open quest screen on each page, with
/// quests under way, waiting and collected, the free chest counting down and the daily countdown running.
/// </summary>
[MemoryDiagnoser]
public class QuestScreenFrameBench
{
    private string _dataRoot = "";

    [Params("main", "daily")]
    public string Page { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _dataRoot = Path.Combine(Path.GetTempPath(), "pitchside-bench-quests-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataRoot);
        AppPaths.DataRoot = _dataRoot;
        var tab = QuestGallery.Open(daily: Page == "daily");
        DataController.generalData.mps = InfNumberC.Zero;
        // The 10-second save writes files; it is the store's benchmark, not a frame's.
        GameManager.GameController.CancelInvoke();
        tab.FreeChestCollectClicked();
        GameManager.ChestOpener?.Collect();
        Runtime.RunSeconds(2f);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        Runtime.Reset();
        EventManager.ClearAllEvent();
        Directory.Delete(_dataRoot, recursive: true);
    }

    [Benchmark]
    public int Frame()
    {
        Runtime.Step(1f / 60f);
        return UiDrawList.Build().Length;
    }
}
