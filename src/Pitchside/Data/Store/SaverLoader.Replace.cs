namespace Pitchside.Data.Store;

/// <summary>The store's whole-save replacement, for an import or a restored backup.</summary>
public static partial class SaverLoader
{
    /// <summary>
    /// Replaces every record file with <paramref name="files"/> (already checked, in their file form) as one snapshot,
    /// so a crash leaves the whole old save or the whole new one, then the settings file with
    /// <paramref name="settingsText"/> when there is one. False, with a log line, when the disk refused it.
    /// </summary>
    internal static bool ReplaceSave(IReadOnlyList<(string FileName, ReadOnlyMemory<byte> Bytes)> files, string? settingsText)
    {
        foreach (var (fileName, _) in files)
        {
            RecordFileFormat.CheckFileName(fileName);
        }

        DrainQueue();
        return RunSave("the imported save", () =>
        {
            SnapshotWriter.Write(new SnapshotFolder(dataPath), files, rotateBackup: true);
            if (settingsText != null)
            {
                SettingsFile.WriteText(Platform.AppPaths.DataRoot, settingsText);
            }
        });
    }

    /// <summary>Finishes an interrupted save of the folder, then takes a backup of it under the gate; null with no save.</summary>
    internal static SaveBackup? TakeBackup(string reason)
    {
        DrainQueue();
        lock (SaveGate)
        {
            SnapshotWriter.Recover(new SnapshotFolder(dataPath));
            return SaveBackups.Take(reason);
        }
    }

    /// <summary>
    /// Takes the save folder away in one rename (a crash leaves the whole save or none), keeping the files set aside
    /// as unreadable; the next start-up then finds no save and begins anew. Throws on I/O failure.
    /// </summary>
    internal static void ClearSave()
    {
        DrainQueue();
        lock (SaveGate)
        {
            if (!Directory.Exists(dataPath))
            {
                return;
            }

            var cleared = dataPath + ".cleared";
            if (Directory.Exists(cleared))
            {
                Directory.Delete(cleared, recursive: true);
            }

            Directory.Move(dataPath, cleared);
            DurableFile.FlushFolder(Platform.AppPaths.DataRoot);
            Directory.CreateDirectory(dataPath);
            var unreadable = new SnapshotFolder(cleared).Unreadable;
            if (Directory.Exists(unreadable))
            {
                Directory.Move(unreadable, new SnapshotFolder(dataPath).Unreadable);
            }

            Directory.Delete(cleared, recursive: true);
        }
    }
}
