using Pitchside.Shell;
using Pitchside.Shell.Naming;
using Pitchside.Tests.Desktop;
using Xunit;

namespace Pitchside.Tests.Competition;

/// <summary>The competition in the real window: a live match plays to its end and the next one starts.</summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public class CompetitionWindowTests(XvfbDisplay x)
{
    [SkippableFact]
    public void A_whole_match_plays_in_the_window_and_the_next_opponent_is_drawn()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var dir = WindowProcessTests.TempDir();
        var shot = Path.Combine(GalleryScreenshotTests.ShotFolder, "tournament-after-match.png");
        Directory.CreateDirectory(GalleryScreenshotTests.ShotFolder);
        File.Delete(shot);
        var script = Path.Combine(dir, "match.txt");
        // The sample opens 5 s into an 8 s match; its first opponent took name 1, the next match takes name 2.
        File.WriteAllText(script, $"expect-setting {NameController.TEAM_NAME_INDEX} 1\nwait 4\nscreenshot {shot}\nexpect-setting {NameController.TEAM_NAME_INDEX} 2\nquit\n");

        var result = GameProcess.Run(x.Display, TimeSpan.FromSeconds(60), "gallery", "tournament", "--script", script, "--data-dir", dir);

        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Stdout}\n{result.Stderr}");
        WindowProcessTests.AssertPng(shot, 1080, 1920);
        Assert.True(new FileInfo(shot).Length > 12_000, $"{shot} looks empty");
    }
}
