/*
 * Checks two parts of the tournament screen: the tap boost that raises the team's power for a
 * while, and the tab whose button collects waiting money. The boost fills by taps, holds at full
 * for a countdown and then drains, so its tests alternate clicks with Runtime seconds. The tab
 * reacts to being shown and to game events, so its tests switch its object on or off and trigger
 * results. The helpers Boost and Tab build the components without letting time pass.
 */
using Pitchside.Competition;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Competition;

public sealed class TournamentTabTests
{
    /// <summary>
    /// Twenty taps fill the bar, so one is worth 0.05. Four give 0.20 and show x1.20; nineteen give
    /// 0.95 and still show x1.90, because the level is cut down to a whole tenth. A single tap is
    /// under a tenth but already shows level one.
    /// </summary>
    [Theory]
    [InlineData(1, "x1.10", false)]
    [InlineData(4, "x1.20", false)]
    [InlineData(19, "x1.90", false)]
    [InlineData(20, "x2.00", true)]
    public void Taps_raise_the_boost_a_tenth_at_a_time_and_the_twentieth_fills_the_bar(int taps, string shown, bool full)
    {
        using var fixture = new CompetitionFixture();
        DataController.teamData.totalPower = new InfNumberC(1000);
        var boost = Boost();

        for (var i = 0; i < taps; i++)
        {
            boost.OnClick();
        }

        Assert.Equal(shown, boost.multiplierText);
        Assert.Equal(full, boost.topShown);
        Assert.Equal(full ? 2 : 0, boost.FullBoostSecondsLeft);
        // The bonus is added on top of the unboosted power, which stays at 1000, so repeated taps
        // do not compound.
        Assert.Equal(new InfNumberC(1000) + (new InfNumberC(1000) * DataController.teamData.tmpPowerMultiplier), DataController.teamData.tmpTotalPower);
    }

    [Fact]
    public void Tapping_a_full_bar_adds_two_seconds_a_tap_up_to_thirty()
    {
        using var fixture = new CompetitionFixture();
        var boost = Boost();

        // Tap 20 fills the bar and gives 2 s. Fourteen more reach 2 + 14 × 2 = 30 at tap 34, and
        // the last six add nothing.
        for (var i = 0; i < 40; i++)
        {
            boost.OnClick();
        }

        Assert.Equal(30, boost.FullBoostSecondsLeft);
    }

    [Fact]
    public void The_countdown_runs_at_half_speed_then_the_bar_drains_keeping_level_one_until_empty()
    {
        using var fixture = new CompetitionFixture();
        var boost = Boost();
        for (var i = 0; i < 20; i++)
        {
            boost.OnClick();
        }

        // Two seconds of full boost take four seconds of frames: only every second frame counts its time.
        Runtime.RunSeconds(3.5f);
        Assert.True(boost.topShown);
        Assert.Equal("x2.00", boost.multiplierText);
        // This brings the total to 4.5 s, past the four that the countdown needs.
        Runtime.RunSeconds(1f);
        Assert.False(boost.topShown);

        // 0.001 a second frame: from a full bar to below 0.1 takes 900 updates, 30 s at 60 frames a second.
        Runtime.RunSeconds(31f);
        // Draining started at about 4 s and has run for about 31.5 s, or 945 updates, which leaves
        // roughly 0.055: under a tenth but not empty, so level one still shows.
        Assert.InRange(boost.CurrentRate, 0.0001f, 0.1f);
        Assert.Equal("x1.10", boost.multiplierText);
        // Emptying a full bar takes 1000 updates, about 33.3 s, so five more seconds are enough to
        // reach zero.
        Runtime.RunSeconds(5f);
        Assert.Equal(0, boost.CurrentRate);
        Assert.Equal("x1.00", boost.multiplierText);
        Assert.Equal(0, DataController.teamData.tmpPowerMultiplier);
    }

