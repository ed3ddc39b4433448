/*
 * Checks that the crest, match panel, bracket and trophy views show what the competition's
 * controllers hold. The tests on CompetitionFixture build the match and tournament controllers,
 * attach views to a canvas, then step the runtime or raise match events and compare labels, images
 * and colours with the controllers. The others go through the main screen or a launched host, to
 * show that the same views are reached from the tournament tab. Views are read after at least one
 * step, which gives them a frame to follow a change.
 */
using Pitchside.Competition;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Shell;
using Pitchside.Shell.Crests;
using Pitchside.Tests.Game;
using Pitchside.Tests.Shell;
using Xunit;

namespace Pitchside.Tests.Competition;

public sealed class CompetitionViewTests
{
    [Fact]
    public void A_crest_view_stacks_the_layers_and_follows_the_crest()
    {
        using var fixture = new CompetitionFixture();
        var canvas = UiCanvases.Create();
        var crest = new Crest();
        // Every index differs, so a mixed-up layer would show: type 1, pattern 2, shape 3, then
        // the colours 4, 5 and 6. The outline has no index of its own and follows the type, hence
        // TypeOutline1.
        crest.Change(1, 2, 3, 4, 5, 6);
        var view = CrestView.Create("Crest", canvas.bottom.transform, default, 100, crest);

        Assert.Equal(
            ["Crest/Type1", "Crest/Pattern2", "Crest/TypeOutline1", "Crest/Shape3"],
            Layers(view).Select(i => i.sprite));

        crest.ClearCrest();
        // A step of zero length gives the view a frame to pick up the cleared crest without moving
        // time on. The layers stay in place and turn transparent.
        Runtime.Step(0);
        Assert.All(Layers(view), i => Assert.Equal(Color.clear, i.color));
    }

    [Fact]
    public void The_match_panel_shows_the_live_match_and_its_newest_line_at_the_bottom()
    {
        using var fixture = new CompetitionFixture();
        var canvas = UiCanvases.Create();
        var (match, tournament) = CompetitionFixture.Scene();
        var (panel, bracket) = CompetitionSceneBuilder.AttachViews(canvas.bottom.transform, match, tournament);

        Runtime.RunSeconds(10, GameTime.fixedDeltaTime);

        Assert.Equal(match.minuteText, panel.minuteLabel!.text);
        Assert.Equal(match.scoreText, panel.scoreLabel!.text);
        Assert.Equal(match.opponentName, panel.opponentNameLabel!.text);
        // currentLine is the row the next line will take, so the newest line is in the row before
        // it. Adding maxLines - 1 instead of subtracting 1 keeps the index from going negative:
        // with 35 rows and currentLine 0 it gives 34.
        var newest = (match.highlightsController.currentLine + HighlightsController.maxLines - 1) % HighlightsController.maxLines;
        Assert.Equal(match.highlightsController.lines[newest].text, panel.rowLabels[newest].text);
        // Rows are reused in a ring, so the newest line is found at the bottom by its lowest Y and
        // not by its index.
        Assert.Equal(panel.rowRects.Min(r => r.anchoredPosition.Y), panel.rowRects[newest].anchoredPosition.Y);
        Assert.Equal(35, bracket.segmentImages.Count);
        Assert.Equal(15, bracket.crestViews.Count);
    }

    [Fact]
    public void The_bracket_lights_the_players_path_after_a_win()
    {
        using var fixture = new CompetitionFixture();
        var canvas = UiCanvases.Create();
        var (match, tournament) = CompetitionFixture.Scene();
        var (_, bracket) = CompetitionSceneBuilder.AttachViews(canvas.bottom.transform, match, tournament);

        // Raising the event with true reports a win directly, so the bracket moves on without a
        // match being played out.
        EventManager.TriggerEvent(GameEvents.MatchCompleted, true);
        Runtime.Step(0);

        var lit = bracket.segmentImages.Count(i => i.color == TournamentBuilder.PlayerPathColor);
        // One win lights three segments in the player's colour and nine in the other path colour.
        // The counts are exact, so a segment lit too early or left dark fails the test.
        Assert.Equal(3, lit);
        Assert.Equal(9, bracket.segmentImages.Count(i => i.color == TournamentBuilder.OtherPathColor));
    }

