using Pitchside.Desktop.Window;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>The window comes back where it was closed, on a monitor that is there now, unless --window names a size.</summary>
// It also builds or reads a club in this process, so it runs in the game's one collection, on a display of its own.
[OneGameWindow]
public class WindowPlaceTests(XvfbDisplay x) : IClassFixture<XvfbDisplay>
{
    private static readonly MonitorArea Laptop = new(0, 0, 1920, 1080);
    private static readonly MonitorArea LeftOfIt = new(-1280, 0, 1280, 1024);

    [Theory]
    [InlineData(100, 50, 540, 960, 100, 50)] // wholly on the monitor: left as it is
    [InlineData(1700, 300, 540, 960, 1380, 120)] // hanging over the right and bottom edges: pulled in
    [InlineData(4000, 3000, 540, 960, 1380, 120)] // on a monitor that is gone: onto the nearest one
    [InlineData(-900, 10, 540, 960, -900, 10)] // on the second monitor, left of the first
    [InlineData(-300, 10, 540, 960, -540, 10)] // mostly on the second: pulled wholly onto it
    [InlineData(300, 200, 2500, 1400, 0, 0)] // larger than any monitor: its corner on the one it covers most
    public void A_remembered_position_is_put_back_on_a_visible_monitor(int x, int y, int width, int height, int expectedX, int expectedY)
    {
        var at = WindowPlacement.Clamp(new WindowState(x, y, width, height, false), [Laptop, LeftOfIt]);

        Assert.Equal((expectedX, expectedY), at);
    }

    [Fact]
    public void The_place_file_round_trips_and_a_damaged_or_impossible_one_is_ignored()
    {
        using var data = new TempDataRoot();
        var file = Path.Combine(data.Path, WindowStateFile.FileName);
        var place = new WindowState(-700, 40, 600, 1000, FullScreen: true);

        WindowStateFile.Save(data.Path, place);
        Assert.Equal(place, WindowStateFile.Load(data.Path));

        File.WriteAllText(file, "{\"X\":0,\"Y\":0,\"Wid");
        Assert.Null(WindowStateFile.Load(data.Path));
        File.WriteAllText(file, "{\"X\":0,\"Y\":0,\"Width\":0,\"Height\":-5,\"FullScreen\":false}");
        Assert.Null(WindowStateFile.Load(data.Path));
        File.Delete(file);
        Assert.Null(WindowStateFile.Load(data.Path));
    }

    [SkippableFact]
    public void The_window_opens_at_its_remembered_size_on_screen_and_full_screen_again_but_window_wins()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var dir = WindowProcessTests.TempDir();
        var script = Path.Combine(dir, "look.txt");
        File.WriteAllText(script, "wait 0.5\nscreenshot-window whole.png\nquit\n");
        var file = Path.Combine(dir, WindowStateFile.FileName);

        // Closed last time partly beyond the right edge of a display that is 1200 x 2000.
        WindowStateFile.Save(dir, new WindowState(1000, 100, 500, 900, FullScreen: false));
        var moved = Play(dir, script);
        var afterMoved = WindowStateFile.Load(dir)!;

        WindowStateFile.Save(dir, afterMoved with { FullScreen = true });
        var full = Play(dir, script);
        var wholeScreen = File.ReadAllBytes(Path.Combine(dir, "whole.png"));
        var afterFull = WindowStateFile.Load(dir)!;

        var given = Play(dir, script, "--window", "600x1000");
        var afterGiven = WindowStateFile.Load(dir)!;

        Assert.Contains("Window 500 x 900 open.", moved.Stderr);
        Assert.Equal(new WindowState(700, 100, 500, 900, false), afterMoved);
        Assert.Contains("Window 500 x 900 open.", full.Stderr);
        Assert.Equal((1200, 2000), (WindowProcessTests.ReadBigEndian(wholeScreen, 16), WindowProcessTests.ReadBigEndian(wholeScreen, 20)));
        // Still full screen at the close, with the windowed place it came from kept for leaving it.
        Assert.Equal(afterMoved with { FullScreen = true }, afterFull);
        Assert.Contains("Window 600 x 1000 open.", given.Stderr);
        Assert.Equal((600, 1000, false), (afterGiven.Width, afterGiven.Height, afterGiven.FullScreen));
        Assert.True(File.Exists(file));
    }

    private GameProcess.Result Play(string dir, string script, params string[] more)
    {
        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), ["play", "--script", script, "--data-dir", dir, .. more]);
        Assert.True(run.ExitCode == 0, run.Describe());
        return run;
    }
}
