using Pitchside.Platform;

namespace Pitchside.Data.Store;

/// <summary>
/// Reads one record: the scrambled file, else the earlier build's plain file, else the backup generation's copy.
/// A file that is there but cannot be read is moved aside with a timestamp, never deleted.
/// </summary>
internal static class RecordLoader
{
    public static T? Load<T>(string newPath, string? oldPath)
        where T : class, new()
    {
        RecordFileFormat.CheckFileName(newPath);
        if (oldPath != null)
        {
            RecordFileFormat.CheckFileName(oldPath);
        }

        var folder = new SnapshotFolder(SaverLoader.dataPath);
        string? failure = null;
        string failedName = newPath;
        var current = CurrentCopy(folder, newPath);
        if (Path.Exists(current))
        {
            if (TryRead<T>(current, scrambled: true, out var record, out failure))
            {
                SaverLoader.ReportLoad(fromBackup: false, failed: false, newPath, "");
                return record;
            }

            FolderObstacles.MoveAside(folder, current, failure);
            var fallback = LoadBackup<T>(folder, newPath) ?? LoadLegacyFallback<T>(folder, oldPath, newPath);
            if (fallback == null)
            {
                GameLog.Error($"{newPath} could not be read ({failure}) and there is no good backup of it");
            }

            SaverLoader.ReportLoad(fallback != null, failed: true, newPath, failure);
            return fallback;
        }
        else if (oldPath != null && Path.Exists(folder.Final(oldPath)))
        {
            if (TryRead<T>(folder.Final(oldPath), scrambled: false, out var record, out failure))
            {
                SaverLoader.ReportLoad(fromBackup: false, failed: false, oldPath, "");
                return record;
            }

            failedName = oldPath;
            FolderObstacles.MoveAside(folder, folder.Final(oldPath), failure);
        }

        var fromBackup = LoadBackup<T>(folder, newPath);
        if (fromBackup != null)
        {
            GameLog.Warning(failure is null
                ? $"{newPath} was missing; its copy from the backup generation was loaded"
                : $"{failedName} could not be read ({failure}); its copy from the backup generation was loaded");
        }
        else if (failure != null)
        {
            GameLog.Error($"{failedName} could not be read ({failure}) and there is no good backup of it");
        }

        SaverLoader.ReportLoad(fromBackup != null, failure != null, failedName, failure ?? "");
        return fromBackup;
    }

    /// <summary>
    /// The file that holds the record now. A snapshot committed but not wholly moved into place (a file held open
    /// by a scanner, a read-only folder) is the newest save: its records are read from their pending files, so a
    /// start-up never mixes its records with the older ones still in place.
    /// </summary>
    private static string CurrentCopy(SnapshotFolder folder, string name)
    {
        var committed = SnapshotWriter.Committed(folder);
        if (committed != null && committed.FileNames.Contains(name, StringComparer.Ordinal) && File.Exists(folder.Pending(name)))
        {
            return folder.Pending(name);
        }

        return folder.Final(name);
    }

    /// <summary>With the current file unreadable and no backup, an earlier build's file still beats a new record.</summary>
    private static T? LoadLegacyFallback<T>(SnapshotFolder folder, string? oldPath, string newPath)
        where T : class, new()
    {
        if (oldPath is null || !File.Exists(folder.Final(oldPath)))
        {
            return null;
        }

        if (TryRead<T>(folder.Final(oldPath), scrambled: false, out var record, out var failure))
        {
            GameLog.Warning($"{newPath} could not be read and has no backup; the earlier build's {oldPath} was loaded");
            return record;
        }

        GameLog.Error($"The earlier build's {oldPath} cannot be read either ({failure}); it is left where it is");
        return null;
    }

    private static T? LoadBackup<T>(SnapshotFolder folder, string name)
        where T : class, new()
    {
        var path = folder.InBackup(name);
        if (!File.Exists(path))
        {
            return null;
        }

        if (TryRead<T>(path, scrambled: true, out var record, out var failure))
        {
            return record;
        }

        GameLog.Error($"The backup of {name} cannot be read either ({failure}); it is left where it is");
        return null;
    }

    private static bool TryRead<T>(string path, bool scrambled, out T? record, out string failure)
        where T : class, new()
    {
        record = null;
        failure = "";
        if (Directory.Exists(path))
        {
            failure = "a folder stands where the record file should be";
            return false;
        }

        try
        {
            var bytes = File.ReadAllBytes(path);
            string text;
            if (scrambled)
            {
                var foreign = RecordFileFormat.FirstForeignByte(bytes);
                if (foreign >= 0)
                {
                    failure = $"byte {foreign} is not part of a record file";
                    return false;
                }

                text = RecordFileFormat.Decode(bytes);
            }
            else
            {
                text = new System.Text.UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
            }

            record = RecordJson.Deserialize<T>(text);
            return true;
        }
        catch (RecordFormatException e)
        {
            failure = e.Message;
        }
        catch (System.Text.DecoderFallbackException e)
        {
            failure = "not text: " + e.Message;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
        }
        catch (Exception e)
        {
            // A record whose after-reading step fails on this file would stop every start; set aside, the file waits
            // for a build that reads it, instead of being overwritten by the next save.
            failure = $"reading it failed with {e.GetType().Name}: {e.Message}";
        }

        return false;
    }
}
