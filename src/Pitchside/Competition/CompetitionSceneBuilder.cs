using System.Numerics;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Shell.Toolkit;
using Pitchside.Shell;

namespace Pitchside.Competition;

/// <summary>
/// Puts the competition on the main scene: the bracket and the live match live on the main controller's object,
/// where the screens find them, and the bracket is drawn in the main controller's start-up order. When the shell
/// gave the tournament tab a root, the match panel and the bracket are drawn on it.
/// </summary>
public static class CompetitionSceneBuilder
{
    public const int ClubTab = 0;
    public const int TournamentTab = 1;

    /// <summary>The bracket and the live match on the main screen's object <paramref name="root"/>, drawn on its tabs at start-up.</summary>
    public static MatchController Build(GameObject root, IMainScreen controller)
    {
        var tournament = root.AddComponent<TournamentController>();
        tournament.tournamentBuilder = root.AddComponent<TournamentBuilder>();
        var match = root.AddComponent<MatchController>();
        match.tournamentController = tournament;
        match.rushMatchQuests = wins => DataController.questData.RushMatchQuests(wins);
        tournament.highlightsController = match.highlightsController;
        if (root.GetComponent<GameManager>() is { } manager)
        {
            manager.matchController = match;
        }

        controller.View.initializeTournamentController = () =>
        {
            tournament.Initialize();
            // The shell fills the tab roots after the scene's controllers exist; by start-up they are there.
            var tab = controller.View.tabRoots[TournamentTab];
            if (tab != null)
            {
                // The tab's titled panel keeps its body in "Content"; a bare root takes the views itself.
                AttachViews(tab.transform.Find("Content") ?? tab.transform, match, tournament);
            }

            AttachClubTab(controller, match);
        };
        return match;
    }

    /// <summary>
    /// The club tab shows the same live match in a strip under the top bar, clear of the side buttons and the
    /// bottom bar; a tap on it opens the tournament tab.
    /// </summary>
    public static CompactMatchPanelView? AttachClubTab(IMainScreen controller, MatchController match)
    {
        var club = controller.View.tabRoots[ClubTab];
        return club == null
            ? null
            : CompactMatchPanelView.Create(club.transform, match, ScreenPanels.TopBarHeight + 16, () => controller.ActiveTabChanged(TournamentTab));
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

    /// <summary>The match panel at the top of <paramref name="parent"/>, the bracket at its bottom, scaled to its width.</summary>
    public static (MatchPanelView Panel, BracketView Bracket) AttachViews(Transform parent, MatchController match, TournamentController tournament)
    {
        const float margin = 20;
        var area = parent is RectTransform rect && rect.rect.height > 0 ? rect.rect.size : new Vector2(1000, 1310);
        var panel = MatchPanelView.Create(parent, match);
        var panelRect = (RectTransform)panel.transform;
        var panelScale = MathF.Min(1, (area.X - (2 * margin)) / panelRect.sizeDelta.X);
        panelRect.localScale = new Vector3(panelScale, panelScale, 1);
        panelRect.anchoredPosition = new Vector2(0, (area.Y / 2) - margin - (panelRect.sizeDelta.Y * panelScale / 2));

        var bracket = BracketView.Create(parent, tournament.Builder, tournament);
        var bracketRect = (RectTransform)bracket.transform;
        var bracketScale = MathF.Min(1, (area.X - (2 * margin)) / (BracketView.Width + 20));
        bracketRect.localScale = new Vector3(bracketScale, bracketScale, 1);
        bracketRect.anchoredPosition = new Vector2(0, (-area.Y / 2) + margin + ((10 - BracketView.Bottom) * bracketScale));

        // The power, boost and collect row fills the gap between the two.
        var panelBottom = panelRect.anchoredPosition.Y - (panelRect.sizeDelta.Y * panelScale / 2);
        var bracketTop = bracketRect.anchoredPosition.Y + ((BracketView.Top + 10) * bracketScale);
        TournamentControlsView.Create(parent, new Vector2(0, (panelBottom + bracketTop) / 2));
        return (panel, bracket);
    }
}
