namespace Pitchside.Data.Store;

/// <summary>
/// The commit marker: once it is on disk in full, the pending files are the new snapshot and any start-up finishes
/// moving them into place. It lists the files and whether the replaced ones become the backup generation.
/// </summary>
internal sealed record SnapshotMarker(IReadOnlyList<string> FileNames, bool RotateBackup)
{
    private const string Header = "pitchside snapshot 1";
    private const string Footer = "end";

    public byte[] ToBytes()
    {
        var lines = new List<string> { Header, RotateBackup ? "rotate" : "keep" };
        lines.AddRange(FileNames);
        lines.Add(Footer);
        return System.Text.Encoding.ASCII.GetBytes(string.Join('\n', lines) + "\n");
    }

    /// <summary>A marker cut short by a crash, or not ours, reads as null: the snapshot it began was never committed.</summary>
    public static SnapshotMarker? TryRead(string path)
    {
        string[] lines;
        try
        {
            lines = File.ReadAllText(path, System.Text.Encoding.ASCII).Split('\n');
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Platform.GameLog.Error($"Save marker {path} could not be read: {e.Message}");
            return null;
        }

        // Header, mode, at least one name, footer, and the empty piece after the last newline.
        if (lines.Length < 5 || lines[0] != Header || lines[^2] != Footer || lines[^1] != ""
            || lines[1] is not ("rotate" or "keep"))
        {
            return null;
        }

        var names = lines[2..^2];
        foreach (var name in names)
        {
            try
            {
                RecordFileFormat.CheckFileName(name);
            }
            catch (ArgumentException)
            {
                return null;
            }
        }

        return new SnapshotMarker(names, lines[1] == "rotate");
    }
}
