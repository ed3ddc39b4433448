/*
 * Checks how the game screen's controller drives its view: which tab root is active, how the tab
 * buttons look, whether the world takes input, and what the two counter labels read. The
 * constructor gives the fixture a scene builder that fills the view with plain widgets, then
 * launches the host, so a test starts with the game already running. From there the tests call the
 * controller or raise events and read the outcome back from the view.
 */
using Pitchside.Events;
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Xunit;

namespace Pitchside.Tests.Game;

public sealed class GameScreenWidgetTests : IDisposable
{
    private readonly HostFixture _game = new();

    public GameScreenWidgetTests()
    {
        // Has to be set before Launch, which copies the delegate into the host options; one
        // assigned later would not reach that host.
        _game.BuildGameScene = (_, controller) =>
        {
            var v = controller.view;
            var canvas = Canvas.Create("Bottom", 0);
            v.moneyLabel = new GameObject("Money", canvas.transform).AddComponent<RichText>();
            v.goldLabel = new GameObject("Gold", canvas.transform).AddComponent<RichText>();
            for (var i = 0; i < Pitchside.Game.Services.GameScreenView.TabCount; i++)
            {
                v.tabRoots[i] = new GameObject($"Tab{i}", canvas.transform);
                var button = new GameObject($"Button{i}", canvas.transform);
                v.tabButtons[i] = button.AddComponent<Button>();
                v.tabButtonImages[i] = button.AddComponent<Image>();
                v.tabButtonTexts[i] = new GameObject("Label", button.transform).AddComponent<RichText>();
            }

            v.settingsScreenRoot = new GameObject("Settings", canvas.transform);
        };
        _game.Launch();
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_bottom_bar_tab_roots_full_screens_and_world_gate_follow_the_tabs()
    {
        var v = _game.View;
        Assert.True(v.tabRoots[0]!.activeSelf);
        Assert.False(v.tabRoots[1]!.activeSelf);
        Assert.False(v.settingsScreenRoot!.activeSelf);

        _game.Controller.ActiveTabChanged(1);
        Assert.Equal([false, true, false, false], v.tabRoots.Select(r => r!.activeSelf));
        // The button of the open tab is the one that cannot be pressed, so this row is the inverse
        // of the row of active roots.
        Assert.Equal([true, false, true, true], v.tabButtons.Select(b => b!.interactable));
        Assert.Equal(v.bottomButtonSelectedSprite, v.tabButtonImages[1]!.sprite);
        Assert.Equal(v.bottomButtonNotSelectedSprite, v.tabButtonImages[0]!.sprite);
        Assert.Equal(Color.black, v.tabButtonTexts[1]!.color);
        Assert.Equal(Color.white, v.tabButtonTexts[0]!.color);
        Assert.False(WorldInputGate.enabled);

        // Settings is opened from tab 1, so the checks below see both the tab 1 root hidden and
        // the selected sprite moved to button 0.
        _game.Controller.SettingsButtonClicked();
        Assert.True(v.settingsScreenRoot.activeSelf);
        Assert.Equal(v.bottomButtonSelectedSprite, v.tabButtonImages[0]!.sprite);
        Assert.False(v.tabRoots[1]!.activeSelf);

        _game.Controller.ActiveTabChanged(0);
        Assert.False(v.settingsScreenRoot.activeSelf);
        Assert.True(WorldInputGate.enabled);
    }

    [Fact]
    public void The_counter_labels_show_money_and_gold()
    {
        // The amounts go straight into the data, and the events make the labels refresh.
        // MoneyChanged carries zero here while the label must read 1234567 as formatted, so the
        // text has to come from the data and not from the event's argument.
        DataController.generalData.money = new InfNumberC(1234567);
        DataController.generalData.gold = 15;
        Pitchside.Events.EventManager.TriggerEvent(GameEvents.MoneyChanged, InfNumberC.Zero);
        Pitchside.Events.EventManager.TriggerEvent(GameEvents.GoldChanged, 15);

        Assert.Equal(new InfNumberC(1234567).ToString(), _game.View.moneyLabel!.text);
        Assert.Equal("15", _game.View.goldLabel!.text);
    }
}
