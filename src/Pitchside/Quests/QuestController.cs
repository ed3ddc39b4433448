/*
 * Makes quests together with the trackers that count them. GetDailies seeds one generator from the
 * date, draws different kinds, then hands the same generator to DailyQuest for the targets, so one
 * day and count give one set. The factories choose a rule name, an event and text keys, and go
 * through Build, which joins quest and tracker. Both names are kept as strings that
 * QuestData.Start looks up. Quests leave the factories without a reward; GetDailies adds it.
 */
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Game.Facilities;
using Pitchside.Numbers;
using Pitchside.Shell.Localization;

namespace Pitchside.Quests;

/// <summary>Builds every kind of quest, and draws the day's daily set from a generator seeded by the date.</summary>
public static class QuestController
{
    /// <summary>Kinds of goal a daily quest is drawn from.</summary>
    public const int DailyKindCount = 6;

    /// <summary>
    /// The index is the facility id and the name completes the text keys: id 2 gives
    /// "progressionQuestLevelUpHotdog". Reordering would pair one facility's texts with another's
    /// count.
    /// </summary>
    private static readonly string[] FacilityNames = ["Stadium", "Autopark", "Hotdog", "Store", "Youth", "TeamBuilding"];

    private static readonly QuestRewardType[] DailyRewards =
        [QuestRewardType.CHEST0, QuestRewardType.CHEST1, QuestRewardType.CHEST2, QuestRewardType.MONEY0];

    /// <summary>Today's daily quests, positions 0 up to <paramref name="count"/>; the same all day.</summary>
    public static List<Quest> GetDailies(int count) => GetDailies(count, Pitchside.Engine.Timer.Now);

    /// <summary>The daily quests of the calendar day of <paramref name="day"/>.</summary>
    public static List<Quest> GetDailies(int count, DateTime day)
    {
        // The clamp also lets the loop below end: it retries until it has count different kinds,
        // and a seventh does not exist.
        count = Math.Clamp(count, 0, DailyKindCount);
        var random = new Random(DaySeed(day));
        Span<int> kinds = stackalloc int[DailyKindCount];
        for (var drawn = 0; drawn < count;)
        {
            var kind = random.Next(0, DailyKindCount);
            // Only the filled part is searched; the slots after it hold 0 and would make kind 0
            // look already drawn.
            if (!kinds[..drawn].Contains(kind))
            {
                kinds[drawn++] = kind;
            }
        }

        var quests = new List<Quest>(count);
        for (var position = 0; position < count; position++)
        {
            // Targets are drawn after all the kinds, so a different count keeps the leading kinds
            // but can change their targets.
            var quest = DailyQuest(kinds[position], position, random);
            quest.SetReward(DailyRewards[position % DailyRewards.Length]);
            quests.Add(quest);
        }

        return quests;
    }

    /// <summary>The seed of a calendar day: its midnight's ticks, the two halves folded together.</summary>
    public static int DaySeed(DateTime day)
    {
        var ticks = day.Date.Ticks;
        return (int)ticks ^ (int)(ticks >> 32);
    }

    public static Quest GetTournamentsReachedQuest(int count, int questId) =>
        Build(questId, QuestDelegates.TournamentReached, GameEvents.TournamentWon, false, true, count,
            "tournaments", "progressionQuestBeatTournament", "progressionQuestBeatTournamentLong", "QuestInfoTournament");

    public static Quest GetFacilityLevelQuest(int facilityId, int count, int questId)
    {
        // An id outside 0 to 5 still gives a quest, with empty title and text keys, rather than an
        // index error.
        var known = facilityId >= 0 && facilityId < FacilityNames.Length;
        var name = known ? FacilityNames[facilityId] : "";
        var quest = Build(questId, QuestDelegates.FacilityLevelReached, GameEvents.FacilityLevelUpCount, true, true, count,
            name, known ? "progressionQuestLevelUp" + name : "", known ? "progressionQuestLongLevelUp" + name : "", known ? "QuestInfo" + name : "");
        quest.data!.identifier.dat0 = facilityId;
        return quest;
    }

    public static Quest GetPrestigeQuest(int count, int questId) =>
        Build(questId, QuestDelegates.Prestige, GameEvents.PrestigeReset, false, false, count,
            "questPrestige", "questPrestigeText", "questPrestigeTextLong", "QuestInfoPrestige");

    public static Quest GetContractRewardQuest(int count, int questId) =>
        Build(questId, QuestDelegates.ContractReward, GameEvents.ContractRewarded, false, false, count,
            "contract", "questContractReward", "questContractRewardLong", "QuestInfoContract");

