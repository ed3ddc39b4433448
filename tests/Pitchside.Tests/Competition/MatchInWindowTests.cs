using System.Globalization;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Host;
using Pitchside.Tests.Desktop;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Competition;

/// <summary>
/// The real window plays from a save the game itself wrote: a strong club about to play its final, with the
/// shortest match the game allows (4 s). The whole match runs on the club tab's strip; then the bracket shows the
/// won tournament. Screenshots land in /tmp/pitchside-match-shots/PID for a person to look at.
/// </summary>
// It also builds or reads a club in this process, so it runs in the game's one collection, on a display of its own.
[OneGameWindow]
public class MatchInWindowTests(XvfbDisplay x) : IClassFixture<XvfbDisplay>
{
    private static readonly string Shots = WindowShots.Folder("match");

    [SkippableFact]
    public void A_whole_match_plays_on_the_main_screen_and_the_won_final_shows_the_trophy_over_the_bracket()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = WindowProcessTests.TempDir();
        PrepareFinalOfAStrongClub(data);
        const string strip = "Canvas/WorldTab/CompactMatchPanel/";
        var script = Path.Combine(data, "match.txt");
        const string controls = "Canvas/TournamentTab/Content/TournamentControls/";
        // The live match starts with the game and lasts 4 s of game time, the time the script counts too. The won
        // final shows the trophy over the bracket for 1.5 s, while the next tournament is drawn behind it; its level
        // and match labels then read 2 and 1 until the next win at 8 s.
        File.WriteAllText(script, $"""
            wait 1.5
            screenshot {Shots}/1-club-tab-mid-match.png
            expect-text-contains {strip}Minute '
            expect-text-contains {strip}Score :
            expect-text {strip}TeamName Window Wanderers
            wait 1.9
            screenshot {Shots}/2-club-tab-end-of-the-final.png
            tap-widget {strip.TrimEnd('/')}
            wait-until-text Canvas/TournamentTab/Content/Bracket/TrophyMoment/Title Tournament won!
            wait 0.5
            screenshot {Shots}/3-trophy-after-the-final.png
            wait-until-gone Canvas/TournamentTab/Content/Bracket/TrophyMoment
            screenshot {Shots}/4-next-draw.png
            wait-until-text Canvas/TournamentTab/Content/Bracket/Level Tournament : 2
            expect-text Canvas/TournamentTab/Content/Bracket/Match Match : 1
            expect-text-contains {controls}CollectButton/Notice/Sign !
            quit
            """);

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(90), "play", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Describe());
        // The strip is a navy card over the grass; the won final paints the player's path lime up to the champion.
        var mid = Ground.PngPixels.Read(Path.Combine(Shots, "1-club-tab-mid-match.png"));
        var (sr, sg, sb) = mid[300, 330];
        Assert.True(sb > sr && sb > sg, $"strip card: {sr},{sg},{sb}");
        // The won final puts the gold trophy over the middle of the bracket; once it has gone, the next draw shows none.
        var trophy = GoldPixels(Ground.PngPixels.Read(Path.Combine(Shots, "3-trophy-after-the-final.png")));
        var after = GoldPixels(Ground.PngPixels.Read(Path.Combine(Shots, "4-next-draw.png")));
        Assert.True(trophy > 5000, $"{trophy} gold pixels of the trophy over the bracket");
        Assert.True(after * 10 < trophy, $"{after} gold pixels after the trophy moment, {trophy} during it");
    }

    // The data folder of a club whose team is far above a level-1 opponent, at its final, with 4-second matches.
    private static void PrepareFinalOfAStrongClub(string data)
    {
        using var fixture = new HostFixture();
        var host = GameHost.Start(new GameHostOptions { DataDir = data, Clock = new SystemClock() });
        DataController.teamData.teamName = "Window Wanderers";
        DataController.generalData.matchTime = GeneralData.MinimumMatchTime;
        DataController.generalData.tournamentMatch = 3;
        DataController.generalData.mps = new InfNumberC(50);
        var stadium = DataController.facilityData;
        stadium.facilityLevels[0] = 100;
        for (var i = 0; i < stadium.internalPlayerLevels[0].Count; i++)
        {
            stadium.internalPlayerLevels[0][i] = 100 * DataController.configurationInfo.facilityPlayerToLevelRatio[0];
        }

        DataController.multipliersChancesData.AddTeamPowerMultiplierMultiplicative(1000);
        DataController.teamData.CalculatePower(-1, 1, false);
        Assert.True(Formulas.TotalFacilityEffectPower() > Formulas.OpponentPower(1, 3) * 100, "the club must be far stronger than its opponent");
        Assert.True(host.Shutdown(), "the prepared save reached the disk");
    }

    // The trophy's gold in the middle of the bracket, below the collect button's coin.
    private static int GoldPixels(Ground.PngPixels picture)
    {
        var count = 0;
        for (var y = 1100; y < 1420; y++)
        {
            for (var x = 380; x < 700; x++)
            {
                var (r, g, b) = picture[x, y];
                if (r > 200 && g > 140 && g < 230 && b < 90)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
