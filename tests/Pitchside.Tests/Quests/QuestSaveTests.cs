/*
 * Takes the quest record through a save and a new start on the same data folder. Each test puts
 * the quests in chosen states, calls `QuestGame.Restart`, and fetches `QuestGame.Quests` again,
 * since the variables from before still point at the old record. `Restart` also empties the event
 * list and listens anew after the launch, so event counts cover only what follows the start.
 */
using Pitchside.Tests.Game;
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Quests;
using Xunit;

namespace Pitchside.Tests.Quests;

/// <summary>Quests through a save and a restart: every state comes back, and a damaged save is read without a crash.</summary>
public sealed class QuestSaveTests
{
    [Fact]
    public void Quests_in_every_state_come_back_after_a_restart_and_go_on_counting_once()
    {
        using var game = new QuestGame(keepGameQuests: true);
        var quests = QuestGame.Quests;
        // The four positions cover the states a save can hold: counting, completed but
        // uncollected, collected, and counting towards a large-number target.
        var running = QuestGame.SetDaily(0, QuestController.GetMatchesWonQuest(10, 0));
        QuestGame.SetDaily(1, QuestController.GetTotalFacilityLevelQuest(300, 0)).GetQuestData().Completed();
        var collected = QuestGame.SetDaily(2, QuestController.GetContractRewardQuest(3, 0));
        collected.GetQuestData().Completed();
        collected.Redeam();
        QuestGame.SetDaily(3, QuestController.GetReachTeamPowerQuest(new InfNumberC(2000), 0));
        // Brings position 3 to 1500 of 2000, so a partly filled large number goes through the save
        // too.
        EventManager.TriggerEvent(GameEvents.TeamPowerChanged, new InfNumberC(1500));
        EventManager.TriggerEvent(GameEvents.MatchCompleted, true);
        EventManager.TriggerEvent(GameEvents.MatchCompleted, true);
        DataController.generalData.tournamentLevel = 5;
        EventManager.TriggerEvent(GameEvents.TournamentWon);
        quests.progressionQuests[0].Redeam();
        quests.ProgressionQuestCompleted(0);
        Assert.Equal(2, running.GetQuestData().currentInt);
        var before = RecordJson.Serialize(quests);

        game.Restart();

        quests = QuestGame.Quests;
        Assert.Equal(before, RecordJson.Serialize(quests));
        Assert.Equal([1, 0], quests.progressionQuestIndexes);
        // Only the unfinished quests at positions 0 and 3 listen again; a completed one has
        // nothing left to count.
        Assert.Equal([true, false, false, true], quests.dailyQuests.Select(q => q.GetQuestData().IsListening));
        Assert.Equal([false, true, true, false], quests.dailyQuests.Select(q => q.IsCompleted()));
        Assert.True(quests.dailyQuests[2].IsReademed());
        Assert.True(quests.dailyQuests[1].shouldNotify);
        // The link from the tracking data back to its quest must lead to the very object in the
        // list, not to a second copy.
        Assert.Same(quests.dailyQuests[3], quests.dailyQuests[3].GetQuestData().Owner);

        EventManager.TriggerEvent(GameEvents.MatchCompleted, true);

        // One match takes the count from 2 to 3 with a single progress event. A quest subscribed
        // twice at the start would show up here as an extra count or event.
        Assert.Equal(3, quests.dailyQuests[0].GetQuestData().currentInt);
        Assert.Equal(1, game.Count(GameEvents.QuestProgress, 0));
        Assert.DoesNotContain(game.Events, e => e.Event == GameEvents.QuestCompleted);
    }

    [Fact]
    public void A_damaged_save_is_read_with_log_lines_and_every_quest_still_works()
    {
        using var game = new QuestGame(keepGameQuests: true);
        var quests = QuestGame.Quests;
        // Each edit is a different kind of damage: an unknown rule, an unknown reward, negative
        // counts and targets, a missing daily quest, and a line index far past the table.
        quests.dailyQuests[0].GetQuestData().identifier.name = "NoSuchRule";
        quests.dailyQuests[1].reward!._questRewardType = (QuestRewardType)99;
        var negative = quests.dailyQuests[2].GetQuestData();
        negative.currentInt = -7;
        negative.neededInt = -3;
        negative.currentInfc = new InfNumberC(-5);
        negative.neededInfc = new InfNumberC(-5);
        quests.dailyQuests.RemoveAt(3);
        quests.progressionQuestIndexes[0] = 100_000;
        var log = new List<string>();
        // Added before the restart, as the lines to be checked are written while the save is read.
        using var sink = GameLog.AddSink((_, line) => log.Add(line));

        game.Restart();

        quests = QuestGame.Quests;
        Assert.Contains(log, l => l.Contains("\"NoSuchRule\""));
        Assert.Contains(log, l => l.Contains("unknown reward 99"));
        Assert.Contains(log, l => l.Contains("count -7") || l.Contains("count -5"));
        // The removed fourth quest has been filled in again.
        Assert.Equal(4, quests.dailyQuests.Count);
        Assert.Equal(QuestRewardType.NONE, quests.dailyQuests[1].GetRewardType());
        foreach (var quest in quests.dailyQuests.Concat(quests.progressionQuests))
        {
            var status = quest.GetStatus();
            // Covers the negative count and target as well, whose plain quotient would be above 1:
            // -7 / -3 is about 2.3.
            Assert.InRange(status.Ratio, 0f, 1f);
            Assert.False(status.Current.StartsWith('-'));
            // The text is not checked; the call only has to return without throwing.
            quest.GetDescription();
        }

        // The unknown rule never counts and never throws.
        EventRecorder.RaiseWithDefault(GameEvents.Find(quests.dailyQuests[0].GetEventName())!);

        // Far past any table the line goes on by its rule.
        quests.progressionQuests[0].GetQuestData().Completed();
        quests.progressionQuests[0].Redeam();
        quests.ProgressionQuestCompleted(0);
        Assert.Equal(100_001, quests.progressionQuestIndexes[0]);
        // 50 × 100001 - 250 is 4999800, the same rule that the line's targets follow from index 9
        // on.
        Assert.Equal((50 * 100_001) - 250, quests.progressionQuests[0].GetQuestData().neededInt);
    }
}
