/*
 * Checks how the competition reaches the main screen, in two setups. Tests with GameScreenFixture
 * run the whole screen: they tap widgets by path, wait some game time, then compare labels,
 * buttons and badges with the state in GameManager and DataController. Tests with
 * CompetitionFixture build just a match and a CompactMatchPanelView, and call Refresh or read the
 * laid-out text themselves. Expected texts are mostly taken from the same live objects the views
 * show, so a change of number format or opponent does not break them. Setup values are written
 * before the tap or event that makes the screen use them.
 */
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Rewards;
using Pitchside.Tests.Shell;
using Xunit;

namespace Pitchside.Tests.Competition;

/// <summary>The competition as the main screen shows it: the strip on the club tab, the collect button and the tab badge.</summary>
public sealed class MainScreenCompetitionTests
{
    private const string Strip = "Canvas/WorldTab/CompactMatchPanel";
    /// <summary>
    /// Ends with a slash so that child names can be appended; the boost test trims it to reach the
    /// container itself.
    /// </summary>
    private const string Controls = "Canvas/TournamentTab/Content/TournamentControls/";
    private const string Badge = "TopCanvas/BottomBar/TabButton1/TournamentBadge";

    [Fact]
    public void The_club_tab_strip_shows_the_one_live_match_and_a_tap_on_it_opens_the_tournament_tab()
    {
        using var game = new GameScreenFixture();
        // Lets the match clock leave 0', which the NotEqual on the minute label below depends on.
        game.Wait(7);
        var match = GameManager.MatchController!;
        var strip = GameScreenFixture.Find(Strip).GetComponent<CompactMatchPanelView>()!;

        Assert.Same(match, strip.match);
        // Inactive objects are counted too, so a second match hidden under the game controller
        // would also fail here.
        Assert.Single(GameManager.GameController.gameObject.GetComponentsInChildren<MatchController>(includeInactive: true));
        Assert.NotEqual("0'", strip.minuteLabel!.text);
        Assert.Equal((match.minuteText, match.scoreText, match.opponentName), (strip.minuteLabel.text, strip.scoreLabel!.text, strip.opponentNameLabel!.text));

        // The tab's big panel takes over the same match where the strip left it: same opponent, the clock runs on.
        var minuteBefore = match.matchTime;
        game.Tap(Strip);
        game.Wait(0.5f);

        Assert.Equal(1, game.Controller.activeTab);
        Assert.False(GameScreenFixture.IsShown(Strip));
        var panel = GameScreenFixture.Find("Canvas/TournamentTab/Content/MatchPanel").GetComponent<MatchPanelView>()!;
        Assert.Same(match, panel.match);
        Assert.Equal(match.opponentName, panel.opponentNameLabel!.text);
        // Shows that the tap did not restart the match: a fresh clock would hold only the half
        // second waited since.
        Assert.True(match.matchTime > minuteBefore);
    }

