using BenchmarkDotNet.Attributes;
using Pitchside.Competition;
using Pitchside.Engine;
using Pitchside.Engine.UI;

namespace Pitchside.Bench.Competition;

/// <summary>
/// The live match between its attacks: one fixed step with the clock and the minute label moving; and the
/// commentary's appends of lines whose text is already made.
/// </summary>
[MemoryDiagnoser]
public class LiveMatchBench
{
    private readonly List<string> _block = ["", "Counter attack for Fenbury Harriers", "Missed!"];
    private readonly List<TextAlignment> _alignments = [TextAlignment.Center, TextAlignment.Left, TextAlignment.Left];
    private CompetitionSetup? _setup;
    private HighlightsController _highlights = new(40);

    [GlobalSetup]
    public void Setup()
    {
        _setup = new CompetitionSetup();
        var match = _setup.Match;
        // A match that neither ends nor attacks during the run: only the clock and its label move.
        match.currentTick = match.attackOrder.Count;
        match.remainingMatchTime = float.MaxValue;
        match.totalMatchTime = 1e9f;
        match.timeRealTimeRatio = 1f / 60;
        _highlights = new HighlightsController(40);
    }

    [GlobalCleanup]
    public void Cleanup() => _setup?.Dispose();

    [Benchmark]
    public void FixedStep() => Runtime.Step(GameTime.fixedDeltaTime);

    /// <summary>One attack with its three commentary lines; the texts were made at kick-off.</summary>
    [Benchmark]
    public void Attack()
    {
        var match = _setup!.Match;
        match.currentTick = 0;
        match.playerScore = 0;
        match.opponentScore = 0;
        match.MatchTick();
    }

    [Benchmark]
    public void AddLine() => _highlights.AddLine("Goal!", TextAlignment.Right);

    [Benchmark]
    public void AddBlockOfThree() => _highlights.AddMultipleLines(_block, _alignments);
}
