using System.Globalization;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Numbers;
using Pitchside.Tests.Desktop;
using Pitchside.Tests.Ground;
using Xunit;

namespace Pitchside.Tests.EconomyWindow;

/// <summary>
/// The real window, played by a script: build the stadium, hold its level-up button past level 50 and see the
/// money label follow and the stadium grow. Screenshots land in /tmp/pitchside-levelup-shots/PID for a person to look at.
/// </summary>
// It also builds or reads a club in this process, so it runs in the game's one collection, on a display of its own.
[OneGameWindow]
public class LevelUpInWindowTests(XvfbDisplay x) : IClassFixture<XvfbDisplay>
{
    private static readonly string Shots = WindowShots.Folder("levelup");

    [SkippableFact]
    public void Holding_the_level_up_button_passes_the_first_milestone_and_the_stadium_grows()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        // 100.005 M + 300 shows as "100.01M", 300 above the "100M" rounding step. The build and the 49 levels to the
        // first milestone cost more than 1 100, and the level or two the hold buys before it is lifted and the income
        // of these seconds leave the spending far below the 10 000 that would take it down a further step. (Against
        // trillions these costs would be lost: amounts more than ten decades apart do not add.)
        var data = PreparedClub.WithMoney(new InfNumberC(100_005_300d));
        var script = Path.Combine(data, "levelup.txt");
        // The stadium plot's centre is at (540, 1180) of the canvas from the start camera. The hold lasts until the panel
        // names the second milestone as the next one, however many frames that takes; waits count game time.
        File.WriteAllText(script, $"""
            wait 1.5
            expect-text TopCanvas/TopBar/MoneyCounter/Amount 100.01M
            tap 540 1180
            wait 1
            tap-widget BuildButton
            wait 1.2
            tap-widget PopUpCanvas/FacilityTab/Panel/Close
            wait 1
            screenshot {Shots}/1-built.png
            tap 540 1180
            wait 1
            expect-text PopUpCanvas/FacilityTab/Panel/Level LVL 1
            press-widget PopUpCanvas/FacilityTab/Panel/BuyButton
            wait-until-text-contains PopUpCanvas/FacilityTab/Panel/Milestone level 200
            release
            wait 0.5
            screenshot {Shots}/2-after-hold.png
            tap-widget PopUpCanvas/FacilityTab/Panel/Close
            wait 1.5
            screenshot {Shots}/3-grown.png
            expect-text TopCanvas/TopBar/MoneyCounter/Amount 100M
            quit
            """);

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(120), "play", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Describe());
        var (level, stage, multiplier) = PreparedClub.Read(data, () => (Facilities.facilityLevels[0], Facilities.mileStoneMultiplierLevels[0], Facilities.mileStoneMultipliers[0]));
        Assert.True(level >= 50, $"the hold reached level {level} only");
        Assert.Equal(Formulas.GetCurrentMilestone(level, 0), stage);
        Assert.Equal(MathF.Pow(2, stage - 1), multiplier);
        var built = PngPixels.Read(Path.Combine(Shots, "1-built.png"));
        var grown = PngPixels.Read(Path.Combine(Shots, "3-grown.png"));
        var changed = ChangedPixels(built, grown, 200, 780, 1040, 1400);
        var elsewhere = ChangedPixels(built, grown, 0, 1470, 1080, 1690);
        Assert.True(changed > 20000, $"only {changed} pixels of the stadium changed when it grew");
        Assert.True(changed > 4 * elsewhere, $"{changed} pixels changed at the stadium, {elsewhere} in the club below it");
    }

    private static FacilityData Facilities => DataController.facilityData;

    private static int ChangedPixels(PngPixels a, PngPixels b, int left, int top, int right, int bottom)
    {
        var count = 0;
        for (var y = top; y < bottom; y++)
        {
            for (var x = left; x < right; x++)
            {
                var (r0, g0, b0) = a[x, y];
                var (r1, g1, b1) = b[x, y];
                if (Math.Abs(r0 - r1) + Math.Abs(g0 - g1) + Math.Abs(b0 - b1) > 60)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
