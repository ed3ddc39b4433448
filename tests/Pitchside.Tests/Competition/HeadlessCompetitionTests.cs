using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Naming;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Competition;

public sealed class HeadlessCompetitionTests
{
    [Fact]
    public void The_headless_game_plays_matches_moves_the_bracket_and_keeps_the_money_across_a_restart()
    {
        using var fixture = new HostFixture();
        NameController.Reset();
        var host = fixture.Launch();
        var match = host.GameController.gameObject.GetComponent<MatchController>()!;
        var tournament = host.GameController.gameObject.GetComponent<TournamentController>()!;
        DataController.generalData.mps = new InfNumberC(5);
        var results = CompetitionFixture.Record<bool>(GameEvents.MatchCompleted);

        // A new game's match lasts 30 s; the first opponent is named and drawn beside the player in the bracket.
        Assert.NotEqual("", match.opponentName);
        Assert.Equal("Tournament : 1", tournament.levelText);
        host.RunSeconds(30.5);

        var won = Assert.Single(results);
        Assert.Equal(won ? 2 : 1, DataController.generalData.tournamentMatch);
        var pending = DataController.TournamentData.Total;
        Assert.True(pending > InfNumberC.Zero);

        // The periodic save wrote the pending money; the next launch listens once and keeps adding to it.
        host.Shutdown();
        fixture.Launch();
        Assert.Equal(pending, DataController.TournamentData.Total);
        EventManager.TriggerEvent(GameEvents.MatchCompleted, false);
        Assert.Equal(pending + (DataController.generalData.mpl * DataController.multipliersChancesData.matchIncomeMultiplier), DataController.TournamentData.Total);
    }
}
