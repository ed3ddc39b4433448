using System.Globalization;
using System.Text.RegularExpressions;
using Pitchside.Data;
using Pitchside.Tests.Desktop;
using Pitchside.Tests.EconomyWindow;
using Xunit;

namespace Pitchside.Tests.Collection;

/// <summary>
/// The club screen and a chest in the real window: a club after its first prestige claims its first celebrity with a
/// tap, and the golden chest is tapped through to its summary and collected. The screenshots land in
/// /tmp/pitchside-collection-shots/PID for a person to look at.
/// </summary>
// It also builds or reads a club in this process, so it runs in the game's one collection, on a display of its own.
[OneGameWindow]
public partial class CollectionWindowTests(XvfbDisplay x) : IClassFixture<XvfbDisplay>
{
    private static readonly string Shots = WindowShots.Folder("collection");

    [SkippableFact]
    public void A_celebrity_is_claimed_with_a_tap_on_the_club_screen_and_stays_claimed()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = PreparedClub.Prepared(() =>
        {
            DataController.prestigeData.currentPrestige = 1;
            DataController.gatchaData.totalStar = 2500;
        });
        var script = Path.Combine(data, "claim.txt");
        File.WriteAllText(script, $"""
            wait 1
            tap-widget Canvas/WorldTab/CelebrityButton
            wait 0.6
            screenshot {Shots}/1-club-screen.png
            tap-widget Canvas/CelebrityScreen/Celebrities/Viewport/Content/Cards/CelebrityCard/Completed/Claim
            wait 0.5
            screenshot {Shots}/2-claiming.png
            wait 1.5
            screenshot {Shots}/3-claimed.png
            quit
            """);

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(120), "play", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Describe());
        WindowProcessTests.AssertPng(Path.Combine(Shots, "3-claimed.png"), 1080, 1920);
        Assert.True(PreparedClub.Read(data, () => DataController.gatchaData.unlockedCards.ContainsKey(DataController.configurationInfo.gatchaData[0].gatchaName)));
    }

    [SkippableFact]
    public void The_golden_chest_is_tapped_through_to_its_summary_and_collected()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = WindowProcessTests.TempDir();
        var script = Path.Combine(data, "chest.txt");
        File.WriteAllText(script, $"""
            screenshot {Shots}/4-chest-first-reward.png
            tap 540 1400
            wait 0.8
            tap 540 1400
            wait 0.8
            tap 540 1400
            wait 1
            screenshot {Shots}/5-chest-summary.png
            expect-text ChestCanvas/ChestOpener/Main/ChestName Golden chest
            tap-widget ChestCanvas/ChestOpener/Main/Collect
            wait 0.5
            screenshot {Shots}/6-after-collect.png
            quit
            """);

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "gallery", "chest-gold", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Describe());
        WindowProcessTests.AssertPng(Path.Combine(Shots, "5-chest-summary.png"), 1080, 1920);
    }

    [SkippableTheory]
    [InlineData("chest-gold-summary")]
    [InlineData("chest-gold")]
    [InlineData("club-screen")]
    public void Settled_frames_in_the_window_allocate_nothing_but_the_periodic_save(string screen)
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = WindowProcessTests.TempDir();

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(120), "gallery", screen, "--bench-frames", "150", "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Describe());
        var frames = FramesLine().Match(run.Stdout);
        Assert.True(frames.Success, run.Stdout);
        Assert.Equal(150, int.Parse(frames.Groups[2].Value, CultureInfo.InvariantCulture));
        // The sample club saves every 10 seconds of play; those frames make the snapshot, every other frame nothing.
        var slowest = double.Parse(MaxLine().Match(run.Stdout).Groups[1].Value, CultureInfo.InvariantCulture);
        var saves = 1 + (int)(150 * slowest / 10000);
        Assert.True(int.Parse(frames.Groups[1].Value, CultureInfo.InvariantCulture) <= saves, run.Stdout);
    }

    [GeneratedRegex(@"frames that allocated: (\d+) of (\d+)")]
    private static partial Regex FramesLine();

    [GeneratedRegex(@"max ([0-9.]+)")]
    private static partial Regex MaxLine();
}
