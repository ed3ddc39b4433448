/*
 * Runs the save commands as separate game processes and judges them by exit code, output and the
 * files they leave behind. Each test starts from a new temporary folder in which a short headless
 * game has saved, so tests share no save data. Snapshots of the folder are taken before and after
 * a command: a successful import or restore must bring back the recorded files, and a refused one
 * must leave the folder as it was.
 */
using Pitchside.Desktop.Commands;
using Pitchside.Desktop.Host;
using Pitchside.Tests.Data.Transfer;
using Xunit;

namespace Pitchside.Tests.Desktop;

/// <summary>The export, import and backups commands as a shell runs them, on a folder a headless game saved in.</summary>
public class SaveCommandsTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);

    [Fact]
    public void Export_then_import_round_trips_and_backups_lists_and_restores_the_save_it_replaced()
    {
        var dir = SavedGame();
        // The exported file goes to a folder of its own, away from the save it will later replace.
        var exported = Path.Combine(WindowProcessTests.TempDir(), "club.pitchside");

        var export = Pitchside("export", exported, "--data-dir", dir);
        Assert.True(export.ExitCode == 0, export.Describe());
        Assert.Contains($"The save was exported to {exported}", export.Stdout);
        var before = SaveFolderState.SaveFiles(dir);

        // Playing on gives the save a later state than the exported one. The test then holds two
        // snapshots: the import must bring back the first, and restoring the backup must bring
        // back the second.
        Assert.Equal(0, Pitchside("play", "--headless", "--seconds", "30", "--data-dir", dir).ExitCode);
        var later = SaveFolderState.SaveFiles(dir);
        var import = Pitchside("import", exported, "--data-dir", dir);

        Assert.True(import.ExitCode == 0, import.Describe());
        Assert.Contains("is in place; the save it replaced is kept as a backup", import.Stdout);
        // Each file of the snapshot is compared by name with a fresh reading of the folder; a file
        // that exists only in the folder is not looked at.
        Assert.All(before, f => Assert.Equal(f.Value, SaveFolderState.SaveFiles(dir)[f.Key]));

        var list = Pitchside("backups", "--data-dir", dir);
        // The import itself made this backup, and its number in the list is what the restore
        // command takes.
        Assert.Matches(@"  1  \d{4}-\d\d-\d\d \d\d:\d\d:\d\d  before-import\n", list.Stdout);
        var restore = Pitchside("backups", "--restore", "1", "--data-dir", dir);
        Assert.True(restore.ExitCode == 0, restore.Describe());
        Assert.All(later, f => Assert.Equal(f.Value, SaveFolderState.SaveFiles(dir)[f.Key]));
    }

    [Fact]
    public void A_damaged_import_exits_with_status_2_and_changes_nothing()
    {
        var dir = SavedGame();
        var file = Path.Combine(dir, "club.pitchside");
        Assert.Equal(0, Pitchside("export", file, "--data-dir", dir).ExitCode);
        var text = File.ReadAllText(file);
        // Half the text keeps a believable beginning but loses the end, as a broken copy would.
        File.WriteAllText(file, text[..(text.Length / 2)]);
        // The snapshot comes after the file is cut short, because that file lies in the same
        // folder and would otherwise count as a change.
        var before = SaveFolderState.Of(dir);

        var import = Pitchside("import", file, "--data-dir", dir);

        Assert.Equal(ExitCodes.Usage, import.ExitCode);
        Assert.Contains("was not imported, it is not a whole save file", import.Stderr);
        Assert.Equal(before, SaveFolderState.Of(dir));
    }

    /// <summary>
    /// In each word {0} stands for the data folder, which is known only once the test runs. Export
    /// is given no target here and must still be refused because of the running game.
    /// </summary>
    [Theory]
    [InlineData("import", "{0}/club.pitchside")]
    [InlineData("backups", "--restore", "1")]
    [InlineData("export")]
    public void Commands_that_replace_or_read_the_save_whole_refuse_a_folder_a_game_is_running_on(params string[] words)
    {
        var dir = SavedGame();
        // This export gives the import row a whole file to read, so its refusal can only come from
        // the lock. It has to run before the lock is taken, since export is refused as well once
        // the folder is in use.
        Assert.Equal(0, Pitchside("export", Path.Combine(dir, "club.pitchside"), "--data-dir", dir).ExitCode);
        // The test process holds the lock in place of a running game, until the method ends.
        using var running = DataFolderLock.TryTake(dir);
        // Taken while the lock is held, so any trace the lock leaves in the folder is in both
        // snapshots.
        var before = SaveFolderState.Of(dir);

        var refused = Pitchside([.. words.Select(w => string.Format(System.Globalization.CultureInfo.InvariantCulture, w, dir)), "--data-dir", dir]);

        Assert.Equal(ExitCodes.FolderInUse, refused.ExitCode);
        Assert.Contains("is in use by another Pitchside game", refused.Stderr);
        Assert.Equal(before, SaveFolderState.Of(dir));
    }

    [Fact]
    public void A_backup_number_that_is_not_listed_is_a_usage_slip()
    {
        var dir = SavedGame();

        var refused = Pitchside("backups", "--restore", "9", "--data-dir", dir);

        Assert.Equal(ExitCodes.Usage, refused.ExitCode);
        Assert.Contains("there is no backup 9", refused.Stderr);
    }

    /// <summary>
    /// Plays five seconds without a window to get a real save; a failed run stops the test here
    /// with the game's output, before any command is judged.
    /// </summary>
    private static string SavedGame()
    {
        var dir = WindowProcessTests.TempDir();
        var run = Pitchside("play", "--headless", "--seconds", "5", "--data-dir", dir);
        Assert.True(run.ExitCode == 0, run.Describe());
        return dir;
    }

    private static GameProcess.Result Pitchside(params string[] args) => GameProcess.Run(display: null, Timeout, args);
}
