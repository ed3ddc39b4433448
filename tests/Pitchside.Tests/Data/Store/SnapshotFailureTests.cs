/*
 * Tests saves that fail by an ordinary error while the process lives on: a blocked folder, a
 * locked file, a full disk, a late I/O error, bad names and a record that throws. I/O and hook
 * failures must give false or 0 plus a log line, while bad names throw ArgumentException.
 * DurableFile's static hooks inject errors at a chosen path or step. Most tests save snapshot 1
 * first and then use LoadAll to see which snapshot the failed save left behind.
 */
using Pitchside.Data.Store;
using Pitchside.Platform;
using Xunit;

namespace Pitchside.Tests.Data.Store;

public class SnapshotFailureTests
{
    private static (string, object)[] Snapshot(int number) =>
        [("WrOreEj", new NumberedRecord { snapshot = number }), ("TkeElO", new NumberedRecord { snapshot = number }), ("NjyMdr", new NumberedRecord { snapshot = number })];

    /// <summary>
    /// Gives -1 for a file that loads as nothing, which no snapshot here uses as its number.
    /// </summary>
    private static int[] LoadAll() =>
        [.. new[] { "WrOreEj", "TkeElO", "NjyMdr" }.Select(name => SaverLoader.Load<NumberedRecord>(name, null)?.snapshot ?? -1)];

    [Fact]
    public void A_data_folder_that_cannot_be_created_fails_every_save_with_a_log_line_and_nothing_throws()
    {
        using var store = new StoreFixture();
        var blocker = Path.Combine(store.Root, "blocker");
        File.WriteAllText(blocker, "a file where the data folder should be");
        // A folder cannot be created beneath a regular file, so every attempt fails without any
        // change to permissions.
        AppPaths.DataRoot = Path.Combine(blocker, "pitchside");

        Assert.False(SaverLoader.FirstTime());
        Assert.False(SaverLoader.SaveSnapshot(Snapshot(1)));
        Assert.False(SaverLoader.Save("WrOreEj", new NumberedRecord()));
        SaverLoader.RecoverPendingSnapshot();
        Assert.Equal([-1, -1, -1], LoadAll());
        Assert.True(store.Logged(LogLevel.Error, "could not be created"));
        Assert.True(store.Logged(LogLevel.Error, "Saving a snapshot failed"));
        Assert.True(store.Logged(LogLevel.Error, "Saving WrOreEj failed"));
    }

    [Fact]
    public void A_file_that_cannot_be_written_midway_fails_the_save_and_leaves_the_previous_snapshot_untouched()
    {
        using var store = new StoreFixture();
        Assert.True(SaverLoader.SaveSnapshot(Snapshot(1)));
        // Takes the contents of the folder's own files in name order, without subfolders. A
        // leftover .pending file would lengthen the list and break the comparison.
        var before = Directory.GetFiles(store.SaveFolder).Order().Select(File.ReadAllBytes).ToList();
        // The first file is written, the second cannot be (a scanner holds its name).
        DurableFile.BeforeChange = path =>
        {
            if (path.EndsWith("TkeElO.pending", StringComparison.Ordinal))
            {
                throw new IOException("The process cannot access the file because it is being used by another process");
            }
        };

        Assert.False(SaverLoader.SaveSnapshot(Snapshot(2)));
        DurableFile.BeforeChange = null;

        Assert.Equal(before, Directory.GetFiles(store.SaveFolder).Order().Select(File.ReadAllBytes).ToList());
        Assert.False(File.Exists(store.File("WrOreEj.pending")));
        Assert.Equal([1, 1, 1], LoadAll());
        Assert.True(store.Logged(LogLevel.Error, "the previous save is kept"));

        // With the hook gone the next save must succeed, so the failed one may not leave anything
        // that blocks it.
        Assert.True(SaverLoader.SaveSnapshot(Snapshot(3)));
        Assert.Equal([3, 3, 3], LoadAll());
    }

