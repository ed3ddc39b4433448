/*
 * Collects one completed quest per reward type and reads the effect from the game's records.
 * `Completed` places a finished quest with the wanted reward at daily position 0, and `Redeam`
 * pays it out. The club's income, gold, money and match time are set to known values first, so
 * each gain can be checked as an exact amount.
 */
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Quests;
using Xunit;

namespace Pitchside.Tests.Quests;

/// <summary>What collecting each reward gives the club, and that a quest is collected once.</summary>
public sealed class QuestRewardTests
{
    /// <summary>
    /// The columns are gold gained, seconds of income gained, the match time afterwards and minutes
    /// of double income. A row of zeros with 30 is a reward that changes none of these, yet its
    /// quest can still be collected.
    /// </summary>
    [Theory]
    [InlineData(QuestRewardType.GOLD0, 200, 0, 30f, 0)]
    [InlineData(QuestRewardType.MONEY0, 0, 3600, 30f, 0)]
    [InlineData(QuestRewardType.MATCHTIME, 0, 0, 28f, 0)]
    [InlineData(QuestRewardType.DOUBLE, 0, 0, 30f, 10)]
    [InlineData(QuestRewardType.TIMEWARP0, 0, 3600, 30f, 0)]
    [InlineData(QuestRewardType.TIMEWARP1, 0, 7200, 30f, 0)]
    [InlineData(QuestRewardType.NONE, 0, 0, 30f, 0)]
    [InlineData(QuestRewardType.TEST, 0, 0, 30f, 0)]
    [InlineData(QuestRewardType.FAST_FORWARD, 0, 0, 30f, 0)]
    public void Each_reward_gives_what_it_says(QuestRewardType type, int gold, int incomeSeconds, float matchTime, int doubleMinutes)
    {
        using var game = new QuestGame();
        var general = DataController.generalData;
        // Income of 10 a second makes 3600 seconds worth 36000.
        general.mps = new InfNumberC(10);
        general.matchTime = 30;
        general.gold = 5;
        general.money = InfNumberC.Zero;
        var goldEvents = new List<int>();
        EventManager.StartListening(GameEvents.GoldChanged, goldEvents.Add);
        var quest = Completed(type);

        Assert.True(quest.Redeam());

        Assert.Equal(5 + gold, general.gold);
        // The event carries the gain, 200, and not the new total of 205. With no gold gained there
        // must be no event.
        Assert.Equal(gold == 0 ? [] : [gold], goldEvents);
        Assert.Equal(10.0 * incomeSeconds, Value(general.money), 3);
        Assert.Equal(matchTime, general.matchTime);
        Assert.Equal(TimeSpan.FromMinutes(doubleMinutes), DataController.premiumData.remainingDoubleTime);
        Assert.Equal(doubleMinutes > 0, DataController.multipliersChancesData.DoubleTimeOn);
        Assert.True(quest.IsReademed() && !quest.shouldNotify);
        Assert.Equal(1, game.Count(GameEvents.QuestRedeamed, 0));

        // Collected once only.
        Assert.False(quest.Redeam());
        Assert.Equal(5 + gold, general.gold);
    }

    [Theory]
    [InlineData(QuestRewardType.CHEST0)]
    [InlineData(QuestRewardType.CHEST1)]
    [InlineData(QuestRewardType.CHEST2)]
    public void A_chest_reward_opens_its_chest(QuestRewardType type)
    {
        using var game = new QuestGame();
        DataController.generalData.mps = new InfNumberC(10);
        DataController.generalData.money = InfNumberC.Zero;

        Assert.True(Completed(type).Redeam());

        // The subtraction turns the reward into a chest index from 0 to 2, so the three chest
        // rewards must stay consecutive and in chest order.
        var chest = Pitchside.Collection.ChestData.GetChestInfo(type - QuestRewardType.CHEST0)!;
        Assert.Equal(10.0 * chest.mpsTimeMultiplier, Value(DataController.generalData.money), 3);
    }

    [Fact]
    public void Matches_never_get_shorter_than_four_seconds_and_a_quest_in_progress_gives_nothing()
    {
        using var game = new QuestGame();
        // The reward takes off 2 seconds, as 30 becomes 28 above. From 5 that would give 3, so the
        // minimum has to step in.
        DataController.generalData.matchTime = 5;

        Assert.True(Completed(QuestRewardType.MATCHTIME).Redeam());
        Assert.Equal(GeneralData.MinimumMatchTime, DataController.generalData.matchTime);

        // Uses position 1, as `Completed` has already filled position 0. The quest is started but
        // not completed, so `Redeam` must refuse it.
        var open = QuestGame.SetDaily(1, QuestController.GetMatchesWonQuest(10, 0)).SetReward(QuestRewardType.GOLD0);
        Assert.False(open.Redeam());
        Assert.False(open.IsReademed());
    }

    private static Quest Completed(QuestRewardType type)
    {
        // `SetDaily` gives every quest a `CHEST0` reward, so the wanted one must be set after it.
        // The kind of quest does not matter, as it is completed directly.
        var quest = QuestGame.SetDaily(0, QuestController.GetContractRewardQuest(3, 0)).SetReward(type);
        quest.GetQuestData().Completed();
        return quest;
    }

    private static double Value(InfNumberC number) => number.Precision * Math.Pow(10, number.Exponent);
}
