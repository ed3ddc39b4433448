using Pitchside.Numbers;

namespace Pitchside.Events;

/// <summary>
/// Every event of the game: its name, unchanged from the texts saved quests and logs carry, and the type of value it
/// carries. Raisers and listeners name events only through these keys; a saved name finds its key through
/// <see cref="Find"/>.
/// </summary>
public static class GameEvents
{
    // The clock.

    /// <summary>Once a second, after the current time is refreshed.</summary>
    public static readonly GameEvent SecondPassed = new("CONST_SECOND_PASSED");

    /// <summary>A frame after midnight passed.</summary>
    public static readonly GameEvent DayPassed = new("CONST_DAY_PASSED");

    // Money, gold and the main screen.

    /// <summary>The money changed by this amount (earned above zero, spent below; zero only refreshes the labels).</summary>
    public static readonly GameEvent<InfNumberC> MoneyChanged = new("CONST_MONEY_CHANGED");

    /// <summary>The gold changed by this amount.</summary>
    public static readonly GameEvent<int> GoldChanged = new("CONST_GOLD_CHANGED");

    /// <summary>The main controller finished starting the game.</summary>
    public static readonly GameEvent GameStarted = new("GAME_STARTED");

    /// <summary>The bottom bar switched to another tab.</summary>
    public static readonly GameEvent TabChanged = new("TAB_CHANGED");

    // Facilities and the team.

    /// <summary>Levels were bought (1 for building); carries how many.</summary>
    public static readonly GameEvent<int> FacilityLevelUpCount = new("CONST_FACILITY_LVLUP");

    /// <summary>A facility was levelled up; carries its id.</summary>
    public static readonly GameEvent<int> FacilityLevelUp = new("FACILITY_LEVELUP");

    /// <summary>A facility's world model changed stage; carries its id.</summary>
    public static readonly GameEvent<int> FacilityMilestone = new("FACILITY_MILESTONE");

    /// <summary>The team power was recalculated; carries the power shown.</summary>
    public static readonly GameEvent<InfNumberC> TeamPowerChanged = new("CONST_TEAM_POWER_CHANGED");

    // Boosts.

    /// <summary>The double-earning boost started or resumed.</summary>
    public static readonly GameEvent DoubleTimeStarted = new("DOUBLE_TIME_STARTED");

    /// <summary>The double-earning boost ran out.</summary>
    public static readonly GameEvent DoubleTimeFinished = new("DOUBLE_TIME_FINISHED");

    /// <summary>The fast-forward boost started or resumed.</summary>
    public static readonly GameEvent FastForwardStarted = new("FAST_FORWARD_STARTED");

    /// <summary>The fast-forward boost ran out.</summary>
    public static readonly GameEvent FastForwardFinished = new("FAST_FORWARD_FINISHED");

    // Matches and tournaments.

    /// <summary>A played match ended; carries whether it was won.</summary>
    public static readonly GameEvent<bool> MatchCompleted = new("CONST_MATCH_COMPLETED");

    /// <summary>A batch of instant matches was decided.</summary>
    public static readonly GameEvent<RushMatchResult> RushMatchCompleted = new("CONST_RUSH_MATCH_COMPLETED");

    /// <summary>A tournament was won.</summary>
    public static readonly GameEvent TournamentWon = new("CONST_TOURNAMENT_WON");

    /// <summary>The prize money waiting changed: true while some waits to be collected, false once collected.</summary>
    public static readonly GameEvent<bool> TournamentMoneyAccumulated = new("CONST_TOURNAMENT_MONEY_ACCUMULATED");

    /// <summary>The tournament screen was shown.</summary>
    public static readonly GameEvent TournamentViewOn = new("TOURNAMENT_VIEW_ON");

    // Quests.

    /// <summary>A quest counted a step that did not reach its target; carries the quest id.</summary>
    public static readonly GameEvent<int> QuestProgress = new("CONST_ACHIEVEMENT_PROGRESS");

