/*
 * Feeds a statistics record through the global event manager and direct calls, then checks its
 * counters, reset snapshots and text report. The constructor fixes the clock, initialises the
 * record and makes it listen, so each test starts from zero at a known creation time. Counters
 * come in lifetime and per-run forms, and Prestige stores the per-run ones in a snapshot before
 * clearing them. Tests move Timer.Now by hand to give snapshots exact durations.
 */
using Pitchside.Analytics;
using Pitchside.Data.Records;
using Timer = Pitchside.Engine.Timer;
using Pitchside.Events;
using Pitchside.Numbers;
using Pitchside.Tests.Economy;
using Xunit;

namespace Pitchside.Tests.Simulation;

/// <summary>The statistics record counting the economy's events, its reset snapshots and its report.</summary>
public sealed class StatisticsGathererTests : IDisposable
{
    private static readonly DateTime Created = new(2026, 3, 1, 9, 0, 0);

    private readonly EconomyFixture _economy = new();
    private readonly StatisticsDataGatherer _stats;

    public StatisticsGathererTests()
    {
        // The clock is set before the record is made, because the first snapshot measures its run
        // from the creation time.
        Timer.Now = Created;
        _stats = new StatisticsDataGatherer();
        _stats.Init();
        // A loaded record listens; a fresh one only from the next launch.
        _stats.AfterRead();
        // Puts the listening record where the rest of the game looks for it, so both use the same
        // counters.
        DataController.statisticsDataGatherer = _stats;
    }

    public void Dispose() => _economy.Dispose();

    [Fact]
    public void Money_and_gold_above_zero_are_earned_and_everything_else_including_zero_is_spent()
    {
        EventManager.TriggerEvent(GameEvents.MoneyChanged, new InfNumberC(50));
        EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);
        EventManager.TriggerEvent(GameEvents.MoneyChanged, new InfNumberC(-20));
        EventManager.TriggerEvent(GameEvents.GoldChanged, 7);
        EventManager.TriggerEvent(GameEvents.GoldChanged, 0);
        EventManager.TriggerEvent(GameEvents.GoldChanged, -3);