    [Fact]
    public void Opening_the_screen_with_money_waiting_enables_collect_after_a_tenth_of_a_second()
    {
        using var fixture = new CompetitionFixture();
        DataController.TournamentData.AccumulatedMoneyMatchWin = new InfNumberC(50);
        // Built inactive, so that the switch-on below is the moment the tab looks for waiting
        // money.
        var (tab, button, mark) = Tab(active: false);

        tab.gameObject.SetActive(true);
        Runtime.RunSeconds(0.05f);
        Assert.False(button.interactable);
        Runtime.RunSeconds(0.1f);

        Assert.True(button.interactable);
        Assert.True(mark.activeSelf);
    }

    [Fact]
    public void Opening_the_screen_with_nothing_waiting_keeps_the_button_as_it_was()
    {
        using var fixture = new CompetitionFixture();
        var (tab, button, _) = Tab(active: false);
        // Set by hand to the opposite of what an empty record would suggest, so the test would
        // notice if opening the screen switched the button off.
        button.interactable = true;

        tab.gameObject.SetActive(true);
        Runtime.RunSeconds(0.2f);

        Assert.True(button.interactable);
    }

    [Fact]
    public void A_result_while_shown_lights_the_button_and_collecting_pays_and_puts_it_out_without_a_pop_up_to_show()
    {
        using var fixture = new CompetitionFixture();
        var (tab, button, mark) = Tab(active: true);
        var money = CompetitionFixture.General.money;

        EventManager.TriggerEvent(GameEvents.MatchCompleted, true);
        Assert.True(tab.AnimPlaying);
        Assert.True(button.interactable && mark.activeSelf);

        tab.CollectClicked();

        // The income multiplier is left alone in this test, so one win is worth mpw itself.
        var paid = CompetitionFixture.General.mpw;
        Assert.Equal(money + paid, CompetitionFixture.General.money);
        Assert.False(button.interactable || mark.activeSelf || tab.AnimPlaying);
    }

    [Theory]
    [InlineData(0, 0, 1000)]
    [InlineData(50_000, 4_000, 54_000)]
    public void The_tutorials_collect_step_sets_out_1K_only_when_nothing_waits_and_keeps_the_clubs_winnings(double won, double lost, double collected)
    {
        using var fixture = new CompetitionFixture();
        var (tab, button, _) = Tab(active: true);
        CompetitionFixture.Tournament.AccumulatedMoneyMatchWin = new InfNumberC(won);
        CompetitionFixture.Tournament.AccumulatedMoneyMatchLose = new InfNumberC(lost);

        // With nothing waiting the step puts in 1000 so there is something to collect. With 50,000
        // and 4,000 waiting the total stays 54,000, so real winnings are neither replaced nor
        // topped up.
        tab.TutorialClickPrep();

        Assert.True(button.interactable);
        Assert.Equal(new InfNumberC(collected), CompetitionFixture.Tournament.Total);
    }

    [Fact]
    public void Hidden_the_screen_stops_listening()
    {
        using var fixture = new CompetitionFixture();
        var (tab, button, _) = Tab(active: true);
        // Hidden before the event: a tab that still listened would light the button, as it does in
        // the test where it is shown.
        tab.gameObject.SetActive(false);

        EventManager.TriggerEvent(GameEvents.TournamentWon);

        Assert.False(button.interactable);
    }

    private static TournamentTabAtkDefPower Boost()
    {
        var boost = new GameObject("Boost").AddComponent<TournamentTabAtkDefPower>();
        // A frame of zero length lets the new component start without using up any boost time.
        Runtime.Step(0);
        return boost;
    }

    private static (TournamentTab Tab, Button Button, GameObject Mark) Tab(bool active)
    {
        var canvas = UiCanvases.Create();
        var root = new GameObject("TournamentTab", canvas.bottom.transform);
        // The state is set before the tab is added, so an inactive root holds back the tab's
        // opening work until a test shows it.
        root.SetActive(active);
        var button = new GameObject("Collect", root.transform).AddComponent<Button>();
        // Button and mark start off, so a test that finds them on knows the tab did it.
        button.interactable = false;
        var mark = new GameObject("Notice", button.transform);
        mark.SetActive(false);
        var tab = root.AddComponent<TournamentTab>();
        tab.CollectButton = button;
        tab.CollectButtonNotifObject = mark;
        Runtime.Step(0);
        return (tab, button, mark);
    }
}
