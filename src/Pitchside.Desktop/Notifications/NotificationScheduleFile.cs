using System.Globalization;
using System.Text.Json;
using Pitchside.Platform;
using Pitchside.Platform.Notifications;

namespace Pitchside.Desktop.Notifications;

/// <summary>
/// The reminder schedule on disk ("notifications.json" in the data folder), so reminders set before a
/// minimise survive until they are shown or cancelled. Written whole to a temporary file, flushed, then moved
/// over the old one, so a crash leaves the old or the new schedule; a damaged file reads as an empty schedule.
/// </summary>
internal sealed class NotificationScheduleFile(string path)
{
    /// <summary>Name of the schedule file in the data folder.</summary>
    public const string FileName = "notifications.json";

    /// <summary>The file in the current data folder.</summary>
    public static NotificationScheduleFile InDataFolder() => new(System.IO.Path.Combine(AppPaths.DataRoot, FileName));

    private bool _writeFailureReported;

    public string Path { get; } = path;

    public List<ScheduledNotification> Load()
    {
        if (!File.Exists(Path))
        {
            return [];
        }

        try
        {
            var stored = JsonSerializer.Deserialize(File.ReadAllText(Path), NotificationScheduleJson.Default.StoredNotificationArray);
            var schedule = new List<ScheduledNotification>();
            foreach (var entry in stored ?? [])
            {
                if (entry?.Title == null || entry.Text == null || entry.ChannelId == null ||
                    !DateTime.TryParseExact(entry.FireAt, "O", CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var fireAt))
                {
                    GameLog.Warning($"Reminder schedule \"{Path}\": an entry without title, text, channel or a valid time was skipped.");
                    continue;
                }

                schedule.Add(new ScheduledNotification(entry.Id, entry.ChannelId, entry.Title, entry.Text, entry.SmallIcon ?? "", fireAt));
            }

            return schedule;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"Reminder schedule \"{Path}\" cannot be read ({e.Message}); starting with no reminders.");
            return [];
        }
    }

    /// <summary>Replaces the file with this schedule; false (and a log line) when the folder cannot be written.</summary>
    public bool Save(IReadOnlyList<ScheduledNotification> schedule)
    {
        var stored = new StoredNotification[schedule.Count];
        for (var i = 0; i < schedule.Count; i++)
        {
            var n = schedule[i];
            stored[i] = new StoredNotification
            {
                Id = n.Id,
                ChannelId = n.ChannelId,
                Title = n.Title,
                Text = n.Text,
                SmallIcon = n.SmallIcon,
                FireAt = n.FireAt.ToString("O", CultureInfo.InvariantCulture),
            };
        }

        var temp = Path + ".tmp";
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, stored, NotificationScheduleJson.Default.StoredNotificationArray);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, Path, overwrite: true);
            _writeFailureReported = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // One line per failing stretch: a folder that cannot be written fails every save the same way.
            if (!_writeFailureReported)
            {
                _writeFailureReported = true;
                GameLog.Warning($"Reminder schedule \"{Path}\" cannot be written: {e.Message}");
            }

            TryDelete(temp);
            return false;
        }
    }

    private static void TryDelete(string file)
    {
        try
        {
            if (File.Exists(file))
            {
                File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameLog.Warning($"Leftover \"{file}\" could not be removed: {e.Message}");
        }
    }
}
