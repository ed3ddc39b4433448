/*
 * Measures the managed memory allocated by one round of economy recalculation, which must be zero
 * bytes. Exercise performs the round, and the test runs it twice, measuring only the second.
 */
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Xunit;
using static Pitchside.Tests.Economy.EconomyFixture;

namespace Pitchside.Tests.Economy;

/// <summary>The economy's recalculations run after every multiplier change and the boosts tick every second: none may allocate.</summary>
public sealed class EconomyAllocationTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Income_and_power_rebuilds_bulk_counts_and_the_boost_tick_allocate_nothing()
    {
        for (var id = 0; id < 6; id++)
        {
            // Levels run from 75 for facility 0 to 450 for facility 5, so each one takes part in
            // the sums.
            SetLevel(id, 75 * (id + 1));
        }

        // Long boosts, so the measured ticks only count down.
        DataController.multipliersChancesData.AddDoubleTime(TimeSpan.FromHours(2));
        DataController.multipliersChancesData.AddFastForward(TimeSpan.FromHours(2));
        var money = new InfNumberC(40, 1.5);
        // An unmeasured first round, so one-time work such as static initialisation is not
        // counted.
        var sink = Exercise(money);

        // Counts this thread only, so tests running in parallel do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        sink += Exercise(money);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Uses the summed counts and shows that the formulas found something affordable.
        Assert.True(sink > 0);
    }

    private static int Exercise(InfNumberC money)
    {
        DataController.facilityData.ReCalculateMPS();
        DataController.teamData.CalculatePower(-1, 1, false);
        EventManager.TriggerEvent(GameEvents.SecondPassed);
        var count = 0;
        for (var id = 0; id < 6; id++)
        {
            count += Formulas.BulkFacilityCount(id, money);
        }

        return count;
    }
}
