namespace Pitchside.Data.Store;

/// <summary>
/// Where a snapshot's pieces live inside the save folder: the record files themselves (names unchanged, so saves
/// of earlier builds still load), the new files waiting under a ".pending" suffix, the commit marker, and the
/// backup generation with the folder it is assembled in.
/// </summary>
internal sealed class SnapshotFolder(string root)
{
    public const string PendingSuffix = ".pending";

    public string Root { get; } = root;

    public string Marker => Path.Combine(Root, "snapshot.commit");

    public string Backup => Path.Combine(Root, "backup");

    public string NextBackup => Path.Combine(Root, "backup.next");

    public string OldBackup => Path.Combine(Root, "backup.old");

    public string Unreadable => Path.Combine(Root, "unreadable");

    public string Final(string name) => Path.Combine(Root, name);

    public string Pending(string name) => Path.Combine(Root, name + PendingSuffix);

    public string InBackup(string name) => Path.Combine(Backup, name);

    public string InNextBackup(string name) => Path.Combine(NextBackup, name);
}
