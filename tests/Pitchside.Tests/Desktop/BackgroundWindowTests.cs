using Pitchside.Tests.EconomyWindow;
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>
/// Minimising and restoring the real window under a real window manager, as a player does from the taskbar: the
/// game goes to the background (saving with the exiting mark), shows the reminders that fall due meanwhile, pays
/// the time away on return, and a close while minimised saves and ends the process. F12 screenshots land in the
/// data folder's screenshots/ for a person to look at.
/// </summary>
// It also builds or reads a club in this process, so it runs in the game's one collection, on a display of its own.
[OneGameWindow]
public class BackgroundWindowTests(WindowManagerDisplay x) : IClassFixture<WindowManagerDisplay>
{
    [SkippableFact]
    public void Minimised_the_game_saves_and_reminds_restored_it_pays_the_time_away_and_closed_while_minimised_it_saves_and_exits()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = PreparedClub.AllFacilitiesAt(10);
        var shown = Path.Combine(data, "notify-send.txt");
        var bin = StandInNotifySend(data, shown);

        // Started from a folder of its own, so a picture left there can only be this game's.
        var startedFrom = Path.Combine(data, "started-from");
        Directory.CreateDirectory(startedFrom);
        using var game = RunningGame.StartIn(startedFrom, x.Display, bin, "play", "--data-dir", data, "--instant-sponsor-breaks", "--new-club", "preset");
        game.WaitForLog("Game started from");
        var window = X11Tool.Must(x.Display, "xdotool", "search", "--sync", "--name", "^Pitchside$").Split('\n')[0];

        X11Tool.Must(x.Display, "xdotool", "windowminimize", window);
        game.WaitForLog("Window minimised");
        // A new club's free chest is ready: its reminder falls due ten seconds after the game left the screen.
        game.WaitUntil(() => File.Exists(shown) && File.ReadAllText(shown).Contains("Pitchside"), "the reminder was never shown");
        Assert.Contains("\"Exiting\":true", Decoded(data, "GoWnnTy"));

        X11Tool.Must(x.Display, "wmctrl", "-i", "-a", window);
        game.WaitForLog("Window restored");
        game.WaitForLog(" earned", times: 2);
        X11Tool.Must(x.Display, "xdotool", "key", "F12");
        game.WaitUntil(() => Directory.Exists(Path.Combine(data, "screenshots")) && Directory.GetFiles(Path.Combine(data, "screenshots")).Length > 0, "F12 never wrote its picture");

        X11Tool.Must(x.Display, "xdotool", "windowminimize", window);
        game.WaitForLog("Window minimised", times: 2);
        X11Tool.Must(x.Display, "wmctrl", "-i", "-c", window);
        var run = game.WaitForExit();

        Assert.True(run.ExitCode == 0, run.Describe());
        var afterClose = run.Stderr[run.Stderr.LastIndexOf("Window minimised", StringComparison.Ordinal)..];
        Assert.Contains("Game stopped", afterClose);
        Assert.DoesNotContain("did not reach the disk", afterClose);
        var offline = run.Stderr.Split('\n').Last(line => line.Contains(" earned", StringComparison.Ordinal));
        Assert.DoesNotContain(" 0 earned", offline);
        // F12 left one picture, in the data folder; none of raylib's own in the folder the game was started from.
        Assert.Single(Directory.GetFiles(Path.Combine(data, "screenshots")));
        Assert.Empty(Directory.GetFiles(startedFrom, "screenshot*.png"));
    }

    internal static string Decoded(string data, string record) =>
        Pitchside.Data.Store.RecordFileFormat.Decode(File.ReadAllBytes(Path.Combine(data, "Data", record)));

    /// <summary>A notify-send stand-in that writes each reminder it is asked to show into <paramref name="shown"/>.</summary>
    private static string StandInNotifySend(string data, string shown)
    {
        var bin = Path.Combine(data, "bin");
        Directory.CreateDirectory(bin);
        var script = Path.Combine(bin, "notify-send");
        File.WriteAllText(script, $"#!/bin/sh\nprintf '%s\\n' \"$*\" >> '{shown}'\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        return bin;
    }

}
