/*
 * Plays two script files in two game processes, one after the other, on the same data folder, so
 * the second launch can know of the finished setup only from what the first left there. The
 * scripts do the tapping and checking inside the game, and a nonzero exit code fails the test with
 * the process output. The pictures are checked only after both runs.
 */
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>
/// A new player's first launch in the real window: the logo, the consent, a refused empty name, random names, the
/// crest, then the game; the next launch on the same folder goes straight to the game. The screenshots land in
/// /tmp/pitchside-first-launch-shots/PID for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public class FirstLaunchEndToEndTests(XvfbDisplay x)
{
    private static readonly string Shots = WindowShots.Folder("first-launch");

    [SkippableFact]
    public void A_first_launch_goes_through_the_setup_into_the_game_and_the_relaunch_skips_it()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = WindowProcessTests.TempDir();
        // Next is tapped while the name is empty, and the later tap on NamesRandom needs the names
        // screen to be still open. The waits leave time between a tap and its picture.
        var first = SettingsEndToEndTests.Script(data, "first.txt", $"""
            wait 0.1
            screenshot {Shots}/1-logo.png
            wait-until-widget SetupCanvas/ConsentScreen/Accept
            wait 0.4
            screenshot {Shots}/2-consent.png
            tap-widget SetupCanvas/ConsentScreen/Accept
            wait 0.5
            screenshot {Shots}/3-preset.png
            tap-widget SetupCanvas/PresetScreen/Edit
            wait 0.5
            tap-widget SetupCanvas/NamesScreen/Next
            wait 0.15
            screenshot {Shots}/4-empty-name-refused.png
            wait 0.6
            tap-widget SetupCanvas/NamesScreen/NamesRandom
            wait 0.3
            screenshot {Shots}/5-random-names.png
            tap-widget SetupCanvas/NamesScreen/Next
            wait 0.5
            tap-widget SetupCanvas/CrestScreen/Composer/TypeRight
            wait 0.3
            screenshot {Shots}/6-crest.png
            tap-widget SetupCanvas/CrestScreen/Done
            wait-until-widget SettingsButton
            wait 0.5
            screenshot {Shots}/7-game.png
            expect-setting Wr124Pwrn 1
            quit
            """);
        // No setup widget is tapped here: the bottom bar has to show its text after half a second
        // by itself.
        var second = SettingsEndToEndTests.Script(data, "second.txt", $"""
            wait 0.5
            expect-text TopCanvas/BottomBar/TabButton0/Text_tabWorld_U CLUB
            screenshot {Shots}/8-relaunch.png
            quit
            """);

        // Both launches pass the same "--new-club setup", so only the data folder's contents can
        // make the second one skip the setup.
        var firstRun = GameProcess.Run(x.Display, TimeSpan.FromSeconds(120), "play", "--new-club", "setup", "--script", first, "--data-dir", data, "--lang", "en-US");
        Assert.True(firstRun.ExitCode == 0, firstRun.Describe());
        var secondRun = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "play", "--new-club", "setup", "--script", second, "--data-dir", data, "--lang", "en-US");
        Assert.True(secondRun.ExitCode == 0, secondRun.Describe());
        // These names must match the screenshot lines in the two scripts; a picture missing from
        // either run fails here.
        foreach (var shot in new[] { "1-logo", "2-consent", "3-preset", "4-empty-name-refused", "5-random-names", "6-crest", "7-game", "8-relaunch" })
        {
            WindowProcessTests.AssertPng(Path.Combine(Shots, shot + ".png"), 1080, 1920);
        }
    }
}
