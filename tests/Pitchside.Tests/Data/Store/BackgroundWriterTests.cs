/*
 * Checks how SaverLoader saves through a writer on another thread. QueueSnapshot returns a number
 * at once, the writer puts the files on disk, and Flush or Load waits for it. The tests steer the
 * writer through static hooks on DurableFile: Checkpoint holds it at a step and OpenForWrite makes
 * one file fail. Such hooks outlive a test unless they are set back to null.
 */
using Pitchside.Data.Store;
using Pitchside.Platform;
using Xunit;

namespace Pitchside.Tests.Data.Store;

public class BackgroundWriterTests
{
    private static readonly string[] FileNames = ["WrOreEj", "TkeElO", "NjyMdr"];

    /// <summary>
    /// An upper limit for waits, so a stuck writer fails the test instead of hanging it; a wait
    /// ends as soon as its event comes.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Each record carries the snapshot's number and a payload of that many letters, so snapshot 4
    /// holds "xxxx" and a mix of snapshots shows up when read.
    /// </summary>
    private static (string, object)[] Snapshot(int number) =>
        [.. FileNames.Select(name => (name, (object)new NumberedRecord { snapshot = number, file = name, payload = new string('x', number) }))];

    /// <summary>
    /// A record that cannot be loaded counts as -1, which no snapshot uses.
    /// </summary>
    private static int[] LoadAll() => [.. FileNames.Select(name => SaverLoader.Load<NumberedRecord>(name, null)?.snapshot ?? -1)];

    /// <summary>Holds the writer inside its first write until released, and records every step it takes.</summary>
    private sealed class HeldWriter : IDisposable
    {
        private readonly ManualResetEventSlim _inside = new();
        private readonly ManualResetEventSlim _release = new();

        /// <summary>
        /// The hook runs on the thread that writes. Only the first step blocks, because _inside
        /// stays set afterwards.
        /// </summary>
        public HeldWriter() => DurableFile.Checkpoint = step =>
        {
            lock (Steps)
            {
                Steps.Add((Environment.CurrentManagedThreadId, step));
            }

            if (!_inside.IsSet)
            {
                _inside.Set();
                _release.Wait(Patience);
            }
        };

        public List<(int Thread, string Step)> Steps { get; } = [];

        public void WaitUntilInside() => Assert.True(_inside.Wait(Patience), "the writer never started");

        public void Release() => _release.Set();

        public void Dispose()
        {
            // Releases the writer even when a test failed before doing so; otherwise it would stay
            // held until Patience ran out.
            _release.Set();
            DurableFile.Checkpoint = null;
        }
    }

    [Fact]
    public void Snapshots_queued_while_one_is_written_collapse_into_the_newest_taken_as_it_was_when_queued()
    {
        using var store = new StoreFixture();
        // Declared after the store, so it is disposed first and the writer is let go before the
        // store is torn down.
        using var writer = new HeldWriter();
        var first = SaverLoader.QueueSnapshot(Snapshot(1));
        // Snapshot 1 must already be in the writer's hands, or it could be replaced by a later one
        // while waiting.
        writer.WaitUntilInside();

        var waiting = new[] { Snapshot(2), Snapshot(3), Snapshot(4) };
        var numbers = waiting.Select(s => SaverLoader.QueueSnapshot(s)).ToList();
        // Changes made after a snapshot was taken belong to the next one.
        foreach (var (_, record) in waiting[2])
        {
            ((NumberedRecord)record).payload = "changed after the save";
        }

        writer.Release();

        // A read right after saving sees the newest snapshot, without an explicit flush.
        Assert.Equal([4, 4, 4], LoadAll());
        Assert.All(FileNames, name => Assert.Equal("xxxx", SaverLoader.Load<NumberedRecord>(name, null)!.payload));
        Assert.Equal([first + 1, first + 2, first + 3], numbers);
        // Snapshots 2 and 3 were never written, but the newest number covers them.
        Assert.Equal(numbers[^1], SaverLoader.LastDurableSnapshot);
        // The marker goes once per written snapshot: four were queued, and only 1 and 4 were
        // written.
        Assert.Equal(2, writer.Steps.Count(s => s.Step == "marker removed"));
        Assert.DoesNotContain(writer.Steps, s => s.Thread == Environment.CurrentManagedThreadId);
        // The backup holds the snapshot written before 4, which is 1 and not 3.
        Assert.Equal(1, RecordJson.Deserialize<NumberedRecord>(SaverLoader.Decrypt(File.ReadAllBytes(Path.Combine(store.SaveFolder, "backup", "TkeElO")))).snapshot);
    }

    [Fact]
    public void A_failed_write_on_the_writer_is_logged_and_reported_on_the_saving_thread_and_the_previous_snapshot_stays()
    {
        // Opening /dev/full works but writing to it fails as on a full disk. On systems without it
        // the test ends here and checks nothing.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        using var store = new StoreFixture();
        var reports = new List<(int Thread, string Reason)>();
        SaverLoader.SaveFailed += reason => reports.Add((Environment.CurrentManagedThreadId, reason));
        SaverLoader.QueueSnapshot(Snapshot(1));
        Assert.True(SaverLoader.Flush(Patience));
        // Only the second of the three files fails, so a save that was not all or nothing would
        // leave a mix.
        DurableFile.OpenForWrite = path => path.EndsWith("TkeElO.pending", StringComparison.Ordinal)
            ? new FileStream("/dev/full", FileMode.Open, FileAccess.Write)
            : null;

        Assert.NotEqual(0, SaverLoader.QueueSnapshot(Snapshot(2)));
        // Waits without Flush, so that the failure has happened but the saving thread has not yet
        // called in to hear of it.
        Assert.True(BackgroundSnapshotWriter.WaitUntilIdle(Patience));
        Assert.Empty(reports);
        Assert.NotEqual(0, SaverLoader.QueueSnapshot(Snapshot(3)));
        Assert.True(SaverLoader.LastSaveFailed);
        Assert.False(SaverLoader.Flush(Patience));

        // One report for snapshot 2 and one for snapshot 3, both raised on this thread during its
        // own calls.
        Assert.Equal(2, reports.Count);
        Assert.All(reports, r => Assert.Equal(Environment.CurrentManagedThreadId, r.Thread));
        Assert.Contains("No space left on device", reports[0].Reason, StringComparison.Ordinal);
        Assert.True(store.Logged(LogLevel.Error, "the previous save is kept"));
        DurableFile.OpenForWrite = null;
        Assert.Equal([1, 1, 1], LoadAll());

        SaverLoader.QueueSnapshot(Snapshot(5));
        Assert.True(SaverLoader.Flush(Patience));
        Assert.False(SaverLoader.LastSaveFailed);
        Assert.Equal([5, 5, 5], LoadAll());
    }

    [Fact]
    public void A_flush_that_runs_out_of_time_says_so_and_the_snapshot_still_lands()
    {
        using var store = new StoreFixture();
        using var writer = new HeldWriter();
        SaverLoader.QueueSnapshot(Snapshot(1));
        writer.WaitUntilInside();

        // The writer is still held in its first step, so 50 milliseconds cannot be enough.
        Assert.False(SaverLoader.Flush(TimeSpan.FromMilliseconds(50)));
        Assert.True(store.Logged(LogLevel.Error, "did not reach the disk within"));

        writer.Release();
        // Running out of time gave up only the waiting; the snapshot stayed with the writer and is
        // finished once released.
        Assert.True(SaverLoader.Flush(Patience));
        Assert.Equal([1, 1, 1], LoadAll());
    }
}
