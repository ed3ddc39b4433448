/*
 * Works the prestige tab by taps and a few direct handler calls, then checks what is shown, what
 * can be tapped and what the records hold. A full pass leads from the main screen to a choice
 * between a plain and a doubled reset, and on to a confirmation. ClubAtLimit, OpenTab and
 * ToConfirmation bring a test to the point it needs. The records are static and are set before the
 * tab is opened, so that the screen shows them. Slides and fades are waited out with 0.05 s to
 * spare, except where acting in the middle of one is the point.
 */
using Pitchside.Analytics;
using Pitchside.Ads;
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Prestige;
using Pitchside.Tests.Economy;
using Pitchside.Tests.Shell;
using Pitchside.World.Ground;
using Xunit;
using static Pitchside.Tests.Shell.GameScreenFixture;

namespace Pitchside.Tests.Prestige;

/// <summary>The prestige screen on the real game screen, headless: its lock, its button, its rows and the two steps to a reset.</summary>
public sealed class PrestigeScreenTests : IDisposable
{
    private const string Screen = "Canvas/PrestigeTab/Content";
    private const string Main = Screen + "/MainScreen";
    private const string Reset = Screen + "/ResetScreen";

    private readonly GameScreenFixture _game = new();

    public void Dispose() => _game.Dispose();

    private static PrestigeData Record => DataController.prestigeData;

    /// <summary>
    /// Gives the tests the component itself, for calls that no tap can make, such as a row number
    /// the screen does not have.
    /// </summary>
    private static PrestigeTab Tab => Find("Canvas/PrestigeTab").GetComponent<PrestigeTab>()!;

    [Fact]
    public void Before_the_first_reset_the_lock_names_the_limit_and_reaching_it_lights_the_button()
    {
        OpenTab();
        Assert.True(IsShown(Screen + "/LockScreen"));
        Assert.Equal("Reach tournament 75 to prestige", TextOf(Screen + "/LockScreen/LockText"));
        // The lock takes the taps meant for the button behind it.
        _game.Tap(Main + "/PrestigeButton");
        Assert.False(IsShown(Reset));

        DataController.generalData.tournamentLevel = 75;
        // Opened again because the level was changed behind the open screen. The lock has to go
        // although this club has never reset.
        OpenTab();
        Assert.False(IsShown(Screen + "/LockScreen"));
        Assert.Equal("Prestige Is Available!", TextOf(Main + "/AvailabilityText"));
        AssertButton(lit: true);
    }

    [Fact]
    public void A_tap_on_the_museum_opens_the_prestige_tab_and_says_so()
    {
        var viewed = 0;
        EventManager.StartListening(GameEvents.PrestigeViewOn, () => viewed++);
        var ground = Pitchside.Engine.GameObject.Find("ClubGround")!;
        var museum = ground.transform.Find("Museum")!;

        // The museum's transform is passed straight to the handler, so no point on the screen has
        // to be worked out for the tap.
        ground.GetComponent<Pitchside.World.Navigation.WorldTab>()!.WorldObjectClicked(museum);
        _game.Wait(0.1f);

        Assert.True(IsShown("Canvas/PrestigeTab"));
        Assert.Equal(3, _game.Controller.activeTab);
        // Exactly one event: an opening reported twice would count 2 here.
        Assert.Equal(1, viewed);
    }

    [Fact]
    public void A_club_that_has_reset_before_sees_the_main_screen_below_the_limit_with_the_button_grey()
    {
        // One earlier reset is enough to keep the lock away, though tournament 74 is one short of
        // the limit.
        Record.currentPrestige = 1;
        DataController.generalData.tournamentLevel = 74;

        OpenTab();

        Assert.False(IsShown(Screen + "/LockScreen"));
        Assert.Equal("Reach tournament 75 to prestige", TextOf(Main + "/AvailabilityText"));
        AssertButton(lit: false);
        Assert.Equal(PrestigeLook.GreyFace, Find(Main + "/PrestigeButton").GetComponent<Image>()!.color);
    }

