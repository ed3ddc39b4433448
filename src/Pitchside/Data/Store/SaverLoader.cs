using System.Diagnostics.CodeAnalysis;
using Pitchside.Platform;

namespace Pitchside.Data.Store;

/// <summary>
/// The save store: each record as its JSON text scrambled into a file of its own in the "Data" folder, the eleven
/// records written together as one crash-consistent snapshot with the previous one kept as a backup generation,
/// and the plain-JSON files of earlier builds read when no scrambled file exists.
/// </summary>
public static class SaverLoader
{
    /// <summary>How long closing the game or a read of the files waits for queued snapshots to reach the disk.</summary>
    public static readonly TimeSpan DefaultFlushTimeout = TimeSpan.FromSeconds(10);

    internal static readonly object SaveGate = new();
    private static bool _saving;
    private static bool _keepBackup;
    private static byte[][] _buffers = [];
    private static long _seenFinished;

    // Set while a snapshot is being taken on this thread: a record hook that asks for a save then is refused.
    [ThreadStatic]
    private static bool _takingSnapshot;

    /// <summary>Raised when a record file existed but could not be read (it was moved aside); file name and reason.</summary>
    public static event Action<string, string>? LoadFailed;

    /// <summary>The save folder, "Data" inside the per-user data folder.</summary>
    [SuppressMessage("Style", "IDE1006", Justification = "The name every caller of the save store knows")]
    public static string dataPath => AppPaths.SaveFolder;

    /// <summary>
    /// Whether the last <see cref="Load{T}"/> returned a copy other than the current file: the backup generation's, or
    /// the earlier build's plain file when the current one could not be read and had no backup.
    /// </summary>
    public static bool LastLoadFromBackup { get; private set; }

    /// <summary>
    /// Whether the newest save that finished failed to reach the disk. A queued snapshot's result is picked up on the
    /// saving thread by the next <see cref="QueueSnapshot"/> or <see cref="Flush"/>.
    /// </summary>
    public static bool LastSaveFailed { get; private set; }

    /// <summary>The number <see cref="QueueSnapshot"/> gave the newest snapshot that is durable on disk; 0 before the first.</summary>
    public static long LastDurableSnapshot => BackgroundSnapshotWriter.LastDurable;

    /// <summary>
    /// Raised, with the reason, on the saving thread at its next <see cref="QueueSnapshot"/> or <see cref="Flush"/>
    /// after a queued snapshot failed to reach the disk (it was logged when it happened).
    /// </summary>
    public static event Action<string>? SaveFailed;

