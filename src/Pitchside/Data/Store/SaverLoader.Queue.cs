using Pitchside.Platform;

namespace Pitchside.Data.Store;

/// <summary>The store's background saving: snapshots taken on the saving thread, put on disk by the writer.</summary>
public static partial class SaverLoader
{
    private static long _seenFinished;

    // Set while a snapshot is being taken on this thread: a record hook that asks for a save then is refused.
    [ThreadStatic]
    private static bool _takingSnapshot;

    /// <summary>
    /// Whether the newest save that finished failed to reach the disk. A queued snapshot's result is picked up on the
    /// saving thread by the next <see cref="QueueSnapshot"/> or <see cref="Flush"/>.
    /// </summary>
    public static bool LastSaveFailed { get; private set; }

    /// <summary>The number <see cref="QueueSnapshot"/> gave the newest snapshot it took; 0 before the first (the bench counts saves by it).</summary>
    public static long LastQueuedSnapshot => BackgroundSnapshotWriter.LastQueued;

    /// <summary>The number <see cref="QueueSnapshot"/> gave the newest snapshot that is durable on disk; 0 before the first.</summary>
    public static long LastDurableSnapshot => BackgroundSnapshotWriter.LastDurable;

    /// <summary>
    /// Raised, with the reason, on the saving thread at its next <see cref="QueueSnapshot"/> or <see cref="Flush"/>
    /// after a queued snapshot failed to reach the disk (it was logged when it happened).
    /// </summary>
    public static event Action<string>? SaveFailed;

    /// <summary>
    /// Takes a snapshot of the records now, on the calling thread (every before-writing hook runs and every record
    /// becomes its file bytes, so the snapshot is one consistent moment), and hands it to the background writer,
    /// which writes it as <see cref="SaveSnapshot"/> does. Returns the snapshot's number, or 0 (with a log line) when
    /// it could not be taken. A snapshot still waiting when a newer one is queued is replaced by it.
    /// </summary>
    public static long QueueSnapshot(IReadOnlyList<(string FileName, object Record)> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        CollectResults();
        for (var i = 0; i < records.Count; i++)
        {
            var (fileName, record) = records[i];
            RecordFileFormat.CheckFileName(fileName);
            ArgumentNullException.ThrowIfNull(record);
            for (var j = 0; j < i; j++)
            {
                if (string.Equals(records[j].FileName, fileName, StringComparison.OrdinalIgnoreCase))
                {
                    throw new ArgumentException($"\"{fileName}\" appears twice in one snapshot", nameof(records));
                }
            }
        }

        if (_takingSnapshot || (_saving && Monitor.IsEntered(SaveGate)))
        {
            GameLog.Warning("A save was asked for while a snapshot is being taken; the running save goes on alone");
            return 0;
        }

        var snapshot = BackgroundSnapshotWriter.Rent();
        snapshot.Prepare(records.Count);
        _takingSnapshot = true;
        try
        {
            for (var i = 0; i < records.Count; i++)
            {
                var (fileName, record) = records[i];
                var length = SerializeRecord(fileName, record, ref snapshot.BufferOf(i));
                snapshot.Filled(i, fileName, length);
            }
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            BackgroundSnapshotWriter.Return(snapshot);
            LastSaveFailed = true;
            GameLog.Error($"Saving a snapshot failed, a record could not be written: {e.Message}; the previous save is kept");
            return 0;
        }
        finally
        {
            _takingSnapshot = false;
        }

        snapshot.Folder = dataPath;
        // After a failed load the backup holds the last good copy of something; it stays until a clean start.
        snapshot.RotateBackup = !_keepBackup;
        return BackgroundSnapshotWriter.Enqueue(snapshot);
    }

    /// <summary>
    /// Sizes the snapshot buffers and this thread's record writer for records as large as the named files in the save
    /// folder, so the first save of a session allocates no more than a steady one; start-up calls it on the saving
    /// thread once the records are loaded.
    /// </summary>
    public static void PrepareForSaves(IReadOnlyList<string> fileNames)
    {
        ArgumentNullException.ThrowIfNull(fileNames);
        long largest = 0;
        foreach (var fileName in fileNames)
        {
            var file = new FileInfo(Path.Combine(dataPath, fileName));
            largest = Math.Max(largest, file.Exists ? file.Length : 0);
        }

        // Room for the records to grow a little (a run's statistics gain a row at every prestige).
        var size = (int)Math.Clamp(largest + (largest / 4), 4096, 1 << 20);
        BackgroundSnapshotWriter.Reserve(fileNames.Count, size);
        RecordJson.ReserveWriter(size);
    }

    /// <summary>
    /// Waits until every queued snapshot is on disk, then reports any failure on this thread; true when all of them
    /// were written within <paramref name="timeout"/> and the newest did not fail.
    /// </summary>
    public static bool Flush(TimeSpan timeout)
    {
        if (BackgroundSnapshotWriter.OnWriterThread || Monitor.IsEntered(SaveGate))
        {
            // Asked for from inside a load or a save (a record hook): the writer needs the gate this thread holds.
            GameLog.Warning("A flush was asked for from inside a load or save; the queued snapshots land after it");
            return false;
        }

        var idle = BackgroundSnapshotWriter.WaitUntilIdle(timeout);
        CollectResults();
        if (!idle)
        {
            GameLog.Error($"Saved snapshots did not reach the disk within {timeout.TotalSeconds:0.#} s; they are still being written");
        }

        return idle && !LastSaveFailed;
    }

    /// <summary>Writes one queued snapshot on the writer thread; the reason it failed (already logged), or null.</summary>
    internal static string? WriteQueued(PendingSnapshot snapshot)
    {
        string? failure = null;
        var written = RunSave("a snapshot", () => SnapshotWriter.Write(new SnapshotFolder(snapshot.Folder), snapshot.Files, snapshot.RotateBackup), e => failure = e);
        if (written && snapshot.Folder == dataPath)
        {
            // Here, off the game's thread, the hour's backup costs no frame.
            lock (SaveGate)
            {
                SaveBackups.TakeHourlyIfDue();
            }
        }

        return failure;
    }

    /// <summary>Brings the results of queued snapshots to this thread: the failure flag and the failure event.</summary>
    private static void CollectResults()
    {
        var (anyFinished, lastFailed, failure) = BackgroundSnapshotWriter.TakeResults(ref _seenFinished);
        if (anyFinished)
        {
            LastSaveFailed = lastFailed;
        }

        if (failure != null)
        {
            SaveFailed?.Invoke(failure);
        }
    }

    /// <summary>A read or a direct write of the files first lets the queued snapshots land, so it sees the newest state.</summary>
    private static void DrainQueue()
    {
        // The writer holds the gate while it writes: waiting for it from inside the gate would never end.
        if (BackgroundSnapshotWriter.OnWriterThread || Monitor.IsEntered(SaveGate))
        {
            return;
        }

        if (!BackgroundSnapshotWriter.WaitUntilIdle(DefaultFlushTimeout))
        {
            GameLog.Warning("Queued snapshots are still being written; the files are used as they stand");
        }
    }
}
