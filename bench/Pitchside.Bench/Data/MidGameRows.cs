using Pitchside.Data;
using Pitchside.Data.Records;

namespace Pitchside.Bench.Data;

/// <summary>The statistics of a long career: one prestige row as a mid-game save holds thirty of them.</summary>
internal static class MidGameRows
{
    public static StatisticsDataGatherer.PrestigeData PrestigeRow(int n) => new()
    {
        tournament = 75 + n,
        resetTimeString = "2026-12-02T10:00:00.0000000",
        sinceLastResetTime = "0 d 3 h 12 m 5 s",
        teamTotalPower = "1.23e" + (40 + n),
        oppTotalPower = "1.20e" + (40 + n),
        totalFacilityLevels = "1403",
        facilityLevels = ["612", "340", "201", "150", "88", "12"],
        moneyEarnedThisRun = "5.5e45",
        moneySpentThisRun = "5.4e45",
        goldEarnedThisRun = "200",
        goldSpentThisRun = "120",
        premiumCurrencySources = "1 0 2 0 0 ",
    };
}
