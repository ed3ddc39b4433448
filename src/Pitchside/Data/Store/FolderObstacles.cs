using System.Globalization;
using Pitchside.Platform;

namespace Pitchside.Data.Store;

/// <summary>
/// Keeps the save folder's entries of the kind the store needs. A file where a folder must be (a file named
/// "backup") or a folder where a file must be (a folder named "snapshot.commit") would fail every save for ever; it
/// is moved into the "unreadable" folder, as an unreadable record is, and the save goes on. Nothing is deleted.
/// </summary>
internal static class FolderObstacles
{
    /// <summary>The save folder itself: a file of that name is renamed next to it so the folder can be created.</summary>
    public static void ClearRoot(SnapshotFolder folder)
    {
        if (File.Exists(folder.Root))
        {
            var target = FreeName(folder.Root + ".unreadable-" + Stamp());
            DurableFile.Move(folder.Root, target);
            GameLog.Error($"A file stood where the save folder {folder.Root} must be; it was moved to {target}");
        }
    }

    /// <summary>The commit marker and the backup, assembly and unreadable folders.</summary>
    public static void ClearShared(SnapshotFolder folder)
    {
        ClearUnreadable(folder);
        NeedFile(folder, folder.Marker);
        NeedFolder(folder, folder.Backup);
        NeedFolder(folder, folder.NextBackup);
        NeedFolder(folder, folder.OldBackup);
    }

    /// <summary>Each record's file, its pending copy and its copies in the backup generations.</summary>
    public static void ClearFiles(SnapshotFolder folder, IEnumerable<string> fileNames)
    {
        var backup = Directory.Exists(folder.Backup);
        var nextBackup = Directory.Exists(folder.NextBackup);
        foreach (var name in fileNames)
        {
            NeedFile(folder, folder.Final(name));
            NeedFile(folder, folder.Pending(name));
            if (backup)
            {
                NeedFile(folder, folder.InBackup(name));
            }

            if (nextBackup)
            {
                NeedFile(folder, folder.InNextBackup(name));
            }
        }
    }

    /// <summary>Keeps a file or folder the store cannot use for the player or support to look at, out of the way.</summary>
    public static void MoveAside(SnapshotFolder folder, string path, string failure)
    {
        var name = Path.GetFileName(path);
        try
        {
            var target = MoveIntoUnreadable(folder, path);
            GameLog.Error($"{name} could not be read ({failure}); it was moved to {target}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Error($"{name} could not be read ({failure}) nor moved aside ({e.Message}); it is left in place");
        }
    }

    private static void NeedFile(SnapshotFolder folder, string path)
    {
        if (Directory.Exists(path))
        {
            MoveObstacle(folder, path, "a folder stands where the save needs a file");
        }
    }

    private static void NeedFolder(SnapshotFolder folder, string path)
    {
        if (File.Exists(path))
        {
            MoveObstacle(folder, path, "a file stands where the save needs a folder");
        }
    }

    // Unlike an unreadable record, an obstacle that cannot be moved fails the save: the caller reports it.
    private static void MoveObstacle(SnapshotFolder folder, string path, string what)
    {
        var target = MoveIntoUnreadable(folder, path);
        GameLog.Error($"{Path.GetFileName(path)}: {what}; it was moved to {target} and the save goes on");
    }

    private static void ClearUnreadable(SnapshotFolder folder)
    {
        if (File.Exists(folder.Unreadable))
        {
            // The folder everything else is moved into cannot be moved into itself: it is renamed beside it.
            var target = FreeName(folder.Unreadable + "-" + Stamp());
            DurableFile.Move(folder.Unreadable, target);
            GameLog.Error($"A file stood where the folder {folder.Unreadable} must be; it was moved to {target}");
        }
    }

    private static string MoveIntoUnreadable(SnapshotFolder folder, string path)
    {
        ClearUnreadable(folder);
        DurableFile.CreateFolder(folder.Unreadable);
        var target = FreeName(Path.Combine(folder.Unreadable, $"{Path.GetFileName(path)}-{Stamp()}"));
        if (Directory.Exists(path))
        {
            DurableFile.MoveFolder(path, target);
        }
        else
        {
            DurableFile.Move(path, target);
        }

        return target;
    }

    private static string Stamp() => Clocks.Current.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);

    private static string FreeName(string path)
    {
        var target = path;
        for (var n = 2; Path.Exists(target); n++)
        {
            target = $"{path}-{n}";
        }

        return target;
    }
}
