/*
 * Checks the cost, income, power, milestone, card and prestige formulas against worked numbers.
 * Formulas draws on static state in DataController, so the constructor, which xUnit runs before
 * each test case, replaces that state and seeds the random generator; a test may then change it
 * freely. Being static, the state must not be used by another test at the same time. Results are
 * InfNumberC values, which Value turns into doubles for the relative comparison in AssertClose.
 */
using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Data.Records;
using Pitchside.Numbers;
using Pitchside.Platform;
using Xunit;

namespace Pitchside.Tests.Numbers;

/// <summary>
/// The economy formulas against a configuration of their own: facility 0 costs 4 and grows by 1.07 per level,
/// earns 1.67 per level and has three internal players, one player level per facility level; players grow
/// by 1.07 and cost 5 at level 1; opponents start at 150 and grow by 1.1.
/// </summary>
public class FormulasTests
{
    /// <summary>
    /// The nearest float lies slightly above 1.07, at about 1.07000005, and the expected numbers
    /// include that: level 10 costs 7.8686093, where an exact 1.07 would give 7.8686054.
    /// </summary>
    private const float Growth = 1.07f;

    public FormulasTests()
    {
        // The arrays are indexed by facility id and must each hold facilityCount entries.
        DataController.configurationInfo = new ConfigurationInfo
        {
            playerLevelCostGrowthRate = Growth,
            tournamentOpponentBasePower = 150,
            tournamentOpponentGrowthRate = 1.1f,
            baseTeamPower = new InfNumberC(100),
            facilityCount = 6,
            facilityInternalPlayerCount = [3, 2, 2, 2, 3, 3],
            facilityPlayerToLevelRatio = [1, 1, 1, 1, 1, 1],
            facilityBaseCosts = [4, 60, 720, 8640, 103680, 1244160],
            facilityRateOfGrowths = [Growth, 1.15f, 1.14f, 1.13f, 1.12f, 1.11f],
            facilityBaseProductions = [1.67f, 20, 90, 360, 2160, 6480],
        };
        // Comes after the configuration is assigned, so whatever Init reads from it belongs to
        // this test.
        DataController.facilityData = new FacilityData();
        DataController.facilityData.Init();
        DataController.multipliersChancesData = new MultipliersChancesData();
        DataController.multipliersChancesData.Init();
        GameRandom.Seed(5);
    }

    /// <summary>
    /// This is the live list, not a copy: writing to it changes the levels that Formulas reads, and
    /// reading it shows levels that Formulas raised.
    /// </summary>
    private static List<float> Players => DataController.facilityData.internalPlayerLevels[0];

    /// <summary>
    /// Works only while the number fits in a double, up to about 10^308.
    /// </summary>
    private static double Value(InfNumberC number) => number.Precision * Math.Pow(10, number.Exponent);

    /// <summary>
    /// The allowance scales with the expected value, so expecting 0 would allow none; zero results
    /// are tested with CheckZero instead.
    /// </summary>
    private static void AssertClose(double expected, InfNumberC actual, double relative = 1e-9) =>
        Assert.True(Math.Abs(Value(actual) - expected) <= Math.Abs(expected) * relative, $"expected {expected:R}, got {Value(actual):R}");

    [Fact]
    public void Facility_prices_follow_a_geometric_list()
    {
        // One level costs 4 × 1.07^10. The next line is the closed sum for levels 5 to 14, 4 ×
        // 1.07^5 × (1.07^10 - 1) / 0.07, about 77.513.
        AssertClose(7.868609286400044, Formulas.CostFormula(10, 4, Growth, 0));
        AssertClose(77.513170625607, Formulas.BulkCostFormula(5, 10, 4, Growth, 0));
        AssertClose(4.0000000217960405, Formulas.BulkCostFormula(0, 1, 4, Growth, 0)); // b, up to the single-precision factor
        Assert.True(Formulas.BulkCostFormula(7, 0, 4, Growth, 0).CheckZero());

        // Levels 5..14 together cost the sum of their single prices, up to the single-precision factor.
        var single = InfNumberC.Zero;
        for (var level = 5; level < 15; level++)
        {
            single += Formulas.CostFormula(level, 4, Growth, 0);
        }

        // The tolerance is wider here because the closed form is already off by about 5e-9 for a
        // single level, more than the default allows.
        AssertClose(Value(single), Formulas.BulkCostFormula(5, 10, 4, Growth, 0), 1e-7);
    }

