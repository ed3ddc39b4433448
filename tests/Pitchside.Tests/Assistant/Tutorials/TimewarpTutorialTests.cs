/*
 * Checks when the time warp guide is due and that its gift pays for exactly one time warp. The
 * theory tests the condition alone; the fact plays the guide from a match won far ahead, through a
 * pop-up that holds it back, to the purchase. Gold, power and tournament level are set straight in
 * the static DataController, and the gold is followed from zero to the gift and back to zero.
 */
using Pitchside.Assistant;
using Pitchside.Assistant.Tutorials;
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Data.Store;
using Pitchside.Game.Boosts;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell.Rewards;
using Xunit;
using static Pitchside.Tests.Assistant.Tutorials.TutorialGame;

namespace Pitchside.Tests.Assistant.Tutorials;

/// <summary>The time warp's guide: when it comes, and its gift spent on the first time warp.</summary>
public sealed class TimewarpTutorialTests : IDisposable
{
    private readonly TutorialGame _game = new(AssistantKeys.TimewarpUsed);

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Both conditions must hold. In tournament 2 even a lead of 100 is not enough; in tournament 3
    /// a lead of 4.99 fails and 5.01 passes. The rows keep clear of exactly 5, where rounding could
    /// tip the result.
    /// </summary>
    [Theory]
    [InlineData(2, 100.0, false)]
    [InlineData(3, 4.99, false)]
    [InlineData(3, 5.01, true)]
    [InlineData(7, 1000.0, true)]
    public void The_club_is_far_ahead_from_the_third_tournament_at_more_than_five_times_the_opponent(int tournament, double lead, bool farAhead)
    {
        DataController.generalData.tournamentLevel = tournament;
        DataController.teamData.totalPower = MatchController.CurrentOpponentPower() * lead;

        Assert.Equal(farAhead, TimewarpTutorial.ClubFarAhead());
    }

    [Fact]
    public void Behind_an_open_pop_up_the_coach_waits_for_a_free_minute_and_his_gift_buys_the_first_time_warp()
    {
        DataController.generalData.tournamentLevel = 3;
        DataController.teamData.totalPower = MatchController.CurrentOpponentPower() * 1000.0;
        // Starting with no gold makes the later balance equal to the gift alone.
        DataController.generalData.gold = 0;
        var popUp = GameManager.PremiumMoneyPopUp!;
        popUp.Open(new InfNumberC(5000), false);

        Assert.True(_game.RunUntil(() => _game.MatchesPlayed > 0, 300));
        _game.Wait(2 * 61);
        Assert.False(Showing);

        popUp.Close();
        Assert.True(_game.RunUntil(() => Showing, 61));
        _game.Settle();
        Assert.True(IsFraming(GameManager.AssistantLinker!.BottomButtonsPremiumButtonTransform));
        // The guide is showing but the gift has not been given yet; it comes with the switch to
        // the premium tab.
        Assert.Equal(0, DataController.generalData.gold);

        _game.TapFramed();
        Assert.Equal(TimewarpTutorial.TabNumber, Controller.activeTab);
        // These two lines tie the gift to the price of the time warp: if one is changed without
        // the other, the player could not buy it or would keep gold over.
        Assert.Equal(DataController.configurationInfo.premiumGoldCosts[3], DataController.generalData.gold);
        Assert.Equal(TimewarpTutorial.GiftGold, DataController.generalData.gold);
        _game.TapBox();
        Assert.True(IsFraming(GameManager.AssistantLinker!.TimeWarp0BuyButtonRect));
        // Read before the tap, so that the flag turning true below can only come from this
        // purchase.
        Assert.False(DataController.controllerData.timewarped);

        _game.TapFramed();
        Assert.Equal(0, DataController.generalData.gold);
        Assert.True(DataController.controllerData.timewarped);
        // Here the purchase itself completes the guide; no closing message has to be tapped away.
        Assert.True(PrefsController.GetBool(AssistantKeys.TimewarpUsed, false));
        Assert.True(GameManager.TimeWarpPopUp!.gameObject.activeInHierarchy);
    }
}
