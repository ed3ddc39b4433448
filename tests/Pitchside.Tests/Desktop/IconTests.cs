using Pitchside.Desktop.Window;
using Pitchside.Tests.Ground;
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>The game's mark: <c>pitchside icon</c> writes it, the Linux desktop entry shows it.</summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public class IconTests(XvfbDisplay x)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    [SkippableFact]
    public void The_icon_is_the_mark_on_a_clear_square_at_the_size_asked()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var file = Path.Combine(WindowProcessTests.TempDir(), "icons", "pitchside.png");

        var run = GameProcess.Run(x.Display, Timeout, "icon", file, "--size", "64");

        Assert.True(run.ExitCode == 0, run.Describe());
        var png = PngPixels.Read(file);
        Assert.Equal((64, 64), (png.Width, png.Height));
        Assert.Equal(0, png.Alpha(0, 0));
        Assert.Equal(0, png.Alpha(63, 63));
        Assert.Equal(255, png.Alpha(32, 32));
        // The shield stands the right way up: square shoulders at the top, a point at the bottom.
        Assert.Equal(255, png.Alpha(8, 6));
        Assert.Equal(0, png.Alpha(8, 58));
        // The lime rim, the navy shield and the white ball each cover a good part of it.
        Assert.True(Count(png, (0xA1, 0xFF, 0x00)) > 200, "lime rim");
        Assert.True(Count(png, (0x41, 0x49, 0x76)) > 400, "navy shield");
        Assert.True(Count(png, (0xFF, 0xFF, 0xFF)) > 200, "white ball");
    }

    [Fact]
    public void Without_a_display_the_icon_command_explains_and_exits_3()
    {
        var file = Path.Combine(WindowProcessTests.TempDir(), "pitchside.png");

        var run = GameProcess.Run(display: null, Timeout, "icon", file);

        Assert.Equal(3, run.ExitCode);
        Assert.Contains("could not be opened", run.Stderr);
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void The_desktop_entry_starts_pitchside_with_its_icon_and_matches_the_window()
    {
        var entry = File.ReadAllLines(Path.Combine(GalleryListingTests.SourceTree(), "packaging", "linux", "pitchside.desktop"))
            .Where(line => line.Contains('=')).ToDictionary(line => line[..line.IndexOf('=')], line => line[(line.IndexOf('=') + 1)..]);

        Assert.Equal("Application", entry["Type"]);
        Assert.Equal("pitchside", entry["Exec"]);
        Assert.Equal("pitchside", entry["Icon"]);
        // The desktop ties the running window to its entry by the window's class, which is its title.
        Assert.Equal(new WindowSettings(540, 960, true).Title, entry["StartupWMClass"]);
    }

    private static int Count(PngPixels png, (int R, int G, int B) colour)
    {
        var count = 0;
        for (var py = 0; py < png.Height; py++)
        {
            for (var px = 0; px < png.Width; px++)
            {
                var (r, g, b) = png[px, py];
                if (Math.Abs(r - colour.R) + Math.Abs(g - colour.G) + Math.Abs(b - colour.B) < 24 && png.Alpha(px, py) == 255)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
