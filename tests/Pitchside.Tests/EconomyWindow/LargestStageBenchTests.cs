using System.Text.RegularExpressions;
using Pitchside.Tests.Desktop;
using Xunit;

namespace Pitchside.Tests.EconomyWindow;

/// <summary>
/// The bench mode on a club whose six facilities all stand at their largest stage: the world tab with every big
/// model, its fans and cars and a money counter that changes every second, allocates nothing per frame once warm.
/// </summary>
[Collection(WindowCollection.Name)]
public partial class LargestStageBenchTests(XvfbDisplay x)
{
    [SkippableFact]
    public void The_world_tab_with_every_facility_at_its_largest_stage_allocates_nothing_per_frame()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        // Each bench frame plays a fixed 1/60 s of game time, however long it took: the 120 warm-up frames and the
        // 200 measured ones end before the first 10-second save on any machine, so no frame may allocate.
        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(120), "play", "--bench-frames", "200", "--bench-club", "largest");

        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Matches(FramesLine(), run.Stdout);
        Assert.Equal("0 of 200", FramesLine().Match(run.Stdout).Groups[1].Value);
    }

    [GeneratedRegex(@"frames that allocated: (\d+ of \d+)")]
    private static partial Regex FramesLine();
}
