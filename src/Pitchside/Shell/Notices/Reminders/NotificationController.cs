using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Platform;
using Pitchside.Platform.Notifications;

namespace Pitchside.Shell.Notices.Reminders;

/// <summary>
/// The one way to the device's reminders. At launch every reminder left from the last run is cancelled, since the
/// game plans fresh ones each time it goes to the background, and only while the player keeps "NOTIFICATIONS_ON";
/// turning that setting off cancels whatever is still planned.
/// </summary>
public static class NotificationController
{
    // A new process starts with no service until its launch names one.
    static NotificationController() => GameRuntime.AddProcessReset(nameof(NotificationController), () => Current = null);

    /// <summary>The reminder service of this run, set at launch; null while no game runs.</summary>
    public static INotifier? Current { get; private set; }

    /// <summary>The launch: <paramref name="notifier"/> becomes this run's service and every scheduled reminder is cancelled.</summary>
    public static void Initialize(INotifier notifier)
    {
        Current = notifier;
        notifier.CancelAll();
    }

    /// <summary>The player turned reminders off: the ones already planned must not arrive.</summary>
    public static void TurnOffNotifications() => Current?.CancelAll();

    /// <summary>
    /// Plans <paramref name="reminders"/> on <paramref name="notifier"/> (this run's service when none is given) in
    /// <paramref name="channel"/>, replacing the plan of the last trip to the background, so a player who minimises
    /// ten times never gets ten copies. Nothing is planned while the player has reminders off; returns how many were.
    /// </summary>
    public static int ScheduleReminders(INotifier? notifier, NotificationChannel channel, IReadOnlyList<ScheduledNotification> reminders)
    {
        notifier ??= Current;
        if (notifier == null || !PrefsController.GetBool(SettingsKeys.NotificationsOn, true))
        {
            return 0;
        }

        GameLog.Info("sendNotification");
        notifier.RegisterChannel(channel);
        notifier.CancelAll();
        for (var i = 0; i < reminders.Count; i++)
        {
            notifier.Schedule(reminders[i]);
        }

        return reminders.Count;
    }
}
