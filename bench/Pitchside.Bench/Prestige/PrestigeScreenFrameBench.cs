using BenchmarkDotNet.Attributes;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Prestige;
using Pitchside.Shell;

namespace Pitchside.Bench.Prestige;

/// <summary>
/// Frames of the game screen headless with the prestige tab open at the tournament limit (the button breathing,
/// its glow pulsing, the income ticking), and on the reset screen: neither may allocate in steady state.
/// </summary>
[MemoryDiagnoser]
public class PrestigeScreenFrameBench
{
    private string _dataRoot = "";

    [Params(false, true)]
    public bool OnResetScreen { get; set; }

    /// <summary>Income per second: with none the one-second tick has nothing to pay.</summary>
    [Params(0, 1200)]
    public int Mps { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _dataRoot = Path.Combine(Path.GetTempPath(), "pitchside-bench-prestige-screen-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_dataRoot);
        AppPaths.DataRoot = _dataRoot;
        var host = ShellGalleryScreens.StartSampleClub();
        host.GameController.CancelInvoke();
        DataController.generalData.tournamentLevel = DataController.configurationInfo.TournamentLimit;
        DataController.generalData.mps = new InfNumberC(Mps);
        DataController.prestigeData.star = 2000;
        host.GameController.ActiveTabChanged(3);
        if (OnResetScreen)
        {
            host.GameController.view.tabRoots[3]!.GetComponent<PrestigeTab>()!.MainSreenPrestigeButtonClicked();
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
    public void Frame() => Runtime.Step(1f / 60f);
}
