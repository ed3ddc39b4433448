using Pitchside.Data.Records;
using Pitchside.Platform;
using Pitchside.Simulation;
using Xunit;

namespace Pitchside.Tests.Simulation;

/// <summary>
/// A balancing run past its opening, on the full game screen: a simulated second in which nothing new starts (no
/// day, match, bracket, reset, milestone, visit, quest or analytics event) allocates nothing, purchases included, so a long
/// run's steady seconds leave the collector alone. What does start is counted for the failure message.
/// </summary>
public sealed class SimulationAllocationTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("pitchside-sim-alloc-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Fact]
    public void Settled_simulated_seconds_and_their_purchases_allocate_nothing()
    {
        var options = new SimulationOptions { Days = 3650, IsEfficient = true, Seed = 1 };
        var (host, driver) = SimulationRunner.Start(options, _dir, new ManualClock(SimulationRunner.StartTime, TimeZoneInfo.Utc));
        try
        {
            driver.Begin();
            // Past the opening, into the rhythm of buying, matches and resets.
            for (var i = 0; i < 20 * 86400; i++)
            {
                driver.Step();
            }

            var quiet = 0;
            var purchases = 0;
            var quietBytes = 0L;
            var byKind = new Dictionary<string, long>();
            for (var i = 0; i < 2 * 86400; i++)
            {
                var before = State(driver);
                var bytes = GC.GetAllocatedBytesForCurrentThread();
                driver.Step();
                bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
                var kind = Happened(before, State(driver));
                if (kind == null)
                {
                    quiet++;
                    purchases += before.Levels != State(driver).Levels ? 1 : 0;
                    quietBytes += bytes;
                }
                else
                {
                    byKind[kind] = byKind.GetValueOrDefault(kind) + bytes;
                }
            }

            Assert.True(quiet > 86400, $"only {quiet} quiet seconds");
            Assert.True(purchases > 100, $"only {purchases} quiet purchases");
            Assert.True(quietBytes == 0, $"{quietBytes} B in {quiet} quiet seconds; the others: {string.Join(", ", byKind.Select(k => $"{k.Key} {k.Value} B"))}");
        }
        finally
        {
            host.Shutdown();
        }
    }

    private static Moment State(SimulationController driver)
    {
        var general = DataController.generalData;
        var facilities = DataController.facilityData;
        var quests = DataController.questData;
        return new Moment(
            DataController.statisticsDataGatherer.prestigeData.Count,
            facilities.mileStoneMultiplierLevels.Sum(),
            general.tournamentLevel,
            general.tournamentMatch,
            driver.Offline?.online ?? true,
            facilities.facilityLevels.Sum(),
            driver.matchCountdown,
            quests.progressionQuests.Concat(quests.dailyQuests).Count(q => q.completed),
            Pitchside.Engine.Timer.Midnight);
    }

    private static string? Happened(Moment before, Moment after) =>
        before.Resets != after.Resets ? "resets"
        : before.Milestones != after.Milestones ? "milestones"
        : before.Tournament != after.Tournament ? "brackets"
        : before.Online != after.Online ? "visits"
        : before.Countdown == 1 || before.Match != after.Match ? "matches"
        // Every 50 levels of the club's sum tell analytics; a completed quest shows its reward.
        : before.Levels / 50 != after.Levels / 50 ? "level analytics"
        : before.QuestsDone != after.QuestsDone ? "quests"
        // A new day (its log line, the daily quests) starts at the first open second after midnight.
        : before.Midnight != after.Midnight ? "days"
        : null;

    private readonly record struct Moment(int Resets, int Milestones, int Tournament, int Match, bool Online, int Levels, int Countdown, int QuestsDone, DateTime Midnight);
}
