/*
 * Runs DataController's start-up against real files in a test's own data folder and checks which
 * records survive. The usual path is to launch a new game, set values through DataController's
 * static members, save, damage or delete files, launch again, and then read the records and the
 * error log. Launch empties the log before the registry restarts, so the errors checked belong to
 * the latest start-up alone. Values have to be set after a Launch, because Launch loads the
 * records again. Saving twice puts the same game into both the main files and the backup
 * generation, which is one save behind.
 */
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Numbers;
using Pitchside.Platform;
using Xunit;

namespace Pitchside.Tests.Data;

/// <summary>The registry's start-up: new game, resumed game, and the recoveries that must never wipe progress.</summary>
public class RegistryStartupTests
{
    /// <summary>
    /// Tests add the ending: "set" where the controller record was recovered or made new, "still
    /// null" where the data folder cannot be written. The trailing space is part of the logged
    /// line.
    /// </summary>
    private const string ControllerNull = "ERROR: Controller data is null ";

    [Fact]
    public void First_launch_writes_a_new_game_and_reads_it_back()
    {
        using var f = new RegistryFixture();

        f.Launch();

        // The default of 0 makes an absent flag fail, so this passes only if the launch stored 1.
        Assert.Equal(1, PrefsController.GetRawInt(DataController.FirstRunKey, 0));
        Assert.All(RecordFile.All, file => Assert.True(File.Exists(f.File(file.FileName)), file.FileName));
        Assert.Equal(0, DataController.controllerData.sessionId);
        Assert.Equal(ControllerData.SerializedVersion.V1_4, DataController.controllerData.serializedVersion);
        Assert.Equal(new InfNumberC(GeneralData.NewClubMoney), DataController.generalData.money);
        Assert.Equal(RegistryFixture.Start, DataController.generalData.saveTime);
        Assert.Equal("Buckingham FC", DataController.teamData.teamName);
        Assert.Equal([3, 2, 2, 2, 3, 3], DataController.facilityData.internalPlayerLevels.Select(l => l.Count));
        // Errors returns all lines of level Error; only those that begin with "ERROR" are ruled
        // out here.
        Assert.DoesNotContain(f.Errors(), e => e.StartsWith("ERROR", StringComparison.Ordinal));
    }

    [Fact]
    public void Second_launch_resumes_the_saved_game_and_counts_the_session()
    {
        using var f = new RegistryFixture();
        f.Launch();
        DataController.generalData.gold = 77;
        DataController.facilityData.facilityLevels[0] = 12;
        f.Clock.AdvanceSeconds(90);
        // A save stamps the time of the last tick, so the tick has to follow the clock; without it
        // the saved time would stay 09:30:15 instead of 09:31:45.
        Pitchside.Engine.Timer.RecheckTime();
        Assert.True(DataController.SaveData(false));

        f.Launch();

        Assert.Equal(1, DataController.controllerData.sessionId);
        Assert.Equal(77, DataController.generalData.gold);
        Assert.Equal(12, DataController.facilityData.facilityLevels[0]);
        Assert.Equal(RegistryFixture.Start.AddSeconds(90), DataController.generalData.saveTime);
        Assert.Empty(f.Errors());

        // The count goes up from the value on disk, so session 1 is saved first and the third
        // launch makes it 2.
        f.SaveToDisk();
        f.Launch();
        Assert.Equal(2, DataController.controllerData.sessionId);
    }

    [Fact]
    public void Save_stamps_the_time_of_the_last_tick_not_a_fresh_clock_reading()
    {
        using var f = new RegistryFixture();
        f.Launch();
        // No tick follows, so the 0.7 seconds must show neither in the time nor in the seven
        // decimals of its text.
        f.Clock.AdvanceSeconds(0.7);

        DataController.SaveData(true);

        Assert.Equal(RegistryFixture.Start, DataController.generalData.saveTime);
        Assert.Equal("2026-12-23T09:30:15.0000000+00:00", DataController.generalData.saveTimeString);
        Assert.True(DataController.multipliersChancesData.Exiting);
    }

