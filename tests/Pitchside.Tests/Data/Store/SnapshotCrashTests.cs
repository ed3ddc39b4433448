/*
 * Tests that a snapshot of several files is replaced as a whole, whatever step a save dies at and
 * whichever thread runs it. DurableFile.Checkpoint is called with a name at each step of a write;
 * the tests use it to record the steps, to throw SimulatedCrash or to trace threads. New contents
 * go to .pending files, the snapshot.commit marker decides whether they count, and then they are
 * moved into place. After a crash a test clears Checkpoint and runs recovery or a load, as the
 * next start-up would, before it inspects the folder.
 */
using Pitchside.Data.Store;
using Pitchside.Platform;
using Xunit;

namespace Pitchside.Tests.Data.Store;

public class SnapshotCrashTests
{
    private static readonly string[] FileNames = ["WrOreEj", "TkeElO", "GoWnnTy", "NjyMdr"];

    /// <summary>
    /// The payload length follows from the number, 20 characters for snapshot 2, so a file with
    /// bytes from two snapshots would not match its own number.
    /// </summary>
    private static (string, object)[] Snapshot(int number) =>
        [.. FileNames.Select(name => (name, (object)new NumberedRecord { snapshot = number, file = name, payload = new string('x', number * 10) }))];

    /// <summary>The snapshot number every record file agrees on, after a start-up; fails on a mix.</summary>
    private static int LoadWhole(string folder)
    {
        // Reads the files directly instead of through Load, which could finish a snapshot or fall
        // back to the backup and so hide a mix.
        var numbers = FileNames.Select(name => RecordJson.Deserialize<NumberedRecord>(SaverLoader.Decrypt(File.ReadAllBytes(Path.Combine(folder, name))))).ToList();
        Assert.All(numbers, r => Assert.Equal(new string('x', r.snapshot * 10), r.payload));
        return Assert.Single(numbers.Select(r => r.snapshot).Distinct());
    }

    /// <summary>
    /// Records the steps of a second save, because only then are there earlier files to move into
    /// the backup. The first save runs before the hook is set and is not recorded.
    /// </summary>
    private static List<string> StepsOfOneSave()
    {
        using var store = new StoreFixture();
        SaverLoader.SaveSnapshot(Snapshot(1));
        var steps = new List<string>();
        DurableFile.Checkpoint = steps.Add;
        SaverLoader.SaveSnapshot(Snapshot(2));
        return steps;
    }

