/*
 * Opens the statistics screen by a tap in a GameScreenFixture and compares its texts with the live
 * DataController records. Expected incomes come from Formulas and the number type's own
 * formatting, so these tests check which figure lands in which label and not the economy itself.
 * Where figures are needed, a sample club is built before the screen opens. The snapshot test
 * skips the screen and reads the stored run directly.
 */
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Numbers;
using Pitchside.Shell.Host;
using Pitchside.Shell.Stats;
using Xunit;

namespace Pitchside.Tests.Shell.Stats;

/// <summary>The statistics screen opened from the club tab's side button: income by source, facility rows, past runs and the help pop-up.</summary>
public sealed class StatsScreenTests
{
    private const string Screen = "Canvas/StatsScreen";

    /// <summary>
    /// The wait lets the tap take effect before the lookup by path; a screen that did not open ends
    /// in a null reference here.
    /// </summary>
    private static StatsTab Open(GameScreenFixture game)
    {
        game.Tap("Canvas/WorldTab/StatsButton").Wait(0.2f);
        return GameObject.Find(Screen)!.GetComponent<StatsTab>()!;
    }

    [Fact]
    public void The_income_summary_and_rows_show_the_club_as_it_stands()
    {
        using var game = new GameScreenFixture();
        ShopStatsGallery.BuildSampleClub();
        var tab = Open(game);

        var general = DataController.generalData;
        Assert.Equal(general.mps + " /s", tab._moneyText!.text);
        // The label shows one total, so the expected value is summed over facility ids 0 to 5.
        var facilities = InfNumberC.Zero;
        for (var id = 0; id < 6; id++)
        {
            facilities += Formulas.FacilityEffectMoney(id);
        }

        Assert.Equal(facilities + " /s", tab._moneyTextFromFacilities!.text);
        Assert.Equal(general.mpw + " /win", tab._moneyTextFromMatch!.text);
        Assert.Equal(general.mpt + " /win", tab._moneyTextFromTournament!.text);
        Assert.Equal(DataController.teamData.totalPower.ToString(), tab._teamPowerText!.text);
        // Rules out a pass in which label and record are both zero.
        Assert.NotEqual("0", tab._teamPowerText.text);

        var built = tab._statsItems[1];
        Assert.False(built._closedImage!.activeSelf);
        // The picture is hidden by its alpha: 1 when built, 0 when not.
        Assert.Equal(1f, built._facilityImage!.color.a);
        // Each row shows its own facility at its stage, from the saved levels (the sample sets them without the world).
        Assert.Equal(["Facilities/Stadium1", "Facilities/Autopark1", "Facilities/Hotdog1"], tab._statsItems.Take(3).Select(row => row._facilityImage!.sprite));
        Assert.Equal(Formulas.FacilityEffectMoney(1) + " /s", built._moneyText!.text);
        Assert.Equal("Car Park", built._facilityName!.text);

        // A facility not yet built shows the closed mark and earns nothing.
        var closed = tab._statsItems[4];
        Assert.True(closed._closedImage!.activeSelf);
        Assert.Equal(0f, closed._facilityImage!.color.a);
        Assert.Equal("0 /s", closed._moneyText!.text);
    }

    [Fact]
    public void The_past_runs_list_the_newest_first_and_mark_what_an_older_save_did_not_keep()
    {
        using var game = new GameScreenFixture();
        var tab = Open(game);
        Assert.True(tab.pastRuns!.emptyNote!.activeSelf);
        // A cell's parent is its row object, and unused rows are switched off rather than left
        // blank.
        Assert.False(tab.pastRuns.rows[0][0].transform.parent!.gameObject.activeSelf);
        tab.BackButtonClicked();

        ShopStatsGallery.BuildSampleClub();
        tab = Open(game);

        Assert.False(tab.pastRuns!.emptyNote!.activeSelf);
        string[] Row(int r) => [.. tab.pastRuns.rows[r].Select(cell => cell.text)];
        Assert.Equal(["2", "7h 22m 13s", "21", "340", new InfNumberC(8.4e6) + " /s"], Row(0));
        // This run lacks its last two values, which must show as missing and not as zero.
        Assert.Equal(["1", "3h 12m 5s", "12", PastRunsTable.Missing, PastRunsTable.Missing], Row(1));
        Assert.False(tab.pastRuns.rows[2][0].transform.parent!.gameObject.activeSelf);
    }

    [Fact]
    public void The_snapshot_at_a_reset_keeps_the_run_length_the_stars_and_the_income()
    {
        using var game = new GameScreenFixture();
        var statistics = DataController.statisticsDataGatherer;
        // Emptied so that the last entry can only be the run recorded below.
        statistics.prestigeData.Clear();
        DataController.generalData.mps = new InfNumberC(1234);
        game.Wait(90f);

        statistics.Prestige(InfNumberC.Zero, 77);

        var run = statistics.prestigeData[^1];
        Assert.Equal(77, run.starsGained);
        Assert.Equal(new InfNumberC(1234).ToString(), run.incomeAtReset);
        // The 90 seconds waited are the least; the margin of 10 allows for time already on the run
        // before the wait.
        Assert.InRange(run.runSeconds, 90, 100);
    }

    [Fact]
    public void Help_grows_over_a_half_dark_backdrop_and_shrinks_away()
    {
        using var game = new GameScreenFixture();
        var tab = Open(game);

        // The extra tenth of a second lets the animation finish, so scale and alpha are read at
        // their end values.
        game.Tap($"{Screen}/HelpButton").Wait(StatsTab.HelpSeconds + 0.1f);
        Assert.True(tab._helpPopUp!.gameObject.activeSelf);
        Assert.Equal(1f, tab._helpPopUp.localScale.X, 3);
        Assert.Equal(0.5f, tab._helpPopUpBg!.color.a, 3);
        Assert.Equal("GOT IT", GameScreenFixture.TextOf($"{Screen}/HelpPopUp/HelpCloseButton/Text_statsHelpClose_U"));

        game.Tap($"{Screen}/HelpPopUp/HelpCloseButton").Wait(StatsTab.HelpSeconds + 0.1f);
        Assert.False(tab._helpPopUp.gameObject.activeSelf);
        Assert.False(tab._helpPopUpBg.gameObject.activeSelf);
    }
}
