using System.Diagnostics.CodeAnalysis;
using Pitchside.Engine;
using Pitchside.Platform;

namespace Pitchside.Data.Store;

/// <summary>
/// The save store: each record as its JSON text scrambled into a file of its own in the "Data" folder, the eleven
/// records written together as one crash-consistent snapshot with the previous one kept as a backup generation,
/// and the plain-JSON files of earlier builds read when no scrambled file exists.
/// </summary>
public static partial class SaverLoader
{
    static SaverLoader() => GameRuntime.AddProcessReset(nameof(SaverLoader), Reset);

    /// <summary>How long closing the game or a read of the files waits for queued snapshots to reach the disk.</summary>
    public static readonly TimeSpan DefaultFlushTimeout = TimeSpan.FromSeconds(10);

    internal static readonly object SaveGate = new();
    private static bool _saving;
    private static bool _keepBackup;
    private static byte[][] _buffers = [];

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
            var folder = new SnapshotFolder(dataPath);
            FolderObstacles.ClearRoot(folder);
            DurableFile.CreateFolder(dataPath);
            // A snapshot left half-moved by a crash would later overwrite this file with an older copy.
            SnapshotWriter.Recover(folder);
            FolderObstacles.ClearFiles(folder, [fileName, fileName + DurableFile.WritingSuffix]);
            DurableFile.ReplaceAtomically(folder.Final(fileName), bytes.AsSpan(0, length));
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
                GameLog.Error($"An interrupted save could not be finished: {e.Message}; its records are read from the new files and it is tried again at the next save");
            }
        }
    }

    /// <summary>
    /// Reads the scrambled file <paramref name="newPath"/> (its new copy while a committed snapshot waits to be put in
    /// place), else the earlier build's plain file <paramref name="oldPath"/>,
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
