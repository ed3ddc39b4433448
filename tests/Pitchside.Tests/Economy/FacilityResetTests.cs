/*
 * Checks what a prestige resets and keeps, how milestone checks and stage pictures follow the
 * level, and what a time warp pays. The tests write levels and prestige values into the shared
 * static records, call the reset, check or payout directly, and read the same records back. Where
 * a world facility takes part, the records are prepared first, because the object derives its
 * stage, model and icon from them.
 */
using Pitchside.Data;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Boosts;
using Pitchside.Game.Facilities;
using Pitchside.Numbers;
using Xunit;
using static Pitchside.Tests.Economy.EconomyFixture;

namespace Pitchside.Tests.Economy;

/// <summary>The facilities' prestige reset, the stage pictures and the time warp's payout.</summary>
public sealed class FacilityResetTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Prestige_restarts_every_facility_at_the_granted_level_and_keeps_what_outlives_a_run()
    {
        SetLevel(0, 450);
        SetLevel(4, 60);
        Facilities.AvailableFacilityCount = 5;
        DataController.prestigeData.facilityStartingLevelUpgradeLevel = 3;
        DataController.prestigeData.currentPrestige = 1;
        var stadium = NewFacility(0);
        var events = Record(GameEvents.FacilityMilestone);

        // The records are reset before the world object, which then chooses its model from the new
        // level.
        Facilities.Prestige();
        stadium.Prestige();

        Assert.Equal([3, 3, 3, 3, 3, 3], Facilities.facilityLevels);
        Assert.Equal([1f, 1f, 1f, 1f, 1f, 1f], Facilities.mileStoneMultipliers);
        Assert.Equal([0, 0, 0, 0, 0, 0], Facilities.mileStoneMultiplierLevels);
        // Stages reached in earlier runs stay on record: level 450 had reached stage 4 and level
        // 60 stage 2.
        Assert.Equal([4, 0, 0, 0, 2, 0], Facilities.reachedMilestoneMultiplierLevels);
        Assert.Equal(5, Facilities.AvailableFacilityCount);
        Assert.All(Facilities.internalPlayerLevels.SelectMany(p => p), level => Assert.Equal(0f, level));
        // All multipliers are back at 1, so the income is three levels of each facility's base
        // income: 3 × 2239.32 = 6717.96.
        AssertClose(3 * (0.12 + 1.44 + 8.64 + 51.84 + 311.04 + 1866.24), General.mps);
        // The stored stage is 0 here, yet level 3 shows the first built model, so the picture does
        // not depend on that stored value.
        Assert.Equal("Facilities/_Models/Stadium1", stadium.SelectModel());
        Assert.Equal(["FACILITY_MILESTONE=0"], events);
        Assert.True(stadium._maxBuyButtonTransform!.gameObject.activeSelf);
    }

    [Fact]
    public void A_milestone_check_for_the_stage_already_held_changes_nothing()
    {
        SetLevel(0, 60);
        // A marker value: the true income is 60 × 0.12 × 2 = 14.4, so a recalculation would
        // overwrite the 1.
        General.mps = new InfNumberC(1);

        Facilities.MileStoneCheck(0, 2);
        Assert.Equal(1.0, Value(General.mps));
        Assert.Empty(_fixture.DesignEvents("Facility:"));

        // Moving back down a stage recalculates but reports nothing: those stages were reported already.
        Facilities.MileStoneCheck(0, 1);
        Assert.Equal(1f, Facilities.mileStoneMultipliers[0]);
        AssertClose(60 * 0.12, General.mps);
        Assert.Empty(_fixture.DesignEvents("Facility:"));
        Assert.Equal(2, Facilities.reachedMilestoneMultiplierLevels[0]);
    }

    /// <summary>
    /// Level 49 is the last before stage 2. Stages go on past 5 but the pictures stop there, so
    /// stage 8 still shows number 5, and the next picture is then the current one.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Facilities/_Models/Stadium0", "Facilities/Stadium0", "Facilities/Stadium1")]
    [InlineData(1, 1, "Facilities/_Models/Stadium1", "Facilities/Stadium1", "Facilities/Stadium2")]
    [InlineData(49, 1, "Facilities/_Models/Stadium1", "Facilities/Stadium1", "Facilities/Stadium2")]
    [InlineData(650, 5, "Facilities/_Models/Stadium5", "Facilities/Stadium5", "Facilities/Stadium5")]
    [InlineData(1200, 8, "Facilities/_Models/Stadium5", "Facilities/Stadium5", "Facilities/Stadium5")]
    public void Models_and_pictures_follow_the_stage_up_to_the_last_authored_one(int level, int stage, string model, string picture, string next)
    {
        SetLevel(0, level);
        var stadium = NewFacility(0);

        Assert.Equal(stage, stadium.MilestoneLevel);
        Assert.Equal(model, stadium.SelectModel());
        Assert.Equal(picture, stadium.FacilitySprite);
        Assert.Equal(next, stadium.SelectNextSprite());
    }

    [Fact]
    public void The_build_icon_waits_for_its_prestige_and_the_quick_buy_for_the_first_prestige()
    {
        var locked = NewFacility(3);
        Assert.True(locked.buildableIcon!.activeSelf);
        Assert.False(locked._maxBuyButtonTransform!.gameObject.activeSelf);

        // With the lock at 2, one prestige is not enough and the icon must disappear.
        locked.PrestigeCountLock = 2;
        DataController.prestigeData.currentPrestige = 1;
        locked.Prestige();
        Assert.False(locked.buildableIcon.activeSelf);
    }

    /// <summary>
    /// Ids 0, 1 and 2 give 1, 2 and 4 hours; an id past these, such as 7, also gives 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 4)]
    [InlineData(7, 4)]
    public void A_time_warp_pays_its_hours_of_income_and_plays_their_matches(int id, int hours)
    {
        SetLevel(0, 100);
        // At 30 seconds a match, one hour plays 3600 / 30 = 120 matches and four hours play 480.
        General.matchTime = 30;
        General.money = new InfNumberC(10);
        var mps = Value(General.mps);
        var played = 0;

        var result = TimeWarp.Apply(id, n => played += n);

        Assert.Equal(hours, result.Hours);
        Assert.Equal(hours * 3600 / 30, played);
        Assert.Equal(played, result.Matches);
        AssertClose(mps * 3600 * hours, result.Earned);
        // The payout is added to the 10 already held: one hour at 100 × 0.12 × 2 = 24 a second
        // makes 86,410.
        AssertClose(10 + (mps * 3600 * hours), General.money);
    }
}
