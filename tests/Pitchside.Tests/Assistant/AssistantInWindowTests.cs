/*
 * Writes a script of taps, waits and screenshots, runs the game with it as a separate process on
 * the virtual display, then checks the exit code and the six pictures. The script addresses
 * widgets by their path, so the constants for the overlay's pieces must match the names in the
 * running game.
 */
using Pitchside.Tests.Desktop;
using Xunit;

namespace Pitchside.Tests.Assistant;

/// <summary>
/// A new player's first minutes in the real window, played by a script that follows the coach: the stadium site
/// tapped, the stadium built, five level-ups, and the club left running. The screenshots land in
/// /tmp/pitchside-assistant-shots/PID for a person to look at.
/// </summary>
[Collection(WindowCollection.Name)]
[OneGameWindow]
public class AssistantInWindowTests(XvfbDisplay x)
{
    private const string Overlay = "PopUpCanvas/AssistantOverlay";
    private const string Box = Overlay + "/AssistantBoxGroup/AssistantBox";
    private const string Instruction = Box + "/AssistantInstruction";
    private const string Cutout = Overlay + "/AssistantCutout0";

    private static readonly string Shots = WindowShots.Folder("assistant");

    [SkippableFact]
    public void A_new_player_follows_the_coach_from_the_stadium_site_to_five_level_ups()
    {
        // Ends the test as skipped, so the display is not null further down.
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = WindowProcessTests.TempDir();
        // Presses 1 to 4 each wait for the new count, 4 down to 1; the fifth has no count to wait
        // for, as the closing message follows it.
        var levelUps = string.Join('\n', Enumerable.Range(1, 5).Select(i => i < 5
            ? $"tap-widget {Cutout}\nwait-until-text-contains {Box}/AssistantMessage Presses to go: {5 - i}"
            : $"tap-widget {Cutout}"));
        var script = Path.Combine(data, "tutorial.txt");
        // The instruction appears once the message is typed out, so waiting for it makes the next
        // tap advance instead of completing the text. Where two steps share an instruction, the
        // message is awaited first, or the old step's instruction would match. Five level-ups from
        // level 1 give the Level 6 expected at the end.
        File.WriteAllText(script, $"""
            wait-until-text {Instruction} Tap anywhere to go on
            expect-text-contains {Box}/AssistantMessage Welcome, boss!
            screenshot {Shots}/1-welcome.png
            tap-widget {Box}
            wait-until-text {Instruction} Tap the highlighted spot
            expect-text-contains {Box}/AssistantMessage starts with a stadium
            screenshot {Shots}/2-stadium-site.png
            tap-widget {Cutout}
            wait-until-text-contains {Box}/AssistantMessage build your stadium
            wait-until-text {Instruction} Tap the highlighted spot
            screenshot {Shots}/3-build.png
            tap-widget {Cutout}
            wait-until-text-contains {Box}/AssistantMessage Presses to go: 5
            wait-until-text {Instruction} Tap the highlighted spot
            screenshot {Shots}/4-level-up.png
            {levelUps}
            wait-until-text-contains {Box}/AssistantMessage A great start!
            wait-until-text {Instruction} Tap anywhere to go on
            screenshot {Shots}/5-great-start.png
            tap-widget {Box}
            wait-until-gone {Overlay}
            expect-text-contains PopUpCanvas/FacilityTab/Panel/Level 6
            screenshot {Shots}/6-club-running.png
            quit

            """);

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(120), "play", "--script", script, "--assistant", "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Describe());
        // These names must match the screenshot lines of the script.
        foreach (var shot in new[] { "1-welcome", "2-stadium-site", "3-build", "4-level-up", "5-great-start", "6-club-running" })
        {
            WindowProcessTests.AssertPng(Path.Combine(Shots, shot + ".png"), 1080, 1920);
        }
    }
}
