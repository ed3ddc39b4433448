/*
 * Checks how the stored team power is rebuilt, raised and announced, and how the shown power adds
 * the tap boost to it. CalculatePower has two modes: id −1 rebuilds the total from the base and
 * the built facilities, while a facility id returns that facility's power and changes the total
 * only when the last argument is true. The tests write to the shared static records and compare
 * both totals with worked formulas.
 */
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Numbers;
using Xunit;
using static Pitchside.Tests.Economy.EconomyFixture;

namespace Pitchside.Tests.Economy;

/// <summary>Team power rebuilt in full, raised per facility, shown with the tap boost and reset by prestige.</summary>
public sealed class TeamPowerTests : IDisposable
{
    // One internal player at level 0.4 has 100 × 1.1^(0.4 − 1) power.
    private static readonly double PlayerAtFirstLevel = 100 * Math.Pow(1.1, -0.6);

    private readonly EconomyFixture _fixture = new();
    /// <summary>
    /// Initialised after the fixture, because listening needs the fresh event bus that the fixture
    /// sets up.
    /// </summary>
    private readonly List<string> _events = Record(GameEvents.TeamPowerChanged);

    private static TeamData Team => DataController.teamData;

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_full_rebuild_counts_the_base_and_only_built_facilities()
    {
        // A stale total that the rebuild has to replace, not add to.
        Team.totalPower = new InfNumberC(12345);
        Assert.True(Team.CalculatePower(-1, 1, false).CheckZero());
        AssertClose(100, Team.totalPower);

        // Players of an unbuilt facility carry levels (from a damaged save, say) but add nothing.
        Facilities.internalPlayerLevels[2][0] = 30;
        SetLevel(0, 1);
        Team.CalculatePower(-1, 1, false);

        AssertClose(100 + (3 * PlayerAtFirstLevel), Team.totalPower);
        Assert.Equal(["CONST_TEAM_POWER_CHANGED=100", $"CONST_TEAM_POWER_CHANGED={100 + (3 * PlayerAtFirstLevel):G6}"], _events);
    }

    /// <summary>
    /// The car park has two players. The stored 500 is not a real sum, so a hidden rebuild would
    /// show, and the event carries the total, not the power returned.
    /// </summary>
    [Fact]
    public void Reading_a_facility_power_leaves_the_total_and_still_announces_it()
    {
        SetLevel(1, 1);
        Team.totalPower = new InfNumberC(500);

        var power = Team.CalculatePower(1, 1, false);

        AssertClose(2 * PlayerAtFirstLevel, power);
        AssertClose(500, Team.totalPower);
        Assert.Equal(["CONST_TEAM_POWER_CHANGED=500"], _events);
    }

    [Fact]
    public void Levelling_a_facility_adds_its_players_gain_to_the_stored_total()
    {
        SetLevel(0, 10);
        Team.CalculatePower(-1, 1, false);
        var before = Value(Team.totalPower);

        // Five levels on top of 10 bring the players to 15 × 0.4 = 6. The call returns the
        // facility's whole new power, about 483.2, while the total rises only by the gain, about
        // 83.9.
        var power = Team.CalculatePower(0, 5, true);

        // Three players from level 4 to 6: each gains 100 × (1.1^5 − 1.1^3).
        Assert.All(Facilities.internalPlayerLevels[0], level => Assert.Equal(6f, level, 4));
        AssertClose(3 * 100 * Math.Pow(1.1, 5), power, 1e-5);
        AssertClose(before + (3 * 100 * (Math.Pow(1.1, 5) - Math.Pow(1.1, 3))), Team.totalPower, 1e-5);
    }

    /// <summary>
    /// The shown power is the total × (1 + boost): a boost of 0.5 turns 300 into 450, and 100 into
    /// 150 after the rebuild.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 2.0)]
    [InlineData(0.5f, 1.5)]
    [InlineData(0f, 1.0)]
    public void The_shown_power_carries_the_tap_boost(float boost, double times)
    {
        Team.totalPower = new InfNumberC(300);
        Team.TmpPowerChanged(boost);
        AssertClose(300 * times, Team.tmpTotalPower);
        Assert.Empty(_events);

        // Later recalculations keep the boost in the shown power.
        Team.CalculatePower(-1, 1, false);
        AssertClose(100 * times, Team.tmpTotalPower);
    }

    [Fact]
    public void After_a_prestige_the_power_is_the_base_and_the_first_facility_at_its_first_level()
    {
        SetLevel(0, 120);
        SetLevel(3, 40);
        DataController.prestigeData.facilityStartingLevelUpgradeLevel = 2;
        Facilities.Prestige();
        // The facilities' reset leaves every player at level 0, so Team.Prestige has to bring the
        // stadium's three back to 0.4. The other facilities stand at level 2 but must add nothing.
        Facilities.facilityLevels[0] = 1;

        Team.Prestige();

        AssertClose(100 + (3 * PlayerAtFirstLevel), Team.totalPower);
        AssertClose(100 + (3 * PlayerAtFirstLevel), Team.tmpTotalPower);
    }
}
