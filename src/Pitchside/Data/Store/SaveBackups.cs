using System.Globalization;
using Pitchside.Platform;

namespace Pitchside.Data.Store;

/// <summary>
/// The rolling backups in the data folder's "backups": copies of the whole save (every record file and the
/// settings), one folder each, named by the universal time it was taken and why. The save writer takes one an hour
/// after a snapshot lands; an import, a restore and a new game take one of the save they replace. Kept: every
/// backup of the last 24 hours (at most one an hour is taken), the newest of each day for a week; older ones go.
/// A backup is assembled under a ".partial" name and renamed whole, so a listed backup is never half written.
/// </summary>
public static class SaveBackups
{
    public const string FolderName = "backups";
    public const string SettingsFileName = SettingsFile.FileName;

    /// <summary>Why the backup of the hour was taken: the save writer's regular copy.</summary>
    public const string Hourly = "hourly";

    private const string StampFormat = "yyyyMMdd-HHmmss";
    private const string PartialSuffix = ".partial";

    private static readonly TimeSpan HourlyWindow = TimeSpan.FromHours(24);
    private static readonly TimeSpan DailyWindow = TimeSpan.FromDays(7);

    /// <summary>The backups folder of the current data folder.</summary>
    public static string Root => Path.Combine(AppPaths.DataRoot, FolderName);

    /// <summary>The backups, newest first.</summary>
    public static IReadOnlyList<SaveBackup> List()
    {
        var found = new List<SaveBackup>();
        if (!Directory.Exists(Root))
        {
            return found;
        }

        foreach (var folder in Directory.EnumerateDirectories(Root))
        {
            if (TryParse(Path.GetFileName(folder), out var taken, out var reason))
            {
                found.Add(new SaveBackup(folder, taken, reason));
            }
        }

        found.Sort((a, b) => b.TakenUtc.CompareTo(a.TakenUtc));
        return found;
    }

    /// <summary>
    /// Copies the save as it is on disk (the record files of <see cref="SaverLoader.dataPath"/> and the settings) into
    /// a new backup; null when there is no save to copy. Throws on I/O failure, leaving no partial backup listed.
    /// </summary>
    public static SaveBackup? Take(string reason)
    {
        CheckReason(reason);
        var files = new List<string>();
        foreach (var name in RecordFile.All)
        {
            var current = Path.Combine(SaverLoader.dataPath, name.FileName);
            if (File.Exists(current))
            {
                files.Add(current);
            }
        }

        if (files.Count == 0)
        {
            return null;
        }

        var settings = SettingsFile.PathIn(AppPaths.DataRoot);
        if (File.Exists(settings))
        {
            files.Add(settings);
        }

        var taken = Clocks.Current.UtcNow;
        var newest = List().FirstOrDefault();
        if (newest != null && newest.TakenUtc >= taken.AddSeconds(-1) && newest.TakenUtc < taken.AddHours(1))
        {
            // Two backups in one second (an import straight after a restore): the names keep the order they were taken in.
            taken = newest.TakenUtc.AddSeconds(1);
        }

        var final = Path.Combine(Root, taken.ToString(StampFormat, CultureInfo.InvariantCulture) + "-" + reason);

        var partial = final + PartialSuffix;
        Directory.CreateDirectory(partial);
        try
        {
            foreach (var file in files)
            {
                CopyFlushed(file, Path.Combine(partial, Path.GetFileName(file)));
            }

            DurableFile.FlushFolder(partial);
            Directory.Move(partial, final);
            DurableFile.FlushFolder(Root);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDeleteFolder(partial);
            throw;
        }

        return new SaveBackup(final, taken, reason);
    }

    /// <summary>
    /// Run by the save writer after a snapshot reached the disk: takes the hourly backup when the newest one is an
    /// hour old (or there is none), then prunes. Never throws: a failure is a log line and the game goes on.
    /// </summary>
    internal static void TakeHourlyIfDue()
    {
        try
        {
            var now = Clocks.Current.UtcNow;
            var backups = List();
            var newest = backups.FirstOrDefault(b => b.Reason == Hourly);
            if (newest != null && now - newest.TakenUtc < TimeSpan.FromHours(1) && newest.TakenUtc <= now)
            {
                return;
            }

            Take(Hourly);
            Prune(now);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"The hourly backup could not be taken: {e.Message}; the save itself is on disk");
        }
    }

    /// <summary>Removes the backups the keeping rule no longer needs, and partial ones left by a crash.</summary>
    public static void Prune(DateTime nowUtc)
    {
        if (!Directory.Exists(Root))
        {
            return;
        }

        foreach (var partial in Directory.EnumerateDirectories(Root, "*" + PartialSuffix))
        {
            TryDeleteFolder(partial);
        }

        var keptDays = new HashSet<DateTime>();
        foreach (var backup in List())
        {
            var age = nowUtc - backup.TakenUtc;
            var keep = age < HourlyWindow || (age < DailyWindow && keptDays.Add(backup.TakenUtc.Date));
            if (!keep)
            {
                TryDeleteFolder(backup.Folder);
            }
        }
    }

    // Not through the save's own durable writes: a backup is no step of a save, and a crash in it leaves only a
    // partial folder that the next pruning removes.
    private static void CopyFlushed(string from, string to)
    {
        var bytes = File.ReadAllBytes(from);
        using var stream = new FileStream(to, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.None);
        stream.Write(bytes);
        stream.Flush(flushToDisk: true);
    }

    private static void CheckReason(string reason)
    {
        if (string.IsNullOrEmpty(reason) || reason.Length > 32 || !reason.All(c => char.IsAsciiLetterLower(c) || c == '-'))
        {
            throw new ArgumentException($"\"{reason}\" is not a backup reason", nameof(reason));
        }
    }

    private static bool TryParse(string name, out DateTime takenUtc, out string reason)
    {
        takenUtc = default;
        reason = "";
        if (name.Length <= StampFormat.Length + 1 || name[StampFormat.Length] != '-' || name.EndsWith(PartialSuffix, StringComparison.Ordinal)
            || !DateTime.TryParseExact(name.AsSpan(0, StampFormat.Length), StampFormat, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out takenUtc))
        {
            return false;
        }

        reason = name[(StampFormat.Length + 1)..];
        return reason.Length > 0;
    }

    private static void TryDeleteFolder(string folder)
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"The old backup {folder} could not be removed: {e.Message}");
        }
    }
}

/// <summary>One rolling backup: its folder, when it was taken (universal time) and why.</summary>
public sealed record SaveBackup(string Folder, DateTime TakenUtc, string Reason);
