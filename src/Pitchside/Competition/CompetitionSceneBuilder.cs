using Pitchside.Game;

namespace Pitchside.Competition;

/// <summary>
/// Puts the competition on the main scene: the bracket and the live match live on the main controller's object,
/// where the screens find them, and the bracket is drawn in the main controller's start-up order.
/// </summary>
public static class CompetitionSceneBuilder
{
    public static MatchController Build(GameController controller)
    {
        var root = controller.gameObject;
        var tournament = root.AddComponent<TournamentController>();
        tournament.tournamentBuilder = root.AddComponent<TournamentBuilder>();
        var match = root.AddComponent<MatchController>();
        match.tournamentController = tournament;
        tournament.highlightsController = match.highlightsController;
        controller.view.initializeTournamentController = tournament.Initialize;
        return match;
    }
}
