namespace Pitchside.Platform.Notifications;

/// <summary>
/// Reminders kept in memory, earliest first: the service of a game started without one of its own (a headless run,
/// a test, the gallery). <see cref="Poll"/> takes each reminder that has fallen due off the schedule and shows it
/// through the presenter while the game is in the background; one that falls due while the player is in the game is
/// dropped, as they are already looking at it. Without a presenter nothing is shown.
/// </summary>
public sealed class InMemoryNotifier : INotifier
{
    private readonly INotificationPresenter? _presenter;
    private readonly List<ScheduledNotification> _schedule;
    private readonly Dictionary<string, NotificationChannel> _channels = new(StringComparer.Ordinal);
    private bool _inBackground;

    /// <summary>A notifier showing due reminders through <paramref name="presenter"/>, starting from <paramref name="schedule"/> (earliest first).</summary>
    public InMemoryNotifier(INotificationPresenter? presenter = null, IEnumerable<ScheduledNotification>? schedule = null)
    {
        _presenter = presenter;
        _schedule = schedule == null ? [] : [.. schedule];
    }

    /// <summary>The reminders still to come, earliest first.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => _schedule;

    public IReadOnlyCollection<NotificationChannel> Channels => _channels.Values;

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    /// <summary>Puts the reminder in time order, after any already due at the same moment.</summary>
    public void Schedule(ScheduledNotification notification)
    {
        var at = _schedule.FindIndex(n => n.FireAt > notification.FireAt);
        _schedule.Insert(at < 0 ? _schedule.Count : at, notification);
    }

    public void CancelAll() => _schedule.Clear();

    public void SetInBackground(bool inBackground) => _inBackground = inBackground;

    /// <summary>
    /// Takes every reminder due at <paramref name="now"/> off the schedule, showing it when the game is in the
    /// background; returns how many were shown.
    /// </summary>
    public int Poll(DateTime now)
    {
        var shown = 0;
        while (_schedule.Count > 0 && _schedule[0].FireAt <= now)
        {
            var due = _schedule[0];
            _schedule.RemoveAt(0);
            if (_inBackground && _presenter is { IsAvailable: true })
            {
                _presenter.Show(due.Title, due.Text);
                shown++;
            }
        }

        return shown;
    }
}