    [Fact]
    public void The_strip_shows_an_attack_with_its_outcome_and_a_kick_off_under_the_last_result_and_a_won_tournament()
    {
        using var fixture = new CompetitionFixture();
        var (match, _) = CompetitionFixture.Scene();
        var taps = 0;
        var strip = CompactMatchPanelView.Create(UiCanvases.Create().bottom.transform, match, 0, () => taps++);

        // Before the first attack: the kick-off line alone.
        strip.Refresh();
        Assert.Equal(("", match.highlightsController.lines[2].text), (strip.olderLineLabel!.text, strip.newestLineLabel!.text));
        Assert.Contains(match.opponentName, strip.newestLineLabel.text, StringComparison.Ordinal);

        // One tick writes two lines, the situation and then its outcome. No other match has been
        // played in this scene, so they sit at the fixed places 4 and 5, and the strip shows them
        // in that order.
        match.MatchTick();
        strip.Refresh();
        var lines = match.highlightsController.lines;
        Assert.Equal((lines[4].text, lines[5].text), (strip.olderLineLabel.text, strip.newestLineLabel.text));
        Assert.Equal(lines[5].alignment, strip.newestLineLabel.alignment);

        // A won final: the next kick-off sits under the result and the tournament's win.
        CompetitionFixture.General.tournamentMatch = 3;
        (match.playerScore, match.opponentScore) = (2, 0);
        // 2 : 0 keeps the golden goal of a drawn match out of the result. The call also starts the
        // next match, so the opponentName read below is already the next opponent's.
        match.MatchCompleted();
        strip.Refresh();
        Assert.Equal("Full time 2 : 0   Tournament won!", strip.olderLineLabel.text);
        Assert.Contains(match.opponentName, strip.newestLineLabel.text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_strip_lays_out_its_first_and_longest_commentary_without_allocating()
    {
        using var fixture = new CompetitionFixture();
        var (match, _) = CompetitionFixture.Scene();
        var strip = CompactMatchPanelView.Create(UiCanvases.Create().bottom.transform, match, 0, () => { });
        // A step of zero seconds does not move the match clock, so no attack can fill the older
        // line before it is checked to be empty.
        Runtime.Step(0);
        var older = strip.olderLineLabel!;
        Assert.Equal("", older.text);
        // Reading pieces lays the text out. This read on the empty text comes before the
        // measurement, so the counted one covers just the change to a long text.
        _ = older.pieces;

        // The line that stayed empty gets its first text mid-match: a long situation and a club of four words, too
        // long for the strip, so it is also cut short.
        older.text = "Counter attack for Desportivo Lameira Clara Atletico";
        // Counts this thread's allocations alone, so work on other threads does not disturb the
        // figure. The text is assigned before the first reading and the messages are built after
        // the second, which keeps both out of it.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var pieces = older.pieces.Length;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Guards the zero below: a text that broke into few pieces, or fitted the strip, would
        // pass without testing the long case.
        Assert.True(pieces >= 9, $"{pieces} pieces");
        Assert.True(older.isTruncated);
        Assert.Equal(0, allocated);
    }

    [Fact]
    public void A_won_tournament_lights_the_collect_button_and_badge_until_collected_and_the_money_pop_up_shows_the_amount()
    {
        using var game = new GameScreenFixture();
        DataController.generalData.mps = new InfNumberC(100);
        // Match 3 is the final, so the single won match reported below completes the tournament
        // and fills AccumulatedMoneyTournament.
        DataController.generalData.tournamentMatch = 3;
        game.Tap("TopCanvas/BottomBar/TabButton1");

        // The final is won while the tab is shown.
        EventManager.TriggerEvent(GameEvents.MatchCompleted, true);
        game.Wait(0.3f);

        // Kept before collecting, because the tap empties the total; the money and the pop-up are
        // compared with it afterwards.
        var pending = DataController.TournamentData.Total;
        Assert.True(DataController.TournamentData.AccumulatedMoneyTournament > InfNumberC.Zero);
        var button = GameScreenFixture.Find(Controls + "CollectButton");
        Assert.True(button.GetComponent<Button>()!.interactable);
        Assert.True(GameScreenFixture.IsShown(Controls + "CollectButton/Notice"));
        Assert.True(GameScreenFixture.IsShown(Badge));
        Assert.Equal(pending.ToString(), GameScreenFixture.TextOf(Controls + "CollectButton/Amount"));
        Assert.True(button.transform.localScale.X > 1.01f, "the button pulses");

        // Away and back: still waiting, still pulsing.
        game.Tap("TopCanvas/BottomBar/TabButton0");
        Assert.True(GameScreenFixture.IsShown(Badge));
        game.Tap("TopCanvas/BottomBar/TabButton1");
        game.Wait(0.4f);
        Assert.True(button.GetComponent<CollectButtonPulse>()!.CurrentScale > 1);

        // Read right before the tap and checked after a short wait: the exact sum below holds only
        // if nothing else is credited in between.
        var money = DataController.generalData.money;
        game.Tap(Controls + "CollectButton");
        game.Wait(0.1f);

        Assert.Equal(money + pending, DataController.generalData.money);
        var popUp = GameManager.PremiumMoneyPopUp!;
        Assert.True(popUp.IsShown);
        Assert.Equal(pending, popUp.Earned);
        Assert.False(GameScreenFixture.IsShown(Controls + "CollectButton/Notice"));
        Assert.False(GameScreenFixture.IsShown(Badge));
        // An exact comparison: the button has to be set back to its full size when the pulse ends,
        // not left near it.
        Assert.Equal(1f, button.transform.localScale.X);
        Assert.Equal(InfNumberC.Zero.ToString(), GameScreenFixture.TextOf(Controls + "CollectButton/Amount"));
    }

    [Fact]
    public void A_batch_that_adds_nothing_leaves_the_button_and_badge_dark()
    {
        using var game = new GameScreenFixture();
        game.Tap("TopCanvas/BottomBar/TabButton1");
        game.Wait(0.2f);
        Assert.Equal(InfNumberC.Zero, DataController.TournamentData.Total);

        // A batch of no matches still reports its completion, but with zero amounts. The button
        // and badge must therefore follow the money waiting, not the event.
        GameManager.MatchController!.RushMatch(0, MatchController.OfflineCaller);
        game.Wait(0.2f);

        Assert.False(GameScreenFixture.Find(Controls + "CollectButton").GetComponent<Button>()!.interactable);
        Assert.False(GameScreenFixture.IsShown(Badge));
    }

    [Fact]
    public void Boost_taps_show_the_boosted_power_at_once_and_its_drain_brings_the_plain_power_back()
    {
        using var game = new GameScreenFixture();
        var team = DataController.teamData;
        // Gives the label a known base: 1000 plain, and 1000 + 1000 × 0.2 = 1200 once boosted.
        team.totalPower = team.tmpTotalPower = new InfNumberC(1000);
        game.Tap("TopCanvas/BottomBar/TabButton1").Wait(0.2f);
        var plain = team.totalPower.ToString();
        Assert.Equal(plain, GameScreenFixture.TextOf(Controls + "TeamPower"));

        // Five taps fill a quarter of the bar: two tenths, +20 %, while the bar starts draining.
        for (var i = 0; i < 5; i++)
        {
            game.Tap(Controls + "BoostButton");
        }

        // Five taps for a quarter make 0.05 each. The drain has already taken the bar a little
        // under 0.25, and whole tenths are what count, so the level is 2 and not 2.5.
        Assert.Equal(2, GameScreenFixture.Find(Controls.TrimEnd('/')).GetComponent<TournamentTabAtkDefPower>()!.Level);
        var boosted = (team.totalPower + (team.totalPower * 0.2f)).ToString();
        Assert.Equal(boosted, GameScreenFixture.TextOf(Controls + "TeamPower"));

        // The bar drains a thousandth every second frame: empty after well under a minute.
        game.Wait(60);
        // A quarter of the bar is 250 thousandths, so at one every second frame it is empty after
        // about 500 frames, well inside the wait.
        Assert.Equal(plain, GameScreenFixture.TextOf(Controls + "TeamPower"));
    }
}
