using BenchmarkDotNet.Attributes;
using Pitchside.Bench.Data;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Numbers;

namespace Pitchside.Bench.Store;

/// <summary>
/// The largest saved record (a long career's statistics, thirty prestige rows) written warm by the writer compiled
/// with the game and by the field-by-field one a type without a generated writer uses.
/// </summary>
[MemoryDiagnoser]
public class RecordWriterBenchmarks
{
    private readonly RecordJsonWriter _generated = new();
    private readonly RecordJsonWriter _fieldByField = new() { FieldByField = true };
    private readonly StatisticsDataGatherer _statistics = new()
    {
        moneyEarned = new InfNumberC(305, 3.25),
        moneySpent = new InfNumberC(305, 3.2),
        timePassedTimeSpan = new TimeSpan(12, 3, 4, 5),
        startTimeString = "2026-12-01T08:00:00.0000000+01:00",
        rewardedAdsFromSources = [3, 0, 12, 1, 0, 4, 9],
        currentSources = [1, 0, 2, 0, 0],
    };

    [GlobalSetup]
    public void Setup()
    {
        for (var n = 0; n < 30; n++)
        {
            _statistics.prestigeData.Add(MidGameRows.PrestigeRow(n));
        }
    }

    [Benchmark(Baseline = true)]
    public int FieldByField() => _fieldByField.WriteToBuilder(_statistics).Length;

    [Benchmark]
    public int Generated() => _generated.WriteToBuilder(_statistics).Length;
}