    /// <summary>
    /// Counts levels bought while tracking, not those already owned: an event carrying 10 moves a
    /// new quest from 0 to 10.
    /// </summary>
    public static Quest GetTotalFacilityLevelQuest(int count, int questId) =>
        Build(questId, QuestDelegates.TotalFacilityLevel, GameEvents.FacilityLevelUpCount, true, false, count,
            "facilities", "questFacilities", "questFacilitiesLong", "QuestInfoFacilities");

    public static Quest GetTournamentsPlayedQuest(int count, int questId) =>
        Build(questId, QuestDelegates.TournamentWon, GameEvents.TournamentWon, false, false, count,
            "tournaments", "questWinTournament", "questWinTournamentLong", "QuestInfoTournament");

    public static Quest GetMatchesWonQuest(int count, int questId) =>
        Build(questId, QuestDelegates.MatchesWon, GameEvents.MatchCompleted, true, false, count,
            "matches", "questWinMatches", "questWinMatchesLong", "QuestInfoMatch");

    public static Quest GetConsecutiveWinQuest(int count, int questId) =>
        Build(questId, QuestDelegates.ConsecutiveWin, GameEvents.MatchCompleted, true, false, count,
            "questConsecutiveWin", "questConsecutiveWinText", "questConsecutiveWinTextLong", "QuestInfoConsecutiveWin");

    /// <summary>
    /// The rule ignores the match result, but the event carries one, so the tracker must be
    /// parameterized for Start to listen.
    /// </summary>
    public static Quest GetMatchesPlayedQuest(int count, int questId) =>
        Build(questId, QuestDelegates.MatchesPlayed, GameEvents.MatchCompleted, true, false, count,
            "matches", "questPlayMatches", "questPlayMatchesLong", "QuestInfoMatch");

    public static Quest GetReachTeamPowerQuest(InfNumberC count, int questId)
    {
        var quest = Build(questId, QuestDelegates.ReachTeamPower, GameEvents.TeamPowerChanged, true, false, 0,
            "teamPower", "questTeamPower", "questTeamPowerLong", "QuestInfoTeam");
        quest.description_count = -1;
        quest.description_count_infc = count;
        // From here the big-number pair is the target. neededInt stays 0, which a count of 0
        // already meets, so isInfC must be set before tracking starts.
        quest.data!.isInfC = true;
        quest.data.neededInfc = count;
        return quest;
    }

    /// <summary>
    /// Next excludes its upper bound, so the targets are 300 or 400 levels, 3 or 4 tournaments, 3
    /// to 6 contracts, 10, 15 or 20 wins, 10 or 15 wins in a row, or a power of 2000 or 3000. Each
    /// arm draws once; another draw would shift the targets of later positions.
    /// </summary>
    private static Quest DailyQuest(int kind, int position, Random random) => kind switch
    {
        0 => GetTotalFacilityLevelQuest(100 * random.Next(3, 5), position),
        1 => GetTournamentsPlayedQuest(random.Next(3, 5), position),
        2 => GetContractRewardQuest(random.Next(3, 7), position),
        3 => GetMatchesWonQuest(5 * random.Next(2, 5), position),
        4 => GetConsecutiveWinQuest(5 * random.Next(2, 4), position),
        _ => GetReachTeamPowerQuest(new InfNumberC(1000 * random.Next(2, 4)), position),
    };

    /// <summary>
    /// The parameterized flag has to agree with whether the event carries a value, and trackerName
    /// has to name a rule of the same form; otherwise Start does not listen or finds no rule.
    /// </summary>
    private static Quest Build(
        int questId, string trackerName, EventKey gameEvent, bool parameterized, bool checksAtStart, int count,
        string titleKey, string descriptionKey, string longDescriptionKey, string illustration)
    {
        var tracker = new QuestData
        {
            identifier = new DelegateIdentifier { name = trackerName },
            isParameterized = parameterized,
            canCheckCompletion = checksAtStart,
            neededInt = count,
        };
        var quest = new Quest
        {
            id = questId,
            eventName = gameEvent.Key,
            description_count = count,
            reward = null,
        };
        // The title is translated here, while the descriptions are passed on as keys; an empty
        // title key skips the lookup.
        var title = titleKey.Length == 0 ? "" : LocalizationManager.GetLocalizedText(titleKey, TextType.TITLE);
        return quest.SetDescription(title, descriptionKey, longDescriptionKey, illustration).SetData(tracker);
    }
}
