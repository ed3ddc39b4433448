/*
 * Opens the time-warp pop-up on a fresh economy and follows it from payment to close. The money,
 * the match count and the closed input gate are checked before any frame runs, so the payout
 * cannot depend on the animation. The runtime is then stepped through the clock and the slide, and
 * a tap on Close must open the gate again.
 */
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Boosts;
using Pitchside.Game.Boosts.Gallery;
using Pitchside.Game.Facilities;
using Pitchside.Numbers;
using Xunit;
using static Pitchside.Tests.Economy.EconomyFixture;

namespace Pitchside.Tests.Economy;

/// <summary>The time-warp pop-up: pays at once, spins its clock, slides to the result and closes back to the world.</summary>
public sealed class TimeWarpPopUpTests : IDisposable
{
    private readonly EconomyFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void A_four_hour_warp_pays_plays_its_matches_then_shows_the_result_and_gives_the_world_back()
    {
        // Option 2 is four hours, or 14400 seconds: at 5 a second it pays 72000, and at 60 seconds
        // a match it plays 240 matches.
        General.mps = new InfNumberC(5);
        General.matchTime = 60;
        var popUp = TimeWarpPopUpBuilder.Create(UiCanvases.Create().popUps.transform);
        var matches = 0;
        popUp.instantMatches = n => matches += n;
        var moneyEvents = Record(GameEvents.MoneyChanged);
        var before = Value(Money);

        popUp.Open(2);

        Assert.Equal(240, matches);
        AssertClose(before + (5 * 14400), Money);
        Assert.Equal([$"CONST_MONEY_CHANGED={5 * 14400:G6}"], moneyEvents);
        Assert.False(WorldInputGate.enabled);
        Assert.Equal(1080, popUp.infoParent!.anchoredPosition.X);

        // The extra 0.4 seconds cover the slide that follows the clock.
        Runtime.RunSeconds(TimeWarpPopUpBuilder.ClockSeconds + 0.4f);
        Assert.Equal(0, popUp.infoParent.anchoredPosition.X, 3);
        Assert.Equal(-1080, popUp.animationParent!.anchoredPosition.X, 3);
        Assert.Contains("4", UiTestDriver.TextOf("PopUpCanvas/TimeWarpPopUp/Panel/InfoPanel/Time"));

        UiTestDriver.Tap("PopUpCanvas/TimeWarpPopUp/Panel/InfoPanel/Close");
        Runtime.RunSeconds(0.4f);
        Assert.False(popUp.gameObject.activeSelf);
        Assert.True(WorldInputGate.enabled);
    }
}
