using System.Globalization;
using Pitchside.Numbers;
using Timer = Pitchside.Engine.Timer;

namespace Pitchside.Data.Records;

/// <summary>The snapshot of a run taken at its prestige reset, before the run is cleared.</summary>
public sealed partial class StatisticsDataGatherer
{
    /// <summary>
    /// Keeps the run as it ended: when, how far the club got, its power against the current opponent's, its facility
    /// levels, what it earned and spent, and the premium spending; the run's counters then start again from 0.
    /// </summary>
    /// <param name="opponentPower">The current opponent's power: the running match's, or the tournament's next.</param>
    /// <param name="starsGained">The stars the reset gives.</param>
    public void Prestige(InfNumberC opponentPower, long starsGained = 0)
    {
        var now = Timer.Now;
        var levels = DataController.facilityData.facilityLevels;
        var levelTexts = new string[levels.Length];
        for (var id = 0; id < levels.Length; id++)
        {
            levelTexts[id] = levels[id].ToString(CultureInfo.InvariantCulture);
        }

        var snapshot = new PrestigeData
        {
            tournament = DataController.generalData.tournamentLevel,
            resetTimeString = DateTimeText.Write(now),
            teamTotalPower = DataController.teamData.totalPower.ToString(),
            oppTotalPower = opponentPower.ToString(),
            totalFacilityLevels = DataController.facilityData.TotalLevels().ToString(CultureInfo.InvariantCulture),
            facilityLevels = levelTexts,
            moneyEarnedThisRun = moneyEarnedThisRun.ToString(),
            moneySpentThisRun = moneySpentThisRun.ToString(),
            goldEarnedThisRun = goldEarnedThisRun.ToString(CultureInfo.InvariantCulture),
            goldSpentThisRun = goldSpentThisRun.ToString(CultureInfo.InvariantCulture),
            starsGained = starsGained,
            incomeAtReset = DataController.generalData.mps.ToString(),
        };
        moneyEarnedThisRun = InfNumberC.Zero;
        moneySpentThisRun = InfNumberC.Zero;
        goldEarnedThisRun = 0;
        goldSpentThisRun = 0;

        var since = prestigeData.Count > 0 ? prestigeData[^1].resetTimeString : startTimeString;
        var sinceTime = DateTimeText.ReadOr(since, now, "Statistics: the time of the last reset");
        var run = now - sinceTime;
        snapshot.sinceLastResetTime = string.Create(CultureInfo.InvariantCulture, $"{run:%d} d {run:%h} h {run:%m} m {run:%s} s");
        snapshot.runSeconds = Math.Max(0L, (long)run.TotalSeconds);

        while (currentSources.Count < PremiumSpentSourceCount)
        {
            currentSources.Add(0);
        }

        snapshot.premiumCurrencySources = string.Create(
            CultureInfo.InvariantCulture, $"{currentSources[0]} {currentSources[1]} {currentSources[2]} {currentSources[3]} {currentSources[4]} ");
        for (var i = 0; i < currentSources.Count; i++)
        {
            currentSources[i] = 0;
        }

        prestigeData.Add(snapshot);
    }
}
