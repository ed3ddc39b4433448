/*
 * Plays the whole game through GameScreenFixture and checks what a player would see after taps,
 * key presses and events. Each test starts its own game and shuts it down through the using
 * declaration. Objects are found by hierarchy path, so renaming or moving one in the game breaks
 * the tests that name it. A tab change is followed from the tap through activeTab and the
 * TabChanged event to the visible screen, the lit button and the world's input gate.
 */
using Pitchside.Data;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Toolkit;
using Xunit;

namespace Pitchside.Tests.Shell;

public sealed class GameScreenTests
{
    private const string BottomBar = "TopCanvas/BottomBar/";

    [Fact]
    public void Opens_on_the_world_tab_with_counters_showing_money_and_gold()
    {
        using var game = new GameScreenFixture();

        Assert.True(GameScreenFixture.IsShown("Canvas/WorldTab"));
        Assert.False(GameScreenFixture.IsShown("Canvas/TournamentTab"));
        Assert.Equal(ShellPalette.Lime, GameScreenFixture.Find(BottomBar + "TabButton0").GetComponent<Image>()!.color);
        Assert.Equal(ShellPalette.PanelNavy, GameScreenFixture.Find(BottomBar + "TabButton1").GetComponent<Image>()!.color);
        // Both amounts come from the sample club: money is abbreviated, while gold of this size is
        // written out in full.
        Assert.Equal("48.2M", GameScreenFixture.TextOf("TopCanvas/TopBar/MoneyCounter/Amount"));
        Assert.Equal("1250", GameScreenFixture.TextOf("TopCanvas/TopBar/GoldCounter/Amount"));
        Assert.Equal("CLUB", GameScreenFixture.TextOf(BottomBar + "TabButton0/Text_tabWorld_U"));
    }

    [Fact]
    public void A_turkish_system_gets_the_game_in_turkish()
    {
        // The culture has to be set before the start, because the language is chosen at launch.
        using var game = new GameScreenFixture(() => System.Globalization.CultureInfo.CurrentUICulture = System.Globalization.CultureInfo.GetCultureInfo("tr-TR"));

        Assert.Equal("tr-TR", Pitchside.Data.Store.PrefsController.GetString("Localization", ""));
        Assert.Equal("KULÜP", GameScreenFixture.TextOf(BottomBar + "TabButton0/Text_tabWorld_U"));
        game.Tap("Canvas/WorldTab/StatsButton");
        // The dotted İ is the Turkish capital of i; casing by English rules would give a plain I.
        Assert.Equal("İSTATİSTİKLER", GameScreenFixture.TextOf("Canvas/StatsScreen/Ribbon/Title_tabStats_U"));
    }

    [Fact]
    public void Counters_follow_money_and_gold_changes()
    {
        using var game = new GameScreenFixture();

        // The balance is written directly and the event only announces it. The announced amount of
        // 1 is neither the new balance nor the difference, so the counter passes only by reading
        // the balance itself.
        DataController.generalData.money = new InfNumberC(2.5e15);
        EventManager.TriggerEvent(GameEvents.MoneyChanged, new InfNumberC(1));
        DataController.generalData.gold = 7;
        // The change in gold: 1250 at the start minus 1243 leaves the 7 stored above.
        EventManager.TriggerEvent(GameEvents.GoldChanged, -1243);
        // Gives the counters a few frames to redraw.
        game.Wait(0.05f);

        // 2.5e15 appears as 2.5 with the suffix a, so one a is worth 1e15.
        Assert.Equal("2.5a", GameScreenFixture.TextOf("TopCanvas/TopBar/MoneyCounter/Amount"));
        Assert.Equal("7", GameScreenFixture.TextOf("TopCanvas/TopBar/GoldCounter/Amount"));
    }

