/*
 * Plays the settings screen in a full game and checks the switches, the quality and notation
 * cards, the confirmation pop-up and the ways out. Most tests open the screen through Opened, tap,
 * and compare the stored preference with what is shown. A confirmed change of notation saves the
 * records and rebuilds the game screen, so objects fetched before it belong to the old screen. The
 * notation is also static state shared between tests, which is why those that change it set it
 * back to letters at the end.
 */
using Pitchside.Competition;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Events;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Numbers;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Host;
using Pitchside.Shell.Settings;
using Pitchside.Shell.Toolkit;
using Xunit;

namespace Pitchside.Tests.Shell;

public sealed class SettingsTabTests
{
    private const string Screen = "Canvas/SettingsScreen/";
    private const string PopUp = "PopUpCanvas/NotationPopUp";

    /// <summary>
    /// Looked up anew on each use, because a rebuild of the game screen replaces the component.
    /// </summary>
    private static SettingsTab Tab => GameObject.Find("SettingsScreen")!.GetComponent<SettingsTab>()!;

    /// <summary>
    /// Rows run from the top: 0 notifications, 1 sound, 2 music, 3 assistant.
    /// </summary>
    private static SettingsElement Switch(int row) => GameScreenFixture.Find($"{Screen}Switches/Row{row}/Switch").GetComponent<SettingsElement>()!;

    private static bool TickShown(string card, int option) => GameScreenFixture.IsShown($"{Screen}{card}/Tick{option}");

