/*
 * Checks what a purchase does to levels, stages, income, players, money, events and analytics.
 * Each test sets levels and money in the records, creates the world facility, and only then starts
 * recording, so the event lists hold what the purchase itself raised. Purchases go through
 * FacilityPurchase, through a FacilityLevelUpOffer, or straight to the facility's LevelUp, and
 * results are read back from the shared static records. Stages begin at levels 1, 50 and 200 in
 * these cases, and the income multiplier doubles at 50 and again at 200.
 */
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine.World;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.Numbers;
using Xunit;
using static Pitchside.Tests.Economy.EconomyFixture;

namespace Pitchside.Tests.Economy;

/// <summary>Buying facility levels through the panel, the build icon and the quick-buy button.</summary>
public sealed class FacilityPurchaseTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Building_takes_the_facility_to_stage_one_with_its_first_model_and_players()
    {
        var stadium = NewFacility(0);
        Assert.True(stadium.buildableIcon!.activeSelf);
        Assert.Equal("Facilities/_Models/Stadium0", stadium.FacilityModel!.GetComponent<MeshRenderer>()!.mesh);

        var cost = Formulas.BuildFacilityCost(0);
        // Three times the price, so that exactly two prices must be left after the build.
        Money = cost * 3;
        var events = Record(GameEvents.MoneyChanged, GameEvents.FacilityLevelUpCount, GameEvents.FacilityMilestone);

        Assert.True(FacilityPurchase.Build(stadium).Bought);
        // One frame lets the scene catch up before the icon and the model are read.
        Runtime();

        Assert.Equal(1, Facilities.facilityLevels[0]);
        Assert.Equal(1, Facilities.mileStoneMultiplierLevels[0]);
        Assert.Equal(1f, Facilities.mileStoneMultipliers[0]);
        Assert.False(stadium.buildableIcon.activeSelf);
        Assert.Equal("Facilities/_Models/Stadium1", stadium.FacilityModel!.GetComponent<MeshRenderer>()!.mesh);
        Assert.Equal("Facilities/Stadium1", stadium.FacilitySprite);
        Assert.Equal("Facilities/Stadium2", stadium.SelectNextSprite());
        Assert.All(Facilities.internalPlayerLevels[0], level => Assert.Equal(0.4f, level));
        AssertClose(0.12, General.mps);
        AssertClose(Value(cost) * 2, Money);

        // Building reports only the money: no level-up count, and the model's milestone comes before the money change.
        Assert.Equal(["FACILITY_MILESTONE=0", $"CONST_MONEY_CHANGED={Value(-cost):G6}"], events);
        // Analytics number the stages from zero: reaching stage 1 is reported as 0, and stage 2 as
        // 1.
        Assert.Equal(["Facility:MilstoneReached:Prestige_0:Stadium:0"], _fixture.DesignEvents("Facility:"));

        // A new game's stored power is zero and grows by the players' gain: three at level 0.4, each 100 × 1.1^(0.4 − 1).
        AssertClose(3 * 100 * Math.Pow(1.1, -0.6), DataController.teamData.totalPower, 1e-5);
    }

    [Fact]
    public void Level_49_to_50_doubles_the_income_recalculated_from_scratch()
    {
        // The level is set before the facility is created, so the world object starts out at the
        // stage that belongs to level 49.
        SetLevel(0, 49);
        var stadium = NewFacility(0);
        var offer = new FacilityLevelUpOffer();
        Money = new InfNumberC(1e9);
        offer.Open(0, stadium);
        // Recording starts after the offer is opened, which keeps anything raised by opening out
        // of the list.
        var events = Record(GameEvents.FacilityLevelUpCount, GameEvents.FacilityLevelUp);

        Assert.True(offer.LevelUp().Bought);
        Runtime();

        // Adding the bought level's income after the recalculation would give 12.12 instead.
        Assert.Equal(2, Facilities.mileStoneMultiplierLevels[0]);
        Assert.Equal(2f, Facilities.mileStoneMultipliers[0]);
        AssertClose(50 * 0.12 * 2, General.mps);
        Assert.Equal("Facilities/_Models/Stadium2", stadium.FacilityModel!.GetComponent<MeshRenderer>()!.mesh);
        // The two payloads differ in meaning: the first is the number of levels bought, the second
        // the facility id.
        Assert.Equal(["CONST_FACILITY_LVLUP=1", "FACILITY_LEVELUP=0"], events);
        Assert.Equal(["Facility:MilstoneReached:Prestige_0:Stadium:1"], _fixture.DesignEvents("Facility:"));
        Assert.Equal(["FacilityLevels:50"], _fixture.DesignEvents("FacilityLevels:"));
        // The formula now prices level 51, so this holds only if the offer refreshed its price
        // after the purchase.
        AssertClose(Value(Formulas.BulkFacilityCost(0, 1)), offer.levelupCost);
    }

    [Fact]
    public void Quick_buying_300_levels_from_10_jumps_two_stages_in_one_milestone_check()
    {
        SetLevel(0, 10);
        var stadium = NewFacility(0);
        // Halfway between the prices of 300 and 301 levels, so rounding in the large numbers
        // cannot tip the count either way.
        var pays300 = (Value(Formulas.BulkFacilityCost(0, 300)) + Value(Formulas.BulkFacilityCost(0, 301))) / 2;
        Money = new InfNumberC(pays300);
        var events = Record(GameEvents.FacilityLevelUpCount, GameEvents.FacilityMilestone);

        var result = FacilityPurchase.QuickBuy(stadium);

        Assert.Equal(300, result.Levels);
        Assert.Equal(310, Facilities.facilityLevels[0]);
        Assert.Equal(3, Facilities.mileStoneMultiplierLevels[0]);
        // Levels 50 and 200 are both passed on the way to 310, so the multiplier doubles twice: 1
        // × 2 × 2.
        Assert.Equal(4f, Facilities.mileStoneMultipliers[0]);
        AssertClose(310 * 0.12 * 4, General.mps);
        // One milestone event covers both stages, while analytics below get one entry for each
        // stage passed.
        Assert.Equal(["FACILITY_MILESTONE=0", "CONST_FACILITY_LVLUP=300"], events);
        Assert.Equal(
            ["Facility:MilstoneReached:Prestige_0:Stadium:1", "Facility:MilstoneReached:Prestige_0:Stadium:2"],
            _fixture.DesignEvents("Facility:"));
        Assert.Equal(3, Facilities.reachedMilestoneMultiplierLevels[0]);
        Assert.All(Facilities.internalPlayerLevels[0], level => Assert.Equal(310 * 0.4f, level, 3));
        Assert.True(Money >= InfNumberC.Zero);
    }

    [Fact]
    public void Quick_buy_with_money_for_no_level_changes_nothing()
    {
        SetLevel(0, 10);
        var stadium = NewFacility(0);
        Money = Formulas.BulkFacilityCost(0, 1) * 0.5;
        var events = Record(GameEvents.MoneyChanged, GameEvents.FacilityMilestone);

        Assert.False(FacilityPurchase.QuickBuy(stadium).Bought);
        Assert.Equal(10, Facilities.facilityLevels[0]);
        Assert.Empty(events);
    }

    /// <summary>
    /// The total counts all facilities: it starts at 40 + 8 = 48. Four levels make 52 and cross 50,
    /// 112 make 160 and cross 50, 100 and 150, and one makes 49 and crosses nothing.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 50 })]
    [InlineData(112, new[] { 50, 100, 150 })]
    [InlineData(1, new int[0])]
    public void Level_totals_report_each_multiple_of_50_crossed(int toBuy, int[] expected)
    {
        SetLevel(1, 40);
        SetLevel(0, 8);
        var stadium = NewFacility(0);

        stadium.LevelUp(toBuy);

        Assert.Equal(expected.Select(m => $"FacilityLevels:{m}"), _fixture.DesignEvents("FacilityLevels:"));
    }

    [Fact]
    public void Holding_the_level_up_stops_at_the_first_level_the_money_does_not_pay_for()
    {
        SetLevel(0, 20);
        var stadium = NewFacility(0);
        var threeLevels = Formulas.BulkFacilityCost(0, 3);
        // Pays for three levels and half of the fourth, so the hold must end after exactly three
        // steps.
        Money = threeLevels + (Formulas.BulkFacilityCost(0, 4) - threeLevels) * 0.5;
        var offer = new FacilityLevelUpOffer();
        var holding = true;
        // Once the offer has turned uninteractable the flag stays false, even if a later change
        // reports true. The handler is attached before Open so that a change made by opening is
        // seen too.
        offer.InteractableChanged += interactable => holding &= interactable;
        offer.Open(0, stadium);

        var steps = 0;
        // The cap of 100 ends the loop if the offer fails to report that it has become
        // unaffordable.
        while (holding && steps < 100)
        {
            Assert.True(offer.LevelUp().Bought);
            steps++;
        }

        Assert.Equal(3, steps);
        Assert.Equal(23, Facilities.facilityLevels[0]);
        Assert.False(offer.Interactable);
        Assert.True(offer.levelupCost > Money);
        // The offer also refuses a direct call, so a caller that ignores the flag cannot
        // overspend.
        Assert.False(offer.LevelUp().Bought);
        Assert.Equal(23, Facilities.facilityLevels[0]);
    }

    [Fact]
    public void Bad_facility_ids_and_negative_counts_are_ignored_with_a_log_line()
    {
        var stadium = NewFacility(0);
        stadium.LevelUp(-3);
        Assert.Equal(0, Facilities.facilityLevels[0]);

        // Plenty of money, so that the refusals below can only come from the id.
        Money = new InfNumberC(1e12);
        var outside = NewFacility(5);
        // NewFacility looks up the name by id, so the object is created with a valid id and moved
        // outside the range afterwards.
        outside.facilityId = 7;
        Assert.False(FacilityPurchase.QuickBuy(outside).Bought);
        Assert.False(FacilityPurchase.Build(outside).Bought);
        DataController.facilityData.MileStoneCheck(-1, 2);

        Assert.Equal(0, Facilities.TotalLevels());
        Assert.Contains(_fixture.Log, l => l.Contains("-3 levels cannot be bought", StringComparison.Ordinal));
        // One line each from QuickBuy, Build and the direct MileStoneCheck call.
        Assert.Equal(3, _fixture.Log.Count(l => l.Contains("is not an economic facility", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Steps one frame. Inside this class the simple name Runtime means this method, so the
    /// engine's class has to be written out in full.
    /// </summary>
    private static void Runtime() => Pitchside.Engine.Runtime.Step(0.02f);
}
