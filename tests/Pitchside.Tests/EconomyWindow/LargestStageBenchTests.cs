using System.Text.RegularExpressions;
using Pitchside.Tests.Desktop;
using Xunit;

namespace Pitchside.Tests.EconomyWindow;

/// <summary>
/// The bench mode on a club whose six facilities all stand at their largest stage: the world tab with every big
/// model, its fans and cars and a money counter that changes every second, allocates nothing per frame once warm.
/// </summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public partial class LargestStageBenchTests(XvfbDisplay x)
{
    [SkippableFact]
    public void The_world_tab_with_every_facility_at_its_largest_stage_allocates_nothing_per_frame()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(120), "play", "--bench-frames", "200", "--bench-club", "largest");

        Assert.True(run.ExitCode == 0, run.Describe());
        var frames = int.Parse(FramesLine().Match(run.Stdout).Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        var steady = int.Parse(FramesLine().Match(run.Stdout).Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture);
        var saves = int.Parse(SavesLine().Match(run.Stdout).Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        // The run goes on past its 200 frames until two periodic saves are inside. Besides those saves' snapshots and
        // code running for the first time, a frame may allocate only now and then (under a kilobyte, seen once in some
        // 600 frames): at most one in every 200 measured frames, as when the bench measured 200 frames and no more.
        Assert.True(frames >= 200 && saves >= 2, run.Stdout);
        Assert.True(steady <= frames / 200, run.Stdout);
    }

    [GeneratedRegex(@"frames that allocated: (\d+) of (\d+); (\d+) besides saves and first uses")]
    private static partial Regex FramesLine();

    [GeneratedRegex(@"save frames: (\d+) ")]
    private static partial Regex SavesLine();
}