    [Fact]
    public void Player_prices_sum_their_single_levels()
    {
        AssertClose(4.672896967193271, Formulas.BuyCost(0, 1));     // gp^-1 × 5
        // A player level costs 5 × 1.07^(level - 1), so this is 5 × 1.07^2 × (1 + 1.07 + 1.07^2 +
        // 1.07^3), about 25.416.
        AssertClose(25.416458169494504, Formulas.BuyCost(3, 4));    // levels 3, 4, 5 and 6
        var single = Formulas.BuyCost(3, 1) + Formulas.BuyCost(4, 1) + Formulas.BuyCost(5, 1) + Formulas.BuyCost(6, 1);
        AssertClose(Value(single), Formulas.BuyCost(3, 4));
        Assert.True(Formulas.BuyCost(3, 0).CheckZero());

        // Set only now because the multiplier applies to every later BuyCost call and would have
        // halved the prices above.
        DataController.multipliersChancesData.playerCostMultiplier = 0.5f;
        AssertClose(4.672896967193271 / 2, Formulas.BuyCost(0, 1));
    }

    [Fact]
    public void Building_costs_the_first_level_and_one_level_of_each_player()
    {
        // b (4, up to the single-precision factor) and three players at level 0, each costing gp^-1 × 5.
        AssertClose(4.0000000217960405 + (3 * 5 / (double)Growth), Formulas.BuildFacilityCost(0));

        // Only the facility's own 4 is halved; the three player prices, about 14.02 together, stay
        // whole because they have a multiplier of their own.
        DataController.multipliersChancesData.facilityCostMultiplier = 0.5f;
        AssertClose(2.0000000108980203 + (3 * 5 / (double)Growth), Formulas.BuildFacilityCost(0));
    }

    [Fact]
    public void Bulk_cost_adds_the_players_at_their_whole_levels()
    {
        DataController.facilityData.facilityLevels[0] = 5;
        Players[0] = 3.7f;   // counts as level 3
        Players[1] = 3;
        Players[2] = 0;

        // Four facility levels starting at 5, plus four levels for each of the three players,
        // since the ratio is one player level per facility level.
        var expected = Formulas.BulkCostFormula(5, 4, 4, Growth, 0) + (Formulas.BuyCost(3, 4) + Formulas.BuyCost(3, 4) + Formulas.BuyCost(0, 4));

        AssertClose(Value(expected), Formulas.BulkFacilityCost(0, 4));
    }

    [Fact]
    public void Bulk_count_finds_how_many_levels_the_money_buys()
    {
        var ofOne = Formulas.BulkFacilityCost(0, 1);
        var ofTwelve = Formulas.BulkFacilityCost(0, 12);

        // Budgets just under and just over a cost must fall on different sides of the step. The
        // answer never exceeds 499 here: the exact cost of 499 levels and a vastly larger sum both
        // give it.
        Assert.Equal(0, Formulas.BulkFacilityCount(0, ofOne * 0.99));
        Assert.Equal(1, Formulas.BulkFacilityCount(0, ofOne * 1.01));
        Assert.Equal(12, Formulas.BulkFacilityCount(0, ofTwelve * 1.0001));
        Assert.Equal(11, Formulas.BulkFacilityCount(0, ofTwelve * 0.9999));
        Assert.Equal(499, Formulas.BulkFacilityCount(0, Formulas.BulkFacilityCost(0, 499)));
        Assert.Equal(499, Formulas.BulkFacilityCount(0, new InfNumberC(300, 1)));
        Assert.Equal(0, Formulas.BulkFacilityCount(0, InfNumberC.Zero));
        // Exactly the cost of the first probe (250 levels) stops there.
        Assert.Equal(250, Formulas.BulkFacilityCount(0, Formulas.BulkFacilityCost(0, 250)));
    }

    [Fact]
    public void Income_is_level_times_production_times_multipliers()
    {
        // 10 × 1.67 comes out slightly below 16.7 because the production rate is stored as a
        // float.
        DataController.facilityData.facilityLevels[0] = 10;
        AssertClose(16.699999570846558, Formulas.FacilityEffectMoney(0));
        AssertClose(16.699999570846558, Formulas.EffectFormula(10, 1.67f));

        DataController.facilityData.mileStoneMultipliers[0] = 4;
        AssertClose(4 * 16.699999570846558, Formulas.FacilityEffectMoney(0));
        // This gives only what three more levels add, 3 × 1.67 × 4, about 20.04. BulkEffectFormula
        // instead gives the whole income at level 10 + 5, 15 × 1.67, about 25.05, without the
        // milestone multiplier of 4.
        AssertClose(20.03999948501587, Formulas.BulkFacilityEffectMoney(0, 3));
        AssertClose(25.049999356269836, Formulas.BulkEffectFormula(10, 5, 1.67f));
    }

