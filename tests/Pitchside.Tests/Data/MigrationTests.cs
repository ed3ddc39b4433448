/*
 * Checks that CheckVersion brings older saves up to V1_4 and touches only what the steps for their
 * version cover. The usual path is a launch, which fills the static records of DataController,
 * then MidGameSave, which stamps an old version on them and sets values a step would visibly
 * reset, then CheckVersion and the asserts. Two tests go through the disk instead and let the
 * launch migrate. The order matters, since a launch after MidGameSave without a save in between
 * would load other records.
 */
using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Data;

/// <summary>Saves of earlier builds come up to version 4 by the numbered steps, and nothing else changes.</summary>
public class MigrationTests
{
    /// <summary>
    /// The steps add up: a save at version 2 gets the fast-forward reset and the rebuilding of
    /// players and tournament, but not the two earlier steps. From version 4 on nothing is reset.
    /// </summary>
    [Theory]
    //          from  reached stages reset  new gatcha  fast forward reset  players rebuilt  new tournament
    [InlineData(0, true, true, true, true, true)]
    [InlineData(1, false, true, true, true, true)]
    [InlineData(2, false, false, true, true, true)]
    [InlineData(3, false, false, false, true, true)]
    [InlineData(4, false, false, false, false, false)]
    [InlineData(7, false, false, false, false, false)]
    public void Each_version_runs_its_steps_and_those_of_every_later_version(
        int from, bool stagesReset, bool newGatcha, bool fastForwardReset, bool playersRebuilt, bool newTournament)
    {
        using var f = new RegistryFixture();
        f.Launch();
        // The cast to the enum is not range checked, so 7 goes through as well and ends as V1_4
        // with its records untouched.
        var saved = MidGameSave((ControllerData.SerializedVersion)from);
        // Both view flags start as true, so a step that clears them can be told from one that did
        // not run.
        PrefsController.SetBool("COLLECTION_VIEW_ON", true);
        PrefsController.SetBool("STATS_VIEW_ON", true);

        DataController.controllerData.CheckVersion();

        Assert.Equal(ControllerData.SerializedVersion.V1_4, DataController.controllerData.serializedVersion);
        Assert.Equal(stagesReset, DataController.facilityData.reachedMilestoneMultiplierLevels.All(s => s == 0));
        // The step puts a new object in place instead of clearing the old one, so code that holds
        // a reference from before the migration would keep the old record.
        Assert.Equal(newGatcha, !ReferenceEquals(saved.Gatcha, DataController.gatchaData));
        Assert.Equal(newGatcha, DataController.gatchaData.totalStar == 0);
        Assert.Equal(newGatcha, !PrefsController.GetBool("COLLECTION_VIEW_ON", true));
        Assert.Equal(fastForwardReset, !PrefsController.GetBool("STATS_VIEW_ON", true));
        Assert.Equal(fastForwardReset ? TimeSpan.Zero : TimeSpan.FromMinutes(20), DataController.premiumData.remainingFastForwardTime);
        // The saved players have levels from 1 to 4, so all zeros can only come from the rebuild.
        Assert.Equal(playersRebuilt, DataController.facilityData.internalPlayerLevels.SelectMany(l => l).All(level => level == 0));
        Assert.Equal(playersRebuilt, DataController.multipliersChancesData.teamPowerMultiplier == new InfNumberC(1));
        Assert.Equal(newTournament, DataController.TournamentData.AccumulatedMoneyMatchWin.CheckZero());
        // Double time sits beside fast-forward time in the same record and has to keep its five
        // minutes in each row.
        Assert.Equal(TimeSpan.FromMinutes(5), DataController.premiumData.remainingDoubleTime);
    }

    [Fact]
    public void Version_2_writes_the_zero_fast_forward_text_that_the_next_read_understands()
    {
        using var f = new RegistryFixture();
        f.Launch();
        MidGameSave(ControllerData.SerializedVersion.V1_2);

        DataController.controllerData.CheckVersion();

        // The text companion is checked here, not the time span, because the text is what a save
        // carries.
        Assert.Equal("00:00:00", DataController.premiumData._remainingFastForwardTimeString);
    }

    /// <summary>
    /// A prestige sets the tournament digit too, which is why the first row gives 1001 at
    /// tournament level 1. A level of 2 also counts as a win, and either quest line above 0 counts
    /// as a completed quest, while -1 and 0 do not.
    /// </summary>
    [Theory]
    //          prestiges  tournament  quest indexes  time-warp flag  expected dimension
    [InlineData(1, 1, -1, -1, false, "1001")]
    [InlineData(0, 2, 0, 1, false, "0101")]
    [InlineData(0, 1, 3, 0, true, "0110")]
    [InlineData(0, 1, 0, 0, false, "0000")]
    public void Version_0_derives_the_progress_flags_from_the_loaded_records(
        int prestiges, int tournamentLevel, int line0, int line1, bool timeWarpUsed, string dimension)
    {
        using var f = new RegistryFixture();
        f.Launch();
        MidGameSave(ControllerData.SerializedVersion.V1_0);
        // These inputs are set after MidGameSave and before CheckVersion, because the flags are
        // worked out from the records in memory at that moment.
        DataController.prestigeData.currentPrestige = prestiges;
        DataController.generalData.tournamentLevel = tournamentLevel;
        DataController.questData.progressionQuestIndexes = [line0, line1];
        PrefsController.SetBool("TIMEWARP_USED", timeWarpUsed);

        DataController.controllerData.CheckVersion();

        Assert.Equal(dimension, DataController.controllerData.ProgressDimension());
    }

