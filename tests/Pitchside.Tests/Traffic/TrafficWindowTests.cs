using Pitchside.Tests.Desktop;
using Pitchside.Tests.EconomyWindow;
using Pitchside.Tests.Ground;
using Xunit;

namespace Pitchside.Tests.Traffic;

/// <summary>
/// The real window under X shows the largest club alive: cars parked on the car park's decks, fans in the stands,
/// at the tables and queueing in the store. The pictures land in /tmp/pitchside-traffic-shots for a person to look at.
/// </summary>
// It also builds or reads a club in this process, so it runs in the game's one collection, on a display of its own.
[OneGameWindow]
public sealed class TrafficWindowTests(XvfbDisplay x) : IClassFixture<XvfbDisplay>
{
    private static readonly string ShotFolder = WindowShots.Folder("traffic");

    [SkippableFact]
    public void The_largest_club_shows_its_cars_and_fans_among_the_facilities()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var dir = PreparedClub.AllFacilitiesAt(1000);
        var early = Path.Combine(ShotFolder, "arriving.png");
        var busy = Path.Combine(ShotFolder, "busy.png");
        File.Delete(early);
        File.Delete(busy);
        var script = Path.Combine(dir, "traffic.txt");
        File.WriteAllText(script, $"wait 20\nscreenshot {early}\nwait 70\nscreenshot {busy}\nquit\n");

        var result = GameProcess.Run(x.Display, TimeSpan.FromMinutes(6), "play", "--script", script, "--data-dir", dir);

        Assert.True(result.ExitCode == 0, result.Describe());
        var picture = PngPixels.Read(busy);
        Assert.Equal((1080, 1920), (picture.Width, picture.Height));

        // Every trip of the minute and a half found its path, its spot and its way out.
        foreach (var fault in new[] { "SendCar:", "FindEmptySpot:", "FindPathToEmptyParkSpot:", "FindPathToExit:", "HumanArrivedDestinationCor:", "NextInLine:" })
        {
            Assert.DoesNotContain(fault, result.Stderr, StringComparison.Ordinal);
        }
    }
}
