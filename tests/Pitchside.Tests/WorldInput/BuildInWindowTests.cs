using System.Globalization;
using Pitchside.Tests.Desktop;
using Pitchside.Tests.Ground;
using Xunit;

namespace Pitchside.Tests.WorldInput;

/// <summary>
/// The real window, played by a script: tap the stadium plot, build it with the starting money, close the panel,
/// and find a pitch where the bare plot was. Screenshots land in /tmp/pitchside-build-shots/PID for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public class BuildInWindowTests(XvfbDisplay x)
{
    private static readonly string Shots = WindowShots.Folder("build");

    [SkippableFact]
    public void Tapping_the_stadium_plot_and_building_it_puts_a_pitch_in_the_club()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = WindowProcessTests.TempDir();
        var script = Path.Combine(data, "build.txt");
        // Script taps are in canvas pixels from the top left; the plot's centre is at (540, 1180) from the start camera.
        File.WriteAllText(script, $"""
            wait 1.5
            screenshot {Shots}/1-club.png
            tap 540 1180
            wait 1
            screenshot {Shots}/2-build-panel.png
            tap-widget BuildButton
            wait 1.2
            screenshot {Shots}/3-levelup-panel.png
            tap 930 390
            wait 1
            screenshot {Shots}/4-built-stadium.png
            quit
            """);

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "play", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Describe());
        var before = PngPixels.Read(Path.Combine(Shots, "1-club.png"));
        var panel = PngPixels.Read(Path.Combine(Shots, "2-build-panel.png"));
        var after = PngPixels.Read(Path.Combine(Shots, "4-built-stadium.png"));

        // The plot is bare sand; once built, the middle of the pitch is grass green.
        var (r0, g0, b0) = before[420, 1150];
        var (r1, g1, b1) = after[420, 1150];
        Assert.True(r0 > 150 && g0 > 150 && b0 > 100, $"plot before building: {r0},{g0},{b0}");
        Assert.True(g1 > r1 + 40 && g1 > b1 + 40, $"pitch after building: {r1},{g1},{b1}");

        // The build panel's navy card covers the middle of the screen.
        var (pr, pg, pb) = panel[200, 1100];
        Assert.True(pb > pr && pb > pg, $"build panel card: {pr},{pg},{pb}");
    }
}
