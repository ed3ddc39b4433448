/*
 * Runs the whole game with instant breaks, where a break loads and pays without waiting for a
 * countdown. One test checks that the ads controller survives the change of screen with an ad
 * ready; the other follows a return from the background through the offline panel, the doubled
 * payout and the money pop-up.
 */
using Pitchside.Ads;
using Pitchside.Data;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Offline;
using Pitchside.Game.Services;
using Pitchside.Platform;
using Pitchside.Shell.Rewards;
using Pitchside.Tests.Economy;
using Pitchside.Tests.Shell;
using Pitchside.World.Navigation;
using Xunit;

namespace Pitchside.Tests.Ads;

/// <summary>Sponsor breaks in the running game (instant breaks): the controller's place in the start-up and the offline panel's Double.</summary>
public sealed class SponsorBreakGameTests
{
    [Fact]
    public void The_controller_made_with_the_start_screen_outlives_the_load_of_the_game_screen_and_has_an_ad_ready_at_launch()
    {
        using var game = new GameScreenFixture();

        var ads = AdsController.Instance;
        Assert.NotNull(ads);
        Assert.False(ads.destroyed);
        Assert.Equal("Services", ads.gameObject.name);
        Assert.True(ads.IsInitialized);
        Assert.True(AdsController.IsRewardBasedVideoAdReady());
        Assert.Same(GameManager.RewardedAdWatcher, RewardedAdWatcher.Current);
        // The buttons follow availability, so the pop-up must also pick up an ad that loaded
        // before anyone opened it.
        Assert.All(RewardedAdWatcher.Current!._rewardedAdButtons, b => Assert.True(b.interactable));
    }

    [Fact]
    public void Double_on_the_offline_panel_plays_a_break_pays_twice_and_reports_the_offline_source()
    {
        using var game = new GameScreenFixture();
        EconomyFixture.SetLevel(0, 25);
        game.Wait(1f);
        var watched = new List<RewardedAdSource>();
        EventManager.StartListening(GameEvents.RewardedAdWatched, source => watched.Add((RewardedAdSource)source));

        // The clock has to move while the game is in the background, because the hour away is what
        // the panel pays for.
        game.Host.SetInBackground(true);
        ((ManualClock)Clocks.Current).Advance(TimeSpan.FromHours(1));
        game.Host.SetInBackground(false);
        game.Wait(0.1f);
        var panel = game.Host.OfflineFocusTester!.offlineParent!.GetComponent<OfflineProgressionController>()!;
        Assert.True(panel.Waiting);
        Assert.True(GameManager.CameraController!.Blurred);
        Assert.True(panel.rewardedAdButton!.interactable);
        // Both values are read before the tap, since the payout changes the balance.
        var before = EconomyFixture.Value(DataController.generalData.money);
        var earned = EconomyFixture.Value(panel.earned);

        game.Tap("PopUpCanvas/OfflinePopUp/Panel/Double");
        game.Wait(0.5f);

        // With 100 before and 30 earned the balance must be 160: the doubled sum replaces the
        // single one and does not add to it.
        EconomyFixture.AssertClose(before + (2 * earned), DataController.generalData.money, 1e-6);
        Assert.Equal([RewardedAdSource.OFFLINE_DOUBLE_REWARD], watched);
        Assert.False(panel.Waiting);
        Assert.False(GameManager.CameraController!.Blurred);
        // The money pop-up celebrates the doubled amount and gives the world back when it closes.
        var moneyPopUp = GameManager.PremiumMoneyPopUp!;
        Assert.True(moneyPopUp.IsShown);
        // The offline panel is gone, but the money pop-up now holds world input off until it is
        // closed.
        Assert.False(WorldInputGate.enabled);
        moneyPopUp.Close();
        game.Wait(0.5f);
        Assert.True(WorldInputGate.enabled);
        // The next break was loaded after the paid one closed.
        Assert.True(AdsController.IsRewardBasedVideoAdReady());
    }
}
