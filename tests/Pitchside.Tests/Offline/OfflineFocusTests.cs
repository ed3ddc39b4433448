/*
 * Drives a whole launched game through absences and checks what the offline panel does on return.
 * A test gives the club income, sends the host to the background or shuts it down, moves the
 * fixture's clock, then comes back and runs one frame before it looks at the panel. The order
 * matters: the clock must move while the game is away, or there is no absence to pay.
 */
using Pitchside.Data;
using Pitchside.Game;
using Pitchside.Game.Offline;
using Pitchside.Tests.Economy;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Offline;

/// <summary>The game going to the background and coming back: the saves on the way out and the offline panel on return.</summary>
public sealed class OfflineFocusTests
{
    [Fact]
    public void Returning_after_two_hours_opens_the_panel_once_and_the_exiting_mark_is_the_last_save_on_the_way_out()
    {
        using var game = new HostFixture();
        var host = game.Launch();
        var panel = host.OfflineFocusTester!.offlineParent!;
        Assert.False(panel.activeSelf);
        // Gives the club an income. Without one the return would have nothing to pay and the panel
        // would stay closed.
        EconomyFixture.SetLevel(0, 25);
        host.RunSeconds(1, 0.25f);

        host.SetInBackground(true);
        Assert.True(DataController.multipliersChancesData.Exiting);
        game.Clock.LocalNow = game.Clock.LocalNow.AddHours(2);
        host.SetInBackground(false);
        host.Step(0.02f);

        var popUp = panel.GetComponent<OfflineProgressionController>()!;
        Assert.True(panel.activeSelf);
        Assert.True(popUp.Waiting);
        var earned = popUp.earned;

        // Away again while the panel waits: it keeps the first absence instead of paying a second one on top.
        host.SetInBackground(true);
        game.Clock.LocalNow = game.Clock.LocalNow.AddHours(1);
        host.SetInBackground(false);
        host.Step(0.02f);
        Assert.Equal(earned, popUp.earned);
    }

    [Fact]
    public void Launching_after_an_hour_closed_shows_the_panel_for_that_hour()
    {
        using var game = new HostFixture();
        var host = game.Launch();
        EconomyFixture.SetLevel(0, 25);
        // Read before the shutdown, because the expected pay is based on the income the club had
        // when it was closed.
        var mps = EconomyFixture.Value(DataController.generalData.mps);
        Assert.True(host.Shutdown());

        game.Clock.LocalNow = game.Clock.LocalNow.AddHours(1);
        // The second launch replaces the host, so the panel has to be fetched from the new one.
        host = game.Launch();
        host.Step(0.02f);

        var popUp = host.OfflineFocusTester!.offlineParent!.GetComponent<OfflineProgressionController>()!;
        Assert.True(popUp.Waiting);
        // An hour pays 3600 seconds at a quarter of the income, which is 900 seconds' worth.
        EconomyFixture.AssertClose(mps * 0.25 * 3600, popUp.earned, 1e-3);
    }

    [Fact]
    public void Returning_to_the_prestige_screen_pays_a_long_absence_silently()
    {
        using var game = new HostFixture();
        var host = game.Launch();
        EconomyFixture.SetLevel(0, 25);
        var mps = EconomyFixture.Value(DataController.generalData.mps);
        // With this tab active the hour is paid straight into the money and the panel stays
        // hidden, although the same hour opens it in the launch test.
        host.GameController.activeTab = OfflinePanelBuilder.PrestigeTab;

        host.SetInBackground(true);
        // Read after the game has gone to the background, so that anything earned before that
        // point is not counted as offline pay.
        var money = EconomyFixture.Value(DataController.generalData.money);
        game.Clock.LocalNow = game.Clock.LocalNow.AddHours(1);
        host.SetInBackground(false);
        host.Step(0.02f);

        Assert.False(host.OfflineFocusTester!.offlineParent!.activeSelf);
        EconomyFixture.AssertClose(money + (mps * 0.25 * 3600), DataController.generalData.money, 1e-3);
    }
}