    /// <summary>
    /// Level 0 has no power at all; from level 1 on it is base × 1.1^(level - 1), so level 3 gives
    /// 100 × 1.21.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 100)]
    [InlineData(3f, 121.0000052452088)]
    public void Power_grows_by_a_tenth_per_level(float level, double expected) => AssertClose(expected, Formulas.Power(level, 100));

    [Fact]
    public void Raising_levels_counts_the_whole_power_of_a_player_leaving_level_0()
    {
        // Three players at level 0 reach level 1: each adds its full 100.
        AssertClose(300, Formulas.FacilityEffectPowerIncrease(0, true, 1));
        // Passing true makes the call store the raised levels as well as return the gain, so the
        // next call starts from level 1.
        Assert.Equal([1f, 1f, 1f], Players);

        // From 1 to 2 each adds only the difference, 110 − 100.
        AssertClose(30.000007152557373, Formulas.FacilityEffectPowerIncrease(0, true, 1));
        // With false the levels stay as they are: the count of 5 adds nothing, and the total that
        // follows is the power at level 2, 3 × 110.
        Assert.True(Formulas.FacilityEffectPowerIncrease(0, false, 5).CheckZero());
        AssertClose(330.0000071525574, Formulas.FacilityEffectPower(0, false, 1));
        Assert.Equal([2f, 2f, 2f], Players);
    }

    [Fact]
    public void Facility_power_can_raise_levels_and_follows_the_team_multiplier()
    {
        // With a ratio of 2, one facility level lifts each player by two levels. Three players at
        // level 2 have 110 each, and the team multiplier of 3 makes that 990.
        DataController.configurationInfo.facilityPlayerToLevelRatio[0] = 2;
        DataController.multipliersChancesData._teamPowerMultiplier = new InfNumberC(3);

        AssertClose(3 * 3 * 110.00000238418579, Formulas.FacilityEffectPower(0, true, 1));   // level 0 + 2 × 1
        Assert.Equal([2f, 2f, 2f], Players);
        AssertClose(3 * 3 * 110.00000238418579, Formulas.FacilityBuildEffetc(0));
        AssertClose(3, Formulas.GetPositionMultiplier(PlayerPosition.FORWARD));
    }

    [Fact]
    public void Team_power_is_the_base_power_plus_every_facility()
    {
        // All players are still at level 0 and add nothing, which leaves the base power alone.
        AssertClose(100, Formulas.TotalFacilityEffectPower());

        // The first player of the first facility and the last player of the last one: a sum that
        // stopped short at either end would miss one of the two hundreds.
        DataController.facilityData.internalPlayerLevels[0][0] = 1;
        DataController.facilityData.internalPlayerLevels[5][2] = 1;

        AssertClose(300, Formulas.TotalFacilityEffectPower());
    }

    [Fact]
    public void Opponents_vary_within_seven_and_a_half_percent()
    {
        const double Base = 241.57652618014927;   // 150 × 1.1^5
        var first = Value(Formulas.OpponentPower(5, 0));
        var second = Value(Formulas.OpponentPower(5, 3));

        // Both calls share the same base, so the difference comes from the random spread, which
        // runs from about 223.5 to 259.7. The seed set in the constructor keeps the draws
        // repeatable.
        Assert.NotEqual(first, second);
        Assert.InRange(first, Base * 0.925, Base * 1.075);
        Assert.InRange(second, Base * 0.925, Base * 1.075);
    }

    /// <summary>
    /// Milestones lie at levels 1, 50, 200, 400 and 600, and a milestone counts as reached at its
    /// own level: 49 is still in the first, 50 in the second. The expected columns are the current
    /// milestone's number, the level of the next one and the level of the current one. Negative
    /// levels give -1 as the current milestone.
    /// </summary>
    [Theory]
    [InlineData(-5, -1, -1, 0)]
    [InlineData(-1, -1, 0, 0)]
    [InlineData(1, 1, 50, 1)]
    [InlineData(49, 1, 50, 1)]
    [InlineData(50, 2, 200, 50)]
    [InlineData(199, 2, 200, 50)]
    [InlineData(200, 3, 400, 200)]
    [InlineData(399, 3, 400, 200)]
    [InlineData(400, 4, 600, 400)]
    [InlineData(401, 4, 600, 400)]
    public void Milestones(int level, int current, int next, int previous)
    {
        Assert.Equal(current, Formulas.GetCurrentMilestone(level, 0));
        Assert.Equal(next, Formulas.GetNextMilestoneLevel(level, 0));
        Assert.Equal(previous, Formulas.GetPrevMilestoneLevel(level, 0));
    }

