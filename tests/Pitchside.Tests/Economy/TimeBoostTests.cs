/*
 * Checks the two timed boosts: double time multiplies income, fast forward multiplies team power
 * and speeds up the world. Adding time starts a boost or extends a running one, and the one-second
 * event counts both down until each ends and undoes its effect. The tests raise that event
 * themselves through Ticks, so no real time passes. The shared records hold the remaining times
 * and multipliers, and the listener count shows whether the countdown is still subscribed.
 */
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Boosts;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Xunit;
using static Pitchside.Tests.Economy.EconomyFixture;

namespace Pitchside.Tests.Economy;

/// <summary>Double time and fast forward counting down on the one-second tick.</summary>
public sealed class TimeBoostTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    /// <summary>
    /// Gives both facilities the same income, 60 × 0.12 × 2 = 14.4 and 10 × 1.44 = 14.4, so the
    /// normal total is 28.8 a second.
    /// </summary>
    public TimeBoostTests()
    {
        SetLevel(0, 60);
        SetLevel(1, 10);
    }

    private static MultipliersChancesData Multipliers => DataController.multipliersChancesData;

    private static PremiumData Premium => DataController.premiumData;

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Double_time_doubles_the_income_extends_while_running_and_halves_it_back_at_the_end()
    {
        var normal = Value(General.mps);
        // Called without keys, Record only supplies an empty list; the two listeners below fill it
        // by hand.
        var events = Record();
        EventManager.StartListening(GameEvents.DoubleTimeStarted, () => events.Add("started"));
        EventManager.StartListening(GameEvents.DoubleTimeFinished, () => events.Add("finished"));

        Multipliers.AddDoubleTime(TimeSpan.FromSeconds(2));
        // The second call only adds time: the multiplier stays at 2 instead of reaching 4, and the
        // start is announced once.
        Multipliers.AddDoubleTime(TimeSpan.FromSeconds(1));

        AssertClose(2, Multipliers.facilityMultiplier);
        AssertClose(normal * 2, General.mps);
        Assert.Equal(TimeSpan.FromSeconds(3), Premium.remainingDoubleTime);
        Assert.Equal(["started"], events);

        // Two of the three seconds are used up, so the boost must still be on until the third
        // tick.
        Ticks(2);
        Assert.True(Multipliers.DoubleTimeOn);
        Ticks(1);

        Assert.False(Multipliers.DoubleTimeOn);
        AssertClose(1, Multipliers.facilityMultiplier);
        AssertClose(normal, General.mps);
        Assert.Equal(["started", "finished"], events);
        // With no boost left the countdown gives up its subscription; a leftover listener would go
        // on handling every tick.
        Assert.Equal(0, EventManager.ListenerCount(GameEvents.SecondPassed));
    }

    [Fact]
    public void Both_boosts_share_one_subscription_and_ending_one_keeps_the_other_counting()
    {
        Multipliers.AddDoubleTime(TimeSpan.FromSeconds(2));
        Multipliers.AddFastForward(TimeSpan.FromSeconds(5));
        Assert.Equal(1, EventManager.ListenerCount(GameEvents.SecondPassed));

        // Double time ends on the second tick, and fast forward has 5 − 3 = 2 seconds left. Ending
        // the first must not remove the subscription they share.
        Ticks(3);
        Assert.False(Multipliers.DoubleTimeOn);
        Assert.True(Multipliers.FastForwardOn);
        Assert.Equal(TimeSpan.FromSeconds(2), Premium.remainingFastForwardTime);
        Assert.Equal(1, EventManager.ListenerCount(GameEvents.SecondPassed));

        Ticks(2);
        Assert.False(Multipliers.FastForwardOn);
        Assert.Equal(0, EventManager.ListenerCount(GameEvents.SecondPassed));
    }

    [Fact]
    public void A_boost_with_half_a_second_left_ends_on_the_next_tick_at_exactly_zero()
    {
        Multipliers.AddDoubleTime(TimeSpan.FromSeconds(0.5));
        Multipliers.AddFastForward(TimeSpan.FromSeconds(0.5));

        // A whole second is taken from half a second, so the remainder must be held at zero and
        // not stored as −0.5.
        Ticks(1);

        Assert.False(Multipliers.DoubleTimeOn);
        Assert.False(Multipliers.FastForwardOn);
        Assert.Equal(TimeSpan.Zero, Premium.remainingDoubleTime);
        Assert.Equal(TimeSpan.Zero, Premium.remainingFastForwardTime);
    }

    [Fact]
    public void Subtracting_from_a_boost_that_is_not_running_does_nothing()
    {
        // Ending a boost divides its multiplier back, so doing that without a start would leave
        // 0.5 instead of 1.
        Multipliers.SubDoubleTime(TimeSpan.FromHours(1));
        Multipliers.SubFastForward(TimeSpan.FromHours(1));

        Assert.Equal(TimeSpan.Zero, Premium.remainingDoubleTime);
        AssertClose(1, Multipliers.facilityMultiplier);
        AssertClose(1, Multipliers.teamPowerMultiplier);
    }

    [Fact]
    public void Fast_forward_doubles_team_power_and_speeds_the_world_then_restores_both_exactly()
    {
        var configuration = DataController.configurationInfo;
        // The normal values are set before the boost starts, and the odd ones among them show
        // which way the halving rounds.
        configuration.CarFacilitySendMin = 5;
        configuration.HumanFacilityWaitInsideMin = [20, 7];
        configuration.HumanFacilityWaitInsideMax = [45, 13];
        // A full rebuild first, so the total contains the base of 100 that the comparison below
        // relies on.
        DataController.teamData.CalculatePower(-1, 1, false);
        var power = Value(DataController.teamData.totalPower);

        Multipliers.AddFastForward(TimeSpan.FromSeconds(1));

        AssertClose(2, Multipliers.teamPowerMultiplier);
        // Only the players' share doubles; the base of 100 is left out of the multiplier.
        AssertClose(100 + (2 * (power - 100)), DataController.teamData.totalPower);
        // Speed is multiplied by 2.5, from 6 to 15, while the waiting times are halved.
        Assert.Equal(6 * 2.5f, configuration.CarSpeed);
        Assert.Equal(2, configuration.CarFacilitySendMin);
        Assert.Equal([10, 3], configuration.HumanFacilityWaitInsideMin);
        Assert.Equal([22, 6], configuration.HumanFacilityWaitInsideMax);

        Ticks(1);

        AssertClose(1, Multipliers.teamPowerMultiplier);
        AssertClose(power, DataController.teamData.totalPower);
        Assert.Equal(6f, configuration.CarSpeed);
        // The halving rounds odd times down (5 → 2); the end brings back the normal 5, not 4.
        Assert.Equal(5, configuration.CarFacilitySendMin);
        Assert.Equal([20, 7], configuration.HumanFacilityWaitInsideMin);
        Assert.Equal([45, 13], configuration.HumanFacilityWaitInsideMax);
        Assert.Contains("FastForwardFinished", _fixture.Log);
    }

    [Fact]
    public void Multiplier_changes_recalculate_income_and_rebuild_team_power()
    {
        Multipliers.AddFacilityMultiplierAdditive(0.5f);
        // The order matters: (1 + 0.5) × 3 = 4.5, whereas multiplying first would give 3.5. Income
        // becomes 28.8 × 4.5 = 129.6.
        Multipliers.AddFacilityMultiplierMultiplicative(3);
        AssertClose(4.5, Multipliers.facilityMultiplier);
        AssertClose(((60 * 0.12 * 2) + (10 * 1.44)) * 4.5, General.mps);

        Multipliers.AddTeamPowerMultiplierAdditive(1);
        AssertClose(2, Multipliers.teamPowerMultiplier);
        // The expected total is computed after the change, so a stored total that had not been
        // rebuilt would differ.
        AssertClose(Value(Formulas.TotalFacilityEffectPower()), DataController.teamData.totalPower);
    }

    /// <summary>
    /// Raises the one-second event directly, so each pass takes exactly one second off the running
    /// boosts without stepping the runtime.
    /// </summary>
    private static void Ticks(int seconds)
    {
        for (var i = 0; i < seconds; i++)
        {
            EventManager.TriggerEvent(GameEvents.SecondPassed);
        }
    }
}
