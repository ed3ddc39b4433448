using System.Globalization;
using Pitchside.Tests.Desktop;
using Pitchside.Tests.Ground;
using Xunit;

namespace Pitchside.Tests.WorldInput;

/// <summary>
/// The camera rig in the real window: the dimmed club of the gallery, and the three graphics qualities chosen on
/// the settings screen. Screenshots land in /tmp/pitchside-rig-shots/PID for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public class CameraRigInWindowTests(XvfbDisplay x)
{
    private static readonly string Shots = WindowShots.Folder("rig");

    [SkippableFact]
    public void The_dimming_darkens_the_club_to_under_half_its_light_while_the_card_over_it_stays_bright()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var clear = Shoot("gallery", "club-stage3", "clear.png");
        var dimmed = Shoot("gallery", "club-dimmed", "dimmed.png");

        // A lawn and road point far from the card, and the card's navy face.
        foreach (var (px, py) in new[] { (60, 200), (540, 1750), (1000, 1150) })
        {
            var ratio = Light(dimmed[px, py]) / Math.Max(1f, Light(clear[px, py]));
            Assert.InRange(ratio, 0.15f, 0.5f);
        }

        var (r, g, b) = dimmed[540, 760];
        Assert.True(b > 100 && b > r && b > g, $"card: {r},{g},{b}");
    }

    [SkippableFact]
    public void Each_graphics_quality_draws_the_club_differently_and_the_interface_the_same()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = WindowProcessTests.TempDir();
        var script = Path.Combine(data, "quality.txt");
        // The stored quality is medium; choose low, then high, looking at the club after each.
        File.WriteAllText(script, $"""
            wait 2
            screenshot {Shots}/quality-medium.png
            tap-widget SettingsButton
            wait 0.8
            tap-widget Choice_settingsQualityLow_N
            wait 0.3
            tap-widget Back
            wait 1
            screenshot {Shots}/quality-low.png
            tap-widget SettingsButton
            wait 0.8
            tap-widget Choice_settingsQualityHigh_N
            wait 0.3
            tap-widget Back
            wait 1
            screenshot {Shots}/quality-high.png
            quit
            """);

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "play", "--script", script, "--data-dir", data);
        Assert.True(run.ExitCode == 0, run.Describe());
        var high = PngPixels.Read(Path.Combine(Shots, "quality-high.png"));
        var medium = PngPixels.Read(Path.Combine(Shots, "quality-medium.png"));
        var low = PngPixels.Read(Path.Combine(Shots, "quality-low.png"));

        // The top bar is interface: drawn at full resolution whatever the quality.
        Assert.Equal(0, Differing(high, medium, 0, 140));
        Assert.Equal(0, Differing(high, low, 0, 140));

        // The park and the lawns below it, clear of the match strip and the boost buttons that slide in over time:
        // medium only softens edges, low also leaves the trees, lamps and benches out.
        var softened = Differing(high, medium, 930, 1680);
        var thinned = Differing(high, low, 930, 1680);
        Assert.True(softened > 2000, $"medium differs from high in {softened} pixels");
        Assert.True(thinned > softened * 3 / 2, $"low differs from high in {thinned} pixels, medium in {softened}");
    }

    private PngPixels Shoot(string command, string entry, string file)
    {
        var data = WindowProcessTests.TempDir();
        var script = Path.Combine(data, "shot.txt");
        File.WriteAllText(script, $"""
            wait 1.5
            screenshot {Shots}/{file}
            quit
            """);
        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(60), command, entry, "--script", script, "--data-dir", data);
        Assert.True(run.ExitCode == 0, run.Describe());
        return PngPixels.Read(Path.Combine(Shots, file));
    }

    private static float Light((byte R, byte G, byte B) p) => (0.3f * p.R) + (0.59f * p.G) + (0.11f * p.B);

    // Pixels whose colour differs noticeably between two shots, in rows [fromY, toY).
    private static int Differing(PngPixels a, PngPixels b, int fromY, int toY)
    {
        var count = 0;
        for (var y = fromY; y < toY; y++)
        {
            for (var px = 0; px < a.Width; px++)
            {
                var (r1, g1, b1) = a[px, y];
                var (r2, g2, b2) = b[px, y];
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 24)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