    [Fact]
    public void A_won_final_shows_the_trophy_moment_over_the_bracket_before_the_next_draw()
    {
        using var fixture = new CompetitionFixture();
        var canvas = UiCanvases.Create();
        var (match, tournament) = CompetitionFixture.Scene();
        var (_, bracket) = CompetitionSceneBuilder.AttachViews(canvas.bottom.transform, match, tournament);
        var moment = tournament.trophyMoment!;

        // A win in every round takes the player through the final. No frame runs between the wins,
        // so the trophy moment is first looked at after the short step below.
        for (var round = 0; round < TournamentController.RoundCount; round++)
        {
            EventManager.TriggerEvent(GameEvents.MatchCompleted, true);
        }

        Runtime.Step(0.1f);
        Assert.True(moment.IsPlaying);
        Assert.Equal("Tournament won!", moment.title!.text);
        Assert.True(moment.burst!.particleCount > 0);
        Assert.Contains(bracket.segmentImages, i => i.color == TournamentBuilder.PlayerPathColor);   // the old draw still lit behind it

        // The moment has already played for 0.1 seconds, so running its full length again carries
        // it past its end. Only then does the new draw replace the lit path.
        Runtime.RunSeconds(TrophyMoment.Seconds);
        Assert.False(moment.IsPlaying);
        Assert.DoesNotContain(bracket.segmentImages, i => i.color == TournamentBuilder.PlayerPathColor);
        Assert.Equal(2, Pitchside.Data.Records.DataController.generalData.tournamentLevel);
    }

    [Fact]
    public void The_tournament_tab_of_the_main_screen_shows_the_live_match_and_the_bracket()
    {
        using var game = new GameScreenFixture();
        game.Tap("TopCanvas/BottomBar/TabButton1");
        game.Wait(5);

        var panel = GameScreenFixture.Find("Canvas/TournamentTab/Content/MatchPanel").GetComponent<MatchPanelView>()!;
        // The label must have left minute 0 after five seconds, which shows that the panel follows
        // a running match and not just its starting text.
        Assert.NotEqual("0'", panel.minuteLabel!.text);
        Assert.Equal(panel.match!.minuteText, panel.minuteLabel.text);
        Assert.NotNull(GameScreenFixture.Find("Canvas/TournamentTab/Content/Bracket").GetComponent<BracketView>());
    }

    [Fact]
    public void On_the_tournament_tab_a_tap_boosts_the_power_and_collect_pays_what_the_matches_won()
    {
        using var game = new GameScreenFixture();
        const string controls = "Canvas/TournamentTab/Content/TournamentControls/";
        game.Tap("TopCanvas/BottomBar/TabButton1");

        game.Tap(controls + "BoostButton");
        Assert.Equal("x1.10", GameScreenFixture.TextOf(controls + "Multiplier"));

        Pitchside.Data.Records.DataController.TournamentData.AccumulatedMoneyMatchWin = new Pitchside.Numbers.InfNumberC(700);
        EventManager.TriggerEvent(GameEvents.TournamentWon);
        var money = Pitchside.Data.Records.DataController.generalData.money;
        // Read after TournamentWon is raised, so that anything the event adds to the pending money
        // is part of the expected payout.
        var pending = Pitchside.Data.Records.DataController.TournamentData.Total;
        game.Tap(controls + "CollectButton");

        // The sum is exact: the tap must pay the whole pending total and nothing else. The button
        // then turns off, as the money has been collected.
        Assert.Equal(money + pending, Pitchside.Data.Records.DataController.generalData.money);
        Assert.False(GameScreenFixture.Find(controls + "CollectButton").GetComponent<Button>()!.interactable);
    }

    [Fact]
    public void The_main_scene_draws_the_competition_on_the_tournament_tab_when_the_shell_gives_it_a_root()
    {
        using var fixture = new HostFixture((_, controller) =>
        {
            // Gives the tournament tab a root object under the bottom canvas. The competition
            // views are looked for below this root once the host has run.
            controller.view.tabRoots[CompetitionSceneBuilder.TournamentTab] = new GameObject("TournamentTab", GameManager.BottomCanvas.transform);
        });
        var host = fixture.Launch();
        host.RunSeconds(1);

        var tab = fixture.View.tabRoots[CompetitionSceneBuilder.TournamentTab]!;
        // The search includes inactive objects because this test never opens the tab.
        Assert.NotNull(tab.GetComponentInChildren<MatchPanelView>(includeInactive: true));
        Assert.NotNull(tab.GetComponentInChildren<BracketView>(includeInactive: true));
    }

    /// <summary>
    /// Lists the layers in the order the first test expects their sprites: type, pattern, outline,
    /// shape.
    /// </summary>
    private static Image[] Layers(CrestView view) => [view.crestTypeImage!, view.crestPatternImage!, view.crestOutlineImage!, view.crestShapeImage!];
}
