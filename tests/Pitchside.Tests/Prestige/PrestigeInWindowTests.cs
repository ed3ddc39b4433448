using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Numbers;
using Pitchside.Tests.Desktop;
using Pitchside.Tests.EconomyWindow;
using Pitchside.Tests.Ground;
using Xunit;

namespace Pitchside.Tests.Prestige;

/// <summary>
/// The real window, played by a script: a club saved at the tournament limit resets from the prestige tab through
/// both steps, and the stars and the money show what the reset paid and left. Screenshots land in
/// /tmp/pitchside-prestige-shots/PID for a person to look at.
/// </summary>
// It also builds or reads a club in this process, so it runs in the game's one collection, on a display of its own.
[OneGameWindow]
public class PrestigeInWindowTests(XvfbDisplay x) : IClassFixture<XvfbDisplay>
{
    private const string Main = "Canvas/PrestigeTab/Content/MainScreen";
    private const string Reset = "Canvas/PrestigeTab/Content/ResetScreen";

    private static readonly string Shots = WindowShots.Folder("prestige");

    private static double Value(InfNumberC number) => number.Precision * Math.Pow(10, number.Exponent);

    [SkippableFact]
    public void A_club_at_the_limit_resets_through_both_steps_and_shows_its_stars_and_starting_money()
    {
        Skip.If(x.Display == null, x.WhyUnavailable);
        var data = PreparedClub.Prepare(() =>
        {
            DataController.generalData.tournamentLevel = 75;
            DataController.generalData.money = new InfNumberC(12, 3);
            DataController.generalData.gold = 77;
            DataController.facilityData.AvailableFacilityCount = 3;
            for (var id = 0; id < 3; id++)
            {
                Pitchside.Desktop.Bench.BenchClub.SetLevel(id, 400 - (100 * id));
            }

        });
        var script = Path.Combine(data, "prestige.txt");
        // The slides and fades take 0.3 s each; the waits leave room for slow software-rendered frames.
        File.WriteAllText(script, $"""
            wait 1.5
            tap-widget TopCanvas/BottomBar/TabButton3
            wait 1
            expect-text {Main}/AvailabilityText Prestige Is Available!
            expect-text {Main}/Stars/StarText 0
            screenshot {Shots}/1-available.png
            tap-widget {Main}/PrestigeButton
            wait 1
            expect-text {Reset}/Choices/ResetButton/Amount +2500
            expect-text {Reset}/Choices/WatchAdButton/Amount +5000
            screenshot {Shots}/2-choice.png
            tap-widget {Reset}/Choices/ResetButton
            wait 1.5
            screenshot {Shots}/3-confirm.png
            tap-widget {Reset}/Confirm/SureResetButton
            wait 1.5
            expect-text {Main}/Stars/StarText 2500
            expect-text-contains TopCanvas/TopBar/MoneyCounter/Amount 4.
            expect-text {Main}/AvailabilityText Prestige Is Not Available Yet
            screenshot {Shots}/4-after.png
            tap-widget TopCanvas/BottomBar/TabButton0
            wait 1.5
            screenshot {Shots}/5-club.png
            quit
            """);

        var run = GameProcess.Run(x.Display, TimeSpan.FromSeconds(150), "play", "--script", script, "--data-dir", data);

        Assert.True(run.ExitCode == 0, run.Describe());
        var (stars, prestiges, levels, gold) = PreparedClub.Read(data, () =>
            (DataController.prestigeData.star, DataController.prestigeData.currentPrestige, DataController.facilityData.facilityLevels.ToArray(), DataController.generalData.gold));
        var (money, mps, stadiumAtOne) = PreparedClub.Read(data, () =>
            (Value(DataController.generalData.money), Value(DataController.generalData.mps), Value(Formulas.BulkFacilityEffectMoney(0, 1))));
        Assert.Equal(2500, stars);
        Assert.Equal(1, prestiges);
        Assert.Equal([1, 0, 0, 0, 0, 0], levels);
        Assert.Equal(77, gold);
        // The run restarted at 4.5 with the stadium's income at level 1 and has earned only seconds of it since (the
        // label showed "4.5" until the first tick after the reset; exactly "4.5" is checked headless).
        Assert.Equal(stadiumAtOne, mps, 6);
        Assert.True(money >= 4.5 && money < 4.5 + (60 * mps), $"money {money} with income {mps} is not what a new run has after a minute at most");

        // The prestige button: lime while the reset is open, grey once the new run is below the limit.
        var (r, g, b) = PngPixels.Read(Path.Combine(Shots, "1-available.png"))[330, 600];
        Assert.True(g > 200 && r > 120 && b < 90, $"the prestige button at the limit is ({r}, {g}, {b}), not lime");
        (r, g, b) = PngPixels.Read(Path.Combine(Shots, "4-after.png"))[330, 600];
        Assert.True(Math.Abs(r - g) < 24 && Math.Abs(g - b) < 24, $"the prestige button below the limit is ({r}, {g}, {b}), not grey");
    }
}
