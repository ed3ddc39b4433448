/*
 * Wraps the keys of quest texts that take one value in shared static OneValueText objects, built
 * once when the class is first initialized. Descriptions lists its keys in pairs, the short text
 * directly before its long one. The long key can't be derived from the short one by a single rule:
 * some end in Long, while others carry it in the middle, as in progressionQuestLongLevelUpStore.
 */
using Pitchside.Shell;
using Pitchside.Shell.Localization;

namespace Pitchside.Quests;

/// <summary>The quest texts that take a count, declared so the language files are checked against them.</summary>
internal static class QuestTexts
{
    /// <summary>
    /// Kept apart from Descriptions, so a loop over that array does not reach the two reward texts.
    /// </summary>
    public static readonly OneValueText DoubleTimeReward = new("rewardTextDoubleTime");
    public static readonly OneValueText TimeWarpReward = new("timeWarpTimeText");

    /// <summary>Every description a quest can name, short and long; each takes the quest's count.</summary>
    public static readonly OneValueText[] Descriptions =
    [
        new("progressionQuestBeatTournament"), new("progressionQuestBeatTournamentLong"),
        new("progressionQuestLevelUpStadium"), new("progressionQuestLongLevelUpStadium"),
        new("progressionQuestLevelUpAutopark"), new("progressionQuestLongLevelUpAutopark"),
        new("progressionQuestLevelUpHotdog"), new("progressionQuestLongLevelUpHotdog"),
        new("progressionQuestLevelUpStore"), new("progressionQuestLongLevelUpStore"),
        new("progressionQuestLevelUpYouth"), new("progressionQuestLongLevelUpYouth"),
        new("progressionQuestLevelUpTeamBuilding"), new("progressionQuestLongLevelUpTeamBuilding"),
        new("questPrestigeText"), new("questPrestigeTextLong"),
        new("questContractReward"), new("questContractRewardLong"),
        new("questFacilities"), new("questFacilitiesLong"),
        new("questWinTournament"), new("questWinTournamentLong"),
        new("questWinMatches"), new("questWinMatchesLong"),
        new("questConsecutiveWinText"), new("questConsecutiveWinTextLong"),
        new("questTeamPower"), new("questTeamPowerLong"),
        new("questPlayMatches"), new("questPlayMatchesLong"),
    ];
}
