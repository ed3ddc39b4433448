using Pitchside.Data.Records;
using Pitchside.Platform;

namespace Pitchside.Quests;

/// <summary>
/// The two endless progression lines. Line 0 asks for ever higher tournament levels; line 1 goes round a cycle of
/// twelve goals (facility levels, a prestige, contracts, tournament levels) whose targets grow with every round.
/// Every index has a quest, however far a line has gone.
/// </summary>
public static class ProgressionQuestData
{
    /// <summary>Quest id of line 0's quest.</summary>
    public const int Line0Id = -2;

    /// <summary>Quest id of line 1's quest.</summary>
    public const int Line1Id = -1;

    private static readonly QuestRewardType[] TableA =
    [
        QuestRewardType.CHEST2, QuestRewardType.CHEST0, QuestRewardType.MATCHTIME, QuestRewardType.DOUBLE, QuestRewardType.CHEST2,
        QuestRewardType.TIMEWARP0, QuestRewardType.MATCHTIME, QuestRewardType.CHEST1, QuestRewardType.CHEST2, QuestRewardType.MATCHTIME,
    ];

    private static readonly QuestRewardType[] TableB =
    [
        QuestRewardType.CHEST1, QuestRewardType.DOUBLE, QuestRewardType.TIMEWARP0, QuestRewardType.CHEST2, QuestRewardType.CHEST1,
        QuestRewardType.TIMEWARP0, QuestRewardType.CHEST1, QuestRewardType.GOLD0, QuestRewardType.CHEST2, QuestRewardType.TIMEWARP0,
    ];

    private static readonly QuestRewardType[] Line1First =
    [
        QuestRewardType.MONEY0, QuestRewardType.MATCHTIME, QuestRewardType.DOUBLE, QuestRewardType.GOLD0, QuestRewardType.MATCHTIME,
        QuestRewardType.CHEST1, QuestRewardType.MATCHTIME, QuestRewardType.CHEST2, QuestRewardType.MATCHTIME, QuestRewardType.GOLD0,
        QuestRewardType.MONEY0, QuestRewardType.MATCHTIME, QuestRewardType.DOUBLE, QuestRewardType.GOLD0, QuestRewardType.MATCHTIME,
        QuestRewardType.CHEST1, QuestRewardType.MATCHTIME,
    ];

    private static readonly QuestRewardType[] Line1Cycle =
        [QuestRewardType.CHEST1, QuestRewardType.CHEST2, QuestRewardType.GOLD0, QuestRewardType.MONEY0, QuestRewardType.TIMEWARP0];

    /// <summary>The quest at <paramref name="index"/> of <paramref name="line"/> with its reward; null for a line that does not exist.</summary>
    public static Quest? GetProgressionQuest(int line, int index)
    {
        if (index < 0)
        {
            GameLog.Warning($"Progression line {line} asked for index {index}; the line starts at its first quest");
            index = 0;
        }

        switch (line)
        {
            case 0:
                return QuestController.GetTournamentsReachedQuest(Line0Target(index), Line0Id).SetReward(Line0Reward(index));
            case 1:
                return Line1Quest(index).SetReward(Line1Reward(index));
            default:
                GameLog.Error("Wrong Progression Quest ID!");
                return null;
        }
    }

    /// <summary>The tournament level line 0 asks for at <paramref name="index"/>.</summary>
    public static int Line0Target(int index) => index switch
    {
        0 => 5,
        1 => 15,
        <= 9 => 25 * (index - 1),
        _ => Capped((50L * index) - 250),
    };

    public static QuestRewardType Line0Reward(int index)
    {
        switch (index)
        {
            case 0:
                return QuestRewardType.CHEST0;
            case 1:
                return QuestRewardType.CHEST1;
            case <= 9:
                return TableA[index - 1];
        }

        var b = (5L * index) + 155;
        if (b % 25 != 0)
        {
            return index % 2 == 1 ? QuestRewardType.CHEST1 : QuestRewardType.CHEST0;
        }

        var m = (int)(b / 25 % 10);
        return b <= 500 ? TableA[m] : TableB[m];
    }

    public static QuestRewardType Line1Reward(int index) =>
        index < Line1First.Length ? Line1First[index] : Line1Cycle[(index - Line1First.Length) % Line1Cycle.Length];

    private static Quest Line1Quest(int index)
    {
        var round = index / 12;
        var facilityTarget = Capped((50L * round) + 50);
        return (index % 12) switch
        {
            0 => QuestController.GetFacilityLevelQuest(0, Capped((75L * round) + 75), Line1Id),
            1 => QuestController.GetFacilityLevelQuest(1, facilityTarget, Line1Id),
            2 => QuestController.GetFacilityLevelQuest(2, facilityTarget, Line1Id),
            3 => QuestController.GetPrestigeQuest(1, Line1Id),
            4 => QuestController.GetFacilityLevelQuest(3, facilityTarget, Line1Id),
            5 => QuestController.GetFacilityLevelQuest(4, facilityTarget, Line1Id),
            6 => QuestController.GetFacilityLevelQuest(5, facilityTarget, Line1Id),
            7 => QuestController.GetContractRewardQuest(round % 2 == 1 ? 10 : 5, Line1Id),
            _ => QuestController.GetTournamentsReachedQuest(Capped((25L * index) + 25), Line1Id),
        };
    }

    // Far along a line the targets would pass the largest count; they stay at it.
    private static int Capped(long target) => (int)Math.Min(target, int.MaxValue);
}
