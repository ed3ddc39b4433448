namespace Pitchside.Platform.Notifications;

/// <summary>The device's local reminders: register a channel, schedule reminders, cancel every scheduled one.</summary>
public interface INotifier
{
    void RegisterChannel(NotificationChannel channel);

    void Schedule(ScheduledNotification notification);

    /// <summary>Cancels every scheduled reminder.</summary>
    void CancelAll();
}
