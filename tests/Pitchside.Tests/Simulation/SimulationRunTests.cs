/*
 * Plays the real game headless through SimulationRunner and checks what comes out. Two tests call
 * Run, which plays a whole simulated day from options and a seed and returns a report with hourly
 * rows. The third calls Start, then begins and steps the driver itself to look at single seconds.
 * The runs of a test write to separate folders under one temporary directory, which Dispose
 * deletes.
 */
using Pitchside.Analytics;
using Pitchside.Simulation;
using Xunit;

namespace Pitchside.Tests.Simulation;

/// <summary>Whole balancing runs on the real game, headless.</summary>
public sealed class SimulationRunTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("pitchside-sim-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void Two_runs_with_the_same_seed_give_the_same_report_and_hours()
    {
        var options = new SimulationOptions { Days = 1, IsEfficient = true, WatchAd = true, DoQuest = true, UseTimewarp = true, SpendPrestige = true, BuyMoney = true, Seed = 7 };
        var first = SimulationRunner.Run(options, Path.Combine(_dir, "a"));
        var second = SimulationRunner.Run(options, Path.Combine(_dir, "b"));

        Assert.Equal(first.Report, second.Report);
        Assert.Equal(24, first.Hours.Count);
        Assert.Equal(first.Hours.Select(h => (h.Money.ToString(), h.TournamentLevel, h.PrestigeCount)), second.Hours.Select(h => (h.Money.ToString(), h.TournamentLevel, h.PrestigeCount)));
        Console.WriteLine(first.Report);
    }
    [Fact]
    public void Watching_ads_alone_answers_the_helicopter_contracts_of_a_run()
    {
        // Adds the counts of the two contract sources, read from report lines such as "-
        // MONEY_CONTRACT : 3", which gives 3. Single throws when a source has no line or more than
        // one, so a changed report format fails here instead of counting as zero.
        static int Contracts(string report) =>
            new[] { RewardedAdSource.GOLD_CONTRACT, RewardedAdSource.MONEY_CONTRACT }.Sum(source =>
                int.Parse(report.Split('\n').Single(l => l.Trim().StartsWith($"- {source} : ", StringComparison.Ordinal)).Split(" : ")[1], System.Globalization.CultureInfo.InvariantCulture));
        var plain = new SimulationOptions { Days = 1, IsEfficient = true, Seed = 5 };

        var without = SimulationRunner.Run(plain, Path.Combine(_dir, "a"));
        var with = SimulationRunner.Run(plain with { WatchAd = true }, Path.Combine(_dir, "b"));

        Assert.Equal(0, Contracts(without.Report));
        // Six visits a day each see one helicopter; the watcher takes about half.
        Assert.InRange(Contracts(with.Report), 1, 6);
    }
    [Fact]
    public void A_new_club_can_afford_something_at_least_every_ten_seconds_of_its_first_two_minutes()
    {
        // Start hands back a driver that has not begun and a host that the caller must shut down,
        // hence the finally block.
        var (host, driver) = SimulationRunner.Start(new SimulationOptions { Days = 1, IsEfficient = true, Seed = 1 }, _dir, new Pitchside.Platform.ManualClock(SimulationRunner.StartTime, TimeZoneInfo.Utc));
        try
        {
            driver.Begin();
            // The efficient buyer spends everything the moment a level is affordable, so its waits are the club's.
            var purchases = new List<int>();
            var levels = 0;
            for (var second = 1; second <= 120; second++)
            {
                driver.Step();
                var now = Pitchside.Data.Records.DataController.facilityData.facilityLevels.Sum();
                if (now != levels)
                {
                    purchases.Add(second);
                    levels = now;
                }
            }

            Assert.Equal(1, purchases[0]);
            // Pairs each purchase with the next one. The appended 121 closes the last gap, so a
            // final purchase at 108 s fails with a gap of 13 even though nothing follows it.
            Assert.All(purchases.Zip(purchases.Skip(1).Append(121)), pair => Assert.True(pair.Second - pair.First <= 10, $"nothing to buy from {pair.First} s to {pair.Second} s"));
        }
        finally
        {
            host.Shutdown();
        }
    }
}
