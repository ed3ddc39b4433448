using Pitchside.Collection;
using Pitchside.Quests;

namespace Pitchside.Data;

/// <summary>The player's quests: the free chest's timer, the two progression lines and the four daily quests.</summary>
public sealed class QuestData : ISerializationHooks
{
    public const int DailyQuestCount = 4;

    /// <summary>Number of endless progression lines.</summary>
    public const int ProgressionLineCount = 2;

    public FreeChestTimer freeChestTimer = new();
    [AlwaysSaved]
    public List<int> progressionQuestIndexes = [];
    [AlwaysSaved]
    public List<Quest> progressionQuests = [];
    [AlwaysSaved]
    public List<Quest> dailyQuests = [];

    /// <summary>
    /// A new game: a free chest ready at once and both progression lines before their first quest. The quests
    /// themselves are drawn by the quest builders, which fill <see cref="dailyQuests"/> and <see cref="progressionQuests"/>.
    /// </summary>
    public void Init()
    {
        freeChestTimer = new FreeChestTimer();
        freeChestTimer.Subscribe();
        progressionQuestIndexes = [-1, -1];
        progressionQuests = [];
        dailyQuests = [];
    }

    public void BeforeWrite()
    {
    }

    public void AfterRead()
    {
        freeChestTimer ??= new FreeChestTimer();
        freeChestTimer.Subscribe();
        progressionQuestIndexes ??= [];
        while (progressionQuestIndexes.Count < ProgressionLineCount)
        {
            progressionQuestIndexes.Add(-1);
        }

        progressionQuests ??= [];
        dailyQuests ??= [];
    }
}
