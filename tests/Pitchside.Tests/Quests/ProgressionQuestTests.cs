using Pitchside.Analytics;
using Pitchside.Data.Records;
using Pitchside.Data;
using Pitchside.Events;
using Pitchside.Quests;
using Pitchside.Tests.Analytics;
using Xunit;

namespace Pitchside.Tests.Quests;

/// <summary>The two endless lines: their targets and rewards by index, and the advance when a quest is collected.</summary>
public sealed class ProgressionQuestTests
{
    /// <summary>
    /// From index 9 on, the rows follow 50 × index - 250: index 14 gives 700 - 250 = 450, and index
    /// 1000 gives 49750. The earlier rows have smaller steps. At the last index the product would
    /// overflow an int, so the target stays at `int.MaxValue`.
    /// </summary>
    [Theory]
    [InlineData(0, 5, QuestRewardType.CHEST0)]
    [InlineData(1, 15, QuestRewardType.CHEST1)]
    [InlineData(2, 25, QuestRewardType.CHEST0)]
    [InlineData(6, 125, QuestRewardType.TIMEWARP0)]
    [InlineData(9, 200, QuestRewardType.CHEST2)]
    [InlineData(10, 250, QuestRewardType.CHEST0)]
    [InlineData(11, 300, QuestRewardType.CHEST1)]
    [InlineData(14, 450, QuestRewardType.MATCHTIME)]
    [InlineData(19, 700, QuestRewardType.CHEST2)]
    [InlineData(34, 1450, QuestRewardType.DOUBLE)]
    [InlineData(69, 3200, QuestRewardType.CHEST2)]
    [InlineData(74, 3450, QuestRewardType.DOUBLE)]
    [InlineData(1000, 49750, QuestRewardType.CHEST0)]
    [InlineData(int.MaxValue, int.MaxValue, QuestRewardType.CHEST1)]
    public void Line_zero_asks_for_ever_higher_tournaments(int index, int target, QuestRewardType reward)
    {
        var quest = ProgressionQuestData.GetProgressionQuest(0, index)!;

        Assert.Equal(ProgressionQuestData.Line0Id, quest.id);
        Assert.Equal(QuestDelegates.TournamentReached, quest.GetDelegateIdentifierName());
        Assert.Equal(target, quest.GetQuestData().neededInt);
        Assert.Equal(reward, quest.GetRewardType());
    }

    /// <summary>
    /// The goal is the index modulo 12: indexes 0 and 12 both ask for facility 0, first at level 75
    /// and then at 150. Indexes 7, 19 and 31 are the contract goal with targets 5, 10 and 5, so
    /// that one does not simply grow. `int.MaxValue` leaves 7 and is the contract goal too, while
    /// eight less leaves 11, a tournament goal whose target is held at `int.MaxValue`.
    /// </summary>
    [Theory]
    [InlineData(0, QuestDelegates.FacilityLevelReached, 0, 75, QuestRewardType.MONEY0)]
    [InlineData(1, QuestDelegates.FacilityLevelReached, 1, 50, QuestRewardType.MATCHTIME)]
    [InlineData(3, QuestDelegates.Prestige, 0, 1, QuestRewardType.GOLD0)]
    [InlineData(6, QuestDelegates.FacilityLevelReached, 5, 50, QuestRewardType.MATCHTIME)]
    [InlineData(7, QuestDelegates.ContractReward, 0, 5, QuestRewardType.CHEST2)]
    [InlineData(8, QuestDelegates.TournamentReached, 0, 225, QuestRewardType.MATCHTIME)]
    [InlineData(12, QuestDelegates.FacilityLevelReached, 0, 150, QuestRewardType.DOUBLE)]
    [InlineData(14, QuestDelegates.FacilityLevelReached, 2, 100, QuestRewardType.MATCHTIME)]
    [InlineData(17, QuestDelegates.FacilityLevelReached, 4, 100, QuestRewardType.CHEST1)]
    [InlineData(19, QuestDelegates.ContractReward, 0, 10, QuestRewardType.GOLD0)]
    [InlineData(31, QuestDelegates.ContractReward, 0, 5, QuestRewardType.TIMEWARP0)]
    [InlineData(34, QuestDelegates.TournamentReached, 0, 875, QuestRewardType.GOLD0)]
    [InlineData(21, QuestDelegates.TournamentReached, 0, 550, QuestRewardType.TIMEWARP0)]
    [InlineData(int.MaxValue, QuestDelegates.ContractReward, 0, 5, QuestRewardType.CHEST1)]
    [InlineData(int.MaxValue - 8, QuestDelegates.TournamentReached, 0, int.MaxValue, QuestRewardType.GOLD0)]
    public void Line_one_goes_round_its_twelve_goals_with_targets_growing_each_round(
        int index, string tracker, int facility, int target, QuestRewardType reward)
    {
        var quest = ProgressionQuestData.GetProgressionQuest(1, index)!;

        Assert.Equal(ProgressionQuestData.Line1Id, quest.id);
        Assert.Equal(tracker, quest.GetDelegateIdentifierName());
        // `dat0` holds the facility's index for a facility goal, and is 0 for the goals that name
        // no facility.
        Assert.Equal(facility, quest.GetQuestData().identifier.dat0);
        Assert.Equal(target, quest.GetQuestData().neededInt);
        Assert.Equal(reward, quest.GetRewardType());
    }

