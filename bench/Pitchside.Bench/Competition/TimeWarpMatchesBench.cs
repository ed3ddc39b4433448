using BenchmarkDotNet.Attributes;
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Game;
using Pitchside.Game.Boosts;
using Pitchside.Numbers;

namespace Pitchside.Bench.Competition;

/// <summary>
/// A four-hour time warp of 30-second matches: its 480 matches as the one batch the warp plays, against the same
/// matches started one batch at a time (each rebuilding the bracket and restarting the live match).
/// </summary>
[MemoryDiagnoser]
public class TimeWarpMatchesBench
{
    private CompetitionSetup? _setup;

    [GlobalSetup]
    public void Setup()
    {
        _setup = new CompetitionSetup();
        DataController.generalData.matchTime = 30;
    }

    [IterationSetup]
    public void Restart()
    {
        DataController.generalData.tournamentLevel = 1;
        DataController.generalData.tournamentMatch = 1;
        DataController.generalData.maxTournament = 1000;
        DataController.teamData.totalPower = new InfNumberC(1e6);
    }

    [GlobalCleanup]
    public void Cleanup() => _setup?.Dispose();

    [Benchmark(Baseline = true)]
    public TimeWarpResult OneBatch() => TimeWarp.Apply(2, n => _setup!.Match.RushMatch(n, MatchController.TimeWarpCaller));

    [Benchmark]
    public TimeWarpResult BatchPerMatch() => TimeWarp.Apply(2, n =>
    {
        for (var i = 0; i < n; i++)
        {
            _setup!.Match.RushMatch(1, MatchController.TimeWarpCaller);
        }
    });
}
