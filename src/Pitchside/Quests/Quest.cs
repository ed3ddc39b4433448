using Pitchside.Numbers;

namespace Pitchside.Quests;

/// <summary>One daily or progression quest: its texts, its state, its tracker and its reward.</summary>
public sealed class Quest
{
    public int id;
    public string eventName = "";
    public string title = "";
    public string description = "";
    public int description_count;
    public InfNumberC description_count_infc;
    public string longDescription = "";
    public string spriteDescriptionPath = "";
    public bool completed;
    public bool redeamed;
    public bool shouldNotify;
    public QuestData data = new();
    public QuestReward reward = new();
}
