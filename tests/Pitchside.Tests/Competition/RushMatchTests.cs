/*
 * Checks RushMatch, which plays a batch of matches at once, without the clock, by comparing the
 * team's power with each opponent's. It moves the tournament's match and level on, adds the
 * earnings to TournamentData and reports once through RushMatchCompleted; wins also go to the
 * rushMatchQuests callback. The caller's code sets the share of the earnings and whether they are
 * paid at once. The tests set the team's power and attach their listeners before the call, then
 * compare the amounts with Mpw and Mpl.
 */
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Competition;

public sealed class RushMatchTests
{
    /// <summary>
    /// Read from the data at each use, so the expected amounts follow the values as they stand
    /// after the batch.
    /// </summary>
    private static InfNumberC Mpw => DataController.generalData.mpw;

    private static InfNumberC Mpl => DataController.generalData.mpl;

    [Fact]
    public void A_team_not_stronger_than_the_opponent_only_loses_and_stays_at_its_match()
    {
        using var fixture = new CompetitionFixture();
        var (match, _) = CompetitionFixture.Scene();
        DataController.teamData.totalPower = new InfNumberC(1);
        // Starts at the second match, so that staying there can be told from being sent back to
        // the first.
        CompetitionFixture.General.tournamentMatch = 2;
        var results = RecordRush();

        match.RushMatch(5, MatchController.TimeWarpCaller);

        Assert.Equal(2, CompetitionFixture.General.tournamentMatch);
        Assert.Equal(1, CompetitionFixture.General.tournamentLevel);
        var (won, lose, win) = Assert.Single(results);
        Assert.False(won);
        Assert.Equal(Mpl * 5, lose);
        Assert.Equal(InfNumberC.Zero, win);
        Assert.Equal(Mpl * 5, CompetitionFixture.Tournament.AccumulatedMoneyMatchLose);
    }

    [Fact]
    public void Three_wins_take_the_tournament_and_the_fourth_match_meets_an_opponent_grown_by_the_rate()
    {
        using var fixture = new CompetitionFixture();
        // A growth of 2 separates the two opponents beyond the ±7.5 % spread: the team beats level 1 and not its successor.
        DataController.configurationInfo.tournamentOpponentGrowthRate = 2;
        var levelOne = Formulas.CostFormula(1, DataController.configurationInfo.tournamentOpponentBasePower, 2);
        // 1.5 times the level 1 power beats even its strongest draw, 1.075, but not the weakest of
        // level 2, 2 × 0.925 = 1.85. The six matches are therefore three wins and three losses,
        // whatever is drawn.
        DataController.teamData.totalPower = levelOne * 1.5;
        var (match, _) = CompetitionFixture.Scene();
        var tournamentsWon = CompetitionFixture.Count(GameEvents.TournamentWon);
        var results = RecordRush();
        var questWins = new List<int>();
        match.rushMatchQuests = questWins.Add;

        match.RushMatch(6, MatchController.TimeWarpCaller);

        Assert.Equal(2, CompetitionFixture.General.tournamentLevel);
        Assert.Equal(1, CompetitionFixture.General.tournamentMatch);
        Assert.Equal(1, CompetitionFixture.General.maxTournament);
        Assert.True(DataController.controllerData.tournamentWon);
        Assert.Equal(1, tournamentsWon());
        // One call for the whole batch. Its number is not the count of paid wins: it is 4 here,
        // while the money below counts three.
        Assert.Equal([4], questWins);
        var (won, lose, win) = Assert.Single(results);
        Assert.False(won);
        Assert.Equal(Mpw * 3, win);
        Assert.Equal(Mpl * 3, lose);
        // The tournament's prize is added once, beside the three match wins and in an amount of
        // its own.
        Assert.Equal(DataController.generalData.mpt, CompetitionFixture.Tournament.AccumulatedMoneyTournament);
        Assert.Contains(fixture.Analytics.Names, n => n.Contains("Tournament:TournamentReached:1", StringComparison.Ordinal));
    }

