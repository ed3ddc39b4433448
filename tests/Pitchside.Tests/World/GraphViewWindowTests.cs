/*
 * Starts the game as a separate process with the gallery command and judges it by exit code,
 * output and screenshot. The valid stage is driven by a script on a virtual display and is skipped
 * when there is none. The unknown stage runs without a display, since it must be refused with exit
 * code 2.
 */
using Pitchside.Tests.Desktop;
using Xunit;

namespace Pitchside.Tests.World;

/// <summary>The graph check view in the real window.</summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public class GraphViewWindowTests(XvfbDisplay x)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void Graph_view_opens_at_a_stage_and_its_screenshot_is_a_whole_canvas()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var dir = WindowProcessTests.TempDir();
        var script = Path.Combine(dir, "graphs.txt");
        // The closing quit ends the process, so the run does not last until the timeout.
        File.WriteAllText(script, "wait 0.5\nscreenshot graphs.png\nquit\n");

        var result = GameProcess.Run(x.Display, Timeout, "gallery", "graphs-5", "--script", script, "--data-dir", dir);

        Assert.True(result.ExitCode == 0, result.Describe());
        Assert.DoesNotContain("World scene", result.Stderr + result.Stdout);
        WindowProcessTests.AssertPng(Path.Combine(dir, "graphs.png"), 1080, 1920);
    }

    [Fact]
    public void A_stage_the_facilities_do_not_have_is_refused()
    {
        var result = GameProcess.Run(display: null, Timeout, "gallery", "graphs-9", "--data-dir", WindowProcessTests.TempDir());

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("no screen \"graphs-9\"", result.Stderr);
    }
}
