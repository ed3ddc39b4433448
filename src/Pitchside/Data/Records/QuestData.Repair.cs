/*
 * Fills the three quest lists after a load, the indexes first because rebuilding a progression
 * quest reads them. AfterRead calls this before its own loops start the quests, so those added
 * here are left unstarted.
 */
using Pitchside.Platform;
using Pitchside.Quests;

namespace Pitchside.Data.Records;

/// <content>A damaged file: lists cut short or holding gaps are filled so that every position has a quest.</content>
public sealed partial class QuestData
{
    private void RepairLists()
    {
        progressionQuestIndexes ??= [];
        // Padding with -1, as in Init, means the line has no quest yet.
        while (progressionQuestIndexes.Count < ProgressionLineCount)
        {
            progressionQuestIndexes.Add(-1);
        }

        progressionQuests ??= [];
        progressionQuests.RemoveAll(quest => quest == null);
        for (var line = progressionQuests.Count; line < ProgressionLineCount; line++)
        {
            GameLog.Warning($"Progression line {line} was saved without its quest; it is built again");
            // A negative index goes through NewProgressionQuest, which advances and stores it (-1
            // becomes 0); a saved index of 3 rebuilds quest 3 without advancing.
            var quest = progressionQuestIndexes[line] < 0
                ? NewProgressionQuest(line)!
                : ProgressionQuestData.GetProgressionQuest(line, progressionQuestIndexes[line])!;
            progressionQuests.Add(quest);
        }

        dailyQuests ??= [];
        dailyQuests.RemoveAll(quest => quest == null);
        if (dailyQuests.Count < DailyQuestCount)
        {
            GameLog.Warning($"{dailyQuests.Count} daily quests were saved; the missing positions get today's");
            var fresh = QuestController.GetDailies(DailyQuestCount);
            // With three quests left, only fresh[3] is used.
            for (var position = dailyQuests.Count; position < DailyQuestCount; position++)
            {
                dailyQuests.Add(fresh[position]);
            }
        }

        // Dropping nulls shifts later quests down, so ids are rewritten to match positions.
        for (var position = 0; position < dailyQuests.Count; position++)
        {
            dailyQuests[position].id = position;
        }
    }
}
