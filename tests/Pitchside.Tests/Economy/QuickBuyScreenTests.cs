/*
 * Runs the real game screen and checks that the quick-buy badge and bubbles follow what the player
 * can afford. The test first confirms how the controller is wired, then builds the stadium after a
 * prestige, and finally changes the money while another tab is open.
 */
using Pitchside.Data;
using Pitchside.Data.Records;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Tests.Shell;
using Xunit;

namespace Pitchside.Tests.Economy;

/// <summary>The quick-buy check and its badge on the real game screen, headless.</summary>
public sealed class QuickBuyScreenTests
{
    [Fact]
    public void The_game_screen_holds_one_check_with_every_bubble_and_building_after_a_prestige_lights_badge_and_bubble()
    {
        using var game = new GameScreenFixture(() => PrefsController.SetBool(Pitchside.Shell.Notices.BottomButtonsNotificationsController.FirstSessionKey, false));
        var controller = GameManager.FacilityBuyableController;
        Assert.NotNull(controller);
        Assert.Equal([0, 1, 2, 3, 4, 5], controller.buttons.Select(b => b!.id));
        // Position, button id and facility id must agree, because the steps below pick the stadium
        // and its neighbour by index.
        Assert.Equal([0, 1, 2, 3, 4, 5], controller.buttons.Select(b => b!.worldFacility!.facilityId));
        const string badge = "TopCanvas/BottomBar/TabButton0/UpgradeBadge";
        Assert.False(GameScreenFixture.IsShown(badge)); // nothing built yet

        // Set before building, since quick-buying is offered only after the first prestige.
        DataController.prestigeData.currentPrestige = 1;
        var stadium = controller.buttons[0]!.worldFacility!;
        Assert.True(FacilityPurchase.Build(stadium).Bought);
        game.Wait(0.1f);

        Assert.True(GameScreenFixture.IsShown(badge));
        Assert.Equal("1", GameScreenFixture.TextOf(badge + "/Sign"));
        Assert.True(controller.buttons[0]!.gameObject.activeInHierarchy);
        Assert.False(controller.buttons[1]!.gameObject.activeInHierarchy);

        // The badge matters most away from the club: on the tournament tab it still follows the money.
        game.Controller.ActiveTabChanged(1);
        game.Wait(0.5f);
        // No money event is raised here, so the badge has to pick up the change by itself within
        // the 1.1 seconds that follow.
        DataController.generalData.money = InfNumberC.Zero;
        game.Wait(1.1f);
        Assert.False(GameScreenFixture.IsShown(badge));
        // Exactly the price of one level, which must already count as affordable.
        DataController.generalData.money = Formulas.BulkFacilityCost(0, 1);
        game.Wait(1.1f);
        Assert.True(GameScreenFixture.IsShown(badge));
    }
}
