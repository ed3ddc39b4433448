using Pitchside.Data;
using Pitchside.Numbers;

namespace Pitchside.Quests;

/// <summary>One daily or progression quest: its texts, its state, its tracker and its reward.</summary>
public sealed class Quest : ISerializationHooks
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

    public void BeforeWrite()
    {
    }

    /// <summary>The tracker and the reward point back at their quest again; the file cannot hold the link.</summary>
    public void AfterRead()
    {
        data ??= new QuestData();
        reward ??= new QuestReward();
        data.SetQuest(this);
        reward.SetQuest(this);
    }
}