    [Fact]
    public void Missing_controller_record_with_the_rest_present_recovers_only_the_controller()
    {
        using var f = new RegistryFixture();
        f.Launch();
        DataController.generalData.gold = 450;
        DataController.prestigeData.star = 9000;
        DataController.controllerData.prestiged = true;
        f.SaveToDisk();
        f.SaveToDisk(); // the backup generation holds the same game
        // The copy in the backup has to go as well, or the launch would take the controller record
        // from there and keep prestiged true.
        DeleteEverywhere(f, RecordFile.Controller.FileName);

        f.Launch();

        Assert.Equal(450, DataController.generalData.gold);
        Assert.Equal(9000, DataController.prestigeData.star);
        // The new controller record starts at session 0 with prestiged false, while gold and star
        // come from their own untouched files.
        Assert.Equal(0, DataController.controllerData.sessionId);
        Assert.False(DataController.controllerData.prestiged);
        Assert.Contains(ControllerNull + "set", f.Errors());
        Assert.DoesNotContain(f.Errors(), e => e.Contains("because of first time", StringComparison.Ordinal));
    }

    [Fact]
    public void Missing_controller_record_is_taken_from_the_backup_generation_when_it_has_one()
    {
        using var f = new RegistryFixture();
        f.Launch();
        DataController.controllerData.questCompleted = true;
        // The first save puts the completed quest into the main files and the second moves that
        // generation to the backup. After one save the backup would still lack it.
        f.SaveToDisk();
        f.SaveToDisk();
        // Only the main copy is deleted, unlike DeleteEverywhere, so the backup can still supply
        // the record.
        File.Delete(f.File(RecordFile.Controller.FileName));

        f.Launch();

        Assert.True(DataController.controllerData.questCompleted);
        // Recovered or not, a missing controller record is reported: once, and not as a first run.
        Assert.Equal([ControllerNull + "set"], f.Errors().Where(e => e.StartsWith(ControllerNull, StringComparison.Ordinal)));
    }

    [Fact]
    public void Whole_save_folder_gone_with_the_flag_set_starts_a_new_game()
    {
        using var f = new RegistryFixture();
        f.Launch();
        DataController.generalData.gold = 5;
        f.SaveToDisk();
        // The first-run flag lives in the settings outside this folder and survives, so the launch
        // finds the flag set but neither a main file nor a backup.
        Directory.Delete(f.SaveFolder, recursive: true);

        f.Launch();

        Assert.Equal(0, DataController.generalData.gold);
        Assert.Equal(0, DataController.controllerData.sessionId);
        Assert.Contains(ControllerNull + "set", f.Errors());
        Assert.True(File.Exists(f.File(RecordFile.General.FileName)));
    }

    [Fact]
    public void A_lost_first_run_flag_keeps_the_save_that_is_there()
    {
        using var f = new RegistryFixture();
        f.Launch();
        DataController.generalData.gold = 31;
        f.SaveToDisk();
        // Removing the settings file loses the flag and leaves the records alone. The launch must
        // then trust the files: gold stays 31, the session goes from 0 to 1 and the flag is set
        // again.
        File.Delete(Path.Combine(f.Root, "settings"));

        f.Launch();

        Assert.Equal(31, DataController.generalData.gold);
        Assert.Equal(1, DataController.controllerData.sessionId);
        Assert.Equal(1, PrefsController.GetRawInt(DataController.FirstRunKey, 0));
        Assert.True(f.Logged(LogLevel.Warning, "first-run flag is not set but a save is present"));
    }

