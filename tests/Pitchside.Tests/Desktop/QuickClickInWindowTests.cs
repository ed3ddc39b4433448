using Pitchside.Data.Store;
using Pitchside.Desktop.Ui;
using Pitchside.Engine.UI;
using Pitchside.Tests.Shell;
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>
/// A click as quick as a trackpad tap, sent by xdotool (press and release 12 ms apart, inside one frame), switches a
/// setting in the real window. The settings screen is opened by a script; the click comes from outside.
/// </summary>
// It also builds or reads a club in this process, so it runs in the game's one collection, on a display of its own.
[OneGameWindow]
public class QuickClickInWindowTests(XvfbDisplay x) : IClassFixture<XvfbDisplay>
{
    private const string SoundSwitch = "Canvas/SettingsScreen/Switches/Row1/Switch";

    [SkippableFact]
    public void A_click_shorter_than_a_frame_still_presses_the_switch_under_it()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        Skip.If(XvfbDisplay.FindOnPath("xdotool") == null, "xdotool is not installed (apt-get install xdotool)");
        var (clickX, clickY) = WindowPointOf(SoundSwitch);
        var dir = WindowProcessTests.TempDir();
        var script = Path.Combine(dir, "open-settings.txt");
        File.WriteAllText(script, "wait 1\ntap-widget SettingsButton\nwait 1\nscreenshot settings-open.png\nwait 600\n");

        using var game = RunningGame.Start(x.Display, null, "play", "--script", script, "--data-dir", dir, "--window", "540x960");
        // The screenshot is the game's own word that the settings screen is showing.
        var shot = Path.Combine(dir, "settings-open.png");
        game.WaitForLog("Screenshot written: " + shot);
        var window = X11Tool.Must(x.Display, "xdotool", "search", "--sync", "--name", "^Pitchside$").Split('\n')[0];
        X11Tool.Must(x.Display, "xdotool", "mousemove", "--window", window, $"{clickX}", $"{clickY}", "click", "1");

        game.WaitUntil(() => !SoundOn(dir), "the quick click never reached the switch");

        game.Signal(15);
        Assert.Equal(0, game.WaitForExit().ExitCode);
    }

    /// <summary>Where the widget's centre lies in a 540 x 960 window, from the game's own layout built headless.</summary>
    private static (int X, int Y) WindowPointOf(string widget)
    {
        using var game = new GameScreenFixture();
        game.Tap("SettingsButton").Wait(1f);
        var centre = CanvasSpace.ToDraw(UiTestDriver.CenterOf(GameScreenFixture.Find(widget))) / 2f;
        return ((int)centre.X, (int)centre.Y);
    }

    private static bool SoundOn(string dir)
    {
        var (values, _) = SettingsFile.Load(dir);
        return !values.TryGetValue("SOUND_ON", out var on) || on != "False";
    }
}
