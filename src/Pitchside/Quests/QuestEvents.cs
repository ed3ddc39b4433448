namespace Pitchside.Quests;

/// <summary>The events through which quests tell the screens about themselves; each carries the quest id (or the daily position).</summary>
public static class QuestEvents
{
    /// <summary>A quest counted a step that did not reach its target.</summary>
    public const string Progress = "CONST_ACHIEVEMENT_PROGRESS";

    /// <summary>A quest reached its target; its reward waits to be collected.</summary>
    public const string Completed = "CONST_ACHIEVEMENT_COMPLETED";

    /// <summary>A quest's reward was collected.</summary>
    public const string Redeamed = "CONST_ACHIEVEMENT_REDEAMED";

    /// <summary>A new day put a new quest at this daily position.</summary>
    public const string Reset = "CONST_QUEST_RESET";
}