    /// <summary>
    /// Each case names one record file and the whole error line expected for it; the line is
    /// compared in full, not as a fragment.
    /// </summary>
    [Theory]
    [InlineData("NStjer", "ERROR: Quest data is null")]
    [InlineData("GNMewtkw", "ERROR: FacilityData is null, a new one was created")]
    [InlineData("NjyMdr", "ERROR: TournamentData is null, a new one was created")]
    public void A_missing_record_without_backup_starts_new_and_is_reported(string fileName, string message)
    {
        using var f = new RegistryFixture();
        f.Launch();
        DataController.generalData.gold = 8;
        f.SaveToDisk();
        DeleteEverywhere(f, fileName);

        f.Launch();

        Assert.Contains(message, f.Errors());
        Assert.Equal(8, DataController.generalData.gold);
        // These three checks run in every case, so the record that was made new must be filled in
        // and the two that were loaded must be intact.
        Assert.NotNull(DataController.questData.freeChestTimer);
        Assert.Equal(6, DataController.facilityData.facilityLevels.Length);
        Assert.Equal(InfNumberC.Zero, DataController.TournamentData.AccumulatedMoneyTournament);
    }

    [Fact]
    public void An_unreadable_record_is_reported_by_name_and_replaced_by_its_backup_which_the_next_save_keeps()
    {
        using var f = new RegistryFixture();
        f.Launch();
        DataController.teamData.teamName = "Good Name FC";
        f.SaveToDisk();
        f.SaveToDisk();
        // Three bytes stand in for the record, and the length of 3 is how the set-aside copy is
        // recognised below.
        File.WriteAllBytes(f.File(RecordFile.Team.FileName), [0x01, 0x02, 0x7F]);

        f.Launch();

        Assert.Equal("Good Name FC", DataController.teamData.teamName);
        Assert.Contains(f.Errors(), e => e.StartsWith("ERROR: TeamData could not be read (VnasdJWR)", StringComparison.Ordinal));
        Assert.Contains(Directory.GetFiles(f.SaveFolder, "VnasdJWR-*", SearchOption.AllDirectories), p => File.ReadAllBytes(p).Length == 3);

        // This process read a record from the backup: saving must not rotate the last good copy away.
        DataController.teamData.teamName = "Later FC";
        f.SaveToDisk();
        // Breaking the main file again forces the launch back to the backup. It must still hold
        // "Good Name FC", which shows that the save of "Later FC" replaced only the main file.
        File.WriteAllBytes(f.File(RecordFile.Team.FileName), [0x01]);
        f.Launch();
        Assert.Equal("Good Name FC", DataController.teamData.teamName);
    }

    /// <summary>
    /// Each case replaces one record with JSON that parses but lacks fields. Having some of the
    /// fields, as in the second GoWnnTy case, is not enough to be accepted.
    /// </summary>
    [Theory]
    [InlineData("WrOreEj", "{}")]
    [InlineData("GoWnnTy", "{}")]
    [InlineData("GoWnnTy", "{\"DoubleTimeOn\":false,\"FastForwardOn\":false}")]
    [InlineData("DsnrsrR", "{\"gold\":3}")]
    [InlineData("NjyMdr", "{}")]
    [InlineData("TkeElO", "{}")]
    [InlineData("GNMewtkw", "{}")]
    [InlineData("WEnSAFn", "{}")]
    [InlineData("VnasdJWR", "{}")]
    [InlineData("WRtnkasfI", "{}")]
    [InlineData("NStjer", "{}")]
    [InlineData("NasOadr", "{}")]
    public void A_record_missing_its_fields_is_unreadable_and_its_backup_is_used(string fileName, string json)
    {
        using var f = new RegistryFixture();
        f.Launch();
        DataController.generalData.gold = 450;
        // A new game's multiplier is 1, so adding 1 gives the 2 expected after the launch.
        DataController.multipliersChancesData.AddFacilityMultiplierAdditive(1);
        DataController.TournamentData.AccumulatedMoneyTournament = new InfNumberC(900);
        DataController.prestigeData.star = 70;
        f.SaveToDisk();
        f.SaveToDisk();
        // The text is encrypted like a real record, so reading fails on the missing fields and not
        // on the decoding.
        File.WriteAllBytes(f.File(fileName), SaverLoader.Encrypt(json));

        f.Launch();

        var name = RecordFile.Named(fileName)!.Value.RecordName;
        Assert.Contains(f.Errors(), e => e.StartsWith($"ERROR: {name} could not be read ({fileName})", StringComparison.Ordinal));
        Assert.Equal(450, DataController.generalData.gold);
        Assert.Equal(new InfNumberC(2), DataController.multipliersChancesData.facilityMultiplier);
        // An emptied controller record must not pass for an early save, whose migration starts the tournament anew.
        Assert.Equal(new InfNumberC(900), DataController.TournamentData.AccumulatedMoneyTournament);
        Assert.Equal(70, DataController.prestigeData.star);
        // This holds for the emptied controller record too: its backup carries session 0, which
        // the launch counts up to 1.
        Assert.Equal(1, DataController.controllerData.sessionId);
    }