    /// <summary>A save on the calling thread, or through the background writer, which never throws at its caller.</summary>
    private static void SaveCrashing(int number, bool onWriter)
    {
        if (!onWriter)
        {
            Assert.Throws<SimulatedCrash>(() => SaverLoader.SaveSnapshot(Snapshot(number)));
            return;
        }

        // The snapshot is accepted with a non-zero result before the writer reaches the crash, so
        // the failure shows only in Flush and LastSaveFailed.
        Assert.NotEqual(0, SaverLoader.QueueSnapshot(Snapshot(number)));
        Assert.False(SaverLoader.Flush(TimeSpan.FromSeconds(20)));
        Assert.True(SaverLoader.LastSaveFailed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crash_at_any_step_leaves_exactly_the_old_or_exactly_the_new_snapshot_and_a_whole_backup(bool onWriter)
    {
        var steps = StepsOfOneSave();
        // Once the marker's bytes are flushed the snapshot is committed; the folder flush after it only matters on power loss.
        var committedAt = steps.IndexOf("flushed snapshot.commit");
        // At least two steps per file, eight for four files, must come before the commit.
        // Otherwise the loop would hardly test the uncommitted side.
        Assert.True(committedAt > FileNames.Length * 2, string.Join(", ", steps));
        Assert.Equal("marker removed", steps[^1]);

        for (var crashAt = 0; crashAt < steps.Count; crashAt++)
        {
            using var store = new StoreFixture();
            // Snapshots 0 and 1 leave 1 in place and 0 in the backup, so each outcome of saving 2
            // has its own pair of numbers.
            Assert.True(SaverLoader.SaveSnapshot(Snapshot(0)));
            Assert.True(SaverLoader.SaveSnapshot(Snapshot(1)));
            var seen = 0;
            var at = crashAt;
            DurableFile.Checkpoint = _ =>
            {
                // Counts steps from 0 and throws once: with at = 3, three steps pass and the
                // fourth ends the save.
                if (seen++ == at)
                {
                    throw new SimulatedCrash();
                }
            };
            SaveCrashing(2, onWriter);
            DurableFile.Checkpoint = null;

            // The next start-up.
            SaverLoader.Reset();
            SaverLoader.RecoverPendingSnapshot();

            // From the commit step on, recovery must finish the save, giving 2 with backup 1.
            // Before it, the pending files are dropped, leaving 1 with backup 0.
            var expected = crashAt >= committedAt ? 2 : 1;
            Assert.True(expected == LoadWhole(store.SaveFolder), $"crash at \"{steps[crashAt]}\" did not leave snapshot {expected}");
            var backup = LoadWhole(Path.Combine(store.SaveFolder, "backup"));
            Assert.True(backup == expected - 1, $"crash at \"{steps[crashAt]}\" left backup {backup}");
            Assert.Empty(Directory.GetFiles(store.SaveFolder, "*.pending"));
            Assert.False(File.Exists(Path.Combine(store.SaveFolder, "snapshot.commit")));

            // A further save must work after recovery and move exactly the recovered snapshot into
            // the backup.
            Assert.True(SaverLoader.SaveSnapshot(Snapshot(3)));
            Assert.Equal(3, LoadWhole(store.SaveFolder));
            Assert.Equal(expected, LoadWhole(Path.Combine(store.SaveFolder, "backup")));
        }
    }

    [Fact]
    public void Loading_after_a_crash_finishes_the_committed_snapshot_even_without_the_start_up_call()
    {
        using var store = new StoreFixture();
        SaverLoader.SaveSnapshot(Snapshot(1));
        // This step comes after the commit, when some files are in place and others are still
        // pending.
        SimulatedCrash.At("moved TkeElO");
        Assert.Throws<SimulatedCrash>(() => SaverLoader.SaveSnapshot(Snapshot(2)));
        DurableFile.Checkpoint = null;
        SaverLoader.Reset();

        // Select is lazy, so the loads run inside Assert.All, after the reset. The first one must
        // complete the snapshot, or the files would disagree.
        var loaded = FileNames.Select(name => SaverLoader.Load<NumberedRecord>(name, null)!.snapshot);

        Assert.All(loaded, n => Assert.Equal(2, n));
    }

    [Theory]
    [InlineData("half-written WrOreEj.writing")]
    [InlineData("flushed WrOreEj.writing")]
    public void A_single_file_save_cut_short_leaves_the_old_file_whole(string crashAt)
    {
        using var store = new StoreFixture();
        Assert.True(SaverLoader.Save("WrOreEj", new NumberedRecord { snapshot = 1 }));
        SimulatedCrash.At(crashAt);

        // At both steps the new bytes are still under the .writing name, so WrOreEj itself has not
        // been touched.
        Assert.Throws<SimulatedCrash>(() => SaverLoader.Save("WrOreEj", new NumberedRecord { snapshot = 2, payload = "longer than before" }));
        DurableFile.Checkpoint = null;
        SaverLoader.RecoverPendingSnapshot();

        Assert.Equal(1, SaverLoader.Load<NumberedRecord>("WrOreEj", null)!.snapshot);
        Assert.Empty(Directory.GetFiles(store.SaveFolder, "*.writing"));
    }

    /// <summary>
    /// The first marker lacks its closing line, the second is closed but names a path outside the
    /// folder, and the third is empty.
    /// </summary>
    [Theory]
    [InlineData("pitchside snapshot 1\nrotate\nWrOreEj\n")]
    [InlineData("pitchside snapshot 1\nrotate\n../../etc\nend\n")]
    [InlineData("")]
    public void A_torn_or_foreign_marker_counts_as_uncommitted(string marker)
    {
        using var store = new StoreFixture();
        SaverLoader.SaveSnapshot(Snapshot(1));
        // This pending file is valid on its own. If the marker were accepted, WrOreEj would become
        // 2 while the other files stay at 1, and LoadWhole would fail.
        File.WriteAllBytes(Path.Combine(store.SaveFolder, "WrOreEj.pending"), SaverLoader.Encrypt(RecordJson.Serialize(new NumberedRecord { snapshot = 2 })));
        File.WriteAllText(Path.Combine(store.SaveFolder, "snapshot.commit"), marker);

        SaverLoader.RecoverPendingSnapshot();

        Assert.Equal(1, LoadWhole(store.SaveFolder));
        Assert.False(File.Exists(Path.Combine(store.SaveFolder, "WrOreEj.pending")));
        Assert.True(store.Logged(LogLevel.Warning, "discarded"));
    }

    [Fact]
    public void Saves_from_several_threads_run_one_at_a_time()
    {
        using var store = new StoreFixture();
        var trace = new List<(int Thread, string Step)>();
        DurableFile.Checkpoint = step =>
        {
            lock (trace)
            {
                trace.Add((Environment.CurrentManagedThreadId, step));
            }

            // Giving up the time slice at each step makes interleaving likely if saves were not
            // kept apart.
            Thread.Yield();
        };

        // Thread 0 saves as the game does, through the background writer; the others write on their own threads.
        var savers = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 1; i <= 10; i++)
            {
                Assert.True(t == 0 ? SaverLoader.QueueSnapshot(Snapshot(i)) != 0 : SaverLoader.SaveSnapshot(Snapshot((t * 100) + i)));
            }
        })).ToList();
        savers.ForEach(s => s.Start());
        savers.ForEach(s => s.Join());
        Assert.True(SaverLoader.Flush(TimeSpan.FromSeconds(20)));

        // Each save runs from its first step to "marker removed" on one thread, with nothing in between.
        var owner = -1;
        foreach (var (thread, step) in trace)
        {
            Assert.True(owner == -1 || owner == thread, $"step \"{step}\" of thread {thread} ran inside a save of thread {owner}");
            owner = step == "marker removed" ? -1 : thread;
        }

        // The 30 direct saves each run. Of the ten queued ones, those still waiting may be
        // replaced by newer ones, but at least one is written, hence 31 to 40.
        Assert.InRange(trace.Count(t => t.Step == "marker removed"), 31, 40);
        // Whichever save lands last must be some thread's tenth: 10 for the queued thread, 110,
        // 210 or 310 for the others.
        Assert.Contains(LoadWhole(store.SaveFolder), new[] { 10, 110, 210, 310 });
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void A_save_asked_for_from_inside_a_save_is_refused_rather_than_interleaved(bool outerQueued, bool innerQueued)
    {
        using var store = new StoreFixture();
        var nested = new ReentrantRecord { innerQueued = innerQueued };

        var saved = outerQueued
            ? SaverLoader.QueueSnapshot([("WrOreEj", nested)]) != 0 && SaverLoader.Flush(TimeSpan.FromSeconds(20))
            : SaverLoader.SaveSnapshot([("WrOreEj", nested)]);

        Assert.True(saved);
        // InnerResult is nullable and the assertion fails on null, so this also proves that the
        // hook ran.
        Assert.False(nested.InnerResult);
        Assert.True(store.Logged(LogLevel.Warning, "the running save goes on alone"));
        Assert.NotNull(SaverLoader.Load<ReentrantRecord>("WrOreEj", null));
        Assert.Null(SaverLoader.Load<NumberedRecord>("TkeElO", null));
    }

    public class ReentrantRecord : Pitchside.Data.ISerializationHooks
    {
        public int value = 1;

        [Pitchside.Data.NotStored]
        public bool? InnerResult;

        [Pitchside.Data.NotStored]
        public bool innerQueued;

        /// <summary>
        /// The ??= keeps the first answer, so a repeated BeforeWrite does not ask for another save.
        /// </summary>
        public void BeforeWrite() => InnerResult ??= innerQueued
            ? SaverLoader.QueueSnapshot([("TkeElO", new NumberedRecord())]) != 0
            : SaverLoader.SaveSnapshot([("TkeElO", new NumberedRecord())]);

        public void AfterRead()
        {
        }
    }
}
