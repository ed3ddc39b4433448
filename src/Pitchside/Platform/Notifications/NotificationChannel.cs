namespace Pitchside.Platform.Notifications;

/// <summary>A group of reminders with a name and an importance (4 is high).</summary>
public sealed record NotificationChannel(string Id, string Name, int Importance, string Description = "");
