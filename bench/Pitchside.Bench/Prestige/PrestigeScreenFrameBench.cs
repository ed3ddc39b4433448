using BenchmarkDotNet.Attributes;
using Pitchside.Bench.Shell;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Numbers;
using Pitchside.Prestige;

namespace Pitchside.Bench.Prestige;

/// <summary>
/// Frames of the game screen headless with the prestige tab open at the tournament limit (the button breathing,
/// its glow pulsing, the income ticking), and on the reset screen: neither may allocate in steady state.
/// </summary>
[MemoryDiagnoser]
public class PrestigeScreenFrameBench
{
    private SampleClubSession _club = null!;

    [Params(false, true)]
    public bool OnResetScreen { get; set; }

    /// <summary>Income per second: with none the one-second tick has nothing to pay.</summary>
    [Params(0, 1200)]
    public int Mps { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _club = new SampleClubSession("prestige-screen");
        var host = _club.Host;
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
    public void Cleanup() => _club.Dispose();

    [Benchmark]
    public void Frame() => Runtime.Step(1f / 60f);
}