    [Fact]
    public void A_strong_club_wins_tournament_after_tournament_until_the_opponents_catch_up()
    {
        using var fixture = new CompetitionFixture();
        var levelOne = Formulas.CostFormula(1, DataController.configurationInfo.tournamentOpponentBasePower, DataController.configurationInfo.tournamentOpponentGrowthRate);
        DataController.teamData.totalPower = levelOne * 1000;
        var (match, _) = CompetitionFixture.Scene();
        var tournamentsWon = CompetitionFixture.Count(GameEvents.TournamentWon);

        // Far more matches than needed: 58 tournaments take 174 wins, so it is the opponents'
        // growth that stops the climb and not the size of the batch.
        match.RushMatch(10000, MatchController.TimeWarpCaller);

        // 1000 × the first opponent outgrows 1.13 per tournament after about log(1000) / log(1.13) ≈ 56 tournaments.
        Assert.InRange(tournamentsWon(), 55, 58);
        // The level is the tournament being played and maxTournament the last one won, so they
        // stay one apart.
        Assert.Equal(1 + tournamentsWon(), CompetitionFixture.General.tournamentLevel);
        Assert.Equal(tournamentsWon(), CompetitionFixture.General.maxTournament);
    }

    [Theory]
    [InlineData(MatchController.TimeWarpCaller, 1f, false)]
    [InlineData(MatchController.SimulationCaller, 1f, true)]
    [InlineData(MatchController.OfflineCaller, 0.25f, false)]
    public void Each_caller_gets_its_share_and_only_the_simulation_is_paid_at_once(int caller, float share, bool paidAtOnce)
    {
        using var fixture = new CompetitionFixture();
        DataController.teamData.totalPower = new InfNumberC(1);
        var (match, _) = CompetitionFixture.Scene();
        var money = CompetitionFixture.General.money;
        var moneyChanges = CompetitionFixture.Record<InfNumberC>(GameEvents.MoneyChanged);

        match.RushMatch(4, caller);

        // Four losses at a share of 0.25 add up to one Mpl. The amount is accumulated for the
        // simulation too, although that one is also paid at once.
        Assert.Equal(Mpl * 4 * share, CompetitionFixture.Tournament.AccumulatedMoneyMatchLose);
        Assert.Equal(paidAtOnce ? money + (Mpl * 4) : money, CompetitionFixture.General.money);
        // The event carries zero and not the sum: the money has been credited already, and the
        // event just tells its listeners to look again.
        Assert.Equal(paidAtOnce ? [InfNumberC.Zero] : [], moneyChanges);
    }

    [Fact]
    public void An_empty_batch_still_reports_redraws_the_bracket_and_restarts_the_live_match()
    {
        using var fixture = new CompetitionFixture();
        var (match, tournament) = CompetitionFixture.Scene();
        // Moves the match clock off zero; without this, the final check that the match restarted
        // would prove nothing.
        Runtime.RunSeconds(5);
        var results = RecordRush();
        var questCalls = 0;
        match.rushMatchQuests = _ => questCalls++;
        // The crest's version changes when the bracket is drawn again, so it serves as the sign of
        // a redraw.
        var bracketVersion = tournament.Builder.opponentCrest.version;

        match.RushMatch(0, MatchController.OfflineCaller);

        var (_, lose, win) = Assert.Single(results);
        Assert.Equal((InfNumberC.Zero, InfNumberC.Zero), (lose, win));
        Assert.Equal(0, questCalls);
        Assert.NotEqual(bracketVersion, tournament.Builder.opponentCrest.version);
        Assert.Equal(0, match.matchTime);
    }

    [Fact]
    public void A_negative_count_plays_nothing()
    {
        using var fixture = new CompetitionFixture();
        var (match, _) = CompetitionFixture.Scene();

        match.RushMatch(-3, MatchController.TimeWarpCaller);

        // A negative count is logged and played as none; multiplied through, it would have taken 3
        // × Mpl away from the total.
        Assert.Equal(InfNumberC.Zero, CompetitionFixture.Tournament.AccumulatedMoneyMatchLose);
        Assert.True(fixture.Logged("RushMatch asked for -3 matches"));
    }

    /// <summary>
    /// Call it before the batch, as it sees just the reports sent after it starts listening. The
    /// first amount is the money for losses and the second that for wins; the list fills as reports
    /// arrive.
    /// </summary>
    private static List<(bool Won, InfNumberC Lose, InfNumberC Win)> RecordRush()
    {
        var seen = new List<(bool, InfNumberC, InfNumberC)>();
        EventManager.StartListening(GameEvents.RushMatchCompleted, result => seen.Add((result.Won, result.Amounts![0], result.Amounts[1])));
        return seen;
    }
}
