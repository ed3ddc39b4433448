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
}