    /// <summary>A quest reached its target and its reward waits to be collected; carries the quest id.</summary>
    public static readonly GameEvent<int> QuestCompleted = new("CONST_ACHIEVEMENT_COMPLETED");

    /// <summary>A quest's reward was collected; carries the quest id.</summary>
    public static readonly GameEvent<int> QuestRedeamed = new("CONST_ACHIEVEMENT_REDEAMED");

    /// <summary>A new day put a new quest at a daily position; carries the position.</summary>
    public static readonly GameEvent<int> QuestReset = new("CONST_QUEST_RESET");

    /// <summary>The quest screen was shown.</summary>
    public static readonly GameEvent QuestViewOn = new("QUEST_VIEW_ON");

    // Prestige, celebrities and chests.

    /// <summary>The prestige screen was shown.</summary>
    public static readonly GameEvent PrestigeViewOn = new("PRESTIGE_VIEW_ON");

    /// <summary>A prestige was confirmed and the club starts over.</summary>
    public static readonly GameEvent PrestigeReset = new("PRESTIGE_RESET");

    /// <summary>A prestige finished and added its stars to the lifetime total.</summary>
    public static readonly GameEvent PrestigeResetForGatcha = new("PRESTIGE_RESET_FORGATCHA");

    /// <summary>A celebrity was claimed.</summary>
    public static readonly GameEvent GatchaProgressEdited = new("GATCHA_PROGRESS_EDITED");

    /// <summary>A screen loaded alongside the start screen is built and running.</summary>
    public static readonly GameEvent SceneLoaded = new("SCENE_LOADED");

    /// <summary>The crest editor saved a new crest.</summary>
    public static readonly GameEvent CrestEdited = new("CREST_EDITED");

    /// <summary>The free chest can be opened again.</summary>
    public static readonly GameEvent FreeChestReady = new("FREE_CHEST_READY");

    // Ads.

    /// <summary>A rewarded ad became available.</summary>
    public static readonly GameEvent RewardedAdAvailable = new("REWARDED_AD_AVAILABLE");

    /// <summary>No rewarded ad is available any more.</summary>
    public static readonly GameEvent RewardedAdUnavailable = new("REWARDED_AD_UNAVAILABLE");

    /// <summary>A rewarded ad was watched to the end; carries the reason (a <c>RewardedAdSource</c>) as its number.</summary>
    public static readonly GameEvent<int> RewardedAdWatched = new("REWARDED_AD_WATCHED");

    /// <summary>An ad contract paid its reward.</summary>
    public static readonly GameEvent ContractRewarded = new("CONTRACT_REWARDED");

    private static readonly EventKey[] Catalogue =
    [
        SecondPassed, DayPassed, MoneyChanged, GoldChanged, GameStarted, TabChanged,
        FacilityLevelUpCount, FacilityLevelUp, FacilityMilestone, TeamPowerChanged,
        DoubleTimeStarted, DoubleTimeFinished, FastForwardStarted, FastForwardFinished,
        MatchCompleted, RushMatchCompleted, TournamentWon, TournamentMoneyAccumulated, TournamentViewOn,
        QuestProgress, QuestCompleted, QuestRedeamed, QuestReset, QuestViewOn,
        PrestigeViewOn, PrestigeReset, PrestigeResetForGatcha, GatchaProgressEdited, SceneLoaded, CrestEdited, FreeChestReady,
        RewardedAdAvailable, RewardedAdUnavailable, RewardedAdWatched, ContractRewarded,
    ];

    private static readonly Dictionary<string, EventKey> ByKey = Catalogue.ToDictionary(e => e.Key, StringComparer.Ordinal);

    /// <summary>Every event of the game.</summary>
    public static IReadOnlyList<EventKey> All => Catalogue;

    /// <summary>The event a saved name stands for; null for a name the game has no event of.</summary>
    public static EventKey? Find(string? key) => key != null && ByKey.TryGetValue(key, out var found) ? found : null;
}