    /// <summary>Creates the save folder; true when it exists afterwards.</summary>
    public static bool FirstTime()
    {
        try
        {
            Directory.CreateDirectory(dataPath);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"The save folder {dataPath} could not be created: {e.Message}; the game goes on without saving");
            return false;
        }
    }

    /// <summary>Writes one record file on its own, replacing the old one in a single rename; false on failure.</summary>
    public static bool Save(string fileName, object record)
    {
        RecordFileFormat.CheckFileName(fileName);
        ArgumentNullException.ThrowIfNull(record);
        // A queued snapshot written after this file would put an older copy of it back.
        DrainQueue();
        return RunSave(fileName, () =>
        {
            var bytes = new byte[4096];
            var length = SerializeRecord(fileName, record, ref bytes);
            Directory.CreateDirectory(dataPath);
            // A snapshot left half-moved by a crash would later overwrite this file with an older copy.
            SnapshotWriter.Recover(new SnapshotFolder(dataPath));
            DurableFile.ReplaceAtomically(Path.Combine(dataPath, fileName), bytes.AsSpan(0, length));
        });
    }

    /// <summary>
    /// Writes every record as one snapshot: after a crash at any moment the next start-up finds the whole previous
    /// snapshot or the whole new one. Saves run one at a time; false (with a log line) when the folder cannot be
    /// written or the disk is full, in which case the previous snapshot is untouched.
    /// </summary>
    public static bool SaveSnapshot(IReadOnlyList<(string FileName, object Record)> records)
    {
        ArgumentNullException.ThrowIfNull(records);
        var names = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (fileName, record) in records)
        {
            RecordFileFormat.CheckFileName(fileName);
            ArgumentNullException.ThrowIfNull(record);
            if (!names.Add(fileName))
            {
                throw new ArgumentException($"\"{fileName}\" appears twice in one snapshot", nameof(records));
            }
        }

        if (records.Count == 0)
        {
            return true;
        }

        DrainQueue();
        return RunSave("a snapshot", () =>
        {
            // Every record is turned into bytes before any file is touched: a record that cannot be written stops the save whole.
            var files = new (string FileName, ReadOnlyMemory<byte> Bytes)[records.Count];
            if (_buffers.Length < records.Count)
            {
                Array.Resize(ref _buffers, records.Count);
            }

            for (var i = 0; i < records.Count; i++)
            {
                _buffers[i] ??= new byte[4096];
                var length = SerializeRecord(records[i].FileName, records[i].Record, ref _buffers[i]);
                files[i] = (records[i].FileName, _buffers[i].AsMemory(0, length));
            }

            // After a failed load the backup holds the last good copy of something; it stays until a clean start.
            SnapshotWriter.Write(new SnapshotFolder(dataPath), files, rotateBackup: !_keepBackup);
        });
    }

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
    /// Waits until every queued snapshot is on disk, then reports any failure on this thread; true when all of them
    /// were written within <paramref name="timeout"/> and the newest did not fail.
    /// </summary>
    public static bool Flush(TimeSpan timeout)
    {
        var idle = BackgroundSnapshotWriter.WaitUntilIdle(timeout);
        CollectResults();
        if (!idle)
        {
            GameLog.Error($"Saved snapshots did not reach the disk within {timeout.TotalSeconds:0.#} s; they are still being written");
        }

        return idle && !LastSaveFailed;
    }

    /// <summary>Run at start-up before loading: finishes a committed unfinished snapshot, discards an uncommitted one.</summary>
    public static void RecoverPendingSnapshot()
    {
        DrainQueue();
        lock (SaveGate)
        {
            try
            {
                SnapshotWriter.Recover(new SnapshotFolder(dataPath));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GameLog.Error($"An interrupted save could not be finished: {e.Message}; it is tried again at the next save");
            }
        }
    }

    /// <summary>
    /// Reads the scrambled file <paramref name="newPath"/>, else the earlier build's plain file <paramref name="oldPath"/>,
    /// else the backup generation's copy; null when there is none. A file that exists but cannot be read is moved
    /// aside (never deleted), <see cref="LoadFailed"/> is raised and the backup's copy is returned if it reads.
    /// </summary>
    public static T? Load<T>(string newPath, string? oldPath)
        where T : class, new()
    {
        // A load sees the newest snapshot taken, never one half moved into place by the writer.
        DrainQueue();
        lock (SaveGate)
        {
            return RecordLoader.Load<T>(newPath, oldPath);
        }
    }

    /// <summary>Each character XOR the file key; applying it twice gives the text back.</summary>
    public static string XOREncryptDecrypt(string text) => RecordFileFormat.Scramble(text);

    /// <summary>The file bytes of a record text: scrambled, one byte per character.</summary>
    public static byte[] Encrypt(string text) => RecordFileFormat.Encode(text);

    /// <summary>The record text of file bytes.</summary>
    public static string Decrypt(byte[] bytes) => RecordFileFormat.Decode(bytes);

    internal static void ReportLoad(bool fromBackup, bool failed, string fileName, string reason)
    {
        LastLoadFromBackup = fromBackup;
        if (fromBackup || failed)
        {
            _keepBackup = true;
        }

        if (failed)
        {
            LoadFailed?.Invoke(fileName, reason);
        }
    }

    /// <summary>Writes one queued snapshot on the writer thread; the reason it failed (already logged), or null.</summary>
    internal static string? WriteQueued(PendingSnapshot snapshot)
    {
        string? failure = null;
        RunSave("a snapshot", () => SnapshotWriter.Write(new SnapshotFolder(snapshot.Folder), snapshot.Files, snapshot.RotateBackup), e => failure = e);
        return failure;
    }

    /// <summary>Forgets this process's failed loads and saves; tests start each case as a fresh process would.</summary>
    internal static void Reset()
    {
        BackgroundSnapshotWriter.WaitUntilIdle(DefaultFlushTimeout);
        lock (SaveGate)
        {
            _keepBackup = false;
            LastLoadFromBackup = false;
            LoadFailed = null;
            BackgroundSnapshotWriter.ForgetResults();
            BackgroundSnapshotWriter.TakeResults(ref _seenFinished);
            LastSaveFailed = false;
            SaveFailed = null;
        }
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

    /// <summary>
    /// A fault in a record's before-writing hook or shape fails the save with a log line instead of stopping the
    /// game; nothing has been written yet when it happens.
    /// </summary>
    private static int SerializeRecord(string fileName, object record, ref byte[] buffer)
    {
        try
        {
            return RecordJson.SerializeScrambled(record, ref buffer);
        }
        catch (Exception e)
        {
            throw new InvalidOperationException($"{fileName} ({record.GetType().Name}) could not be written: {e.GetType().Name}: {e.Message}", e);
        }
    }

    /// <summary>One save at a time: others wait for the lock; one asked for from inside a save is refused.</summary>
    private static bool RunSave(string what, Action save, Action<string>? failed = null)
    {
        var ok = RunSaveLocked(what, save, failed);
        if (!BackgroundSnapshotWriter.OnWriterThread)
        {
            LastSaveFailed = !ok;
        }

        return ok;
    }

    private static bool RunSaveLocked(string what, Action save, Action<string>? failed)
    {
        lock (SaveGate)
        {
            if (_saving || _takingSnapshot)
            {
                // A hook of the record being written asked for another save; two saves must never interleave.
                GameLog.Warning($"Saving {what} was asked for while a save is being written; the running save goes on alone");
                return false;
            }

            _saving = true;
            try
            {
                save();
                return true;
            }
            catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
            {
                GameLog.Error($"Saving {what} failed, a record could not be written: {e.Message}; the previous save is kept");
                failed?.Invoke(e.Message);
                return false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                GameLog.Error($"Saving {what} failed: {e.Message}; the game goes on");
                failed?.Invoke(e.Message);
                return false;
            }
            finally
            {
                _saving = false;
            }
        }
    }
}
