/*
 * Checks how quest trackers turn game events into progress and completion. A test builds a quest
 * with a QuestController factory, sets it going with Start or QuestGame.SetDaily, raises events
 * through EventManager and reads the tracker's counts. QuestGame records the quest events raised
 * in return, each with the number given to the factory last. State such as facility levels must be
 * set before the start or the event that is to see it, because trackers look at it at those
 * moments.
 */
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Quests;
using Xunit;

namespace Pitchside.Tests.Quests;

/// <summary>How each tracker counts the game's events, and when its quest completes.</summary>
public sealed class QuestTrackerTests
{
    [Fact]
    public void A_facility_level_quest_already_met_completes_the_moment_it_starts()
    {
        using var game = new QuestGame();
        DataController.facilityData.facilityLevels[2] = 60;

        // The last argument is the number the quest's own events carry. Using -1 and -2 lets the
        // counts below tell the two quests apart.
        var met = QuestController.GetFacilityLevelQuest(2, 50, -1).SetReward(QuestRewardType.GOLD0).Start();
        var notYet = QuestController.GetFacilityLevelQuest(2, 70, -2).SetReward(QuestRewardType.GOLD0).Start();

        Assert.True(met.IsCompleted());
        Assert.True(met.shouldNotify);
        // Once completed, the tracker is detached from its event, even when that happens during
        // the start.
        Assert.False(met.GetQuestData().IsListening);
        Assert.Equal(1, game.Count(GameEvents.QuestCompleted, -1));
        Assert.False(notYet.IsCompleted());
        // Progress begins at the present level, 60 of 70, not at zero.
        Assert.Equal(60, notYet.GetQuestData().currentInt);

        // A level-up event only looks at the facility's level now.
        DataController.facilityData.facilityLevels[2] = 70;
        EventManager.TriggerEvent(GameEvents.FacilityLevelUpCount, 10);
        Assert.True(notYet.IsCompleted());
        // The second quest completed under -2, so the count for -1 has not moved.
        Assert.Equal(1, game.Count(GameEvents.QuestCompleted, -1));
    }

    [Fact]
    public void A_tournament_target_of_five_completes_after_the_fourth_tournament_win()
    {
        using var game = new QuestGame();
        var general = DataController.generalData;
        general.tournamentLevel = 1;
        var quest = QuestController.GetTournamentsReachedQuest(5, -2).SetReward(QuestRewardType.CHEST0).Start();

        // The level goes from 1 to 5 in four wins. Checking before each raise proves that the
        // quest is still open at levels 1 to 4.
        for (var win = 1; win <= 4; win++)
        {
            Assert.False(quest.IsCompleted());
            general.tournamentLevel++;
            EventManager.TriggerEvent(GameEvents.TournamentWon);
        }

        Assert.True(quest.IsCompleted());
        // Level 1 counted at the start, then levels 2, 3 and 4.
        Assert.Equal(4, game.Count(GameEvents.QuestProgress, -2));
        // The fourth win brought level 5 and completion, without a fifth progress event.
        Assert.Equal("5", quest.GetStatus().Current);

        // A prestige starts the tournaments again; the reached level is kept.
        general.tournamentLevel = 1;
        var next = QuestController.GetTournamentsReachedQuest(15, -2).SetReward(QuestRewardType.CHEST0).Start();
        // The tracker holds 12 while the game stands at level 1. The event must keep the higher of
        // the two.
        next.GetQuestData().currentInt = 12;
        EventManager.TriggerEvent(GameEvents.TournamentWon);
        Assert.Equal(12, next.GetQuestData().currentInt);
    }

    [Fact]
    public void A_loss_drops_a_winning_run_at_nine_of_ten_to_nothing_and_says_so()
    {
        using var game = new QuestGame();
        var quest = QuestGame.SetDaily(0, QuestController.GetConsecutiveWinQuest(10, 0));
        for (var i = 0; i < 9; i++)
        {
            EventManager.TriggerEvent(GameEvents.MatchCompleted, true);
        }

        Assert.Equal(9, quest.GetQuestData().currentInt);
        // Drops the events of the nine wins, so that the list compared below holds only what the
        // loss raised.
        game.Events.Clear();

        EventManager.TriggerEvent(GameEvents.MatchCompleted, false);

        Assert.Equal(0, quest.GetQuestData().currentInt);
        Assert.False(quest.IsCompleted());
        // Falling back to zero raises a progress event as well, so listeners learn of a loss just
        // as they do of a gain.
        Assert.Equal([(GameEvents.QuestProgress, 0)], game.Events);
        Assert.Equal(0f, quest.GetStatus().Ratio);
    }