    [Fact]
    public void With_nothing_stored_every_switch_is_on_notation_is_letters_and_quality_medium()
    {
        using var game = Opened(new GameScreenFixture());

        Assert.All(Enumerable.Range(0, 4), row => Assert.True(Switch(row).IsOn));
        // All three ticks are compared at once, so a second tick left on would fail as surely as a
        // missing one.
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(i => TickShown("Notation", i)));
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(i => TickShown("Quality", i)));
        Assert.Equal(CameraQuality.Medium, GameManager.MainCameraQuality);
        Assert.Equal("SETTINGS", GameScreenFixture.TextOf(Screen + "Title_settingsTitle_U"));
    }

    /// <summary>
    /// Stored numbers are not option positions. Notation keeps 1, 3 and 4 for options 0, 1 and 2,
    /// and quality keeps the option plus one, so a stored 4 and a stored 3 both tick the last
    /// option of their cards.
    /// </summary>
    [Fact]
    public void Stored_values_are_read_when_the_screen_starts()
    {
        using var game = Opened(new GameScreenFixture(() =>
        {
            // The keys are written out as text, so renaming one in the game, which would lose
            // players' stored choices, fails here.
            PrefsController.SetBool("SOUND_ON", false);
            PrefsController.SetBool("ASSISTANT_ON", false);
            PrefsController.SetInt("NUMBER_REPRESENTATION", 4);
            PrefsController.SetInt("GRAPHICS_QUALITY", 3);
        }));

        Assert.Equal([true, false, true, false], Enumerable.Range(0, 4).Select(row => Switch(row).IsOn));
        Assert.True(AudioController.FxMuted);
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(i => TickShown("Notation", i)));
        Assert.Equal([false, false, true], Enumerable.Range(0, 3).Select(i => TickShown("Quality", i)));
        Assert.Equal(CameraQuality.High, GameManager.MainCameraQuality);
    }

    [Theory]
    [InlineData(0, "NOTIFICATIONS_ON")]
    [InlineData(1, "SOUND_ON")]
    [InlineData(2, "MUSIC_ON")]
    [InlineData(3, "ASSISTANT_ON")]
    public void A_switch_tap_stores_the_opposite_and_slides_the_knob_over_0_4_s(int row, string key)
    {
        using var game = Opened(new GameScreenFixture());
        var element = Switch(row);
        var knob = element.ballRect!;

        game.Tap($"{Screen}Switches/Row{row}/Switch");
        // The fallback is the opposite of the expected answer, so a missing value cannot pass for
        // a stored one. The second tap is checked in the same way, with false as the fallback.
        Assert.False(PrefsController.GetBool(key, true));
        Assert.False(element.IsOn);
        // Read right after the tap, before the transition has had its time. The range below wants
        // the knob at least one unit away from both ends, so a jump straight to the off position
        // fails.
        var halfway = knob.anchoredPosition.X;
        game.Wait(SettingsElement.TransitionTime);

        Assert.InRange(halfway, element.ballRectOffPositionX + 1f, element.ballRectOnPositionX - 1f);
        Assert.Equal(element.ballRectOffPositionX, knob.anchoredPosition.X, 0.01f);
        Assert.Equal(0f, element.onImage!.fillAmount, 0.001f);
        // The knob's travel must equal the track's width less the knob's own width, or it would
        // stop short of the edge or stick out past it.
        Assert.Equal(element.ballRectOnPositionX - element.ballRectOffPositionX, element.offImage!.rectTransform.rect.width - knob.rect.width, 0.01f);

        game.Tap($"{Screen}Switches/Row{row}/Switch").Wait(SettingsElement.TransitionTime);
        Assert.True(PrefsController.GetBool(key, false));
        Assert.Equal(element.ballRectOnPositionX, knob.anchoredPosition.X, 0.01f);
    }

    [Fact]
    public void Sound_and_music_switches_mute_and_unmute_the_audio()
    {
        using var game = Opened(new GameScreenFixture());

        game.Tap($"{Screen}Switches/Row1/Switch");
        // Cleared once the sound is off, so that a click logged by the first tap cannot be
        // mistaken for one from the music switch.
        game.Audio.Calls.Clear();
        game.Tap($"{Screen}Switches/Row2/Switch");

        Assert.True(AudioController.FxMuted);
        Assert.DoesNotContain("play Button", game.Audio.Calls);
        Assert.False(game.Audio.MusicEnabled);

        game.Tap($"{Screen}Switches/Row1/Switch").Tap($"{Screen}Switches/Row2/Switch");
        Assert.False(AudioController.FxMuted);
        Assert.True(game.Audio.MusicEnabled);
    }

    [Fact]
    public void Turning_reminders_off_cancels_the_planned_ones()
    {
        using var game = Opened(new GameScreenFixture());
        var notifier = (Pitchside.Platform.Notifications.InMemoryNotifier)game.Controller.notifier!;
        // Planned two hours past the sample time, so there is a reminder waiting when the switch
        // is turned off; with an empty list the test would prove nothing.
        notifier.Schedule(new Pitchside.Platform.Notifications.ScheduledNotification(1, "1", "title", "text", "icon_0", ShellGalleryScreens.SampleTime.AddHours(2)));

        game.Tap($"{Screen}Switches/Row0/Switch");

        Assert.Empty(notifier.Scheduled);
    }

    [Fact]
    public void Quality_choice_stores_shows_its_tick_and_switches_the_camera()
    {
        using var game = Opened(new GameScreenFixture());

        game.Tap($"{Screen}Quality/Option0");

        Assert.Equal(1, PrefsController.GetInt("GRAPHICS_QUALITY", 0));
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(i => TickShown("Quality", i)));
        Assert.Equal(CameraQuality.Low, GameManager.MainCameraQuality);
    }

    /// <summary>
    /// 1.5e6 reads 1.5M in letters, 1.5E6 in notation 3 and 150E4 in notation 4, as 150 * 10^4 is
    /// the same amount. Turkish changes the decimal mark alone, so 150E4, which has none, is equal
    /// in both languages.
    /// </summary>
    [Theory]
    [InlineData("en-US", 1, "1.234ab", "1.5M")]
    [InlineData("en-US", 3, "1.234E56", "1.5E6")]
    [InlineData("en-US", 4, "123.4E54", "150E4")]
    [InlineData("tr-TR", 1, "1,234ab", "1,5M")]
    [InlineData("tr-TR", 3, "1,234E56", "1,5E6")]
    [InlineData("tr-TR", 4, "123,4E54", "150E4")]
    public void Notation_samples_read_as_the_numbers_will(string language, int notation, string example, string sample)
    {
        try
        {
            NumberCulture.UseLanguage(language);

            Assert.Equal(example, SettingsTab.NotationExample(notation));
            Assert.Equal(sample, SettingsTab.InNotation(new InfNumberC(1.5e6), notation));
            // A sample is written in its own notation without switching the game's: the shared
            // setting still has to be letters after both calls.
            Assert.Equal(NumberRepresentation.LETTER, InfNumberC.numberRepresentation);
        }
        finally
        {
            // The number culture is shared by the whole process, so English comes back even after
            // a failed assertion; otherwise later tests would read commas.
            NumberCulture.UseLanguage("en-US");
        }
    }

    [Fact]
    public void Choosing_the_current_notation_does_nothing()
    {
        using var game = Opened(new GameScreenFixture());

        // Option0 is letters, the notation in force when nothing is stored, so there is no change
        // to confirm.
        game.Tap($"{Screen}Notation/Option0");

        Assert.False(GameScreenFixture.IsShown(PopUp));
    }

    [Fact]
    public void No_shrinks_the_pop_up_away_and_keeps_the_notation()
    {
        using var game = Opened(new GameScreenFixture());

        // The pop-up grows in, so its scale and backdrop are compared after the full time has run.
        game.Tap($"{Screen}Notation/Option2").Wait(SettingsTab.PopUpTime);
        var card = GameScreenFixture.Find(PopUp + "/Card").transform;
        Assert.Equal(1f, card.localScale.X, 0.001f);
        Assert.Equal(SettingsTab.BackdropAlpha, GameScreenFixture.Find(PopUp + "/Backdrop").GetComponent<Image>()!.color.a, 0.001f);
        Assert.Equal("123.4E54", GameScreenFixture.TextOf(PopUp + "/Card/SampleBox/Sample"));

        // The backdrop takes taps meant for the screen below.
        Assert.Equal("Backdrop", UiRaycaster.Raycast(UiTestDriver.CenterOf(GameScreenFixture.Find($"{Screen}Back")))?.name);

        // The card was fetched while visible and is still readable once hidden, which lets the
        // test check that it shrank to nothing and was not just switched off.
        game.Tap(PopUp + "/Card/No").Wait(SettingsTab.PopUpTime);
        Assert.False(GameScreenFixture.IsShown(PopUp));
        Assert.Equal(0f, card.localScale.X, 0.001f);
        Assert.Equal(1, PrefsController.GetInt("NUMBER_REPRESENTATION", 1));
        Assert.Equal(NumberRepresentation.LETTER, InfNumberC.numberRepresentation);
    }

    [Fact]
    public void Yes_stores_the_notation_saves_and_rebuilds_the_game_screen_in_it()
    {
        using var game = Opened(new GameScreenFixture());
        // Compared with the controller after Yes, to prove that the screen was really built again.
        var oldController = game.Controller;
        var saves = Path.Combine(game.DataRoot, "Data");
        Pitchside.Data.Records.DataController.generalData.gold = 4321;

        game.Tap($"{Screen}Notation/Option1").Wait(SettingsTab.PopUpTime).Tap(PopUp + "/Card/Yes");
        game.Wait(0.1f);

        Assert.Equal(3, PrefsController.GetInt("NUMBER_REPRESENTATION", 1));
        Assert.Equal(NumberRepresentation.SCIENTIFIC, InfNumberC.numberRepresentation);
        Assert.NotSame(oldController, game.Controller);
        Assert.True(GameScreenFixture.IsShown("Canvas/WorldTab"));
        // The same sample money that reads 48.2M in letters, now in scientific form: 4.82 * 10^7.
        Assert.Equal("4.82E7", GameScreenFixture.TextOf("TopCanvas/TopBar/MoneyCounter/Amount"));
        Assert.Contains(Directory.EnumerateFiles(saves, "*", SearchOption.AllDirectories), f => File.ReadAllBytes(f).Length > 0);

        // The records were written before the rebuild: a fresh start reads the gold set just before.
        Pitchside.Data.Records.DataController.generalData.gold = 0;
        // Gold was set to zero in memory just before, so the 4321 read after the restart can only
        // come from the saved file.
        Pitchside.Data.Records.DataController.Restart();
        Assert.Equal(4321, Pitchside.Data.Records.DataController.generalData.gold);
        InfNumberC.numberRepresentation = NumberRepresentation.LETTER;
    }

    [Fact]
    public void After_a_notation_change_every_listener_is_back_a_won_match_pays_and_a_running_boost_ends()
    {
        using var game = new GameScreenFixture();
        var records = Pitchside.Data.Records.DataController.multipliersChancesData;
        // Five seconds is long enough for the boost to live through the change of notation and
        // short enough to run out within the final wait.
        records.AddDoubleTime(TimeSpan.FromSeconds(5));
        // A second tick first: timers of the records the sample club replaced leave the bus on it.
        game.Wait(1.1f);
        // The number of listeners per event, taken before the settings are opened. Comparing it
        // after the rebuild reveals both a listener that was not registered again and one the old
        // screen left behind.
        var fresh = EventManager.ListenerCounts();
        Assert.Contains("void:" + GameEvents.SecondPassed, fresh.Keys);

        Opened(game).Tap($"{Screen}Notation/Option1").Wait(SettingsTab.PopUpTime).Tap(PopUp + "/Card/Yes");
        game.Wait(0.1f);

        // The rebuilt screen on the club tab listens exactly as the first one did: nothing lost, nothing left over.
        Assert.Equal(fresh, EventManager.ListenerCounts());
        var tournament = Pitchside.Data.Records.DataController.TournamentData;
        // The total before the match. The income is then raised to 100 a second and the match
        // ended at 2 to 1, so that the win has something to pay.
        var waiting = tournament.Total;
        Pitchside.Data.Records.DataController.generalData.mps = new InfNumberC(100);
        var match = GameManager.MatchController!;
        (match.playerScore, match.opponentScore) = (2, 1);
        match.MatchCompleted();
        Assert.True(tournament.Total > waiting, "the won match paid nothing");

        // One second more than the boost was given, so it must have ended, and its timer must have
        // gone on ticking on the rebuilt screen for the remaining time to reach zero.
        game.Wait(6);
        Assert.False(records.DoubleTimeOn);
        Assert.Equal(TimeSpan.Zero, Pitchside.Data.Records.DataController.premiumData.remainingDoubleTime);
        InfNumberC.numberRepresentation = NumberRepresentation.LETTER;
    }

    [Fact]
    public void Hiding_the_screen_resets_an_open_pop_up()
    {
        using var game = Opened(new GameScreenFixture());

        // The screen is left a tenth of a second after the tap, without waiting for PopUpTime, and
        // the pop-up is never answered. Hiding the screen must therefore do the resetting.
        game.Tap($"{Screen}Notation/Option1").Wait(0.1f);
        game.Controller.ActiveTabChanged(0);
        game.Wait(0.05f);
        // The same running fixture opens the settings a second time, so the returned reference is
        // not needed.
        Opened(game);

        var tab = Tab;
        Assert.False(tab.warningPopUpParent!.activeSelf);
        Assert.Equal(0f, tab.warningPopUpRect!.localScale.X);
        Assert.Equal(0f, tab.warningPopUpBlackBgImage!.color.a);
    }

    [Fact]
    public void Back_returns_to_the_world_tab()
    {
        using var game = Opened(new GameScreenFixture());

        game.Tap($"{Screen}Back");

        Assert.Equal(0, game.Controller.activeTab);
        Assert.False(GameScreenFixture.IsShown("Canvas/SettingsScreen"));
    }

    /// <summary>
    /// Two presses, two effects: the first closes the pop-up and leaves activeTab at -2, the
    /// settings screen, and the second goes back to tab 0. The stored notation is still 1 at the
    /// end, so Escape counts as a No.
    /// </summary>
    [Fact]
    public void Escape_answers_the_pop_up_first_then_leaves_the_screen()
    {
        using var game = Opened(new GameScreenFixture());
        game.Tap($"{Screen}Notation/Option1").Wait(SettingsTab.PopUpTime);

        UiTestDriver.PressKey(Key.Escape);
        game.Wait(SettingsTab.PopUpTime);
        Assert.False(GameScreenFixture.IsShown(PopUp));
        Assert.Equal(-2, game.Controller.activeTab);

        UiTestDriver.PressKey(Key.Escape);
        Assert.Equal(0, game.Controller.activeTab);
        Assert.Equal(1, PrefsController.GetInt("NUMBER_REPRESENTATION", 1));
    }

    /// <summary>
    /// Waits as long as a switch takes to slide, so the screen is at rest before a test reads or
    /// taps it, and returns the fixture it was given so that calls can be chained.
    /// </summary>
    private static GameScreenFixture Opened(GameScreenFixture game)
    {
        game.Tap("TopCanvas/TopBar/SettingsButton").Wait(SettingsElement.TransitionTime);
        return game;
    }
}
