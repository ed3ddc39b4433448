using System.Text.Json.Serialization;

namespace Pitchside.Platform.Notifications;

/// <summary>Source-generated JSON for the schedule file (no reflection at run time).</summary>
[JsonSerializable(typeof(StoredNotification[]))]
internal sealed partial class NotificationScheduleJson : JsonSerializerContext;
