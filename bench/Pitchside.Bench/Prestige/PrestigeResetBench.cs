using BenchmarkDotNet.Attributes;
using Pitchside.Bench.Shell;
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Prestige;

namespace Pitchside.Bench.Prestige;

/// <summary>
/// A prestige reset of a club with all six facilities at level 1000, headless on the real game screen (world,
/// bracket, match, prestige screen), beside the new bracket and match alone that every reset has to make. Each
/// iteration puts the club back at level 1000 first, outside the measurement.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(invocationCount: 1, iterationCount: 40, warmupCount: 5)]
public class PrestigeResetBench
{
    private const int Level = 1000;

    private SampleClubSession _club = null!;
    private PrestigeTab _tab = null!;
    private TournamentController _tournament = null!;
    private MatchController _match = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Only the reset's own save is measured here, not the periodic one.
        _club = new SampleClubSession("prestige");
        var host = _club.Host;
        _tab = host.GameController.view.tabRoots[3]!.GetComponent<PrestigeTab>()!;
        _match = GameManager.MatchController!;
        _tournament = _match.tournamentController!;
        host.GameController.ActiveTabChanged(3);
        Runtime.RunSeconds(1f);
    }

    [GlobalCleanup]
    public void Cleanup() => _club.Dispose();

    [IterationSetup]
    public void LargestClubAtTheLimit()
    {
        InMemoryClub.SetAllFacilityLevels(Level);
        DataController.generalData.tournamentLevel = DataController.configurationInfo.TournamentLimit;
        DataController.generalData.money = new InfNumberC(300, 4);
        _tab.starToGive = DataController.prestigeData.CalculateResetCurrency();
        // Let the models placed above settle, as they would have long before a player resets.
        Runtime.Step(1f / 60f);
    }

    [Benchmark]
    public void Reset() => _tab.Prestige();

    [Benchmark(Baseline = true)]
    public void NewBracketAndMatch()
    {
        _tournament.Prestige();
        _match.Prestige();
    }
}
