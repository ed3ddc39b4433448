/*
 * Runs the simulation's buying and time warp actions on static DataController state, without a
 * game screen. EconomyFixture supplies the club and the constructor adds a fresh statistics
 * record; the tests then set money, gold, prices or levels, call an action and read the same state
 * back. Action returns whether it did something, which is checked beside the state. The reset test
 * goes through SimulationAgent and EventManager, since its timing is counted in frame actions from
 * the reset event.
 */
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Numbers;
using Pitchside.Simulation;
using Pitchside.Tests.Economy;
using Xunit;

namespace Pitchside.Tests.Simulation;

/// <summary>The agent's moves on an in-memory club: which facility it buys, and when and which time warp it takes.</summary>
public sealed class SimulationAgentTests : IDisposable
{
    private readonly EconomyFixture _economy = new();

    public SimulationAgentTests()
    {
        // Field initializers run before this body, so the fixture is already set up when its
        // statistics are replaced.
        var stats = new StatisticsDataGatherer();
        stats.Init();
        stats.AfterRead();
        DataController.statisticsDataGatherer = stats;
    }

    public void Dispose() => _economy.Dispose();

    [Theory]
    // Two facilities priced and paying alike: the lower id; a second one paying more per money: that one.
    [InlineData(0.12f, 0)]
    [InlineData(0.5f, 1)]
    public void The_efficient_buyer_spends_all_money_on_the_best_income_per_money_and_the_lower_id_on_a_tie(float secondProduction, int bought)
    {
        // Facility 1 takes over the cost, growth, level and player levels of facility 0, so
        // production alone decides.
        var configuration = DataController.configurationInfo;
        configuration.facilityBaseCosts[1] = configuration.facilityBaseCosts[0];
        configuration.facilityRateOfGrowths[1] = configuration.facilityRateOfGrowths[0];
        configuration.facilityBaseProductions[1] = secondProduction;
        EconomyFixture.SetLevel(0, 5);
        EconomyFixture.SetLevel(1, 5);
        EconomyFixture.Facilities.internalPlayerLevels[1] = [.. EconomyFixture.Facilities.internalPlayerLevels[0]];
        EconomyFixture.Facilities.AvailableFacilityCount = 2;
        EconomyFixture.Money = new InfNumberC(200);
        // Worked out before the purchase, because the affordable count and the cost depend on the
        // money and level it changes.
        var levels = Formulas.BulkFacilityCount(bought, EconomyFixture.Money);
        var cost = Formulas.BulkFacilityCost(bought, levels);

        Assert.True(new BuyEfficientFacility().Action());

        Assert.Equal(5 + levels, EconomyFixture.Facilities.facilityLevels[bought]);
        Assert.Equal(5, EconomyFixture.Facilities.facilityLevels[1 - bought]);
        Assert.Equal(200 - EconomyFixture.Value(cost), EconomyFixture.Value(EconomyFixture.Money), 6);
    }

    [Fact]
    public void Nothing_affordable_buys_nothing()
    {
        EconomyFixture.Money = InfNumberC.Zero;
        Assert.False(new BuyEfficientFacility().Action());
        Assert.False(new RandomBuyFacility().Action());
    }

    [Fact]
    public void The_time_warp_user_acts_only_fifty_seconds_after_each_reset_and_once_per_reset()
    {
        EconomyFixture.General.gold = 10_000;
        var user = new TimewarpUserAfterReset { spendChance = 100 };
        var agent = new SimulationAgent();
        agent.AddFrameAction(user);

        // Counts the frame actions, one per simulated second, in which gold fell.
        int Spends(int seconds)
        {
            var before = DataController.statisticsDataGatherer.goldSpent;
            var spends = 0;
            for (var i = 0; i < seconds; i++)
            {
                var gold = EconomyFixture.General.gold;
                agent.DoFrameAction();
                spends += EconomyFixture.General.gold < gold ? 1 : 0;
            }

            Assert.True(spends == 0 || DataController.statisticsDataGatherer.goldSpent > before);
            return spends;
        }

        Assert.Equal(0, Spends(200));
        EventManager.TriggerEvent(GameEvents.PrestigeReset);
        // 49 calls stay idle and the 50th spends, after which 200 more do nothing until another
        // reset.
        Assert.Equal(0, Spends(49));
        Assert.Equal(1, Spends(1));
        Assert.Equal(0, Spends(200));
        EventManager.TriggerEvent(GameEvents.PrestigeReset);
        Assert.Equal(1, Spends(200));
    }

    [Theory]
    // Gold between the 1-hour and the 2-hour prices: the 1-hour warp; below the 1-hour price: none.
    [InlineData(0, 0, 3600)]
    [InlineData(-1, -1, 0)]
    public void Gold_between_the_first_two_prices_buys_the_one_hour_warp(int goldAboveOneHour, int source, int secondsPaid)
    {
        var prices = DataController.configurationInfo.premiumGoldCosts;
        // Only the sign of source matters. The first row lands halfway between the two prices and
        // the second row 1 below the lower: with prices of 100 and 180 that would be 140 and 99.
        EconomyFixture.General.gold = prices[3] + goldAboveOneHour + (source < 0 ? 0 : (prices[4] - prices[3]) / 2);
        EconomyFixture.General.mps = new InfNumberC(2);
        var gold = EconomyFixture.General.gold;
        var money = EconomyFixture.Value(EconomyFixture.Money);
        // With counter at 1 the very next call is the one that acts, so no reset or waiting is
        // needed.
        var user = new TimewarpUserAfterReset { spendChance = 100, counter = 1 };

        Assert.Equal(source >= 0, user.Action());

        Assert.Equal(source >= 0 ? gold - prices[3] : gold, EconomyFixture.General.gold);
        // An income of 2 per second over 3600 seconds pays 7200.
        Assert.Equal(2.0 * secondsPaid, EconomyFixture.Value(EconomyFixture.Money) - money, 6);
        Assert.Equal(source >= 0 ? [0, 0, 1, 0, 0] : [0, 0, 0, 0, 0], DataController.statisticsDataGatherer.currentSources);
    }
}
