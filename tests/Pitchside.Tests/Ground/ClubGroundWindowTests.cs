using Pitchside.Tests.Desktop;
using Xunit;

namespace Pitchside.Tests.Ground;

/// <summary>
/// The real window under X shows the club ground behind the main screen; the pictures land in
/// /tmp/pitchside-ground-shots for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public sealed class ClubGroundWindowTests(XvfbDisplay x)
{
    private static readonly string ShotFolder = WindowShots.Folder("ground");

    [SkippableFact]
    public void The_main_screen_shows_the_club_ground_behind_its_bars()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var dir = WindowProcessTests.TempDir();
        var shot = Path.Combine(ShotFolder, "main.png");
        File.Delete(shot);
        var script = Path.Combine(dir, "shot.txt");
        File.WriteAllText(script, $"wait 1.0\nscreenshot {shot}\nquit\n");

        var result = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "play", "--script", script, "--data-dir", dir);

        Assert.True(result.ExitCode == 0, result.Describe());
        var picture = PngPixels.Read(shot);
        Assert.Equal((1080, 1920), (picture.Width, picture.Height));

        // Between the top bar and the bottom bar: mostly lawn, with roads and walks on it, none of the empty navy.
        int green = 0, grey = 0, sand = 0, navy = 0, all = 0;
        for (var y = 260; y < 1650; y += 4)
        {
            for (var px = 0; px < 880; px += 4)
            {
                var (r, g, b) = picture[px, y];
                all++;
                green += g > r + 30 && g > b + 30 ? 1 : 0;
                grey += Math.Abs(r - g) < 10 && Math.Abs(g - b) < 14 && r is > 50 and < 120 ? 1 : 0;
                sand += r > 180 && g > 165 && b is > 110 and < 200 && r > b + 30 ? 1 : 0;
                navy += r is > 30 and < 50 && g is > 40 and < 60 && b is > 70 and < 95 ? 1 : 0;
            }
        }

        Assert.True(green > all * 0.3, $"{shot}: only {green} of {all} samples are lawn");
        Assert.True(grey > all * 0.03, $"{shot}: only {grey} of {all} samples are road");
        Assert.True(sand > all * 0.02, $"{shot}: only {sand} of {all} samples are walks or the plot");
        Assert.True(navy < all * 0.02, $"{shot}: {navy} of {all} samples are the empty navy");
    }
}