    [Fact]
    public void A_full_device_fails_the_save_with_a_log_line_and_the_previous_snapshot_stays()
    {
        // Only some systems have this device; elsewhere the test ends here.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        using var store = new StoreFixture();
        Assert.True(SaverLoader.SaveSnapshot(Snapshot(1)));
        // Every write of the third file goes to a device that is always full, as a disk filling up midway would be.
        DurableFile.OpenForWrite = path => path.EndsWith("NjyMdr.pending", StringComparison.Ordinal)
            ? new FileStream("/dev/full", FileMode.Open, FileAccess.Write)
            : null;

        Assert.False(SaverLoader.SaveSnapshot(Snapshot(2)));
        DurableFile.OpenForWrite = null;

        Assert.Equal([1, 1, 1], LoadAll());
        Assert.Empty(Directory.GetFiles(store.SaveFolder, "*.pending"));
        Assert.True(store.Logged(LogLevel.Error, "No space left on device"));
    }

    [Fact]
    public void A_failure_after_the_commit_is_reported_as_such_and_the_next_save_finishes_it_first()
    {
        using var store = new StoreFixture();
        Assert.True(SaverLoader.SaveSnapshot(Snapshot(1)));
        DurableFile.Checkpoint = step =>
        {
            if (step == "moved TkeElO")
            {
                // An IOException is caught by the store and turned into a false result, whereas
                // SimulatedCrash passes through to the caller.
                throw new IOException("Input/output error");
            }
        };

        Assert.False(SaverLoader.SaveSnapshot(Snapshot(2)));
        DurableFile.Checkpoint = null;
        Assert.True(store.Logged(LogLevel.Error, "on disk but not yet in place (Input/output error)"));

        // The save returned false, yet its marker was already written, so the loads must give 2 in
        // every file and not a mix of 1 and 2.
        Assert.Equal([2, 2, 2], LoadAll());
        Assert.True(SaverLoader.SaveSnapshot(Snapshot(3)));
        Assert.Equal([3, 3, 3], LoadAll());
    }

    [Fact]
    public void A_snapshot_naming_a_file_twice_is_refused_before_anything_is_written()
    {
        using var store = new StoreFixture();

        Assert.Throws<ArgumentException>(() => SaverLoader.SaveSnapshot([("WrOreEj", new NumberedRecord()), ("WrOreEj", new NumberedRecord())]));
        Assert.Throws<ArgumentException>(() => SaverLoader.SaveSnapshot([("backup", new NumberedRecord())]));
        // Names that differ only in case count as the same file, since some file systems would let
        // one overwrite the other.
        Assert.Throws<ArgumentException>(() => SaverLoader.QueueSnapshot([("WrOreEj", new NumberedRecord()), ("wroreej", new NumberedRecord())]));
        Assert.Throws<ArgumentException>(() => SaverLoader.QueueSnapshot([("../WrOreEj", new NumberedRecord())]));
        // Names are checked before the folder is created, so a refused snapshot leaves no trace on
        // disk.
        Assert.False(Directory.Exists(store.SaveFolder));
    }

    public class FaultyRecord : Pitchside.Data.ISerializationHooks
    {
        public int value;

        public void BeforeWrite() => throw new NullReferenceException("a list was never created");

        public void AfterRead()
        {
        }
    }

    [Fact]
    public void A_record_whose_hook_fails_fails_the_save_with_a_log_line_before_anything_is_written()
    {
        using var store = new StoreFixture();
        Assert.True(SaverLoader.SaveSnapshot(Snapshot(1)));

        // The faulty record comes last. The good ones before it must not reach the disk, so every
        // record has to be turned into text before the first write.
        Assert.False(SaverLoader.SaveSnapshot([.. Snapshot(2), ("GoWnnTy", new FaultyRecord())]));
        Assert.False(SaverLoader.Save("GoWnnTy", new FaultyRecord()));
        // Zero means nothing was queued: the hook fails during the call itself, not later on the
        // writer.
        Assert.Equal(0, SaverLoader.QueueSnapshot([.. Snapshot(2), ("GoWnnTy", new FaultyRecord())]));
        Assert.True(SaverLoader.LastSaveFailed);

        Assert.Equal([1, 1, 1], LoadAll());
        Assert.False(File.Exists(store.File("GoWnnTy")));
        Assert.True(store.Logged(LogLevel.Error, "GoWnnTy (FaultyRecord) could not be written: NullReferenceException: a list was never created"));
    }
}
