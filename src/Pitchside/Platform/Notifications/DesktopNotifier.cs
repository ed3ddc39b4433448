namespace Pitchside.Platform.Notifications;

/// <summary>
/// Local reminders on the desktop. The schedule is kept in the data folder; while the game runs minimised,
/// <see cref="Poll"/> shows each reminder that has fallen due through the desktop's notification service.
/// A reminder that falls due while the player is in the game is dropped: they are already looking at it.
/// </summary>
public sealed class DesktopNotifier : INotifier
{
    private readonly NotificationScheduleFile _file;
    private readonly INotificationPresenter _presenter;
    private readonly List<ScheduledNotification> _schedule;
    private readonly Dictionary<string, NotificationChannel> _channels = new(StringComparer.Ordinal);

    public DesktopNotifier(NotificationScheduleFile file, INotificationPresenter presenter)
    {
        _file = file;
        _presenter = presenter;
        _schedule = file.Load();
    }

    /// <summary>True while the game window is minimised or closed to the background.</summary>
    public bool InBackground { get; set; }

    /// <summary>The reminders still to come, earliest first.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => _schedule;

    public IReadOnlyCollection<NotificationChannel> Channels => _channels.Values;

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public void Schedule(ScheduledNotification notification)
    {
        var at = _schedule.FindIndex(n => n.FireAt > notification.FireAt);
        _schedule.Insert(at < 0 ? _schedule.Count : at, notification);
        _file.Save(_schedule);
    }

    public void CancelAll()
    {
        _schedule.Clear();
        _file.Save(_schedule);
    }

    /// <summary>
    /// Takes every reminder due at <paramref name="now"/> off the schedule, showing it when the game is in the
    /// background; returns how many were shown. Nothing is written when nothing fell due.
    /// </summary>
    public int Poll(DateTime now)
    {
        if (_schedule.Count == 0 || _schedule[0].FireAt > now)
        {
            return 0;
        }

        var shown = 0;
        while (_schedule.Count > 0 && _schedule[0].FireAt <= now)
        {
            var due = _schedule[0];
            _schedule.RemoveAt(0);
            if (InBackground && _presenter.IsAvailable)
            {
                _presenter.Show(due.Title, due.Text);
                shown++;
            }
        }

        _file.Save(_schedule);
        return shown;
    }
}
