using BenchmarkDotNet.Attributes;
using Pitchside.Collection;
using Pitchside.Collection.Gallery;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Host;

namespace Pitchside.Bench.Collection;

/// <summary>
/// One settled frame headless (runtime step and the interface draw list) of the chest presentation at its summary,
/// with the light turning, and of the club screen after a few prestiges.
/// </summary>
[MemoryDiagnoser]
public class CollectionFrameBench
{
    private string _dataRoot = "";

    [Params("chest-summary", "club-screen")]
    public string Screen { get; set; } = "";

    [GlobalSetup]
    public void Setup()
    {
        _dataRoot = Path.Combine(Path.GetTempPath(), "pitchside-bench-collection-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataRoot);
        AppPaths.DataRoot = _dataRoot;
        ShellGalleryScreens.StartSampleClub();
        DataController.generalData.mps = InfNumberC.Zero;

        // The 10-second save writes files; it is the store's benchmark, not a frame's.
        GameManager.GameController.CancelInvoke();
        if (Screen == "club-screen")
        {
            DataController.prestigeData.currentPrestige = 3;
            DataController.gatchaData.totalStar = CollectionGallery.SampleStars;
            GameManager.GameController.CelebrityButtonClicked();
        }
        else
        {
            CollectionGallery.PresentChest(2, CollectionGallery.SampleResult(2), toSummary: true);
        }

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