    [Fact]
    public void A_line_that_does_not_exist_gives_no_quest()
    {
        // The lines are 0 and 1, so 2 is just past the end and -1 just before the start. Both must
        // give null instead of throwing.
        Assert.Null(ProgressionQuestData.GetProgressionQuest(2, 0));
        Assert.Null(new Pitchside.Data.Records.QuestData { progressionQuestIndexes = [-1, -1] }.NewProgressionQuest(-1));
    }

    [Fact]
    public void Collecting_a_quest_whose_successor_is_already_met_completes_the_successor_at_once()
    {
        using var game = new QuestGame(keepGameQuests: true);
        var analytics = RecordingAnalyticsSink.Install();
        var quests = QuestGame.Quests;
        var levels = DataController.facilityData.facilityLevels;
        // Facility 1 is already past the 50 that the next quest asks for, before that quest
        // exists. No later event will report it, so the quest has to look at the level when it
        // starts.
        levels[1] = 64;
        levels[0] = 80;
        // The levels were written straight into the record, so the event is raised by hand for the
        // listening quest to see that 80 passes its target of 75.
        Pitchside.Events.EventManager.TriggerEvent(GameEvents.FacilityLevelUpCount, 79);
        var stadium = quests.progressionQuests[1];
        Assert.True(stadium.IsCompleted());
        var money = DataController.generalData.money;

        Assert.True(stadium.Redeam());
        // Collecting alone leaves the quest in its place; this call moves the line to index 1.
        quests.ProgressionQuestCompleted(1);

        var carPark = quests.progressionQuests[1];
        Assert.Equal(1, quests.progressionQuestIndexes[1]);
        Assert.Equal(1, carPark.GetQuestData().identifier.dat0);
        Assert.True(carPark.IsCompleted() && carPark.shouldNotify);
        // Both quests of the line share id -1: one completion is the first quest's, the other its
        // successor's. Only the first has been collected.
        Assert.Equal(2, game.Count(GameEvents.QuestCompleted, -1));
        Assert.Equal(1, game.Count(GameEvents.QuestRedeamed, -1));
        Assert.True(DataController.generalData.money >= money);
        // `Level_` carries the index within the line: index 0 is reported as complete and index 1
        // as started.
        Assert.Contains(analytics.Events, e => e.ProgressionStatus == GAProgressionStatus.Complete && e.Name.Contains("ProgressionQuest_1") && e.Name.Contains("Level_0"));
        Assert.Contains(analytics.Events, e => e.ProgressionStatus == GAProgressionStatus.Start && e.Name.Contains("ProgressionQuest_1") && e.Name.Contains("Level_1"));
    }

    [Fact]
    public void Two_completions_with_nothing_watching_are_both_kept_for_the_screen_to_find()
    {
        using var game = new QuestGame(keepGameQuests: true);
        var quests = QuestGame.Quests;
        // Level 4 is short of the first target of 5, so the first win completes nothing. The
        // second, at level 5, does, which is why one completion is expected for id -2.
        DataController.generalData.tournamentLevel = 4;
        Pitchside.Events.EventManager.TriggerEvent(GameEvents.TournamentWon);
        DataController.generalData.tournamentLevel = 5;
        Pitchside.Events.EventManager.TriggerEvent(GameEvents.TournamentWon);
        quests.dailyQuests[3].GetQuestData().Completed();

        // Finds the quests by their saved state alone, so a screen opened later can list them
        // without having heard the events.
        var waiting = quests.progressionQuests.Concat(quests.dailyQuests).Where(q => q.GetStatus() is { Completed: true, Redeamed: false, ShouldNotify: true });

        Assert.Equal([-2, 3], waiting.Select(q => q.id).Order());
        Assert.Equal(1, game.Count(GameEvents.QuestCompleted, -2));
        Assert.Equal(1f, quests.progressionQuests[0].GetStatus().Ratio);
    }
}
