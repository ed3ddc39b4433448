using System.Globalization;
using Pitchside.World.Traffic;

namespace Pitchside.Desktop.Bench;

/// <summary>
/// A bench of the club with its cars and fans beside the same club without them, in one run: the measured frames
/// alternate in blocks between the two, so a busy machine slows both alike. Without agents the traffic is switched
/// off: nothing of it is stepped or drawn.
/// </summary>
internal sealed class AgentBenchComparison(int frames)
{
    /// <summary>Frames measured in a row before switching.</summary>
    public const int BlockFrames = 60;

    private readonly BenchRecorder _with = new(frames);
    private readonly BenchRecorder _without = new(frames);
    private TravelController? _traffic;
    private int _frame;
    private BenchRecorder? _current;

    public bool Done => _with.Done && _without.Done;

    public void BeginFrame()
    {
        _traffic ??= TravelController.Active;
        var withAgents = (_frame / BlockFrames) % 2 == 0 ? !_with.Done : _without.Done;
        if (_traffic != null)
        {
            _traffic.enabled = withAgents;
        }

        _current = withAgents ? _with : _without;
        _current.BeginFrame();
    }

    public void EndFrame()
    {
        _current?.EndFrame();
        _frame++;
    }

    public string Report(int windowWidth, int windowHeight, string what)
    {
        var c = CultureInfo.InvariantCulture;
        var withP95 = _with.P95;
        var withoutP95 = _without.P95;
        return string.Join(
            Environment.NewLine,
            _with.Report(windowWidth, windowHeight, what + " with its cars and fans"),
            _without.Report(windowWidth, windowHeight, what + " without cars and fans"),
            string.Format(c, "agents: p95 {0:F2} ms with, {1:F2} ms without: {2:F2} times", withP95, withoutP95, withoutP95 > 0 ? withP95 / withoutP95 : 0));
    }
}
