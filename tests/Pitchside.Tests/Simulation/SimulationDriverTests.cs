using Pitchside.Data.Records;
using Pitchside.Numbers;
using Pitchside.Platform;
using Pitchside.Shell.Host;
using Pitchside.Simulation;
using Pitchside.Tests.Game;
using Xunit;
using Timer = Pitchside.Engine.Timer;

namespace Pitchside.Tests.Simulation;

/// <summary>The driver on the real game screen, stepped a simulated second at a time.</summary>
public sealed class SimulationDriverTests : IDisposable
{
    private readonly HostFixture _host = new(GameScreenBuilder.Build);
    private readonly List<string> _log = [];
    private readonly IDisposable _logSink;

    public SimulationDriverTests()
    {
        _host.Launch();
        _logSink = GameLog.AddSink((_, line) => _log.Add(line));
    }

    public void Dispose()
    {
        _logSink.Dispose();
        _host.Dispose();
    }

    private SimulationController Driver(int days = 1)
    {
        var driver = _host.Controller.gameObject.AddComponent<SimulationController>();
        driver.days = days;
        driver.IsEfficient = true;
        driver.Begin();
        return driver;
    }

    [Fact]
    public void One_day_is_86400_steps_the_clock_moves_one_second_less_and_the_completing_step_ends_the_run()
    {
        var start = Timer.Now;
        var driver = Driver();
        var steps = 1;
        while (driver.Step())
        {
            steps++;
        }

        Assert.Equal(86_400, steps);
        Assert.Equal(TimeSpan.FromSeconds(86_399), Timer.Now - start);
        Assert.True(driver.Completed);
        Assert.False(driver.enabled);
        Assert.False(driver.Step());
        Assert.Contains("SIMULATION COMPLETED", _log);
        Assert.Contains(_log, line => line.StartsWith("Printing Statistics : ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_minute_with_nothing_affordable_resets_and_then_buys_upgrades_cheapest_first_until_none_is_affordable()
    {
        var general = DataController.generalData;
        var prestige = DataController.prestigeData;
        // No income, no money and no match in the minute: the run is stuck.
        general.money = InfNumberC.Zero;
        general.mps = InfNumberC.Zero;
        general.matchTime = 1000;
        var driver = Driver();
        var levels = Enumerable.Range(0, PrestigeUpgradeBalancedBuyer.UpgradeCount).Select(prestige.GetLevel).ToList();
        // Every upgrade costs the same at its first level: three first levels' worth of stars buys the first level of
        // upgrades 0, 1 and 2 (each the cheapest, lower id on the tie), never a second level of upgrade 0.
        var firstLevel = prestige.GetCost(0);
        prestige.star = (3 * firstLevel) - prestige.CalculateResetCurrency();

        for (var seconds = 1; seconds < 60; seconds++)
        {
            driver.Step();
            Assert.Equal(0, prestige.currentPrestige);
        }

        driver.Step();

        Assert.Equal(1, prestige.currentPrestige);
        Assert.Contains("RESET *********************", _log);
        Assert.Equal(
            levels.Select((level, id) => id < 3 ? level + 1 : level),
            Enumerable.Range(0, PrestigeUpgradeBalancedBuyer.UpgradeCount).Select(prestige.GetLevel));
        Assert.All(Enumerable.Range(0, PrestigeUpgradeBalancedBuyer.UpgradeCount), id => Assert.True(prestige.GetCost(id) is -1 || prestige.star < prestige.GetCost(id)));
    }
    [Fact]
    public void The_helicopter_brings_a_contract_every_period_of_open_simulated_time_not_of_frame_time()
    {
        var driver = Driver();
        var contracts = SimulationScene.Current.Contracts!;
        var period = DataController.configurationInfo.timeBetweenRewardedAds;
        var arrivals = new List<(long Open, long Played)>();
        var openSeconds = 0L;

        while (arrivals.Count < 2 && driver.SecondsPlayed < 86_000)
        {
            openSeconds += driver.Offline!.online ? 1 : 0;
            driver.Step();
            if (contracts.showingAdButtons)
            {
                arrivals.Add((openSeconds, driver.SecondsPlayed));
                // The efficient buyer does not answer: close the offer so the next one shows as new.
                contracts.showingAdButtons = false;
            }
        }

        // A long frame of the game's own schedule brings none: the driver has taken the contracts over.
        _host.Host!.Step(2f * period);

        Assert.Equal([period, 2L * period], arrivals.Select(a => a.Open));
        Assert.True(arrivals[1].Played > 2 * period, "the second contract waits for the second visit");
        Assert.False(contracts.showingAdButtons);
    }
}
