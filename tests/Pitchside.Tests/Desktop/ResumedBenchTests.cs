using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>The bench mode of the game measures a resumed session through its saves and names its longest frame's cause.</summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public class ResumedBenchTests(XvfbDisplay x)
{
    [SkippableFact]
    public void On_an_empty_folder_the_bench_makes_a_save_resumes_it_and_measures_two_saves()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var dir = WindowProcessTests.TempDir();

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(240), "play", "--bench-frames", "60", "--data-dir", dir);

        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Contains("no save in", run.Stderr);
        // The headless run started the new game (session 0); the bench is the next launch.
        Assert.Contains("(session 1)", run.Stderr);
        Assert.Matches(@"save frames: [2-9] \(frame: ms, bytes\) \d+: \d+\.\d\d, \d+, \d+: ", run.Stdout);
        Assert.Matches(@"longest frame: \d+\.\d\d ms \(frame \d+\): (save|first use|other)", run.Stdout);
    }
}