    /// <summary>
    /// Bottom-bar tabs have numbers from 0 up and full screens have negative ones. The gold counter
    /// is a second way into tab 2.
    /// </summary>
    [Theory]
    [InlineData("TopCanvas/BottomBar/TabButton1", "Canvas/TournamentTab", 1)]
    [InlineData("TopCanvas/BottomBar/TabButton2", "Canvas/PremiumTab", 2)]
    [InlineData("TopCanvas/BottomBar/TabButton3", "Canvas/PrestigeTab", 3)]
    [InlineData("TopCanvas/TopBar/GoldCounter", "Canvas/PremiumTab", 2)]
    [InlineData("Canvas/WorldTab/QuestsButton", "Canvas/QuestScreen", -1)]
    [InlineData("TopCanvas/TopBar/SettingsButton", "Canvas/SettingsScreen", -2)]
    [InlineData("Canvas/WorldTab/CelebrityButton", "Canvas/CelebrityScreen", -3)]
    [InlineData("Canvas/WorldTab/StatsButton", "Canvas/StatsScreen", -4)]
    public void Tapping_a_tab_shows_its_screen_selects_its_button_and_announces_the_change(string button, string screen, int tab)
    {
        using var game = new GameScreenFixture();
        var changes = 0;
        // Listening starts after the game has opened, so only the change caused by the tap is
        // counted.
        EventManager.StartListening(GameEvents.TabChanged, () => changes++);

        game.Tap(button);

        Assert.Equal(tab, game.Controller.activeTab);
        Assert.True(GameScreenFixture.IsShown(screen));
        Assert.False(GameScreenFixture.IsShown("Canvas/WorldTab"));
        Assert.Equal(1, changes);
        Assert.Contains("play Button", game.Audio.Calls);
        // The world must not react to input while another screen covers it.
        Assert.False(WorldInputGate.enabled);

        // Full screens light the world button; a bottom-bar tab lights its own.
        var lit = tab < 0 ? 0 : tab;
        // All four buttons are checked: for tab 2 only button 2 is lime, for tab -4 only button 0.
        for (var i = 0; i < 4; i++)
        {
            var face = GameScreenFixture.Find($"{BottomBar}TabButton{i}").GetComponent<Image>()!.color;
            Assert.Equal(i == lit ? ShellPalette.Lime : ShellPalette.PanelNavy, face);
        }

        // Going back must undo everything, including the closed input gate.
        game.Tap(BottomBar + "TabButton0");
        Assert.True(GameScreenFixture.IsShown("Canvas/WorldTab"));
        Assert.False(GameScreenFixture.IsShown(screen));
        Assert.True(WorldInputGate.enabled);
    }

    /// <summary>
    /// One bottom-bar tab (3) and one full screen (-4), so Escape is tried from both kinds of tab
    /// number.
    /// </summary>
    [Theory]
    [InlineData("TopCanvas/BottomBar/TabButton3")]
    [InlineData("Canvas/WorldTab/StatsButton")]
    public void Escape_on_a_screen_over_the_world_goes_back_to_the_world(string button)
    {
        using var game = new GameScreenFixture();
        game.Tap(button);

        UiTestDriver.PressKey(Key.Escape);

        Assert.Equal(0, game.Controller.activeTab);
        Assert.True(GameScreenFixture.IsShown("Canvas/WorldTab"));
    }

    [Fact]
    public void F3_shows_and_hides_the_frame_rate_counter()
    {
        using var game = new GameScreenFixture();
        Assert.False(GameScreenFixture.IsShown("PopUpCanvas/FrameRate"));

        UiTestDriver.PressKey(Key.F3);
        // The counter refreshes its text only every few frames, so it needs a moment before the
        // text can be checked.
        game.Wait(0.2f);
        Assert.True(GameScreenFixture.IsShown("PopUpCanvas/FrameRate"));
        Assert.NotEqual("", GameScreenFixture.TextOf("PopUpCanvas/FrameRate/Rate"));

        // Hiding takes effect on the key press itself, so no wait is needed.
        UiTestDriver.PressKey(Key.F3);
        Assert.False(GameScreenFixture.IsShown("PopUpCanvas/FrameRate"));
    }

    [Fact]
    public void The_shop_tab_opens_with_its_title_and_its_offers()
    {
        using var game = new GameScreenFixture();

        game.Tap(BottomBar + "TabButton2");

        Assert.Equal("SHOP", GameScreenFixture.TextOf("Canvas/PremiumTab/Ribbon/Title_tabPremium_U"));
        // IsShown looks at the whole hierarchy, so a visible button also proves that the tab and
        // the pack around it are active.
        Assert.True(GameScreenFixture.IsShown("Canvas/PremiumTab/MoneyPack/BuyButton"));
    }
}
