using System.Globalization;

namespace Pitchside.Analytics;

/// <summary>
/// The design events that follow from progress rather than from one screen: the names and the rules
/// that decide when they go out, kept as small pure functions so every caller sends the same thing.
/// </summary>
public static class AnalyticsDesignEvents
{
    /// <summary>Step of the facility-level-sum events.</summary>
    public const int FacilityLevelStep = 50;

    /// <summary>
    /// The multiples of 50 the facility level sum passes when it goes from <paramref name="oldSum"/> to
    /// <paramref name="newSum"/>: every m with oldSum &lt; m ≤ newSum, in rising order (149 → 251 gives 150, 200, 250).
    /// </summary>
    public static IEnumerable<int> FacilityLevelMultiplesCrossed(int oldSum, int newSum)
    {
        if (newSum <= oldSum)
        {
            yield break;
        }

        for (var m = FirstMultipleAbove(oldSum); m <= newSum; m += FacilityLevelStep)
        {
            yield return m;
        }
    }

    // The first multiple strictly above the sum, also for negative sums.
    private static int FirstMultipleAbove(int sum) => ((int)Math.Floor(sum / (double)FacilityLevelStep) + 1) * FacilityLevelStep;

    /// <summary>Sends "FacilityLevels:{0}" once for each multiple of 50 crossed by a purchase.</summary>
    public static void SendFacilityLevelsReached(int oldSum, int newSum)
    {
        // Every purchase asks, and most cross nothing: a plain loop, so that asking allocates nothing.
        for (var level = FirstMultipleAbove(oldSum); level <= newSum; level += FacilityLevelStep)
        {
            AnalyticsController.NewDesignEvent(string.Create(CultureInfo.InvariantCulture, $"FacilityLevels:{level}"));
        }
    }

    /// <summary>True when <paramref name="tournamentLevel"/> is a new best, so "Tournament:TournamentReached" is due.</summary>
    public static bool IsNewBestTournament(int tournamentLevel, int bestTournament) => tournamentLevel > bestTournament;

    /// <summary>
    /// Sends "Tournament:TournamentReached:{0}" when the level beats the best so far and returns the best after it;
    /// reaching the same best again sends nothing.
    /// </summary>
    public static int ReportTournamentReached(int tournamentLevel, int bestTournament)
    {
        if (!IsNewBestTournament(tournamentLevel, bestTournament))
        {
            return bestTournament;
        }

        AnalyticsController.NewDesignEvent(
            string.Create(CultureInfo.InvariantCulture, $"Tournament:TournamentReached:{tournamentLevel}"), tournamentLevel);
        return tournamentLevel;
    }

    /// <summary>"Facility:MilstoneReached:Prestige_{0}:{1}:{2}" (the event's name keeps its historical spelling).</summary>
    public static string MilestoneReachedName(int prestigeNumber, string facilityName, int milestoneLevel) =>
        string.Create(CultureInfo.InvariantCulture, $"Facility:MilstoneReached:Prestige_{prestigeNumber}:{facilityName}:{milestoneLevel}");

    /// <summary>"Prestige:At_{0}:FacilityLevels_{1},Tournament_{2},TeamTotalPower_{3},OpponentTotalPower_{4}".</summary>
    public static string PrestigeAtName(int prestigeNumber, int facilityLevelSum, int tournamentLevel, double teamPowerExponent, double opponentPowerExponent) =>
        string.Create(
            CultureInfo.InvariantCulture,
            $"Prestige:At_{prestigeNumber}:FacilityLevels_{facilityLevelSum},Tournament_{tournamentLevel},TeamTotalPower_{teamPowerExponent},OpponentTotalPower_{opponentPowerExponent}");

    /// <summary>"Ads:RewardedAd:" followed by the name of the ad's reason.</summary>
    public static string RewardedAdName(string sourceName) => "Ads:RewardedAd:" + sourceName;
}
