using System.Globalization;
using Pitchside.Data;
using Pitchside.Game;
using Pitchside.Game.Offline;
using Pitchside.Tests.Economy;
using Pitchside.Tests.Game;
using Xunit;

namespace Pitchside.Tests.Offline;

/// <summary>The time away is universal time: moving the clock's zone or its summer time is no time away.</summary>
public sealed class TimeAwayClockTests
{
    [Theory]
    //          zone at the save  zone at the launch  universal time of the save  minutes away
    [InlineData("+02:00", "-05:00", "2026-06-10T12:00:00", 120)] // the local clock reads five hours earlier
    [InlineData("-05:00", "+09:00", "2026-06-10T12:00:00", 60)] // the local clock reads fifteen hours later
    [InlineData("Summer", "Summer", "2026-03-29T00:40:00", 40)] // 01:40 to 03:20: summer time begins in between
    [InlineData("Summer", "Summer", "2026-10-25T00:40:00", 40)] // 02:40 to 02:20: summer time ends in between
    public void A_launch_pays_the_real_time_away_across_zone_and_summer_time_changes(string savedIn, string launchedIn, string savedAt, int minutesAway)
    {
        using var game = new HostFixture();
        game.Clock.LocalZone = TestZones.Named(savedIn);
        game.Clock.UtcNow = DateTime.Parse(savedAt, CultureInfo.InvariantCulture);
        var host = game.Launch();
        EconomyFixture.SetLevel(0, 25);
        var mps = EconomyFixture.Value(DataController.generalData.mps);
        Assert.True(host.Shutdown());

        game.Clock.LocalZone = TestZones.Named(launchedIn);
        game.Clock.Advance(TimeSpan.FromMinutes(minutesAway));
        host = game.Launch();
        host.Step(0.02f);

        var popUp = host.OfflineFocusTester!.offlineParent!.GetComponent<OfflineProgressionController>()!;
        Assert.True(popUp.Waiting);
        EconomyFixture.AssertClose(mps * 0.25 * minutesAway * 60, popUp.earned, 1e-3);
    }

    [Fact]
    public void A_clock_on_the_last_day_of_the_calendar_plays_saves_and_resumes()
    {
        using var game = new HostFixture();
        game.Clock.LocalZone = TestZones.Named("+03:00");
        game.Clock.LocalNow = new DateTime(9999, 12, 31, 23, 58, 0);
        var host = game.Launch();
        EconomyFixture.SetLevel(0, 25);
        host.RunSeconds(30, 0.25f);
        host.SetInBackground(true);
        host.SetInBackground(false);
        Assert.True(host.Shutdown());

        game.Clock.AdvanceSeconds(30);
        host = game.Launch();
        host.RunSeconds(5, 0.25f);

        Assert.Equal(new DateTime(9999, 12, 31, 23, 59, 5), Pitchside.Engine.Timer.Now);
        Assert.Equal(new DateTime(9999, 12, 31, 23, 59, 59), Pitchside.Engine.Timer.Midnight);
        Assert.True(host.Shutdown());
    }
}