    [Fact]
    public void Plain_files_of_an_earlier_build_load_and_the_next_save_writes_the_scrambled_files()
    {
        using var f = new RegistryFixture();
        f.Launch();
        DataController.generalData.gold = 64;
        DataController.controllerData.sessionId = 6;
        // The texts are built in memory from the live records before the folder is deleted, so
        // nothing has to be read back from the scrambled files.
        var legacy = RecordFile.All.ToDictionary(r => r, r => RecordJson.Serialize(DataController.RecordIn(r)));
        Directory.Delete(f.SaveFolder, recursive: true);
        // WriteAllText does not create folders, so the save folder has to exist again first.
        Directory.CreateDirectory(f.SaveFolder);
        foreach (var (file, json) in legacy)
        {
            File.WriteAllText(f.File(file.LegacyFileName), json);
        }

        f.Launch();

        Assert.Equal(64, DataController.generalData.gold);
        // The plain controller file says 6 and the launch counts one more, so the old save is
        // resumed and not started anew.
        Assert.Equal(7, DataController.controllerData.sessionId);
        Assert.Empty(f.Errors());
        f.SaveToDisk();
        Assert.All(RecordFile.All, r =>
        {
            Assert.True(File.Exists(f.File(r.FileName)));
            Assert.True(File.Exists(f.File(r.LegacyFileName)));
        });
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_gives_a_new_game_in_memory_and_says_so()
    {
        using var f = new RegistryFixture();
        var blocker = Path.Combine(f.Root, "blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        // A path below a regular file can never become a folder, so creating the data folder fails
        // whatever rights the test runs with.
        AppPaths.DataRoot = Path.Combine(blocker, "data");

        f.Launch();

        Assert.Equal(new InfNumberC(GeneralData.NewClubMoney), DataController.generalData.money);
        Assert.Equal(0, DataController.controllerData.sessionId);
        Assert.Equal(6, DataController.facilityData.internalPlayerLevels.Count);
        // The game stays playable, but a save must report that it did not go through.
        Assert.False(DataController.SaveData(false));
        Assert.Contains(f.Errors(), e => e.Contains("played from memory", StringComparison.Ordinal));
        Assert.Contains(ControllerNull + "still null", f.Errors());
        Assert.DoesNotContain(f.Errors(), e => e.Contains("a new one was created", StringComparison.Ordinal));
    }

    /// <summary>
    /// Removes a record from the main files and from each subfolder, the backup included. The name
    /// has no wildcard, so files with a suffix, such as set-aside copies, stay.
    /// </summary>
    private static void DeleteEverywhere(RegistryFixture f, string fileName)
    {
        foreach (var path in Directory.GetFiles(f.SaveFolder, fileName, SearchOption.AllDirectories))
        {
            File.Delete(path);
        }
    }
}
