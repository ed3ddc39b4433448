/*
 * Follows double time and fast forward through saves, restarts, offline time and minimising, and
 * checks both the remaining time and the effects on multipliers and world speed. The
 * RegistryFixture tests drive the data layer directly: they launch, add boosts, save, launch again
 * and then raise SecondPassed by hand, one event per second. The HostFixture tests run the whole
 * game host, so time passes through RunSeconds. In both, normal speeds are recorded before a boost
 * starts, as they are the baseline for the later checks.
 */
using Pitchside.Data;
using Pitchside.Data.Configuration;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Boosts;
using Pitchside.Game.Offline;
using Pitchside.Game.Services;
using Pitchside.Tests.Data;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Economy;

/// <summary>Boosts across going to the background, coming back and restarting the game.</summary>
public sealed class BoostResumeTests
{
    /// <summary>
    /// Read through DataController at each use, as are the two below, so after another Launch the
    /// tests look at the record it holds then and not at one kept from before.
    /// </summary>
    private static MultipliersChancesData Multipliers => DataController.multipliersChancesData;

    private static PremiumData Premium => DataController.premiumData;

    private static ConfigurationInfo Configuration => DataController.configurationInfo;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Boosts_resume_after_a_restart_with_or_without_the_exiting_mark(bool exitingSaveLast)
    {
        using var registry = new RegistryFixture();
        registry.Launch();
        var normalCarSpeed = Configuration.CarSpeed;
        Multipliers.AddDoubleTime(TimeSpan.FromHours(1));
        Multipliers.AddFastForward(TimeSpan.FromMinutes(10));

        // Going to the background saves twice; a killed game leaves only its last periodic save, without the mark.
        DataController.SaveData(!exitingSaveLast);
        // The last save carries the mark under test: the true row saves without it and then with
        // it, the false row the other way round.
        DataController.SaveData(exitingSaveLast);
        registry.Launch();
        EventManager.TriggerEvent(GameEvents.SecondPassed);

        Assert.True(Multipliers.DoubleTimeOn);
        Assert.False(Multipliers.Exiting);
        // The number is stored as a mantissa and a power of ten, so it is put back together and
        // compared with 2 to nine decimals. A value of 4 would mean the boost was applied twice on
        // resuming.
        Assert.Equal(2.0, Multipliers.facilityMultiplier.Precision * Math.Pow(10, Multipliers.facilityMultiplier.Exponent), 9);
        // The single SecondPassed event above must take exactly one second off each boost, which
        // shows that the countdown itself resumed and not just the flag.
        Assert.Equal(TimeSpan.FromHours(1) - TimeSpan.FromSeconds(1), Premium.remainingDoubleTime);
        Assert.Equal(TimeSpan.FromMinutes(10) - TimeSpan.FromSeconds(1), Premium.remainingFastForwardTime);
        Assert.Equal(normalCarSpeed * WorldSpeed.SpeedFactor, Configuration.CarSpeed);
    }

    [Fact]
    public void Boosts_of_a_killed_game_count_down_from_the_save_time_and_end_instead_of_running_for_ever()
    {
        using var registry = new RegistryFixture();
        registry.Launch();
        var normalCarSpeed = Configuration.CarSpeed;
        Multipliers.AddDoubleTime(TimeSpan.FromMinutes(30));
        Multipliers.AddFastForward(TimeSpan.FromMinutes(25));
        DataController.SaveData(false);

        // Killed: 20 minutes later the game starts from the periodic save and pays the time away.
        registry.Clock.Advance(TimeSpan.FromMinutes(20));
        registry.Launch();
        Pitchside.Engine.Timer.RecheckTime();
        // The clock moved 20 minutes after the save, so the two calls below must leave 30 - 20 =
        // 10 minutes of double time and 25 - 20 = 5 of fast forward.
        var away = Pitchside.Engine.Timer.UtcNow - DataController.generalData.saveTime;
        OfflineEarnings.DecreaseFastForwardTime(away);
        OfflineEarnings.CalculateFacilityMoney(away);
        Assert.Equal(TimeSpan.FromMinutes(10), Premium.remainingDoubleTime);
        Assert.Equal(TimeSpan.FromMinutes(5), Premium.remainingFastForwardTime);

        // 600 ticks are the 10 minutes of double time that remain; fast forward runs out halfway,
        // after 300.
        for (var second = 0; second < 600; second++)
        {
            EventManager.TriggerEvent(GameEvents.SecondPassed);
        }

        Assert.False(Multipliers.DoubleTimeOn);
        Assert.False(Multipliers.FastForwardOn);
        Assert.Equal(new Pitchside.Numbers.InfNumberC(1), Multipliers.facilityMultiplier);
        Assert.Equal(new Pitchside.Numbers.InfNumberC(1), Multipliers.teamPowerMultiplier);
        Assert.Equal(normalCarSpeed, Configuration.CarSpeed);
    }

