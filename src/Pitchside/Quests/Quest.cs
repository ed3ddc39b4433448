using System.Globalization;
using Pitchside.Analytics;
using Pitchside.Data.Records;
using Pitchside.Data;
using Pitchside.Events;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell;
using Pitchside.Shell.Localization;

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
    public QuestData? data = new();
    public QuestReward? reward = new();

    /// <summary>Begins tracking: a completed quest only links its parts, one in progress listens to its event.</summary>
    public Quest Start()
    {
        data?.SetQuest(this);
        reward?.SetQuest(this);
        data?.Stop();
        if (!completed)
        {
            data?.Start();
        }

        return this;
    }

    public Quest Stop()
    {
        data?.Stop();
        return this;
    }

    /// <summary>The target is reached: the reward waits and a notice mark shows.</summary>
    public void Completed()
    {
        completed = true;
        shouldNotify = true;
        EventManager.TriggerEvent(GameEvents.QuestCompleted, id);
    }

    public void Redeamed()
    {
        redeamed = true;
        shouldNotify = false;
        EventManager.TriggerEvent(GameEvents.QuestRedeamed, id);
    }

    public void Progress() => EventManager.TriggerEvent(GameEvents.QuestProgress, id);

    /// <summary>Collects the reward; false (nothing given) for a quest not completed or already collected.</summary>
    public bool Redeam()
    {
        var questReward = reward ?? throw new InvalidOperationException("Can't get reward of null reward");
        if (!completed || redeamed)
        {
            GameLog.Warning($"Quest {id} cannot be collected: completed {completed}, collected {redeamed}");
            return false;
        }

        questReward.Redeam();
        Redeamed();
        return true;
    }

    /// <summary>After instant matches: the count as it stands completes the quest or is announced.</summary>
    public void RushQuestData()
    {
        var tracker = GetQuestData();
        if (tracker.currentInt < tracker.neededInt)
        {
            tracker.Progress();
        }
        else
        {
            tracker.Completed();
        }
    }

    public QuestStatus GetStatus()
    {
        var status = (data ?? throw new InvalidOperationException("Can't get status of null data")).GetStatus();
        return new QuestStatus(completed, redeamed, shouldNotify, status.Needed, status.Current, status.Ratio);
    }

    public string GetDescription() => Describe(description, "GetDescription");

    public string GetLongDescription() => Describe(longDescription, "GetLongDescription");

    public string GetTitle() => title;

    public string GetSpriteDescriptionPath() => spriteDescriptionPath;

    public string GetRewardText() => (reward ?? throw new InvalidOperationException("Can't get text of null reward")).GetRewardText();

    public string GetRewardSprite() => (reward ?? throw new InvalidOperationException("Can't get sprite of null reward")).GetRewardSprite();

    public QuestRewardType GetRewardType() => (reward ?? throw new InvalidOperationException("Can't get reward of null reward")).GetRewardType();

    public int GetId() => id;

    public string GetEventName() => eventName;

    public QuestData GetQuestData() => data ?? throw new InvalidOperationException("Can't get status of null data");

    public string GetDelegateIdentifierName() =>
        (data ?? throw new InvalidOperationException("Can't get identifier name of null data")).identifier.name;

    public bool IsCompleted() => completed;

    public bool IsReademed() => redeamed;

    public Quest SetReward(QuestRewardType type) => SetReward(new QuestReward(type));

    public Quest SetReward(QuestReward questReward)
    {
        reward = questReward;
        reward.SetQuest(this);
        return this;
    }

    /// <summary>The texts of the quest: the stored title and the keys of its descriptions.</summary>
    public Quest SetDescription(string questTitle, string descriptionKey, string longDescriptionKey, string spritePath)
    {
        title = questTitle;
        description = descriptionKey;
        longDescription = longDescriptionKey;
        spriteDescriptionPath = spritePath;
        return this;
    }

    public Quest SetData(QuestData tracker)
    {
        data = tracker;
        data.SetQuest(this);
        return this;
    }

    public void BeforeWrite()
    {
    }

    /// <summary>The tracker and the reward point back at their quest again; the file cannot hold the link.</summary>
    public void AfterRead()
    {
        if (data == null)
        {
            GameLog.Warning($"Quest {id} was saved without a tracker; it cannot progress");
            data = new QuestData();
        }

        if (reward == null)
        {
            GameLog.Warning($"Quest {id} was saved without a reward; it gives nothing");
            reward = new QuestReward();
        }

        data.SetQuest(this);
        reward.SetQuest(this);
        QuestRepair.Repair(this);
    }

    // A translation whose placeholders do not fit gives no description rather than a wrong one, and is reported.
    private string Describe(string key, string caller)
    {
        var format = LocalizationManager.GetLocalizedText(key);
        object count = description_count == -1 ? description_count_infc.ToString() : description_count;
        if (LocalizedFormat.TryApply(format, [count], out var text, out var error))
        {
            return text;
        }

        AnalyticsController.NewErrorEvent(
            GAErrorSeverity.Error,
            string.Create(
                CultureInfo.InvariantCulture,
                $"{caller}\ndescription: {key}\ndescription_count: {description_count}\ndescription_count_infc: {description_count_infc}\n{error}"));
        return "";
    }
}
