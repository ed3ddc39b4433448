/*
 * Checks the daily quests at two levels: `QuestController.GetDailies` as a function of count and
 * date, and the live daily list of a headless game started through `QuestGame`. The midnight tests
 * set the host clock two seconds before midnight and run the host for three, so the game itself
 * turns the day. The instant-win tests put known quests at the daily positions and hand in a
 * number of wins. `Describe` compares separately drawn sets by content, while `Assert.Same` and
 * `Assert.NotSame` tell whether the quest object itself was replaced.
 */
using Pitchside.Competition;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Events;
using Pitchside.Game.Services;
using Pitchside.Quests;
using Xunit;

namespace Pitchside.Tests.Quests;

/// <summary>The daily set: drawn from the date, replaced in place at midnight, and never drawn again for a day already played.</summary>
public sealed class DailyQuestTests
{
    /// <summary>
    /// Two seconds before midnight, so `RunSeconds(3)` ends on June 11. Adding days to it also
    /// names the date of an expected set, as the time of day does not change a draw.
    /// </summary>
    private static readonly DateTime Evening = new(2026, 6, 10, 23, 59, 58);

    [Fact]
    public void One_day_always_draws_the_same_four_distinct_kinds_with_their_targets_and_rewards()
    {
        var day = new DateTime(2026, 6, 10, 8, 0, 0);
        var first = QuestController.GetDailies(4, day);
        // Fifteen hours after 08:00 is 23:00 on the same date, so the draw must depend on the date
        // and not on the hour.
        var again = QuestController.GetDailies(4, day.AddHours(15));

        Assert.Equal(Describe(first), Describe(again));
        Assert.Equal(4, first.Select(q => q.GetDelegateIdentifierName()).Distinct().Count());
        Assert.Equal([0, 1, 2, 3], first.Select(q => q.id));
        Assert.Equal(
            [QuestRewardType.CHEST0, QuestRewardType.CHEST1, QuestRewardType.CHEST2, QuestRewardType.MONEY0],
            first.Select(q => q.GetRewardType()));

        // Over a year of days every target stays within its kind's draws.
        var allowed = new Dictionary<string, int[]>
        {
            [QuestDelegates.TotalFacilityLevel] = [300, 400],
            [QuestDelegates.TournamentWon] = [3, 4],
            [QuestDelegates.ContractReward] = [3, 4, 5, 6],
            [QuestDelegates.MatchesWon] = [10, 15, 20],
            [QuestDelegates.ConsecutiveWin] = [10, 15],
            [QuestDelegates.ReachTeamPower] = [-1],
        };
        // Gathers the kinds seen over the year. The final count of six shows that every kind in
        // the table really is drawn, not only that the drawn ones are allowed.
        var kinds = new HashSet<string>();
        for (var d = 0; d < 365; d++)
        {
            foreach (var quest in QuestController.GetDailies(4, day.AddDays(d)))
            {
                kinds.Add(quest.GetDelegateIdentifierName());
                // A kind missing from the table makes the lookup throw, so a newly added kind
                // fails here until its targets are listed.
                Assert.Contains(quest.description_count, allowed[quest.GetDelegateIdentifierName()]);
            }
        }

        Assert.Equal(6, kinds.Count);
    }

    [Fact]
    public void Midnight_replaces_the_set_in_place_but_keeps_a_completed_uncollected_quest_until_it_is_collected()
    {
        using var game = new QuestGame(Evening, keepGameQuests: true);
        var quests = QuestGame.Quests;
        // Position 1 is completed but left uncollected, position 2 is completed and collected.
        // Only the first may outlive midnight.
        var kept = quests.dailyQuests[1];
        kept.GetQuestData().Completed();
        var collected = quests.dailyQuests[2];
        collected.GetQuestData().Completed();
        Assert.True(collected.Redeam());
        // Drops the completion and collection events raised by the setup, so the exact list below
        // holds only what midnight raises.
        game.Events.Clear();

        game.Host.Host!.RunSeconds(3);

        var tomorrow = Describe(QuestController.GetDailies(4, Evening.AddDays(1)));
        Assert.Same(kept, quests.dailyQuests[1]);
        Assert.True(kept.IsCompleted() && !kept.IsReademed() && kept.shouldNotify);
        Assert.Equal(QuestRewardType.CHEST1, kept.GetRewardType());
        Assert.Equal([(GameEvents.QuestReset, 0), (GameEvents.QuestReset, 2), (GameEvents.QuestReset, 3)], game.Events);
        // Position 1 is compared with itself here, as `Assert.Same` has already settled it. The
        // other three must match the new day's draw at their own positions.
        Assert.Equal([tomorrow[0], Describe(quests.dailyQuests)[1], tomorrow[2], tomorrow[3]], Describe(quests.dailyQuests));
        Assert.All([0, 2, 3], p => Assert.True(quests.dailyQuests[p].GetQuestData().IsListening));

        // Collected today, it stays collected until the next midnight replaces it.
        Assert.True(kept.Redeam());
        Assert.False(kept.Redeam());
        // The date is still June 11, whose set is already in place, so even a collected quest
        // stays.
        quests.DailyReset();
        Assert.Same(kept, quests.dailyQuests[1]);
        // Now 23:59:58 on June 11, so the next three seconds lead into June 12, the date of
        // `Evening.AddDays(2)`.
        game.Host.Clock.LocalNow = Evening.AddDays(1);
        game.Host.Host!.RunSeconds(3);
        Assert.NotSame(kept, quests.dailyQuests[1]);
        Assert.Equal(Describe(QuestController.GetDailies(4, Evening.AddDays(2))), Describe(quests.dailyQuests));
    }

