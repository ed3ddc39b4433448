using System.Globalization;
using Pitchside.Data.Store;
using Pitchside.Platform;

namespace Pitchside.Data.Transfer;

/// <summary>
/// Export, import and backup restore of the whole save in the current data folder. Each works on the files as they
/// stand on disk, so the caller first lets a running game's saves land (or runs with the folder to itself). An import
/// or a restore checks the whole incoming save, keeps the current one as a backup, and only then replaces it.
/// </summary>
public static class SaveTransfer
{
    public const string ExportsFolderName = "exports";

    /// <summary>The reasons a backup taken before a replacement carries in its name.</summary>
    public const string BeforeImport = "before-import";
    public const string BeforeRestore = "before-restore";
    public const string BeforeNewGame = "before-new-game";

    /// <summary>Where an export goes when no file is named: the data folder's exports/.</summary>
    public static string ExportsFolder => Path.Combine(AppPaths.DataRoot, ExportsFolderName);

    /// <summary>The save on disk as an archive; throws <see cref="SaveArchiveException"/> when there is none or it does not read.</summary>
    public static SaveArchive ArchiveOfFolder(string recordFolder, string? settingsFile)
    {
        var records = new Dictionary<RecordFile, string>();
        foreach (var file in RecordFile.All)
        {
            var scrambled = Path.Combine(recordFolder, file.FileName);
            var legacy = Path.Combine(recordFolder, file.LegacyFileName);
            if (File.Exists(scrambled))
            {
                records[file] = RecordFileFormat.Decode(File.ReadAllBytes(scrambled));
            }
            else if (File.Exists(legacy))
            {
                records[file] = File.ReadAllText(legacy);
            }
        }

        if (records.Count == 0)
        {
            throw new SaveArchiveException(SaveProblem.NoSave, "there is no saved game there");
        }

        var settings = settingsFile != null && File.Exists(settingsFile) ? File.ReadAllText(settingsFile) : null;
        return SaveArchive.Of(records, settings);
    }

    /// <summary>Writes the current save as one file (into exports/ with a dated name when <paramref name="target"/> is null); its full path.</summary>
    public static string Export(string? target)
    {
        SaverLoader.RecoverPendingSnapshot();
        var archive = ArchiveOfFolder(SaverLoader.dataPath, SettingsFilePath);
        var path = Path.GetFullPath(target ?? DatedExportPath());
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        DurableFile.ReplaceAtomically(path, archive.ToBytes());
        return path;
    }

    /// <summary>Reads and checks a save file; throws <see cref="SaveArchiveException"/> with the reason it is refused.</summary>
    public static SaveArchive ReadFile(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                throw new SaveArchiveException(SaveProblem.Unreadable, "there is no such file");
            }

            if (info.Length > SaveArchive.MaxFileBytes)
            {
                throw new SaveArchiveException(SaveProblem.Damaged, $"it is {info.Length / (1 << 20)} MB, larger than any save");
            }

            return SaveArchive.Read(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new SaveArchiveException(SaveProblem.Unreadable, $"it cannot be read ({e.Message})");
        }
    }

    /// <summary>
    /// Replaces the save with <paramref name="archive"/>: the current save is kept as a backup (reason
    /// <paramref name="backupReason"/>) first. Returns that backup (null when there was no save); throws
    /// <see cref="IOException"/> when the backup or the replacement could not be written, the save then unchanged.
    /// </summary>
    public static SaveBackup? Replace(SaveArchive archive, string backupReason)
    {
        var backup = SaverLoader.TakeBackup(backupReason);
        var files = new (string FileName, ReadOnlyMemory<byte> Bytes)[RecordFile.All.Length];
        for (var i = 0; i < files.Length; i++)
        {
            var file = RecordFile.All[i];
            files[i] = (file.FileName, RecordFileFormat.Encode(archive.Records[file]));
        }

        if (!SaverLoader.ReplaceSave(files, archive.Settings))
        {
            throw new IOException("the save folder could not be written; the save is as it was");
        }

        return backup;
    }

    /// <summary>Restores the backup <paramref name="backup"/> (checked first as an import is); the backup of the save it replaced.</summary>
    public static SaveBackup? Restore(SaveBackup backup)
    {
        var archive = ArchiveOfFolder(backup.Folder, Path.Combine(backup.Folder, SaveBackups.SettingsFileName));
        return Replace(archive, BeforeRestore);
    }

    /// <summary>
    /// Keeps the save as a backup, then clears it away whole, so the next start-up begins a new club as a first run
    /// does; the backup taken (null when there was no save). Throws <see cref="IOException"/> when either failed.
    /// </summary>
    public static SaveBackup? ClearForNewGame()
    {
        var backup = SaverLoader.TakeBackup(BeforeNewGame);
        SaverLoader.ClearSave();
        return backup;
    }

    private static string SettingsFilePath => Path.Combine(AppPaths.DataRoot, SaveBackups.SettingsFileName);

    private static string DatedExportPath()
    {
        var stamp = Clocks.Current.LocalNow.ToString("yyyy-MM-dd-HHmm", CultureInfo.InvariantCulture);
        var path = Path.Combine(ExportsFolder, $"pitchside-{stamp}{SaveArchive.Extension}");
        for (var n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(ExportsFolder, $"pitchside-{stamp}-{n}{SaveArchive.Extension}");
        }

        return path;
    }
}