    [Fact]
    public void A_version_0_file_read_from_disk_migrates_at_start_up_and_the_next_save_keeps_the_result()
    {
        using var f = new RegistryFixture();
        f.Launch();
        MidGameSave(ControllerData.SerializedVersion.V1_0);
        DataController.prestigeData.currentPrestige = 2;
        // The save puts version 0 and the old values on disk, so the next launch has to migrate
        // what it reads.
        DataController.SaveData(false);

        f.Launch();
        // Neither flag was set by hand: both follow from the currentPrestige of 2.
        Assert.True(DataController.controllerData.prestiged);
        Assert.True(DataController.controllerData.tournamentWon);
        DataController.SaveData(false);
        f.Launch();

        // The second launch reads a file that is already at V1_4, so the flags and the emptied
        // tournament record must come from the save itself.
        Assert.Equal(ControllerData.SerializedVersion.V1_4, DataController.controllerData.serializedVersion);
        Assert.True(DataController.controllerData.prestiged);
        Assert.True(DataController.TournamentData.AccumulatedMoneyMatchWin.CheckZero());
    }

    [Fact]
    public void A_version_3_save_without_the_team_power_members_loads_as_it_is_and_migrates()
    {
        using var f = new RegistryFixture();
        f.Launch();
        DataController.controllerData.serializedVersion = ControllerData.SerializedVersion.V1_3;
        // Adding 1 to the starting multiplier of 1 gives 2, a value that shows later that the rest
        // of the file was really read.
        DataController.multipliersChancesData.AddFacilityMultiplierAdditive(1);
        f.SaveToDisk();
        // Version 3 wrote the multipliers record before the team-power multipliers were added to it.
        var multipliers = System.Text.Json.Nodes.JsonNode.Parse(SaverLoader.Decrypt(File.ReadAllBytes(f.File(RecordFile.Multipliers.FileName))))!.AsObject();
        // The file is encrypted, so it is decrypted and parsed, loses the three members as a JSON
        // object, and is encrypted again under the same name.
        multipliers.Remove("teamPowerMultiplierMultiplicative");
        multipliers.Remove("teamPowerMultiplierAdditive");
        multipliers.Remove("_teamPowerMultiplier");
        File.WriteAllBytes(f.File(RecordFile.Multipliers.FileName), SaverLoader.Encrypt(multipliers.ToJsonString()));

        f.Launch();

        Assert.Empty(f.Errors());
        // A missing member has to count as absent and not as damaged, so it takes its default of 1
        // without a warning.
        Assert.DoesNotContain(f.Log, l => l.Line.Contains("read from the save", StringComparison.Ordinal));
        Assert.Equal(new InfNumberC(2), DataController.multipliersChancesData.facilityMultiplier);
        Assert.Equal(new InfNumberC(1), DataController.multipliersChancesData.teamPowerMultiplier);
        Assert.Equal(ControllerData.SerializedVersion.V1_4, DataController.controllerData.serializedVersion);
    }

    [Fact]
    public void A_controller_record_without_a_version_member_is_an_early_save()
    {
        var read = RecordJson.Deserialize<ControllerData>("{\"sessionId\":4}");

        // Without the member the version is V1_1 and not the newest, so the later steps still run.
        // The session number goes from 4 to 5 because reading counts a launch.
        Assert.Equal(ControllerData.SerializedVersion.V1_1, read.serializedVersion);
        Assert.Equal(5, read.sessionId);
    }

    /// <summary>
    /// Changes the live records in place, so it needs a launch first. Each value differs from what
    /// its migration step leaves behind, for example 2500 stars against 0. The returned references
    /// let a caller check whether a step replaced the object.
    /// </summary>
    private static (GatchaData Gatcha, TournamentData Tournament) MidGameSave(ControllerData.SerializedVersion version)
    {
        DataController.controllerData.serializedVersion = version;
        DataController.facilityData.reachedMilestoneMultiplierLevels = [3, 2, 1, 0, 0, 0];
        DataController.facilityData.internalPlayerLevels = [[4, 4, 4], [2, 2], [1, 1], [], [], []];
        DataController.multipliersChancesData.teamPowerMultiplierMultiplicative = new InfNumberC(2);
        DataController.multipliersChancesData._teamPowerMultiplier = new InfNumberC(2);
        DataController.premiumData.remainingFastForwardTime = TimeSpan.FromMinutes(20);
        DataController.premiumData.remainingDoubleTime = TimeSpan.FromMinutes(5);
        DataController.gatchaData.totalStar = 2500;
        DataController.TournamentData.AccumulatedMoneyMatchWin = new InfNumberC(900);
        return (DataController.gatchaData, DataController.TournamentData);
    }
}
