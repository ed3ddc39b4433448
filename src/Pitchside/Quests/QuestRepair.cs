/*
 * Normalises one loaded quest in place, logging each bad number, rule or reward type it meets. The
 * checks run in order, because the shown count falls back on a target that must already be valid.
 * Missing texts become empty without a log line.
 */
using Pitchside.Data.Records;
using Pitchside.Numbers;
using Pitchside.Platform;

namespace Pitchside.Quests;

/// <summary>
/// A saved quest is outside input: an unknown counting rule, a reward the game does not know or counts below zero
/// are logged and made harmless, so a damaged file never stops the quests or their screen.
/// </summary>
internal static class QuestRepair
{
    /// <summary>
    /// The quest must already have its data and reward; a null in either throws here.
    /// </summary>
    public static void Repair(Quest quest)
    {
        var data = quest.data!;
        if (!QuestDelegates.IsKnown(data.identifier?.name))
        {
            GameLog.Warning($"Quest {quest.id} tracks \"{data.identifier?.name}\", which no rule counts; it cannot progress");
            // Only a missing identifier is replaced; an unknown name stays as saved.
            data.identifier ??= new DelegateIdentifier();
        }

        var rewardType = quest.reward!._questRewardType;
        if (!Enum.IsDefined(rewardType))
        {
            GameLog.Warning($"Quest {quest.id} has the unknown reward {(int)rewardType}; it gives nothing");
            // NONE has no case in QuestReward.Redeam and yields an empty reward text.
            quest.reward._questRewardType = QuestRewardType.NONE;
        }

        if (data.currentInt < 0)
        {
            GameLog.Warning($"Quest {quest.id} was saved with the count {data.currentInt}; it counts from 0");
            data.currentInt = 0;
        }

        // Only the target of the number kind in use is checked.
        if (data.isInfC)
        {
            if (data.currentInfc < InfNumberC.Zero)
            {
                GameLog.Warning($"Quest {quest.id} was saved with the count {data.currentInfc}; it counts from 0");
                data.currentInfc = InfNumberC.Zero;
            }

            if (data.neededInfc <= InfNumberC.Zero)
            {
                GameLog.Warning($"Quest {quest.id} was saved with the target {data.neededInfc}; the target is 1");
                data.neededInfc = new InfNumberC(1);
            }
        }
        else if (data.neededInt < 1)
        {
            GameLog.Warning($"Quest {quest.id} was saved with the target {data.neededInt}; the target is 1");
            data.neededInt = 1;
        }

        // -1 is a legal value, and the one big-number quests fall back to. With a saved target of
        // 0 and a shown count of -5, the target has become 1 by now, so 1 is shown.
        if (quest.description_count < -1)
        {
            GameLog.Warning($"Quest {quest.id} was saved with the shown count {quest.description_count}; it shows its target");
            quest.description_count = data.isInfC ? -1 : data.neededInt;
        }

        quest.eventName ??= "";
        quest.title ??= "";
        quest.description ??= "";
        quest.longDescription ??= "";
        quest.spriteDescriptionPath ??= "";
    }
}
