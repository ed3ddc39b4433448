using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Platform.Notifications;
using Pitchside.Shell;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Notices.Reminders;

namespace Pitchside.Game;

/// <summary>
/// The reminders the game leaves behind when it goes to the background: a call to come back when the club
/// will have stalled, the offline earnings, the free chest or quests, and the end of running boosts.
/// </summary>
public static class BackgroundReminders
{
    public const string ChannelId = "1";
    public const string ChannelName = "Generic notifications";
    public const int HighImportance = 4;
    public const string Icon = "icon_0";

    /// <summary>The come-back reminder never fires sooner than two hours.</summary>
    public const double MinimumComebackSeconds = 7200;

    /// <summary>Play time counted for each tournament the club can still win.</summary>
    public const double SecondsPerWinnableTournament = 120;

    /// <summary>
    /// Far beyond any reachable club: stops the count when a damaged configuration makes opponents stop growing,
    /// which would otherwise never end.
    /// </summary>
    public const int MaxTournamentsAhead = 10_000;

    /// <summary>
    /// n of the come-back reminder: the tournaments after the current one whose opponent is weaker than the club,
    /// counted until the first that is not, plus one for that one.
    /// </summary>
    public static int TournamentsWithinReach(int tournamentLevel, InfNumberC teamPower, Func<int, InfNumberC> opponentPower)
    {
        var n = 0;
        for (var t = tournamentLevel + 1; n < MaxTournamentsAhead && opponentPower(t) < teamPower; t++)
        {
            n++;
        }

        return n + 1;
    }

    /// <summary>The reminders for these inputs, in the order they are scheduled.</summary>
    public static List<ScheduledNotification> Plan(ReminderInputs inputs, Func<int, InfNumberC> opponentPower)
    {
        var reminders = new List<ScheduledNotification>();
        void Add(string titleKey, string textKey, DateTime? fireAt)
        {
            // A reminder that would fall after the calendar's last day (a clock set to 9999) is left out.
            if (fireAt is { } at)
            {
                reminders.Add(new ScheduledNotification(
                    reminders.Count + 1,
                    ChannelId,
                    LocalizationManager.GetLocalizedText(titleKey),
                    LocalizationManager.GetLocalizedText(textKey),
                    Icon,
                    at));
            }
        }

        DateTime? After(TimeSpan wait) =>
            inputs.Now.Ticks + wait.Ticks <= DateTime.MaxValue.Ticks ? inputs.Now + wait : null;

        var n = TournamentsWithinReach(inputs.TournamentLevel, inputs.TeamPower, opponentPower);
        Add("notificationWeNeedYou", "notificationCantProgress",
            After(TimeSpan.FromSeconds(Math.Max(MinimumComebackSeconds, SecondsPerWinnableTournament * n))));
        Add("notificationOfflineTitle", "notificationOfflineText", After(TimeSpan.FromHours(8)));

        if (inputs.FreeChestReady)
        {
            Add("notificationChestTitle", "notificationChestText", After(TimeSpan.FromSeconds(10)));
        }
        else
        {
            if (inputs.NotRedeemedQuestCount >= 1)
            {
                Add("notificationQuestTitle", "notificationQuestText", After(TimeSpan.FromSeconds(10)));
                GameLog.Info("NotRedeamedQuestCount");
            }

            Add("notificationFreeChestTitle", "notificationFreeChestText", inputs.FreeChestEnd);
            GameLog.Info("freechestready");
        }

        if (inputs.RemainingDoubleTime > TimeSpan.Zero)
        {
            Add("notificationDoubleTimeTitle", "notificationDoubleTimeText", After(inputs.RemainingDoubleTime));
        }

        if (inputs.RemainingFastForwardTime > TimeSpan.Zero)
        {
            Add("notificationFastForwardTitle", "notificationFastForwardText", After(inputs.RemainingFastForwardTime));
        }

        return reminders;
    }

    /// <summary>
    /// Plans the reminders for the state of this moment and hands them to the reminders' controller, which replaces
    /// the previous plan (and plans nothing while the player has reminders off).
    /// </summary>
    public static int Send(INotifier? notifier, ReminderInputs inputs, Func<int, InfNumberC> opponentPower) =>
        NotificationController.ScheduleReminders(notifier, Channel, Plan(inputs, opponentPower));

    private static readonly NotificationChannel Channel = new(ChannelId, ChannelName, HighImportance, "Reminders from your club");
}
