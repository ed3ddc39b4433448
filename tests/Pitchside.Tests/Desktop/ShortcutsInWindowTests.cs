using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>
/// The keyboard shortcuts in the real window: F12 and Ctrl+S answer with a notice over the screen, a number key
/// switches the bottom tab. The screenshots land in /tmp/pitchside-shortcut-shots/PID for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public class ShortcutsInWindowTests(XvfbDisplay x)
{
    private static readonly string Shots = WindowShots.Folder("shortcut");

    [SkippableFact]
    public void F12_and_ctrl_s_say_what_they_did_and_a_number_key_switches_the_tab()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var dir = WindowProcessTests.TempDir();
        var script = Path.Combine(dir, "keys.txt");
        File.WriteAllText(script, $"""
            wait 1
            key F12
            wait 0.3
            expect-text-contains PopUpCanvas/ScreenNotice/Text Screenshot saved: pitchside-
            key CtrlS
            wait 0.3
            expect-text PopUpCanvas/ScreenNotice/Text Game saved
            screenshot {Shots}/1-game-saved.png
            key Digit2
            wait 0.8
            screenshot {Shots}/2-tournament-tab.png
            quit
            """);

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "play", "--script", script, "--data-dir", dir, "--instant-sponsor-breaks");

        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Single(Directory.GetFiles(Path.Combine(dir, "screenshots"), "pitchside-*.png"));
        WindowProcessTests.AssertPng(Path.Combine(Shots, "1-game-saved.png"), 1080, 1920);
        WindowProcessTests.AssertPng(Path.Combine(Shots, "2-tournament-tab.png"), 1080, 1920);
    }
}
