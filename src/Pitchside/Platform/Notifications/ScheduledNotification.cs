namespace Pitchside.Platform.Notifications;

/// <summary>One reminder: shown at <see cref="FireAt"/> (local time) with its title and text.</summary>
public sealed record ScheduledNotification(int Id, string ChannelId, string Title, string Text, string SmallIcon, DateTime FireAt);