    /// <summary>
    /// The sequences cover a boost ending after one or two trips to the background, and a trip made
    /// after it has ended, when restoring must not bring the fast values back.
    /// </summary>
    [Theory]
    [InlineData("minimise restore end")]
    [InlineData("minimise restore minimise restore end")]
    [InlineData("minimise restore end minimise restore")]
    public void The_world_keeps_its_speed_through_minimise_and_restore_while_fast_forward_runs(string sequence)
    {
        using var game = new HostFixture();
        var host = game.Launch();
        var normal = WorldValues();
        Multipliers.AddFastForward(TimeSpan.FromSeconds(3));
        var fast = WorldValues();
        // Guards the loop below: if fast and normal values were equal, its comparisons would prove
        // nothing.
        Assert.NotEqual(normal, fast);

        foreach (var step in sequence.Split(' '))
        {
            switch (step)
            {
                case "minimise":
                    host.SetInBackground(true);
                    break;
                case "restore":
                    host.SetInBackground(false);
                    break;
                case "end":
                    // Four seconds outlast the three-second boost.
                    host.RunSeconds(4, 0.25f);
                    Assert.False(Multipliers.FastForwardOn);
                    break;
            }

            // Checked after each step, so a speed factor applied or removed twice shows up at the
            // step that caused it.
            Assert.Equal(Multipliers.FastForwardOn ? fast : normal, WorldValues());
        }
    }

    [Fact]
    public void Closing_the_game_during_fast_forward_resumes_it_with_a_fast_world_on_the_next_launch()
    {
        using var game = new HostFixture();
        game.Launch();
        var normalHumanSpeed = Configuration.HumanSpeed;
        Multipliers.AddFastForward(TimeSpan.FromSeconds(30));
        // No explicit save is made here, so the boost has to survive through what the host does on
        // shutdown.
        game.Host!.Shutdown();

        var host = game.Launch();
        Assert.True(Multipliers.FastForwardOn);
        Assert.Equal(normalHumanSpeed * WorldSpeed.SpeedFactor, Configuration.HumanSpeed);
        host.RunSeconds(2, 0.25f);
        // An upper bound of 30 - 2 = 28 seconds; the launches may have used up a little more.
        Assert.True(Premium.remainingFastForwardTime <= TimeSpan.FromSeconds(28));
    }

    [Fact]
    public void A_boost_started_after_a_killed_game_still_counts_down_and_ends()
    {
        using var registry = new RegistryFixture();
        registry.Launch();
        // The 10-second save of a running double time, then the game is killed: no exiting mark reaches the disk.
        Multipliers.AddDoubleTime(TimeSpan.FromHours(1));
        DataController.SaveData(false);
        registry.Launch();
        Assert.True(Multipliers.DoubleTimeOn);

        Multipliers.AddFastForward(TimeSpan.FromSeconds(3));
        // Five ticks for a three-second boost: the remaining time must stop at zero and not go
        // negative.
        for (var i = 0; i < 5; i++)
        {
            EventManager.TriggerEvent(GameEvents.SecondPassed);
        }

        Assert.False(Multipliers.FastForwardOn);
        Assert.Equal(TimeSpan.Zero, Premium.remainingFastForwardTime);
    }

    /// <summary>
    /// Flattens the speeds and send and wait times into one string, so a single comparison covers
    /// them. The two inside-wait lists are joined on their own, since otherwise their type name
    /// would be compared and not their contents.
    /// </summary>
    private static string WorldValues()
    {
        var c = Configuration;
        return string.Join(
            ",",
            c.CarSpeed, c.CarSpeedInside, c.HumanSpeed, c.HumanSpeedInside, c.CarFacilitySendMin, c.CarFacilitySendMax, c.CarRandomSendMin,
            c.CarRandomSendMax, c.CarFacilityWaitInsideMin, c.CarFacilityWaitInsideMax, c.HumanFacilitySendMin, c.HumanFacilitySendMax,
            c.HumanRandomSendMin, c.HumanRandomSendMax, string.Join("/", c.HumanFacilityWaitInsideMin), string.Join("/", c.HumanFacilityWaitInsideMax));
    }
}
