using Pitchside.Platform;

namespace Pitchside.Data.Store;

/// <summary>
/// Writes the records as one snapshot that a crash at any moment leaves whole-old or whole-new: every new file under
/// a pending name, each flushed; then the commit marker, flushed; then each file renamed into place (the replaced
/// ones gathered as the next backup generation); the folder flushed; the backup swapped; the marker removed.
/// </summary>
internal static class SnapshotWriter
{
    public static void Write(SnapshotFolder folder, IReadOnlyList<(string FileName, ReadOnlyMemory<byte> Bytes)> files, bool rotateBackup)
    {
        FolderObstacles.ClearRoot(folder);
        DurableFile.CreateFolder(folder.Root);
        Recover(folder);
        var marker = new SnapshotMarker([.. files.Select(f => f.FileName)], rotateBackup);
        FolderObstacles.ClearFiles(folder, marker.FileNames);
        try
        {
            foreach (var (name, bytes) in files)
            {
                DurableFile.WriteFlushed(folder.Pending(name), bytes.Span);
            }

            DurableFile.WriteFlushed(folder.Marker, marker.ToBytes());
            DurableFile.FlushFolder(folder.Root);
            DurableFile.Step("committed");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing is committed yet: clearing the pieces leaves the previous snapshot exactly as it was.
            DiscardUncommitted(folder, quiet: true);
            throw new IOException(e.Message + "; the previous save is kept", e);
        }

        try
        {
            Apply(folder, marker);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new IOException($"the new save is on disk but not yet in place ({e.Message}); the next save or start-up finishes it", e);
        }
    }

    /// <summary>Finishes a committed snapshot, or clears an uncommitted one; true when one was finished.</summary>
    public static bool Recover(SnapshotFolder folder)
    {
        if (!Directory.Exists(folder.Root))
        {
            return false;
        }

        FolderObstacles.ClearShared(folder);
        var marker = Committed(folder);
        if (marker is null)
        {
            DiscardUncommitted(folder, quiet: false);
            return false;
        }

        GameLog.Warning("A save was interrupted after it was committed; finishing it");
        FolderObstacles.ClearFiles(folder, marker.FileNames);
        Apply(folder, marker);
        return true;
    }

    /// <summary>The snapshot committed but not yet wholly in place, or null when there is none.</summary>
    public static SnapshotMarker? Committed(SnapshotFolder folder) =>
        File.Exists(folder.Marker) ? SnapshotMarker.TryRead(folder.Marker) : null;

    /// <summary>Moves every pending file into place; safe to run again from any point it was interrupted at.</summary>
    private static void Apply(SnapshotFolder folder, SnapshotMarker marker)
    {
        foreach (var name in marker.FileNames)
        {
            var pending = folder.Pending(name);
            if (!File.Exists(pending))
            {
                continue;
            }

            var final = folder.Final(name);
            if (marker.RotateBackup && File.Exists(final))
            {
                // Created only when a file goes into it: an empty one would replace a whole backup when a recovery reruns.
                DurableFile.CreateFolder(folder.NextBackup);
                DurableFile.Move(final, folder.InNextBackup(name));
                DurableFile.Step("backed up " + name);
            }

            DurableFile.Move(pending, final);
            DurableFile.Step("moved " + name);
        }

        if (marker.RotateBackup && Directory.Exists(folder.NextBackup))
        {
            DurableFile.FlushFolder(folder.NextBackup);
        }

        DurableFile.FlushFolder(folder.Root);
        DurableFile.Step("folder flushed");
        if (marker.RotateBackup)
        {
            SwapBackup(folder);
        }

        // No flush: a marker that comes back after a power cut only makes the next start-up redo nothing.
        DurableFile.Delete(folder.Marker);
        DurableFile.Step("marker removed");
    }

    /// <summary>The assembled generation replaces the backup; at no point is there neither.</summary>
    private static void SwapBackup(SnapshotFolder folder)
    {
        if (Directory.Exists(folder.NextBackup))
        {
            if (Directory.Exists(folder.OldBackup))
            {
                DurableFile.DeleteFolder(folder.OldBackup);
            }

            if (Directory.Exists(folder.Backup))
            {
                DurableFile.MoveFolder(folder.Backup, folder.OldBackup);
                DurableFile.Step("old backup set aside");
            }

            DurableFile.MoveFolder(folder.NextBackup, folder.Backup);
            DurableFile.FlushFolder(folder.Root);
            DurableFile.Step("backup replaced");
        }

        if (Directory.Exists(folder.OldBackup))
        {
            DurableFile.DeleteFolder(folder.OldBackup);
        }
    }

    private static void DiscardUncommitted(SnapshotFolder folder, bool quiet)
    {
        if (!Directory.Exists(folder.Root))
        {
            return;
        }

        var discarded = false;
        if (File.Exists(folder.Marker))
        {
            DurableFile.TryDelete(folder.Marker);
            discarded = true;
        }

        foreach (var pending in Directory.EnumerateFiles(folder.Root, "*" + SnapshotFolder.PendingSuffix))
        {
            DurableFile.TryDelete(pending);
            discarded = true;
        }

        // A single-file save cut short leaves its temporary file; the file it was replacing is still whole.
        foreach (var writing in Directory.EnumerateFiles(folder.Root, "*" + DurableFile.WritingSuffix))
        {
            DurableFile.TryDelete(writing);
        }

        if (Directory.Exists(folder.NextBackup))
        {
            // Only a committed snapshot fills it; without a marker it is the residue of a finished swap's crash.
            DurableFile.DeleteFolder(folder.NextBackup);
        }

        if (discarded && !quiet)
        {
            GameLog.Warning("A save was interrupted before it was committed; it was discarded and the previous save kept");
        }
    }
}