    [Fact]
    public void Level_0_milestone_depends_on_whether_the_facility_is_built()
    {
        Assert.Equal(0, Formulas.GetCurrentMilestone(0, 0));
        Assert.Equal(-1, Formulas.GetPrevMilestoneLevel(0, 0));
        Assert.Equal(0, Formulas.GetNextMilestoneLevel(0, 0));

        // The level asked about remains 0; the stored level only shows that the facility is built,
        // which moves the next milestone from 0 to 1.
        DataController.facilityData.facilityLevels[0] = 3;

        Assert.Equal(1, Formulas.GetNextMilestoneLevel(0, 0));
    }

    [Fact]
    public void Card_levels_and_ranks()
    {
        Assert.Equal(100, Formulas.MaxLevel(1));
        AssertClose(1.100000023841858, Formulas.GetRankMultiplier(2));
        // Equals 1464.1 - 1100, the powers that a base of 1000 has at levels 5 and 2.
        AssertClose(364.1001030921978, Formulas.PowerToAdd(new InfNumberC(1000), 2, PlayerPosition.DEFENDER, 3));
        Assert.Equal(75, Formulas.CardRankUpStarCost(3));
    }

    /// <summary>
    /// The numbers grow tenfold every three ranks: 10, 100 and 1000 at ranks 1, 4 and 7. At that
    /// pace rank 40 would need 10^14, far beyond an int.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 20)]
    [InlineData(3, 50)]
    [InlineData(4, 100)]
    [InlineData(6, 500)]
    [InlineData(7, 1000)]
    [InlineData(40, int.MaxValue)]   // saturates rather than wrapping negative
    public void Cards_needed_for_the_next_rank(int rank, int expected) => Assert.Equal(expected, Formulas.CardNeededForNextRank(rank));

    /// <summary>
    /// The budget of 1e9 is far more than the 90 levels cost, so only the asked count and the cap
    /// decide. Asking for 0 levels gives -1, while standing at the cap gives 0.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 5)]       // the asked count fits under the cap
    [InlineData(10, 500, 90)]    // capped at rank 1's level 100
    [InlineData(100, 5, 0)]      // at the cap
    [InlineData(10, 0, -1)]
    public void Buyable_card_levels(float level, int needed, int expected) =>
        Assert.Equal(expected, Formulas.MaxBuyableLevel(1, level, needed, new InfNumberC(1e9)));

    [Fact]
    public void Buyable_card_levels_from_the_money()
    {
        var sevenLevels = Formulas.BuyCost(10, 7);

        // A needed count of -1 asks for as many levels as the money buys. When it does not cover
        // even one, the answer is -1 rather than 0.
        Assert.Equal(7, Formulas.MaxBuyableLevel(1, 10, -1, sevenLevels * 1.0001));
        Assert.Equal(6, Formulas.MaxBuyableLevel(1, 10, -1, sevenLevels * 0.9999));
        Assert.Equal(-1, Formulas.MaxBuyableLevel(1, 10, -1, Formulas.BuyCost(10, 1) * 0.5));
    }

    [Fact]
    public void Bulk_count_by_logarithm()
    {
        // BulkCountFormula is the inverse of this sum: solving it for the count gives log(1 +
        // money × 0.07 / (4 × 1.07^5)) / log 1.07, rounded down. The margins of 0.01 % keep the
        // budgets clear of the single-precision error at the exact boundary.
        var twelveFromFive = Formulas.BulkCostFormula(5, 12, 4, Growth, 0);

        Assert.Equal(12, Formulas.BulkCountFormula(twelveFromFive * 1.0001, 5, 4, Growth));
        Assert.Equal(11, Formulas.BulkCountFormula(twelveFromFive * 0.9999, 5, 4, Growth));
    }

    /// <summary>
    /// The expected values follow ((tournament - 75) / 14)^1.75, rounded down: 103 gives 2^1.75 =
    /// 3.36, so 3. Below 75 the base would be negative and a fractional power of it is not a
    /// number, so 74 checks that the result is still 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(74, 0)]
    [InlineData(75, 0)]
    [InlineData(89, 1)]
    [InlineData(103, 3)]     // 2^1.75 = 3.36
    [InlineData(215, 56)]    // 10^1.75 = 56.2
    public void Prestige_stars(int tournament, long expected) => Assert.Equal(expected, Formulas.PrestigeCurrencyCount(tournament));
}