    [Fact]
    public void A_row_sells_one_level_for_its_price_and_then_asks_the_next_price()
    {
        Record.star = 1000;
        // Without an earlier reset the lock would cover the rows and take the tap.
        Record.currentPrestige = 1;
        OpenTab();
        Assert.Equal("471<sprite=0>", TextOf(Main + "/Row0/BuyButton/CostText"));
        Assert.True(Find(Main + "/Row0/BuyButton").GetComponent<Button>()!.interactable);

        _game.Tap(Main + "/Row0/BuyButton");

        Assert.Equal(1, Record.playerMultiplierUpgradeLevel);
        // 1000 held less the price of 471. The next level costs 942, about twice the first.
        Assert.Equal(529, Record.star);
        Assert.Equal("529<sprite=0>", TextOf(Main + "/Stars/StarText"));
        Assert.Equal("942<sprite=0>", TextOf(Main + "/Row0/BuyButton/CostText"));
        Assert.Equal("Team power 125%", TextOf(Main + "/Row0/Effect"));
        Assert.Equal("Level : 1 ", TextOf(Main + "/Row0/Level"));
        // 529 stars no longer pay for it: the button is off and a tap buys nothing.
        Assert.False(Find(Main + "/Row0/BuyButton").GetComponent<Button>()!.interactable);
        _game.Tap(Main + "/Row0/BuyButton");
        Assert.Equal(1, Record.playerMultiplierUpgradeLevel);
        Assert.Equal(529, Record.star);

        // A row the screen does not have buys nothing and says so.
        Tab.BuyButtonClicked(7);
        // The rows end at 6, so both numbers lie outside, one on each side, and neither call may
        // touch the stars.
        Tab.BuyButtonClicked(-1);
        Assert.Equal(529, Record.star);
        Assert.Contains(_game.Log, line => line.Contains("no upgrade row 7", StringComparison.Ordinal));
    }

    [Fact]
    public void Backing_out_of_each_step_returns_to_the_one_before_and_changes_nothing()
    {
        ClubAtLimit();
        OpenTab();
        _game.Tap(Main + "/PrestigeButton").Wait(PrestigeTab.SlideTime + 0.05f);
        Assert.Equal("+2500<sprite=0>", TextOf(Reset + "/Choices/ResetButton/Amount"));
        // The sponsor break offers twice the plain reward: 2 × 2500.
        Assert.Equal("+5000<sprite=0>", TextOf(Reset + "/Choices/WatchAdButton/Amount"));

        // The confirmation must show only the button that belongs to the choice made, so a player
        // who chose the doubled reset cannot confirm the plain one by mistake.
        _game.Tap(Reset + "/Choices/WatchAdButton").Wait(2 * PrestigeTab.FadeTime + 0.05f);
        Assert.True(IsShown(Reset + "/Confirm/SureWatchAdButton"));
        Assert.False(IsShown(Reset + "/Confirm/SureResetButton"));
        Assert.False(IsShown(Reset + "/Choices"));

        _game.Tap(Reset + "/Confirm/Back").Wait(2 * PrestigeTab.FadeTime + 0.05f);
        Assert.True(IsShown(Reset + "/Choices/ResetButton"));
        Assert.False(IsShown(Reset + "/Confirm"));

        _game.Tap(Reset + "/Back").Wait(PrestigeTab.SlideTime + 0.05f);
        Assert.False(IsShown(Reset));
        // The main screen slides, so being active is not enough: it has to stand at x = 0 again.
        Assert.Equal(0, ((RectTransform)Find(Main).transform).anchoredPosition.X);
        Assert.Equal(0, Record.currentPrestige);
        Assert.Equal(75, DataController.generalData.tournamentLevel);
    }

