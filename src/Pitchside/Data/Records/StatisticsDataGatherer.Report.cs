/*
 * Builds the balancing report as one plain text: lifetime counters first, then facility levels,
 * play time, rewarded ads and the prestige snapshots. PrintStatistics logs what Report returns,
 * and Report passes its StringBuilder to AppendSnapshot for each reset. The current tournament and
 * facility levels are read live from DataController, while a snapshot's block prints values fixed
 * at its reset. No counter is changed here.
 */
using System.Globalization;
using System.Text;
using Pitchside.Analytics;
using Pitchside.Platform;

namespace Pitchside.Data.Records;

/// <summary>The balancing report: the whole history of the counters and one block per prestige reset.</summary>
public sealed partial class StatisticsDataGatherer
{
    /// <summary>
    /// All four placeholders read the same TimeSpan, and the % makes a lone letter a custom
    /// specifier. Hours, minutes and seconds are remainders, not totals: 26 hours, 3 minutes and 5
    /// seconds print as "1 d 2 h 3 m 5 s".
    /// </summary>
    private const string DurationFormat = "{0:%d} d {0:%h} h {0:%m} m {0:%s} s";

    /// <summary>Writes <see cref="Report"/> to the development log.</summary>
    public void PrintStatistics() => GameLog.Info(Report());

    /// <summary>The report text, lines ending in a line feed, the last summary line without one.</summary>
    public string Report()
    {
        var text = new StringBuilder();
        void Line(string line) => text.Append(line).Append('\n');
        // The label becomes part of the format string, so it must contain no braces.
        void Figure(string label, object value) => Line(string.Format(CultureInfo.InvariantCulture, label + " : {0}", value));

        Line("Printing Statistics : ");
        Line("Start Time : " + startTimeString);
        Figure("Money Earned", moneyEarned);
        Figure("Money Spent", moneySpent);
        Figure("Gold Earned", goldEarned);
        Figure("Gold Spent", goldSpent);
        Figure("Wins", wins);
        Figure("Current Win Streak", currentWinStreak);
        Figure("Max Win Streak", maxWinStreak);
        Figure("Loses", loses);
        Figure("Current Lose Streak", currentLoseStreak);
        Figure("Max Lose Streak", maxLoseStreak);
        Figure("Current Tournament", DataController.generalData.tournamentLevel);
        Figure("Max Tournament", maxTournamentReached);
        Line("Facility Levels :");
        var levels = DataController.facilityData.facilityLevels;
        for (var id = 0; id < levels.Length; id++)
        {
            Line(string.Format(CultureInfo.InvariantCulture, "    - {0} : {1}", id, levels[id]));
        }

        Line(string.Format(CultureInfo.InvariantCulture, "Time Passed : " + DurationFormat, timePassedTimeSpan));
        Figure("Total Rewarded Ads Watched", rewardedAdsFromSources.Sum());
        Line("Rewarded Ads from sources :");
        for (var source = 0; source < rewardedAdsFromSources.Length; source++)
        {
            // The cast prints the source's enum name; a value without a name prints as its number.
            Line(string.Format(CultureInfo.InvariantCulture, "    - {0} : {1}", (RewardedAdSource)source, rewardedAdsFromSources[source]));
        }

        Line("");
        Line(prestigeData.Count == 0 ? "No Resets Yet : " : "Prestige Data : ");
        for (var n = 0; n < prestigeData.Count; n++)
        {
            // Prestige appends to the list, so the oldest snapshot is RESET 1.
            AppendSnapshot(text, n + 1, prestigeData[n]);
        }

        foreach (var snapshot in prestigeData)
        {
            // The line feed leads here, so a blank line parts the blocks from this summary and its
            // last line ends without one. With no snapshots nothing is added, and the report ends
            // with the header's line feed.
            text.Append(string.Format(CultureInfo.InvariantCulture, "\n{0} : {1} - {2}", snapshot.tournament, snapshot.teamTotalPower, snapshot.oppTotalPower));
        }

        return text.ToString();
    }

    private static void AppendSnapshot(StringBuilder text, int number, PrestigeData snapshot)
    {
        void Line(string line) => text.Append(line).Append('\n');
        Line(string.Format(CultureInfo.InvariantCulture, "    - RESET {0} -", number));
        Line("        * Time : " + snapshot.resetTimeString + " - Since Last Reset : " + snapshot.sinceLastResetTime);
        Line(string.Format(CultureInfo.InvariantCulture, "        * Tournament Reached : {0}", snapshot.tournament));
        Line("        * Team -> " + snapshot.teamTotalPower);
        Line("        * Opp  -> " + snapshot.oppTotalPower);
        Line("        * Total Facility Levels : " + snapshot.totalFacilityLevels);
        Line("        * Total Facility Levels :");
        for (var id = 0; id < snapshot.facilityLevels.Length; id++)
        {
            Line(string.Format(CultureInfo.InvariantCulture, "            - {0} : {1}", id, snapshot.facilityLevels[id]));
        }

        Line("        * Money -> Earned : " + snapshot.moneyEarnedThisRun + " - Spent : " + snapshot.moneySpentThisRun);
        Line("        * Gold  -> Earned : " + snapshot.goldEarnedThisRun + " - Spent : " + snapshot.goldSpentThisRun);
        // The counts were joined into one text at the reset, so they print in index order without
        // names.
        Line("        * Premium spent on  -> " + snapshot.premiumCurrencySources);
    }
}
