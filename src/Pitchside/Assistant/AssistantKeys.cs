using Pitchside.Events;

namespace Pitchside.Assistant;

/// <summary>
/// The settings-store flags of the assistant: which tutorial has run to its end, and which has started once on this
/// device (the analytics start event goes out only the first time). All are false until set.
/// </summary>
public static class AssistantKeys
{
    // Four flags share their names with events of the catalogue, and take them from it.

    /// <summary>Set when the world tutorial starts (the name of the event the game screen raises once started).</summary>
    public static readonly string GameStarted = GameEvents.GameStarted.Key;

    public static readonly string TournamentViewOn = GameEvents.TournamentViewOn.Key;
    public static readonly string QuestViewOn = GameEvents.QuestViewOn.Key;
    public const string CelebrityViewOn = "CELEBRITY_VIEW_ON";
    public const string StatsViewOn = "STATS_VIEW_ON";
    public static readonly string PrestigeViewOn = GameEvents.PrestigeViewOn.Key;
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