    [Fact]
    public void A_sponsor_break_that_pays_out_doubles_the_stars_of_the_reset()
    {
        var watched = new List<RewardedAdSource>();
        // The handler casts what it is given, so an event sent with any other type would throw
        // here.
        EventManager.StartListening(GameEvents.RewardedAdWatched, source => watched.Add((RewardedAdSource)source));
        ToConfirmation("WatchAdButton");

        _game.Tap(Reset + "/Confirm/SureWatchAdButton").Wait(0.5f);

        // The club starts without stars, so the balance and the total both equal the doubled
        // payout.
        Assert.Equal(5000, Record.star);
        Assert.Equal(5000, DataController.gatchaData.totalStar);
        Assert.Equal(1, Record.currentPrestige);
        Assert.Equal([RewardedAdSource.PRESTIGE_EXTRA_CURRENCY_BONUS], watched);
    }

    [Fact]
    public void A_late_payout_after_the_player_backed_out_resets_nothing()
    {
        ToConfirmation("WatchAdButton");
        // Both handlers are called with no game time between them, so the player has left the
        // confirmation while the break is still running.
        Tab.PrestigeSureScreenWatchAdButtonClicked();
        Tab.PrestigeSureScreenBackButtonClicked();

        // This is the same half second in which the test above gets its payout, so a payout that
        // still counted would show by now.
        _game.Wait(0.5f);

        Assert.Equal(0, Record.currentPrestige);
        Assert.Equal(0, Record.star);
    }

    [Fact]
    public void A_second_tap_on_the_confirmation_during_the_slide_back_does_not_reset_again()
    {
        ToConfirmation("ResetButton");

        _game.Tap(Reset + "/Confirm/SureResetButton");
        // The slide back has not been waited out yet. The result of this tap is ignored, because
        // the test holds whether or not it reaches the button.
        UiTestDriver.Tap(Reset + "/Confirm/SureResetButton");
        _game.Wait(PrestigeTab.SlideTime + 0.05f);

        // After the first reset the club is at tournament 1, where a second one would pay nothing.
        // The stars alone would not give a repeat away, but this count would.
        Assert.Equal(1, Record.currentPrestige);
        Assert.Equal(2500, Record.star);
        Assert.False(IsShown(Reset));
    }

    /// <summary>A club at the limit on the prestige tab, through its prestige button and one choice to that choice's confirmation.</summary>
    private void ToConfirmation(string choice)
    {
        // The level comes first, because below the limit the prestige button is off and the later
        // steps cannot be reached.
        ClubAtLimit();
        OpenTab();
        _game.Tap(Main + "/PrestigeButton").Wait(PrestigeTab.SlideTime + 0.05f);
        // The choice is the name of a button under Choices, either ResetButton or WatchAdButton.
        _game.Tap(Reset + "/Choices/" + choice).Wait(2 * PrestigeTab.FadeTime + 0.05f);
    }

    private static void ClubAtLimit()
    {
        // Exactly the limit, the lowest level at which a reset is open.
        DataController.generalData.tournamentLevel = 75;
        DataController.generalData.tournamentMatch = 2;
    }

    private void OpenTab()
    {
        // Leaving for tab 0 first lets a test call this again after altering the records, even
        // with the prestige tab already open.
        _game.Controller.ActiveTabChanged(0);
        _game.Controller.ActiveTabChanged(3);
        _game.Wait(0.1f);
    }

    private static void AssertButton(bool lit)
    {
        // Three signs have to agree: a lit button takes taps, glows and runs SizeState, while an
        // unlit one does none of these and rests in IdleState.
        Assert.Equal(lit, Find(Main + "/PrestigeButton").GetComponent<Button>()!.interactable);
        Assert.Equal(lit, IsShown(Main + "/Glow"));
        Assert.Equal(lit ? PrestigeTab.SizeState : PrestigeTab.IdleState, Tab.prestigeButtonAnimator!.currentStateName);
    }
}
