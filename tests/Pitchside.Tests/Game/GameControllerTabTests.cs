/*
 * Drives a launched GameController through its tabs and full screens, checking the tab numbers,
 * the view's flags and the order of side effects. Numbers 0 to 3 are tabs of the bar, each with a
 * root and a button; -1 to -4 are full screens, which leave the roots hidden and select button 0.
 * View callbacks and a TabChanged listener write to the shared _log, so a test can tell what
 * happened before what.
 */
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Services;
using Xunit;

namespace Pitchside.Tests.Game;

public sealed class GameControllerTabTests : IDisposable
{
    private readonly HostFixture _game = new();
    private readonly List<string> _log = [];

    public GameControllerTabTests()
    {
        // Must be set before Launch, which runs it with the new controller.
        _game.BuildGameScene = (_, controller) =>
        {
            controller.view.openQuestScreen = () => _log.Add("quest screen opened");
            controller.view.initializeStatsScreen = () => _log.Add($"stats prepared, visible {controller.view.statsScreenVisible}");
            controller.view.scrollPremiumContent = (y, seconds) => _log.Add($"premium to {y} in {seconds}");
        };
        _game.Launch();
        // Subscribed after Launch, so the log holds only the tab changes a test causes itself.
        EventManager.StartListening(GameEvents.TabChanged, () => _log.Add("TAB_CHANGED"));
    }

    private GameController Controller => _game.Controller;

    private GameScreenView View => _game.View;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Switching_tabs_moves_the_selection_the_visible_root_and_the_world_input()
    {
        Controller.ActiveTabChanged(2);

        Assert.Equal((2, 2), (Controller.activeTab, Controller.newTab));
        Assert.Equal([false, false, true, false], View.tabRootVisible);
        Assert.Equal([false, false, true, false], View.tabButtonSelected);
        // The selected button is the one that cannot be pressed. World input is on only while tab
        // 0 shows.
        Assert.Equal([true, true, false, true], View.tabButtonInteractable);
        Assert.False(View.WorldInputEnabled);
        Assert.Equal(["TAB_CHANGED"], _log);

        Controller.ActiveTabChanged(0);
        Assert.Equal([true, false, false, false], View.tabRootVisible);
        Assert.Equal([false, true, true, true], View.tabButtonInteractable);
        Assert.True(View.WorldInputEnabled);
    }

    [Fact]
    public void Tab_minus_one_ends_on_the_quest_screen_with_the_world_button_selected()
    {
        // Starting from tab 1 gives the test something to undo: root 1 must be hidden and button 1
        // must become pressable again.
        Controller.ActiveTabChanged(1);
        _log.Clear();

        Controller.ActiveTabChanged(-1);

        Assert.Equal((-1, -1), (Controller.activeTab, Controller.newTab));
        Assert.True(View.questScreenVisible);
        Assert.Equal([true, false, false, false], View.tabButtonSelected);
        Assert.Equal([false, false, false, false], View.tabRootVisible);
        Assert.True(View.tabButtonInteractable[1]);
        Assert.False(View.WorldInputEnabled);
        Assert.Equal(["quest screen opened", "TAB_CHANGED"], _log);
    }

    [Theory]
    [InlineData(-1, "quest")]
    [InlineData(-2, "settings")]
    [InlineData(-3, "celebrity")]
    [InlineData(-4, "stats")]
    public void Each_full_screen_opens_over_the_world_and_closes_again_on_the_next_tab(int screen, string visible)
    {
        // The screens are opened through their button handlers because ActiveTabChanged refuses
        // numbers such as -2, as the out-of-range test shows.
        Action open = screen switch
        {
            -1 => () => Controller.QuestsButtonClicked(true),
            -2 => Controller.SettingsButtonClicked,
            -3 => Controller.CelebrityButtonClicked,
            _ => Controller.StatsButtonClicked,
        };
        Controller.ActiveTabChanged(3);

        open();

        Assert.Equal((screen, screen), (Controller.activeTab, Controller.newTab));
        Assert.Equal(visible, Visible());
        Assert.True(View.tabButtonSelected[0]);
        Assert.False(View.tabButtonSelected[3]);
        Assert.False(View.tabRootVisible[3]);
        Assert.False(View.WorldInputEnabled);
        // The event comes last, so a listener already sees the finished state.
        Assert.Equal("TAB_CHANGED", _log[^1]);
        // The callback logged the flag as it stood at that moment: the stats screen is filled
        // before it becomes visible.
        if (screen == -4)
        {
            Assert.Contains("stats prepared, visible False", _log);
        }

        Controller.ActiveTabChanged(1);
        Assert.Equal("", Visible());
        Assert.Equal([false, true, false, false], View.tabButtonSelected);
    }

    /// <summary>
    /// -2 is a value activeTab can hold, yet it is refused as an argument here. 4 is one past the
    /// last tab.
    /// </summary>
    [Theory]
    [InlineData(-2)]
    [InlineData(-5)]
    [InlineData(4)]
    public void A_tab_number_outside_the_bar_is_refused_before_anything_changes(int tab)
    {
        Controller.ActiveTabChanged(1);
        _log.Clear();

        Assert.Throws<ArgumentOutOfRangeException>(() => Controller.ActiveTabChanged(tab));

        // Tab 1 is still fully in place, so the number is checked before any state, view or event
        // is touched.
        Assert.Equal((1, 1), (Controller.activeTab, Controller.newTab));
        Assert.Equal([false, true, false, false], View.tabRootVisible);
        Assert.Empty(_log);
    }

    [Theory]
    [InlineData(true, 1867f)]
    [InlineData(false, 1946f)]
    public void The_counters_open_the_premium_shop_at_their_offers(bool money, float y)
    {
        if (money)
        {
            Controller.MoneyClicked();
        }
        else
        {
            Controller.GoldClicked();
        }

        Assert.Equal(2, Controller.activeTab);
        Assert.Equal(y, View.premiumScrollTarget);
        // The order matters: the shop tab is opened and announced first, then its content is
        // scrolled.
        Assert.Equal(["TAB_CHANGED", $"premium to {y} in 0.1"], _log);
    }

    /// <summary>
    /// Gives the name of the visible full screen, or an empty string when none is open.
    /// </summary>
    private string Visible() =>
        View.questScreenVisible ? "quest" : View.settingsScreenVisible ? "settings" : View.celebrityScreenVisible ? "celebrity" : View.statsScreenVisible ? "stats" : "";
}
