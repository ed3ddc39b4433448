namespace Pitchside.Platform.Notifications;

/// <summary>
/// The device's local reminders: register a channel, schedule reminders, cancel every scheduled one. The host also
/// tells it when the game leaves or returns to the foreground and gives it a look once a second, so a service that
/// shows due reminders itself can do so; a service the system looks after (or one that only records) ignores both.
/// </summary>
public interface INotifier
{
    void RegisterChannel(NotificationChannel channel);

    void Schedule(ScheduledNotification notification);

    /// <summary>Cancels every scheduled reminder.</summary>
    void CancelAll();

    /// <summary>The game went to the background (true: minimised, or closing) or came back (false).</summary>
    void SetInBackground(bool inBackground)
    {
    }

    /// <summary>Takes the reminders due at <paramref name="now"/> off the schedule; returns how many were shown.</summary>
    int Poll(DateTime now) => 0;
}
