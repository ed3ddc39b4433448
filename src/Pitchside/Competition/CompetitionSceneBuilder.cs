using System.Numerics;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game;

namespace Pitchside.Competition;

/// <summary>
/// Puts the competition on the main scene: the bracket and the live match live on the main controller's object,
/// where the screens find them, and the bracket is drawn in the main controller's start-up order. When the shell
/// gave the tournament tab a root, the match panel and the bracket are drawn on it.
/// </summary>
public static class CompetitionSceneBuilder
{
    public const int TournamentTab = 1;

    public static MatchController Build(GameController controller)
    {
        var root = controller.gameObject;
        var tournament = root.AddComponent<TournamentController>();
        tournament.tournamentBuilder = root.AddComponent<TournamentBuilder>();
        var match = root.AddComponent<MatchController>();
        match.tournamentController = tournament;
        tournament.highlightsController = match.highlightsController;
        controller.view.initializeTournamentController = () =>
        {
            tournament.Initialize();
            // The shell fills the tab roots after the scene's controllers exist; by start-up they are there.
            var tab = controller.view.tabRoots[TournamentTab];
            if (tab != null)
            {
                AttachViews(tab.transform, match, tournament);
            }
        };
        return match;
    }

    /// <summary>The bracket and the live match on an object of their own, joined as on the main scene (gallery, tests).</summary>
    public static (MatchController Match, TournamentController Tournament) BuildStandalone()
    {
        var root = new GameObject("Competition");
        var tournament = root.AddComponent<TournamentController>();
        var match = root.AddComponent<MatchController>();
        match.tournamentController = tournament;
        tournament.highlightsController = match.highlightsController;
        tournament.Initialize();
        return (match, tournament);
    }

    /// <summary>The match panel above the bracket, on a screen root of the 1080 × 1920 canvas.</summary>
    public static (MatchPanelView Panel, BracketView Bracket) AttachViews(Transform parent, MatchController match, TournamentController tournament)
    {
        var panel = MatchPanelView.Create(parent, match);
        ((RectTransform)panel.transform).anchoredPosition = new Vector2(0, 480);
        var bracket = BracketView.Create(parent, tournament.Builder);
        ((RectTransform)bracket.transform).anchoredPosition = new Vector2(0, -360);
        return (panel, bracket);
    }
}
