/*
 * Tests when the save writer takes hourly backups and which ones Prune keeps, with a clock set by
 * hand.
 */
using Pitchside.Data.Store;
using Xunit;

namespace Pitchside.Tests.Data.Transfer;

public class SaveBackupsTests
{
    [Fact]
    public void The_save_writer_takes_a_backup_once_an_hour_as_saves_land()
    {
        using var f = new RegistryFixture();
        f.Launch();

        // 09:30 first save: a backup; 10:00 none (half an hour on); 10:31 the next one.
        int BackupsAfterSaveAt(double minutes)
        {
            // Advances are relative, so 0, 30 and 31 end 61 minutes after the first save.
            f.Clock.Advance(TimeSpan.FromMinutes(minutes));
            Assert.True(DataController.SaveData(false));
            // Backups are taken as the writer finishes a save, so the count is valid only after
            // the flush.
            Assert.True(SaverLoader.Flush(SaverLoader.DefaultFlushTimeout));
            return SaveBackups.List().Count(b => b.Reason == SaveBackups.Hourly);
        }

        Assert.Equal(1, BackupsAfterSaveAt(0));
        Assert.Equal(1, BackupsAfterSaveAt(30));
        Assert.Equal(2, BackupsAfterSaveAt(31));
        Assert.True(File.Exists(Path.Combine(SaveBackups.List()[0].Folder, "WrOreEj")));
    }

    [Fact]
    public void Pruning_keeps_the_last_day_whole_and_the_newest_backup_of_each_day_for_a_week()
    {
        using var f = new RegistryFixture();
        SaveFolderState.WriteMidGame();
        // Hours before now (09:30 on 23 December), oldest first; 26 h and 30 h ago are both on 22 December.
        double[] hoursAgo = [8 * 24, 6.5 * 24, 50, 30, 26, 23.5, 5, 0.5];
        var start = f.Clock.UtcNow;
        foreach (var hours in hoursAgo)
        {
            f.Clock.UtcNow = start.AddHours(-hours);
            SaverLoader.TakeBackup("before-import");
        }

        SaveBackups.Prune(start);

        var kept = SaveBackups.List().Select(b => Math.Round((start - b.TakenUtc).TotalHours, 1));
        // The backup from 192 hours ago is over a week old, and the one from 30 loses to 26 on the
        // same day. The one from 23.5 also falls on that day, but does not displace 26.
        Assert.Equal([0.5, 5, 23.5, 26, 50, 6.5 * 24], kept);
    }
}
