using BenchmarkDotNet.Attributes;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell;

namespace Pitchside.Bench.Shell;

/// <summary>
/// One frame of the game screen headless (runtime step, controller, presenter, labels), on the world tab and on
/// the settings screen, and the cost of a text lookup with casing.
/// </summary>
[MemoryDiagnoser]
public class MainScreenFrameBench
{
    private string _dataRoot = "";

    [GlobalSetup]
    public void Setup()
    {
        _dataRoot = Path.Combine(Path.GetTempPath(), "pitchside-bench-shell-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataRoot);
        AppPaths.DataRoot = _dataRoot;
        ShellGalleryScreens.StartSampleClub();
        DataController.generalData.mps = InfNumberC.Zero;

        // The 10-second save writes files; it is the store's benchmark, not a frame's.
        GameManager.GameController.CancelInvoke();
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
    public void WorldTabFrame() => Runtime.Step(1f / 60f);

    [Benchmark]
    public string UpperCasedLookup() => LocalizationManager.GetLocalizedText("settingsTitle", TextType.UPPER);
}
