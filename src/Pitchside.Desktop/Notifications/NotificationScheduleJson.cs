using System.Text.Json.Serialization;

namespace Pitchside.Desktop.Notifications;

/// <summary>Source-generated JSON for the schedule file (no reflection at run time).</summary>
[JsonSerializable(typeof(StoredNotification[]))]
internal sealed partial class NotificationScheduleJson : JsonSerializerContext;
