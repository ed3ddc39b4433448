using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>
/// The settings screen's save tools in the real window: Export writes the file and says where, and a new game asked
/// for twice starts a new club in the running window with the old one kept as a backup. The screenshots land in
/// /tmp/pitchside-save-tools-shots/PID for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
public class SaveToolsInWindowTests(XvfbDisplay x)
{
    private static readonly string Shots = WindowShots.Folder("save-tools");

    [SkippableFact]
    public void Export_and_a_new_game_from_the_settings_screen_work_in_the_running_window()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = WindowProcessTests.TempDir();
        var script = Path.Combine(data, "save-tools.txt");
        File.WriteAllText(script, $"""
            wait 1
            tap-widget SettingsButton
            wait 0.8
            tap-widget Canvas/SettingsScreen/Export
            wait-until-text-contains Canvas/SettingsScreen/ExportStatus Save exported to
            screenshot {Shots}/1-exported.png
            tap-widget Canvas/SettingsScreen/NewGame
            wait 0.3
            screenshot {Shots}/2-new-game-first-step.png
            tap-widget PopUpCanvas/NewGamePopUp/Card/Confirm
            wait 0.3
            expect-text PopUpCanvas/NewGamePopUp/Card/Ribbon/Title ARE YOU SURE?
            screenshot {Shots}/3-new-game-last-step.png
            tap-widget PopUpCanvas/NewGamePopUp/Card/Confirm
            wait-until-text-contains PopUpCanvas/ScreenNotice/Text A new club is ready
            screenshot {Shots}/4-new-club.png
            quit
            """);

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(120), "play", "--script", script, "--data-dir", data, "--instant-sponsor-breaks");

        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Single(Directory.GetFiles(Path.Combine(data, "exports"), "pitchside-*.pitchside"));
        Assert.Single(Directory.GetDirectories(Path.Combine(data, "backups"), "*-before-new-game"));
        foreach (var shot in new[] { "1-exported", "2-new-game-first-step", "3-new-game-last-step", "4-new-club" })
        {
            WindowProcessTests.AssertPng(Path.Combine(Shots, shot + ".png"), 1080, 1920);
        }
    }
}
