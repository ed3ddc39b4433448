using Pitchside.Platform.Notifications;

namespace Pitchside.Desktop.Notifications;

/// <summary>
/// Local reminders on the desktop: the game's in-memory schedule, kept in the data folder's schedule file after every
/// change so reminders set before a minimise survive until they are shown or cancelled, and shown while the game runs
/// minimised through the desktop's notification service.
/// </summary>
internal sealed class DesktopNotifier : INotifier
{
    private readonly NotificationScheduleFile _file;
    private readonly InMemoryNotifier _reminders;

    public DesktopNotifier(NotificationScheduleFile file, INotificationPresenter presenter)
    {
        _file = file;
        _reminders = new InMemoryNotifier(presenter, file.Load());
    }

    /// <summary>The notifier of a game in <paramref name="dataFolder"/>, shown with this system's notification command.</summary>
    public static DesktopNotifier ForThisSystem(string dataFolder) =>
        new(new NotificationScheduleFile(Path.Combine(dataFolder, NotificationScheduleFile.FileName)), CommandNotificationPresenter.ForThisSystem());

    /// <summary>The reminders still to come, earliest first.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => _reminders.Scheduled;

    public void RegisterChannel(NotificationChannel channel) => _reminders.RegisterChannel(channel);

    public void Schedule(ScheduledNotification notification)
    {
        _reminders.Schedule(notification);
        _file.Save(_reminders.Scheduled);
    }

    public void CancelAll()
    {
        _reminders.CancelAll();
        _file.Save(_reminders.Scheduled);
    }

    public void SetInBackground(bool inBackground) => _reminders.SetInBackground(inBackground);

    /// <summary>
    /// Takes every reminder due at <paramref name="now"/> off the schedule, showing it when the game is in the
    /// background; returns how many were shown. Nothing is written when nothing fell due.
    /// </summary>
    public int Poll(DateTime now)
    {
        var before = _reminders.Scheduled.Count;
        var shown = _reminders.Poll(now);
        if (_reminders.Scheduled.Count != before)
        {
            _file.Save(_reminders.Scheduled);
        }

        return shown;
    }
}
