namespace Pitchside.Quests;

/// <summary>The reward of one quest, saved inside it.</summary>
public sealed class QuestReward
{
    [Pitchside.Data.Stored]
    internal QuestRewardType _questRewardType;

    // Relinked after every load; never written.
    private Quest? _quest;

    public QuestReward()
    {
    }

    public QuestReward(QuestRewardType type) => _questRewardType = type;

    public QuestRewardType RewardType => _questRewardType;

    public Quest? Owner => _quest;

    public void SetQuest(Quest quest) => _quest = quest;
}
