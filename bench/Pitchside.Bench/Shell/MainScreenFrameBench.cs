using BenchmarkDotNet.Attributes;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Localization;

namespace Pitchside.Bench.Shell;

/// <summary>
/// One frame of the game screen headless (runtime step, controller, presenter, labels), on the world tab and on
/// the settings screen, and the cost of a text lookup with casing.
/// </summary>
[MemoryDiagnoser]
public class MainScreenFrameBench
{
    private SampleClubSession _club = null!;

    [GlobalSetup]
    public void Setup()
    {
        _club = new SampleClubSession("shell");
        DataController.generalData.mps = InfNumberC.Zero;
        Runtime.RunSeconds(2f);
    }

    [GlobalCleanup]
    public void Cleanup() => _club.Dispose();

    [Benchmark]
    public void WorldTabFrame() => Runtime.Step(1f / 60f);

    [Benchmark]
    public string UpperCasedLookup() => LocalizationManager.GetLocalizedText("settingsTitle", TextType.UPPER);
}
