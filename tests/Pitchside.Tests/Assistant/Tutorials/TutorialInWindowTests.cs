using Pitchside.Assistant;
using Pitchside.Data;
using Pitchside.Data.Store;
using Pitchside.Tests.Desktop;
using Pitchside.Tests.EconomyWindow;
using Xunit;

namespace Pitchside.Tests.Assistant.Tutorials;

/// <summary>
/// The tournament guide in the real window, played by a script that follows the coach from the tournament tab's
/// first opening to the collected prize. The screenshots land in /tmp/pitchside-tutorials-shots/PID for a person
/// to look at.
/// </summary>
// It also builds and reads a club in this process, so it runs in the game's one collection, on a display of its own.
[OneGameWindow]
public class TutorialInWindowTests(XvfbDisplay x) : IClassFixture<XvfbDisplay>
{
    private const string Overlay = "PopUpCanvas/AssistantOverlay";
    private const string Box = Overlay + "/AssistantBoxGroup/AssistantBox";
    private const string Message = Box + "/AssistantMessage";
    private const string Instruction = Box + "/AssistantInstruction";
    private const string Cutout = Overlay + "/AssistantCutout0";

    private static readonly string Shots = WindowShots.Folder("tutorials");

    [SkippableFact]
    public void The_tournament_guide_is_followed_through_ten_boosts_to_the_collected_prize()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        // Every guide done but the tournament's, as for a player who has just finished the club's first minutes.
        var data = PreparedClub.Prepared(() =>
        {
            foreach (var flag in TutorialGame.CompletionFlags)
            {
                PrefsController.SetBool(flag, flag != AssistantKeys.TournamentViewOn);
            }
        });
        var boosts = string.Join('\n', Enumerable.Range(1, 9).Select(i =>
            $"tap-widget {Cutout}\nwait-until-text {Message} Let's hear the fans! Keep tapping the button. Taps to go: {10 - i}"));
        var script = Path.Combine(data, "tournament.txt");
        File.WriteAllText(script, $"""
            wait 1
            tap-widget TopCanvas/BottomBar/TabButton1
            wait-until-text {Instruction} Tap anywhere to go on
            expect-text-contains {Message} knockout tournaments
            screenshot {Shots}/1-tournaments.png
            tap-widget {Box}
            wait-until-text-contains {Message} cheer your team on
            wait-until-text {Instruction} Tap anywhere to go on
            screenshot {Shots}/2-boost-button.png
            tap-widget {Box}
            wait-until-text {Message} Let's hear the fans! Keep tapping the button. Taps to go: 10
            wait-until-text {Instruction} Tap the highlighted spot
            screenshot {Shots}/3-ten-taps.png
            {boosts}
            screenshot {Shots}/4-one-more.png
            tap-widget {Cutout}
            wait-until-text-contains {Message} prize money
            wait-until-text {Instruction} Tap the highlighted spot
            screenshot {Shots}/5-collect.png
            tap-widget {Cutout}
            wait-until-gone {Overlay}
            wait-until-widget PopUpCanvas/PremiumMoneyPopUp
            wait 1
            screenshot {Shots}/6-prize.png
            quit

            """);

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(150), "play", "--script", script, "--assistant", "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Describe());
        foreach (var shot in new[] { "1-tournaments", "2-boost-button", "3-ten-taps", "4-one-more", "5-collect", "6-prize" })
        {
            WindowProcessTests.AssertPng(Path.Combine(Shots, shot + ".png"), 1080, 1920);
        }

        Assert.True(PreparedClub.Read(data, () => PrefsController.GetBool(AssistantKeys.TournamentViewOn, false)));
        Assert.Equal(Pitchside.Numbers.InfNumberC.Zero, PreparedClub.Read(data, () => DataController.TournamentData.Total));
    }
}
