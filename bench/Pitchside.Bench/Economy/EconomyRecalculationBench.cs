using BenchmarkDotNet.Attributes;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.Numbers;

namespace Pitchside.Bench.Economy;

/// <summary>
/// The recalculations that follow every multiplier change, milestone and prestige, the quick-buy count of a
/// facility with its internal players, and the boosts' one-second countdown. None of them may allocate.
/// </summary>
[MemoryDiagnoser]
public class EconomyRecalculationBench
{
    private readonly InfNumberC _money = new(40, 1.5);

    [GlobalSetup]
    public void Setup()
    {
        InMemoryClub.Start();
        var facilities = DataController.facilityData;
        for (var id = 0; id < 6; id++)
        {
            var level = 150 * (id + 1);
            facilities.facilityLevels[id] = level;
            facilities.mileStoneMultiplierLevels[id] = Formulas.GetCurrentMilestone(level, id);
            facilities.mileStoneMultipliers[id] = MathF.Pow(2, facilities.mileStoneMultiplierLevels[id] - 1);
            var players = facilities.internalPlayerLevels[id];
            for (var i = 0; i < players.Count; i++)
            {
                players[i] = level * 0.4f;
            }
        }

        // A boost long enough that the measured ticks never end it.
        DataController.multipliersChancesData.AddDoubleTime(TimeSpan.FromDays(3650));
    }

    [Benchmark]
    public void ReCalculateMPS() => DataController.facilityData.ReCalculateMPS();

    [Benchmark]
    public InfNumberC TeamPowerRebuild() => DataController.teamData.CalculatePower(-1, 1, false);

    [Benchmark]
    public int BulkFacilityCount() => Formulas.BulkFacilityCount(5, _money);

    [Benchmark]
    public void BoostSecondTick() => EventManager.TriggerEvent(GameEvents.SecondPassed);
}
