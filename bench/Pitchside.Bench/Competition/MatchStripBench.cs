using BenchmarkDotNet.Attributes;
using Pitchside.Competition;
using Pitchside.Engine.UI;

namespace Pitchside.Bench.Competition;

/// <summary>
/// The club tab's match strip: a frame with nothing new, and a frame after a new commentary line, when it looks back
/// for the two lines to show.
/// </summary>
[MemoryDiagnoser]
public class MatchStripBench
{
    private CompetitionSetup? _setup;
    private CompactMatchPanelView? _strip;

    [GlobalSetup]
    public void Setup()
    {
        _setup = new CompetitionSetup();
        _strip = CompactMatchPanelView.Create(UiCanvases.Create().bottom.transform, _setup.Match, 0, () => { });
    }

    [GlobalCleanup]
    public void Cleanup() => _setup?.Dispose();

    [Benchmark]
    public void QuietFrame() => _strip!.Refresh();

    [Benchmark]
    public void FrameAfterANewLine()
    {
        _setup!.Match.highlightsController.AddLine("Missed!", TextAlignment.Left);
        _strip!.Refresh();
    }
}
