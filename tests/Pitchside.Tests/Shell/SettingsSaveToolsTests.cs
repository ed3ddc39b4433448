/*
 * Exercises export, new game and import from the settings screen against real files in the
 * fixture's data folder. Replacing a save takes two stages: the interface or a dropped file asks
 * for it, and SaveReplacement.ApplyPending then carries it out on the host and returns the host
 * that runs next. The tests put easily recognised facility levels into the records, so that the
 * running club, the exported one and the backup can be told apart.
 */
using Pitchside.Data.Store;
using Pitchside.Data.Transfer;
using Pitchside.Numbers;
using Pitchside.Shell.Host;
using Pitchside.Shell.Settings;
using Pitchside.Shell.Toolkit;
using Xunit;

namespace Pitchside.Tests.Shell;

public sealed class SettingsSaveToolsTests
{
    private const string Screen = "Canvas/SettingsScreen/";
    private const string PopUp = "PopUpCanvas/NewGamePopUp/";

    [Fact]
    public void Export_writes_the_running_games_state_into_exports_and_says_where()
    {
        using var game = Opened(new GameScreenFixture());
        // Changed in memory with no save requested, so the export has to take the running state
        // and not whatever was last written to disk.
        DataController.generalData.money = new InfNumberC(123456);

        game.Tap(Screen + "Export");

        var file = Assert.Single(Directory.GetFiles(Path.Combine(game.DataRoot, SaveTransfer.ExportsFolderName)));
        Assert.Equal("Save exported to " + file, GameScreenFixture.TextOf(Screen + "ExportStatus"));
        var general = (Pitchside.Data.Records.GeneralData)Pitchside.Data.Store.RecordJson.Deserialize(
            SaveTransfer.ReadFile(file).Records[Pitchside.Data.RecordFile.General], typeof(Pitchside.Data.Records.GeneralData));
        Assert.Equal(new InfNumberC(123456), general.money);
    }

    [Fact]
    public void A_new_game_asks_twice_keeps_the_club_as_a_backup_and_starts_a_first_run_club()
    {
        // The fixture's club is itself a first run in an empty folder.
        using var game = Opened(new GameScreenFixture());
        // Read before the level is overwritten, because this is the value the new club must start
        // with again.
        var firstRunLevel = DataController.facilityData.facilityLevels[0];
        DataController.generalData.money = new InfNumberC(4.82e9);
        DataController.facilityData.facilityLevels[0] = 77;

        // Cancel on either step changes nothing; only Continue then Start asks for the new club.
        game.Tap(Screen + "NewGame").Tap(PopUp + "Card/Cancel");
        Assert.False(GameScreenFixture.IsShown(PopUp + "Card"));
        game.Tap(Screen + "NewGame").Tap(PopUp + "Card/Confirm");
        Assert.Equal("ARE YOU SURE?", GameScreenFixture.TextOf(PopUp + "Card/Ribbon/Title"));
        game.Tap(PopUp + "Card/Cancel");
        Assert.False(SaveReplacementRequest.Pending);
        // The same Confirm button serves both steps, so the second tap answers the final question.
        // Starting again from NewGame also shows that the earlier cancel left nothing half done.
        game.Tap(Screen + "NewGame").Tap(PopUp + "Card/Confirm").Tap(PopUp + "Card/Confirm");
        Assert.True(SaveReplacementRequest.Pending);

        // Declared after the game, so it is disposed first: the new host shuts down before the
        // fixture cleans up.
        using var restarted = new Restarted(SaveReplacement.ApplyPending(game.Host));

        Assert.Equal(firstRunLevel, DataController.facilityData.facilityLevels[0]);
        // A bound is enough here: the old club had 4.82 billion, so anything under a million must
        // belong to the new one, even if a little income has come in already.
        Assert.True(DataController.generalData.money < new InfNumberC(1e6));
        var backup = Assert.Single(SaveBackups.List(), b => b.Reason == SaveTransfer.BeforeNewGame);
        var kept = SaveTransfer.ArchiveOfFolder(backup.Folder, null).Records[Pitchside.Data.RecordFile.Facility];
        // Looks for the marker level 77 as the first entry in the stored text, which proves that
        // the backup was taken from the running state before it was replaced.
        Assert.Contains("\"facilityLevels\":[77,", kept);
        Assert.Equal("A new club is ready. Your previous club is kept as a backup.", Notice());
    }

    [Fact]
    public void A_save_dropped_on_the_running_game_is_taken_at_once_with_the_old_one_kept()
    {
        using var game = Opened(new GameScreenFixture());
        DataController.facilityData.facilityLevels[0] = 55;
        game.Tap(Screen + "Export");
        var file = Directory.GetFiles(Path.Combine(game.DataRoot, SaveTransfer.ExportsFolderName))[0];
        // The export holds 55 while the running club moves on to 90. Afterwards 55 must be in play
        // and 90 in the backup; equal values could not show which save went where.
        DataController.facilityData.facilityLevels[0] = 90;

        SaveReplacement.FileDropped(file);
        using var restarted = new Restarted(SaveReplacement.ApplyPending(game.Host));

        Assert.Equal(55, DataController.facilityData.facilityLevels[0]);
        Assert.Equal(SaveTransfer.BeforeImport, SaveBackups.List()[0].Reason);
        Assert.Contains("\"facilityLevels\":[90,", SaveTransfer.ArchiveOfFolder(SaveBackups.List()[0].Folder, null).Records[Pitchside.Data.RecordFile.Facility]);
    }

    [Theory]
    [InlineData("en-US", "This save file is damaged or incomplete; nothing was changed.")]
    [InlineData("tr-TR", "Bu kayıt dosyası bozuk ya da eksik; hiçbir şey değişmedi.")]
    public void A_damaged_file_dropped_on_the_window_is_refused_with_a_notice_and_asks_for_nothing(string language, string notice)
    {
        using var game = Opened(new GameScreenFixture());
        Pitchside.Shell.Localization.LocalizationManager.LoadLocalizedText(language);
        game.Tap(Screen + "Export");
        var file = Directory.GetFiles(Path.Combine(game.DataRoot, SaveTransfer.ExportsFolderName))[0];
        // Cutting the exported text after 500 characters leaves a file that starts properly but
        // breaks off. The range throws if the export is shorter than that, so it has to stay
        // longer.
        File.WriteAllText(file, File.ReadAllText(file)[..500]);

        SaveReplacement.FileDropped(file);

        Assert.False(SaveReplacementRequest.Pending);
        Assert.Equal(notice, Notice());
    }

    /// <summary>
    /// Reads the message now on screen. A notice must exist, since the lookup has no answer for a
    /// missing object.
    /// </summary>
    private static string Notice() =>
        Pitchside.Engine.GameObject.Find(ScreenNotice.ObjectName)!.GetComponent<ScreenNotice>()!.Text;

    private static GameScreenFixture Opened(GameScreenFixture game)
    {
        game.Tap("TopCanvas/TopBar/SettingsButton").Wait(SettingsElement.TransitionTime);
        return game;
    }

    /// <summary>
    /// Ties the shutdown of the host returned by ApplyPending to a using declaration, so that it
    /// also happens when an assertion fails.
    /// </summary>
    private sealed class Restarted(GameHost host) : IDisposable
    {
        public void Dispose() => host.Shutdown();
    }
}
