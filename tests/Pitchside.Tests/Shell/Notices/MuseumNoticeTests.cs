using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Shell.Notices;
using Pitchside.World.Navigation;
using Xunit;

namespace Pitchside.Tests.Shell.Notices;

/// <summary>The prestige notice over the museum on the real game screen: when a win raises it, and the quiet minute after it goes.</summary>
public sealed class MuseumNoticeTests : IDisposable
{
    private readonly GameScreenFixture _game = new();
    private readonly GameObject _museum = UiTestDriver.FindAny("Museum");

    public void Dispose() => _game.Dispose();

    private MuseumNotificationController Notice => _museum.GetComponent<MuseumNotificationController>()!;

    private bool Shown => Notice.notificationObject!.activeInHierarchy;

    private static int Limit => DataController.configurationInfo.TournamentLimit;

    [Theory]
    [InlineData(0, 0, false)] // at the limit itself
    [InlineData(1, 0, true)] // just past the limit at its best level
    [InlineData(5, 6, false)] // past the limit, but below the best level of an earlier run
    [InlineData(5, 5, true)]
    public void A_won_tournament_raises_the_notice_only_past_the_limit_at_the_best_level(int pastLimit, int bestPastLimit, bool shown)
    {
        Assert.False(Shown);

        Win(Limit + pastLimit, Limit + bestPastLimit);

        Assert.Equal(shown, Shown);
        Assert.Equal(shown, Notice.active);
    }

    [Fact]
    public void Closed_by_a_tap_on_the_museum_it_stays_away_a_minute_whatever_is_won_and_then_may_come_back()
    {
        Win(Limit + 1, Limit);
        Assert.True(Shown);

        // 0 s tap ... 59 s: wins find it quiet. 61 s: the next win raises it again.
        FindUp<WorldTab>(_museum)!.WorldObjectClicked(_museum.transform);
        Assert.False(Shown);
        Assert.Equal(3, _game.Controller.activeTab); // the museum still opens the prestige screen
        _game.Wait(30f);
        Win(Limit + 2, Limit + 1);
        Assert.False(Shown);
        _game.Wait(29f);
        Win(Limit + 3, Limit + 2);
        Assert.False(Shown);

        _game.Wait(2f);
        Win(Limit + 4, Limit + 3);
        Assert.True(Shown);
    }

    [Fact]
    public void A_prestige_takes_it_away_a_tap_without_it_starts_no_quiet_minute_and_a_second_close_restarts_the_minute()
    {
        FindUp<WorldTab>(_museum)!.WorldObjectClicked(_museum.transform);
        Assert.True(Notice.canActivate);

        Win(Limit + 1, Limit);
        EventManager.TriggerEvent(GameEvents.PrestigeReset);
        Assert.False(Shown);

        // 0 s prestige, 40 s prestige again, 70 s still quiet, 101 s free.
        _game.Wait(40f);
        EventManager.TriggerEvent(GameEvents.PrestigeReset);
        _game.Wait(30f);
        Win(Limit + 1, Limit);
        Assert.False(Shown);
        _game.Wait(31f);
        Win(Limit + 1, Limit);
        Assert.True(Shown);
    }

    private static void Win(int level, int best)
    {
        DataController.generalData.tournamentLevel = level;
        DataController.generalData.maxTournament = best;
        EventManager.TriggerEvent(GameEvents.TournamentWon);
    }

    private static T? FindUp<T>(GameObject start)
        where T : Component
    {
        for (var t = start.transform; t != null; t = t.parent)
        {
            if (t.gameObject.GetComponent<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