        // Of 50, 0 and -20 only the 50 counts as earned. Spending is kept as a positive amount, so
        // the zero adds nothing and -20 makes 20.
        Assert.Equal(50, EconomyFixture.Value(_stats.moneyEarned), 9);
        Assert.Equal(20, EconomyFixture.Value(_stats.moneySpent), 9);
        Assert.Equal(20, EconomyFixture.Value(_stats.moneySpentThisRun), 9);
        Assert.Equal((7, 3, 7, 3), (_stats.goldEarned, _stats.goldSpent, _stats.goldEarnedThisRun, _stats.goldSpentThisRun));
    }

    [Fact]
    public void Rush_matches_count_streaks_and_the_furthest_tournament_seen_at_a_winnable_one()
    {
        // Two wins make the best win streak 2, three losses the worst losing streak 3, and the
        // last win leaves a current streak of 1. Tournament 9 is seen only in lost matches, so the
        // furthest reached is 5.
        foreach (var (won, tournament) in new[] { (true, 3), (true, 4), (false, 9), (false, 9), (false, 9), (true, 5) })
        {
            DataController.generalData.tournamentLevel = tournament;
            EventManager.TriggerEvent(GameEvents.RushMatchCompleted, new RushMatchResult(won, null));
        }

        Assert.Equal(
            (3, 3, 2, 1, 3, 0, 5),
            (_stats.wins, _stats.loses, _stats.maxWinStreak, _stats.currentWinStreak, _stats.maxLoseStreak, _stats.currentLoseStreak, _stats.maxTournamentReached));
    }

    [Fact]
    public void Every_rewarded_ad_goes_to_analytics_but_only_known_sources_are_counted()
    {
        EventManager.TriggerEvent(GameEvents.RewardedAdWatched, (int)RewardedAdSource.MONEY_CONTRACT);
        // No source has the value 42. Analytics gets the bare number in place of a name, while the
        // per-source array and the report's total leave it out.
        EventManager.TriggerEvent(GameEvents.RewardedAdWatched, 42);

        Assert.Equal(["Ads:RewardedAd:MONEY_CONTRACT", "Ads:RewardedAd:42"], _economy.DesignEvents("Ads:RewardedAd:"));
        Assert.Equal([0, 1, 0, 0, 0, 0, 0], _stats.rewardedAdsFromSources);
        Assert.Contains("Total Rewarded Ads Watched : 1\n", _stats.Report(), StringComparison.Ordinal);
    }

    [Fact]
    public void Snapshots_measure_the_first_run_from_the_records_creation_and_restart_the_run_counters()
    {
        EventManager.TriggerEvent(GameEvents.MoneyChanged, new InfNumberC(80));
        _stats.PremiumSpent(PremiumSpentSource.MONEY);
        _stats.PremiumSpent(PremiumSpentSource.TIMEWARP2);
        // The first run lasts 2 h 3 m 4 s from creation. The second snapshot is taken one day and
        // 5 seconds after the first, so it shows 1 d 0 h 0 m 5 s and not the time since creation.
        Timer.Now = Created.AddHours(2).AddMinutes(3).AddSeconds(4);
        _stats.Prestige(new InfNumberC(500));
        Timer.Now = Created.AddDays(1).AddHours(2).AddMinutes(3).AddSeconds(9);
        _stats.Prestige(new InfNumberC(900));

        Assert.Equal(["0 d 2 h 3 m 4 s", "1 d 0 h 0 m 5 s"], _stats.prestigeData.Select(p => p.sinceLastResetTime));
        // The two spends appear as 1 in two of the five slots, and the second snapshot is all
        // zeros because the first one cleared them. Each number is followed by a space, the last
        // one too.
        Assert.Equal(["0 1 0 0 1 ", "0 0 0 0 0 "], _stats.prestigeData.Select(p => p.premiumCurrencySources));
        Assert.Equal(["80", "0"], _stats.prestigeData.Select(p => p.moneyEarnedThisRun));
        // The lifetime total keeps its 80 although the run counter went back to 0.
        Assert.Equal(80, EconomyFixture.Value(_stats.moneyEarned), 9);
    }

    [Fact]
    public void The_report_lists_counters_sources_and_each_reset_then_one_summary_line_per_reset()
    {
        Assert.Contains("\nNo Resets Yet : \n", _stats.Report(), StringComparison.Ordinal);
        for (var i = 0; i < 3; i++)
        {
            // Time played grows by counting these events, not by reading the clock. Three of them
            // give 3 s below, while the time since the last reset stays 0 s because Timer.Now has
            // not moved.
            EventManager.TriggerEvent(GameEvents.SecondPassed);
        }

        DataController.generalData.tournamentLevel = 6;
        _stats.Prestige(new InfNumberC(300));

        var report = _stats.Report();
        var team = DataController.teamData.totalPower.ToString();
        Assert.StartsWith("Printing Statistics : \nStart Time : " + _stats.startTimeString + "\nMoney Earned : 0\n", report, StringComparison.Ordinal);
        // The level is set directly and no rush match is completed, so the maximum stays 0 while
        // the current tournament reads 6.
        Assert.Contains("Current Tournament : 6\nMax Tournament : 0\nFacility Levels :\n    - 0 : 0\n    - 1 : 0\n", report, StringComparison.Ordinal);
        Assert.Contains("Time Passed : 0 d 0 h 0 m 3 s\n", report, StringComparison.Ordinal);
        Assert.Contains("Rewarded Ads from sources :\n    - UNKNOWN : 0\n    - MONEY_CONTRACT : 0\n", report, StringComparison.Ordinal);
        Assert.Contains(
            "\nPrestige Data : \n    - RESET 1 -\n        * Time : " + _stats.prestigeData[0].resetTimeString + " - Since Last Reset : 0 d 0 h 0 m 0 s\n"
            + "        * Tournament Reached : 6\n        * Team -> " + team + "\n        * Opp  -> 300\n",
            report,
            StringComparison.Ordinal);
        Assert.Contains("        * Gold  -> Earned : 0 - Spent : 0\n        * Premium spent on  -> 0 0 0 0 0 \n", report, StringComparison.Ordinal);
        // The summary line holds the tournament, the team's power and the opponent's, and ends the
        // report without a line break.
        Assert.EndsWith("\n6 : " + team + " - 300", report, StringComparison.Ordinal);
    }
}
