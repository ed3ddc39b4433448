/*
 * Checks the three ways the prestige guide can go: not at all below the tournament limit, on a
 * free minute once a match is played at the limit, or at once when the prestige tab is opened.
 * Each test sets the tournament level in the static DataController, then plays on through
 * TutorialGame until a match is over. A money pop-up serves to hold the guide back, so that a test
 * can choose the moment it is let in.
 */
using Pitchside.Assistant;
using Pitchside.Assistant.Tutorials;
using Pitchside.Data;
using Pitchside.Data.Store;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Rewards;
using Xunit;
using static Pitchside.Tests.Assistant.Tutorials.TutorialGame;

namespace Pitchside.Tests.Assistant.Tutorials;

/// <summary>The prestige guide: it waits for the limit and a free minute, or comes when the prestige tab opens, and comes once.</summary>
public sealed class PrestigeTabTutorialTests : IDisposable
{
    private const string PrestigeButton = "TopCanvas/BottomBar/TabButton3";
    private const string ClubButton = "TopCanvas/BottomBar/TabButton0";
    private const string PrestigeInfo = "A prestige starts a new season: money, facilities and tournaments start again, and you earn stars. Stars buy upgrades that stay with your club for ever.";

    /// <summary>
    /// The key names the one guide still to come, so whatever shows in these tests is the prestige
    /// guide.
    /// </summary>
    private readonly TutorialGame _game = new(AssistantKeys.PrestigeViewOn);

    public void Dispose() => _game.Dispose();

    private static PremiumMoneyPopUp PopUp => GameManager.PremiumMoneyPopUp!;

    [Fact]
    public void Below_the_limit_no_match_brings_the_guide()
    {
        // One below the limit is the nearest level that must not bring the guide.
        DataController.generalData.tournamentLevel = DataController.configurationInfo.TournamentLimit - 1;

        // Two matches and then a full minute give both the match trigger and the minute check
        // their chance.
        Assert.True(_game.RunUntil(() => _game.MatchesPlayed > 1, 300));
        _game.Wait(61);
        Assert.False(Showing);
    }

    [Fact]
    public void At_the_limit_behind_a_pop_up_it_comes_on_the_next_free_minute_and_not_again_when_the_prestige_tab_opens()
    {
        ReachLimitBehindPopUp();
        // Two full minute checks pass behind the pop-up without letting the guide in.
        _game.Wait(2 * 61);
        Assert.False(Showing);

        PopUp.Close();
        // The guide is looked for once a minute, so 61 seconds after closing is enough to meet the
        // next check.
        Assert.True(_game.RunUntil(() => Showing, 61));
        _game.Settle();
        Assert.True(IsFraming(GameManager.AssistantLinker!.BottomButtonsPrestigeButtonTransform));
        _game.TapFramed();
        Assert.Equal(PrestigeTabTutorial.TabNumber, Controller.activeTab);
        Assert.Equal(PrestigeInfo, MessageText);
        _game.TapBox().Wait(1);
        Assert.True(PrefsController.GetBool(AssistantKeys.PrestigeViewOn, false));
        Assert.False(Showing);

        // Leaves the tab and opens it again, since opening it is the other thing that brings the
        // guide.
        _game.Tap(ClubButton).Tap(PrestigeButton).Wait(1);
        Assert.Equal(PrestigeTabTutorial.TabNumber, Controller.activeTab);
        Assert.False(Showing);
        // Passing true searches inactive objects too, so a guide that was only hidden would still
        // be found.
        Assert.Null(TutorialGame.Assistant.gameObject.GetComponentInChildren<PrestigeTabTutorial>(true));
    }

    [Fact]
    public void Opening_the_prestige_tab_while_it_waits_brings_it_at_once_and_the_waiter_does_not_bring_it_again()
    {
        ReachLimitBehindPopUp();
        PopUp.Close();
        // The pop-up shrinks away in a fraction of a second; the guide's minute is far off.
        _game.Wait(1);
        Assert.False(Showing);
        _game.Tap(PrestigeButton);
        Assert.True(Showing);
        _game.Settle();
        Assert.Equal(PrestigeInfo, MessageText);
        _game.TapBox().Wait(1);
        Assert.True(PrefsController.GetBool(AssistantKeys.PrestigeViewOn, false));

        // Three more minute checks pass on another tab, where the waiter would bring the guide a
        // second time if it were still waiting.
        _game.Tap(ClubButton).Wait(3 * 61);
        Assert.False(Showing);
    }

    // The limit reached and a match played over it while a pop-up covers the screen: the guide is due but held.
    private void ReachLimitBehindPopUp()
    {
        // The order matters: the level and the pop-up are set before the match ends, so that the
        // match makes the guide due while the screen is already covered.
        DataController.generalData.tournamentLevel = DataController.configurationInfo.TournamentLimit;
        PopUp.Open(new InfNumberC(5000), false);
        Assert.True(_game.RunUntil(() => _game.MatchesPlayed > 0, 300));
        Assert.False(Showing);
    }
}
