/*
 * Turns finished quests and a ready free chest into opened chests in a single move. DoAction first
 * checks that something waits, then goes through the daily quests, the first two progression slots
 * and the free chest, in that order. Redeem reads the reward by reflection to pick the chest, and
 * Waiting passes over quests already flagged as redeamed.
 */
using Pitchside.Collection;
using Pitchside.Data.Records;
using Pitchside.Quests;

namespace Pitchside.Simulation;

/// <summary>Collects every finished quest as a chest (the kind its reward names, else the smallest) and the free chest when ready.</summary>
public sealed class QuestCompleter : SimulationAgentAction
{
    public override bool DoAction()
    {
        var quests = DataController.questData;
        var freeChestReady = quests.freeChestTimer.IsReady();
        // Returning false with nothing to collect leaves the turn to the agent's later actions.
        if (!freeChestReady && !AnyWaiting(quests.dailyQuests) && !AnyWaiting(quests.progressionQuests))
        {
            return false;
        }

        foreach (var quest in quests.dailyQuests)
        {
            if (Waiting(quest))
            {
                Redeem(quest);
            }
        }

        // Indexed because ProgressionQuestCompleted needs the slot; Math.Min keeps it in range
        // when fewer than two quests exist.
        for (var slot = 0; slot < Math.Min(2, quests.progressionQuests.Count); slot++)
        {
            if (Waiting(quests.progressionQuests[slot]))
            {
                Redeem(quests.progressionQuests[slot]);
                quests.ProgressionQuestCompleted(slot);
            }
        }

        if (freeChestReady)
        {
            // Collecting opens the small chest and starts the next four hours.
            quests.freeChestTimer.Collect();
        }

        return true;
    }

    private static bool Waiting(Quest quest) => quest.completed && !quest.redeamed;

    private static bool AnyWaiting(List<Quest> quests)
    {
        foreach (var quest in quests)
        {
            if (Waiting(quest))
            {
                return true;
            }
        }

        return false;
    }

    private static void Redeem(Quest quest)
    {
        var reward = SimulationReflector.GetValue<Quest, QuestReward?>(quest, "reward");
        var type = reward == null ? QuestRewardType.NONE : SimulationReflector.GetValue<QuestReward, QuestRewardType>(reward, "_questRewardType");
        // A missing reward becomes NONE and so opens chest 0, the default for types other than
        // CHEST1 and CHEST2.
        OpenChest(type switch
        {
            QuestRewardType.CHEST2 => 2,
            QuestRewardType.CHEST1 => 1,
            _ => 0,
        });
        quest.Redeamed();
    }

    private static void OpenChest(int chest)
    {
        // A null result applies nothing, yet Redeem still goes on to call Redeamed.
        if (ChestController.GetChestResult(chest) is { } result)
        {
            ChestController.ApplyChest(result);
        }
    }
}
