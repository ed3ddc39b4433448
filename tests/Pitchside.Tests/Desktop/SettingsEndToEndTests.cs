/*
 * Starts the game as a separate process with a script, then judges it by exit code, error output
 * and the files it leaves. The two persistence tests run the game twice on one data folder, so
 * what the second run finds can only have come through the first run's saves. A third test makes
 * an expectation fail on purpose, to show that a failed script turns into a failed run. Checks
 * inside a script surface here only through the exit code, so that is asserted before the
 * pictures.
 */
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>
/// The whole game in the real window, played by a script: open the settings, switch sound effects off, close the
/// window; start the game again on the same data folder and find sound still off. The screenshots land in
/// /tmp/pitchside-settings-shots/PID for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public class SettingsEndToEndTests(XvfbDisplay x)
{
    // One folder per test run, so runs side by side never write over each other's pictures.
    private static readonly string Shots = WindowShots.Folder("settings");

    [SkippableFact]
    public void Sound_switched_off_in_the_settings_stays_off_after_the_game_is_closed_and_started_again()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = WindowProcessTests.TempDir();
        var first = Script(data, "first.txt", $"""
            wait 1
            tap-widget SettingsButton
            wait 0.8
            screenshot {Shots}/1-settings-open.png
            tap-widget Canvas/SettingsScreen/Switches/Row1/Switch
            wait 0.8
            screenshot {Shots}/2-sound-switched-off.png
            expect-setting SOUND_ON False
            quit
            """);
        // Checks the setting before touching any widget, so the value must come from the loaded
        // save and not from something this run did.
        var second = Script(data, "second.txt", $"""
            wait 1
            expect-setting SOUND_ON False
            tap-widget SettingsButton
            wait 0.8
            screenshot {Shots}/3-after-restart.png
            key Escape
            wait 0.6
            screenshot {Shots}/4-escape-went-back.png
            quit
            """);

        var firstRun = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "play", "--script", first, "--data-dir", data);
        // Counted between the two runs, because the second game writes to the same folder and its
        // files would blur what the first one saved.
        var saved = Directory.GetFiles(Path.Combine(data, "Data")).Length;
        var secondRun = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "play", "--script", second, "--data-dir", data);

        Assert.True(firstRun.ExitCode == 0, firstRun.Stderr);
        Assert.True(saved >= 11, $"closing the window saved {saved} files");
        Assert.True(secondRun.ExitCode == 0, secondRun.Stderr);
        foreach (var shot in new[] { "1-settings-open", "2-sound-switched-off", "3-after-restart", "4-escape-went-back" })
        {
            WindowProcessTests.AssertPng(Path.Combine(Shots, shot + ".png"), 1080, 1920);
        }
    }

    [SkippableFact]
    public void Turkish_chosen_in_the_settings_relabels_the_window_at_once_and_the_next_start_keeps_it()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = WindowProcessTests.TempDir();
        // Option1 is chosen first and the label checked as Music, so the later Müzik proves a
        // change made in the open window. The sample 1,5M shows that the number format follows
        // too, with a decimal comma.
        var first = Script(data, "first.txt", $"""
            wait 1
            tap-widget SettingsButton
            wait 0.8
            tap-widget Canvas/SettingsScreen/Language/Option1
            wait 0.8
            expect-text Canvas/SettingsScreen/Switches/Row2/Label_settingsMusic_N Music
            tap-widget Canvas/SettingsScreen/Language/Option2
            wait 0.8
            screenshot {Shots}/5-turkish-chosen.png
            expect-text Canvas/SettingsScreen/Switches/Row2/Label_settingsMusic_N Müzik
            expect-text Canvas/SettingsScreen/Notation/Option0/Sample 1,5M
            expect-setting LANGUAGE_CHOICE tr-TR
            quit
            """);
        // Never opens the settings: the Turkish tab label has to come from the saved choice alone.
        var second = Script(data, "second.txt", """
            wait 1
            expect-text TopCanvas/BottomBar/TabButton0/Text_tabWorld_U KULÜP
            quit
            """);

        var firstRun = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "play", "--script", first, "--data-dir", data);
        var secondRun = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "play", "--script", second, "--data-dir", data);

        Assert.True(firstRun.ExitCode == 0, firstRun.Describe());
        Assert.True(secondRun.ExitCode == 0, secondRun.Describe());
        WindowProcessTests.AssertPng(Path.Combine(Shots, "5-turkish-chosen.png"), 1080, 1920);
    }

    [SkippableFact]
    public void A_script_expectation_that_does_not_hold_fails_the_run_after_closing_the_game_normally()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = WindowProcessTests.TempDir();
        var script = Script(data, "wrong.txt", "wait 0.5\nexpect-setting SOUND_ON False\nscreenshot never.png\n");

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "play", "--script", script, "--data-dir", data);

        // Exit code 1 stands for a script that failed while running, and "Game stopped" shows that
        // the game still went through its normal close.
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("script line 2: setting SOUND_ON is", run.Stderr);
        Assert.Contains("Game stopped", run.Stderr);
        // Relative screenshot paths are resolved against the script's folder, which here is the
        // data folder, so this is where the picture would have landed.
        Assert.False(File.Exists(Path.Combine(data, "never.png")));
    }

    /// <summary>Writes a window script into the run's folder.</summary>
    internal static string Script(string folder, string name, string text)
    {
        var file = Path.Combine(folder, name);
        File.WriteAllText(file, text);
        return file;
    }
}
