namespace Pitchside.Assistant;

/// <summary>
/// The settings-store flags of the assistant: which tutorial has run to its end, and which has started once on this
/// device (the analytics start event goes out only the first time). All are false until set.
/// </summary>
public static class AssistantKeys
{
    /// <summary>Set when the world tutorial starts (also the name of the event the game screen raises once started).</summary>
    public const string GameStarted = "GAME_STARTED";

    public const string TournamentViewOn = "TOURNAMENT_VIEW_ON";
    public const string QuestViewOn = "QUEST_VIEW_ON";
    public const string CelebrityViewOn = "CELEBRITY_VIEW_ON";
    public const string StatsViewOn = "STATS_VIEW_ON";
    public const string PrestigeViewOn = "PRESTIGE_VIEW_ON";
    public const string TimewarpUsed = "TIMEWARP_USED";

    public const string WorldStartedBefore = "WORLD_STARTED_BEFORE";
    public const string TournamentStartedBefore = "TOURNAMENT_STARTED_BEFORE";
    public const string QuestStartedBefore = "QUEST_STARTED_BEFORE";
    public const string CelebStartedBefore = "CELEB_STARTED_BEFORE";
    public const string StatsStartedBefore = "STATS_STARTED_BEFORE";
    public const string PrestigeStartedBefore = "PRESTIGE_STARTED_BEFORE";
    public const string TimewarpStartedBefore = "TIMEWARP_STARTED_BEFORE";

    /// <summary>The analytics area every tutorial's progression events carry.</summary>
    public const string ProgressionArea = "AssistantConversation";
}