    [Fact]
    public void A_clock_set_back_a_day_keeps_the_set_and_the_next_new_day_is_the_one_after_the_latest_played()
    {
        using var game = new QuestGame(Evening, keepGameQuests: true);
        game.Host.Host!.RunSeconds(3);
        // The whole quest record as text, so a change in any saved value shows up, not only a
        // swapped quest.
        var june11 = RecordJson.Serialize(QuestGame.Quests);

        // Closed, the clock set back to the 10th, started again: the start sees another day, but not a later one.
        game.Host.Clock.LocalNow = new DateTime(2026, 6, 10, 12, 0, 0);
        game.Restart();
        game.Host.Host!.RunSeconds(2);
        Assert.Equal(june11, RecordJson.Serialize(QuestGame.Quests));
        // `Restart` starts listening after the launch, so this covers the two seconds run since.
        // The JSON comparison covers the start itself.
        Assert.DoesNotContain(game.Events, e => e.Event == GameEvents.QuestReset);

        // The 10th's midnight leads into the 11th, already played: still the same set.
        game.Host.Clock.LocalNow = Evening;
        game.Host.Host!.RunSeconds(3);
        Assert.Equal(june11, RecordJson.Serialize(QuestGame.Quests));

        // Midnight now leads into June 12, the first date later than the latest one played, so the
        // set is drawn again.
        game.Host.Clock.LocalNow = Evening.AddDays(1);
        game.Host.Host!.RunSeconds(3);
        Assert.Equal(Describe(QuestController.GetDailies(4, Evening.AddDays(2))), Describe(QuestGame.Quests.dailyQuests));
    }

    [Fact]
    public void Instant_wins_fill_the_three_match_kinds_by_their_rules_and_leave_the_rest()
    {
        using var game = new QuestGame();
        var won = QuestGame.SetDaily(0, QuestController.GetMatchesWonQuest(20, 0));
        var played = QuestGame.SetDaily(1, QuestController.GetMatchesPlayedQuest(20, 0));
        var run = QuestGame.SetDaily(2, QuestController.GetConsecutiveWinQuest(10, 0));
        var levels = QuestGame.SetDaily(3, QuestController.GetTotalFacilityLevelQuest(300, 0));
        game.Events.Clear();

        // A batch of no wins must stay silent, without even a progress event for an unchanged
        // count.
        QuestGame.Quests.RushMatchQuests(0);
        Assert.Empty(game.Events);

        QuestGame.Quests.RushMatchQuests(8);

        Assert.Equal(8, won.GetQuestData().currentInt);
        // Eight wins count as ten matches played, so this quest moves faster than the one that
        // counts wins.
        Assert.Equal(10, played.GetQuestData().currentInt);
        Assert.True(run.IsCompleted());
        Assert.Equal(0, levels.GetQuestData().currentInt);
        Assert.Equal([(GameEvents.QuestProgress, 0), (GameEvents.QuestProgress, 1), (GameEvents.QuestCompleted, 2)], game.Events);

        // A completed quest is not completed a second time, even once collected.
        Assert.True(run.Redeam());
        game.Events.Clear();
        // The second batch brings the wins to 16 of 20, which is progress, and the matches played
        // to 20 of 20, which completes position 1. Position 2 raises nothing.
        QuestGame.Quests.RushMatchQuests(8);
        Assert.True(run.IsReademed() && !run.shouldNotify);
        Assert.Equal([(GameEvents.QuestProgress, 0), (GameEvents.QuestCompleted, 1)], game.Events);
    }

    [Fact]
    public void A_short_batch_gives_a_winning_run_a_random_part_below_its_target()
    {
        using var game = new QuestGame();
        var run = QuestGame.SetDaily(0, QuestController.GetConsecutiveWinQuest(15, 0));

        // 4 × 3 / 2 = 6 is below 15.
        QuestGame.Quests.RushMatchQuests(4);

        // The part is random, so only its range can be checked: 14 is the highest count that still
        // leaves a target of 15 open.
        Assert.InRange(run.GetQuestData().currentInt, 0, 14);
        Assert.False(run.IsCompleted());
    }

    [Fact]
    public void Instant_tournaments_on_the_game_screen_credit_four_wins_each()
    {
        using var game = new QuestGame();
        var won = QuestGame.SetDaily(0, QuestController.GetMatchesWonQuest(20, 0));
        var match = Pitchside.Game.Services.GameManager.MatchController!;

        // Goes through the match controller's delegate instead of the quest record, so the test
        // fails if the game never connects the two.
        match.rushMatchQuests!(8);

        Assert.Equal(8, won.GetQuestData().currentInt);
    }

    /// <summary>
    /// Takes the kind, both forms of the target and the reward, but not the id or the progress, so
    /// a set in play can equal a freshly drawn one.
    /// </summary>
    private static List<string> Describe(IEnumerable<Quest> quests) =>
        quests.Select(q => $"{q.GetDelegateIdentifierName()} {q.description_count} {q.description_count_infc} {q.GetRewardType()}").ToList();
}