    [Fact]
    public void Each_tracker_counts_its_own_event_by_its_rule()
    {
        using var game = new QuestGame();
        var levels = QuestGame.SetDaily(0, QuestController.GetTotalFacilityLevelQuest(300, 0));
        var won = QuestGame.SetDaily(1, QuestController.GetMatchesWonQuest(10, 0));
        var played = QuestGame.SetDaily(2, QuestController.GetMatchesPlayedQuest(10, 0));
        var power = QuestGame.SetDaily(3, QuestController.GetReachTeamPowerQuest(new InfNumberC(2000), 0));
        // This quest is started outside the daily slots and numbered -1, while the four dailies
        // carry 0.
        var contracts = QuestController.GetContractRewardQuest(2, -1).SetReward(QuestRewardType.GOLD0).Start();

        // The level tracker adds up the values its events carry: 25 + 10 = 35.
        EventManager.TriggerEvent(GameEvents.FacilityLevelUpCount, 25);
        EventManager.TriggerEvent(GameEvents.FacilityLevelUpCount, 10);
        EventManager.TriggerEvent(GameEvents.MatchCompleted, true);
        // The loss counts as a match played but not as one won, hence 2 and 1.
        EventManager.TriggerEvent(GameEvents.MatchCompleted, false);
        EventManager.TriggerEvent(GameEvents.TeamPowerChanged, new InfNumberC(1500));
        // The weaker value must not pull progress back: 1500 stays, and 1500 / 2000 gives the
        // ratio 0.75.
        EventManager.TriggerEvent(GameEvents.TeamPowerChanged, new InfNumberC(900));
        EventManager.TriggerEvent(GameEvents.ContractRewarded);

        Assert.Equal(35, levels.GetQuestData().currentInt);
        Assert.Equal(1, won.GetQuestData().currentInt);
        Assert.Equal(2, played.GetQuestData().currentInt);
        Assert.Equal(new InfNumberC(1500), power.GetQuestData().currentInfc);
        Assert.Equal(0.75f, power.GetStatus().Ratio, 4);
        Assert.Equal(1, contracts.GetQuestData().currentInt);

        EventManager.TriggerEvent(GameEvents.TeamPowerChanged, new InfNumberC(2500));
        EventManager.TriggerEvent(GameEvents.ContractRewarded);
        Assert.True(power.IsCompleted());
        // The event carried 2500, but progress is capped at the target of 2000.
        Assert.Equal(new InfNumberC(2000), power.GetQuestData().currentInfc);
        Assert.True(contracts.IsCompleted());

        // A completed quest no longer listens: more contracts count nothing.
        EventManager.TriggerEvent(GameEvents.ContractRewarded);
        Assert.Equal(2, contracts.GetQuestData().currentInt);
        // Only the contract quest carries -1; the completed power quest is counted under 0.
        Assert.Equal(1, game.Count(GameEvents.QuestCompleted, -1));
    }

    [Fact]
    public void The_prestige_reset_counts_for_the_prestige_quest()
    {
        using var game = new QuestGame();
        // With a target of one, a single reset is enough.
        var quest = QuestController.GetPrestigeQuest(1, -1).SetReward(QuestRewardType.GOLD0).Start();

        EventManager.TriggerEvent(GameEvents.PrestigeReset);

        Assert.True(quest.IsCompleted());
    }

    [Fact]
    public void A_saved_event_name_without_a_fitting_event_is_logged_counts_nothing_and_still_checks_the_present_state()
    {
        using var game = new QuestGame();
        var log = new List<string>();
        // Collects the log lines for the checks at the end; disposing the sink detaches it from
        // the log.
        using var sink = GameLog.AddSink((_, line) => log.Add(line));
        DataController.facilityData.facilityLevels[1] = 80;

        var unknown = QuestController.GetMatchesWonQuest(10, -1);
        // The name has to be replaced before Start, which is where it is matched to a game event.
        unknown.eventName = "CONST_MATCH_COMPLETED_TYPO";
        var valueless = QuestController.GetMatchesWonQuest(10, -2);
        // This event exists but is raised without a value, while a matches-won tracker needs to be
        // told whether the match was won.
        valueless.eventName = GameEvents.TournamentWon.Key;
        // The car park stands at 80, above the target of 50, so this quest needs no event to be
        // met.
        var metAtStart = QuestController.GetFacilityLevelQuest(1, 50, -3);
        metAtStart.eventName = "NO_SUCH_EVENT";
        foreach (var quest in new[] { unknown, valueless, metAtStart })
        {
            quest.SetReward(QuestRewardType.GOLD0).Start();
        }

        // Both the event the trackers were built for and the one named in the second quest are
        // raised, to show that neither is counted.
        EventManager.TriggerEvent(GameEvents.MatchCompleted, true);
        EventManager.TriggerEvent(GameEvents.TournamentWon);

        Assert.False(unknown.GetQuestData().IsListening);
        Assert.False(valueless.GetQuestData().IsListening);
        Assert.Equal(0, unknown.GetQuestData().currentInt);
        Assert.Equal(0, valueless.GetQuestData().currentInt);
        // The check of the present state at the start does not depend on finding an event.
        Assert.True(metAtStart.IsCompleted());
        Assert.Contains(log, l => l.Contains("\"CONST_MATCH_COMPLETED_TYPO\"", StringComparison.Ordinal));
        Assert.Contains(log, l => l.Contains("\"CONST_TOURNAMENT_WON\", which the game never raises with a value", StringComparison.Ordinal));
    }

    [Fact]
    public void A_quest_without_its_reward_or_tracker_says_which_is_missing()
    {
        // With both halves null, each accessor must name the one it needs. Whole messages are
        // compared, so rewording one means changing it here too.
        var quest = new Quest { reward = null, data = null };

        Assert.Equal("Can't get reward of null reward", Assert.Throws<InvalidOperationException>(() => quest.GetRewardType()).Message);
        Assert.Equal("Can't get text of null reward", Assert.Throws<InvalidOperationException>(() => quest.GetRewardText()).Message);
        Assert.Equal("Can't get sprite of null reward", Assert.Throws<InvalidOperationException>(() => quest.GetRewardSprite()).Message);
        Assert.Equal("Can't get status of null data", Assert.Throws<InvalidOperationException>(() => quest.GetStatus()).Message);
        Assert.Equal("Can't get identifier name of null data", Assert.Throws<InvalidOperationException>(() => quest.GetDelegateIdentifierName()).Message);
    }
}
