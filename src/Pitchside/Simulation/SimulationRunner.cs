using Pitchside.Data.Configuration;
using Pitchside.Data.Records;
using Pitchside.Platform;
using Pitchside.Shell.Host;
using Timer = Pitchside.Engine.Timer;

namespace Pitchside.Simulation;

/// <summary>
/// Plays one balancing run on the real game, headless, in a fresh data folder: the game's random source seeded and a
/// manual clock from a fixed start, so a run is a pure function of its options. One run at a time per process.
/// </summary>
public static class SimulationRunner
{
    /// <summary>Where every run's clock starts.</summary>
    public static readonly DateTime StartTime = new(2026, 1, 5, 8, 0, 0, DateTimeKind.Utc);

    private const float FrameSeconds = 1f / 60f;

    /// <summary>Plays the run to its end; <paramref name="progress"/> hears the simulated seconds done after every frame.</summary>
    public static SimulationResult Run(SimulationOptions options, string dataDir, Action<long>? progress = null)
    {
        var hours = new List<SimulationHour>();
        GameRandom.Seed(options.Seed);
        ConfigurationLoader.ConfigurationOverride = options.ConfigurationText;
        var clock = new ManualClock(StartTime, TimeZoneInfo.Utc);
        GameHost? host = null;
        try
        {
            (host, var driver) = Start(options, dataDir, clock);
            driver.hourPassed = hour => hours.Add(Sample(hour));
            while (!driver.Completed)
            {
                host.Step(FrameSeconds);
                // The frame moved the manual clock by its own length; the game's time is the driver's.
                clock.UtcNow = Timer.UtcNow;
                progress?.Invoke(driver.SecondsPlayed);
            }

            return new SimulationResult(options, DataController.statisticsDataGatherer.Report(), hours, driver.SecondsPlayed);
        }
        finally
        {
            ConfigurationLoader.ConfigurationOverride = null;
            host?.Shutdown();
        }
    }

    /// <summary>
    /// Starts the game for a run and places the driver on it, which takes over at the next frame (benches step it
    /// themselves after <see cref="SimulationController.Begin"/>). The caller shuts the host down.
    /// </summary>
    public static (GameHost Host, SimulationController Driver) Start(SimulationOptions options, string dataDir, ManualClock clock)
    {
        // A new game's statistics start counting from its second launch, so the run starts the game twice.
        GameHost.Start(HostOptions(dataDir, clock)).Shutdown();
        var host = GameHost.Start(HostOptions(dataDir, clock));
        var driver = host.GameController.gameObject.AddComponent<SimulationController>();
        driver.days = options.Days;
        driver.IsEfficient = options.IsEfficient;
        driver.WatchAd = options.WatchAd;
        driver.DoQuest = options.DoQuest;
        driver.BuyMoney = options.BuyMoney;
        driver.UseTimewarp = options.UseTimewarp;
        driver.SpendPrestige = options.SpendPrestige;
        return (host, driver);
    }

    private static GameHostOptions HostOptions(string dataDir, ManualClock clock) =>
        new() { DataDir = dataDir, Clock = clock, BuildGameScene = GameScreenBuilder.Build, InstantSponsorBreaks = true };

    private static SimulationHour Sample(long hour)
    {
        var general = DataController.generalData;
        return new SimulationHour(
            hour,
            general.money,
            general.mps,
            general.gold,
            DataController.prestigeData.star,
            general.tournamentLevel,
            DataController.statisticsDataGatherer.prestigeData.Count,
            [.. DataController.facilityData.facilityLevels]);
    }
}
