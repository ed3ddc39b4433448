using BenchmarkDotNet.Attributes;
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Numbers;

namespace Pitchside.Bench.Competition;

/// <summary>
/// Instant matches of a long absence. A strong club wins tournaments until the opponents outgrow it, a weak one
/// loses every match; the allocation must be the same for 10 and 10000 matches.
/// </summary>
[MemoryDiagnoser]
public class RushMatchBench
{
    private CompetitionSetup? _setup;

    [Params(10, 10000)]
    public int Matches { get; set; }

    [Params(false, true)]
    public bool StrongClub { get; set; }

    [GlobalSetup]
    public void Setup() => _setup = new CompetitionSetup();

    [IterationSetup]
    public void Restart()
    {
        DataController.generalData.tournamentLevel = 1;
        DataController.generalData.tournamentMatch = 1;
        DataController.generalData.maxTournament = 1000;
        DataController.teamData.totalPower = StrongClub ? new InfNumberC(1e6) : new InfNumberC(1);
    }

    [GlobalCleanup]
    public void Cleanup() => _setup?.Dispose();

    [Benchmark]
    public void RushMatch() => _setup!.Match.RushMatch(Matches, MatchController.OfflineCaller);
}
