using Pitchside.Analytics;
using Pitchside.Events;
using Pitchside.Platform;
using Pitchside.Quests;

namespace Pitchside.Data.Records;

/// <summary>The player's quests: the free chest's timer, the two progression lines and the four daily quests.</summary>
public sealed partial class QuestData : ISerializationHooks
{
    public const int DailyQuestCount = 4;

    /// <summary>Number of endless progression lines.</summary>
    public const int ProgressionLineCount = 2;

    // Only one record's quests count events: one read in place of another (a restart in the same process, the
    // first run's new game read back) takes over from it.
    private static QuestData? _trackingRecord;

    public FreeChestTimer freeChestTimer = new();
    [AlwaysSaved]
    public List<int> progressionQuestIndexes = [];
    [AlwaysSaved]
    public List<Quest> progressionQuests = [];
    [AlwaysSaved]
    public List<Quest> dailyQuests = [];

    /// <summary>
    /// The calendar day (days since 0001-01-01) of the daily set. It only ever goes forward: a clock set back to
    /// a day already played keeps the set it has.
    /// </summary>
    public int dailyQuestDay;

    /// <summary>A new game: a free chest ready at once, today's daily set and the first quest of each line.</summary>
    public void Init()
    {
        freeChestTimer = new FreeChestTimer();
        freeChestTimer.Subscribe();
        TakeOverTracking();
        progressionQuestIndexes = [-1, -1];
        dailyQuestDay = Today();
        dailyQuests = QuestController.GetDailies(DailyQuestCount);
        foreach (var quest in dailyQuests)
        {
            quest.Start();
        }

        progressionQuests = [];
        for (var line = 0; line < ProgressionLineCount; line++)
        {
            progressionQuests.Add(NewProgressionQuest(line)!.Start());
        }
    }

    /// <summary>
    /// A new calendar day: every daily quest but a completed, uncollected one is replaced in its place by the
    /// day's draw. A day that is not later than the set's own (the clock set back) changes nothing.
    /// </summary>
    public void DailyReset()
    {
        var today = Today();
        if (today <= dailyQuestDay)
        {
            if (today < dailyQuestDay)
            {
                GameLog.Warning($"The clock reads a day before the daily quests' own ({today} < {dailyQuestDay}); they stay as they are");
            }

            return;
        }

        dailyQuestDay = today;
        var fresh = QuestController.GetDailies(DailyQuestCount);
        for (var position = 0; position < fresh.Count; position++)
        {
            if (position < dailyQuests.Count)
            {
                var old = dailyQuests[position];
                if (old.completed && !old.redeamed)
                {
                    continue;
                }

                old.Stop();
                dailyQuests[position] = fresh[position].Start();
            }
            else
            {
                dailyQuests.Add(fresh[position].Start());
            }

            Events.EventManager.TriggerEvent(Events.GameEvents.QuestReset, position);
        }
    }

    /// <summary>Advances the line's index and builds its quest there; null (and a log line) for a line that does not exist.</summary>
    public Quest? NewProgressionQuest(int line)
    {
        if (line is < 0 or >= ProgressionLineCount)
        {
            GameLog.Error("Wrong Progression Quest ID!");
            return null;
        }

        var current = Math.Max(progressionQuestIndexes[line], -1);
        var index = current == int.MaxValue ? int.MaxValue : current + 1;
        progressionQuestIndexes[line] = index;
        AnalyticsController.NewProgressionEvent(GAProgressionStatus.Start, ProgressionName(line), LevelName(index));
        return ProgressionQuestData.GetProgressionQuest(line, index);
    }

    /// <summary>The line's quest was collected: the next one of the line takes its place and starts.</summary>
    public void ProgressionQuestCompleted(int line)
    {
        if (line is < 0 or >= ProgressionLineCount || line >= progressionQuests.Count)
        {
            GameLog.Error("Wrong Progression Quest ID!");
            return;
        }

        AnalyticsController.NewProgressionEvent(GAProgressionStatus.Complete, ProgressionName(line), LevelName(progressionQuestIndexes[line]));
        progressionQuests[line].Stop();
        progressionQuests[line] = NewProgressionQuest(line)!.Start();
    }

    /// <summary>
    /// Credits <paramref name="matchWonCount"/> instant wins to the daily match quests: played matches count a
    /// third more, a run of wins fills at once when the batch is long enough and by a random part otherwise.
    /// Quests already completed are left alone, so a collected one cannot complete a second time.
    /// </summary>
    public void RushMatchQuests(int matchWonCount)
    {
        if (matchWonCount <= 0)
        {
            return;
        }

        foreach (var quest in dailyQuests)
        {
            if (quest.completed || quest.data is not { } tracker)
            {
                continue;
            }

            switch (tracker.identifier.name)
            {
                case QuestDelegates.MatchesPlayed:
                    tracker.currentInt = QuestDelegates.SaturatingAdd(tracker.currentInt, matchWonCount + (matchWonCount / 3));
                    break;
                case QuestDelegates.MatchesWon:
                    tracker.currentInt = QuestDelegates.SaturatingAdd(tracker.currentInt, matchWonCount);
                    break;
                case QuestDelegates.ConsecutiveWin:
                    var gain = (long)matchWonCount * 3 / 2 < tracker.neededInt ? GameRandom.Range(0, tracker.neededInt) : tracker.neededInt;
                    tracker.currentInt = QuestDelegates.SaturatingAdd(tracker.currentInt, gain);
                    break;
                default:
                    continue;
            }

            quest.RushQuestData();
        }
    }

    public void BeforeWrite()
    {
    }

    public void AfterRead()
    {
        freeChestTimer ??= new FreeChestTimer();
        freeChestTimer.Subscribe();
        TakeOverTracking();
        RepairLists();
        foreach (var quest in dailyQuests)
        {
            quest.Start();
        }

        foreach (var quest in progressionQuests)
        {
            quest.Start();
        }
    }

    /// <summary>The quests stop counting events (the record is being replaced).</summary>
    internal void StopTracking()
    {
        foreach (var quest in dailyQuests)
        {
            quest.Stop();
        }

        foreach (var quest in progressionQuests)
        {
            quest.Stop();
        }
    }

    /// <summary>The local calendar day of the game's clock, counted in days since 0001-01-01.</summary>
    public static int Today() => (int)(Pitchside.Engine.Timer.Now.Date.Ticks / TimeSpan.TicksPerDay);

    private void TakeOverTracking()
    {
        if (_trackingRecord != null && !ReferenceEquals(_trackingRecord, this))
        {
            _trackingRecord.StopTracking();
        }

        _trackingRecord = this;
    }

    private static string ProgressionName(int line) => "ProgressionQuest_" + line.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static string LevelName(int index) => "Level_" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
