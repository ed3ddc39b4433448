/*
 * Covers the language card and the volume sliders from a tap on the settings screen down to the
 * sound device. The screen tests open the settings through Opened, act by taps or by Drag, and
 * read the stored preference together with its visible or audible effect. The mixer test leaves
 * the screen out and sends sounds through AudioDevices.Current, comparing what the recording
 * device behind it received.
 */
using System.Numerics;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Numbers;
using Pitchside.Platform.Audio;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Localization;
using Pitchside.Shell.Settings;
using Pitchside.Shell.Toolkit;
using Xunit;

namespace Pitchside.Tests.Shell;

/// <summary>The language choice and the volume sliders of the settings screen, played headless.</summary>
public sealed class SettingsLanguageAndVolumeTests
{
    private const string Screen = "Canvas/SettingsScreen/";
    private const string Sliders = Screen + "Switches/";

    [Fact]
    public void Choosing_Turkish_relocalises_every_label_at_once_keeps_the_choice_and_reopens_the_settings()
    {
        using var game = Opened(new GameScreenFixture());
        // Kept so that the test can tell a rebuilt game screen, which has a new controller, from
        // one that merely changed its labels.
        var before = game.Controller;
        Assert.Equal("Music", GameScreenFixture.TextOf(Sliders + "Row2/Label_settingsMusic_N"));

        game.Tap(Screen + "Language/Option2").Wait(0.1f);

        Assert.NotSame(before, game.Controller);
        Assert.Equal(LocalizationManager.Turkish, LocalizationManager.CurrentLanguage);
        Assert.Equal("tr-TR", PrefsController.GetString(SettingsKeys.LanguageChoice, ""));
        Assert.True(GameScreenFixture.IsShown(Screen + "Language/Tick2"));
        Assert.Equal("Müzik", GameScreenFixture.TextOf(Sliders + "Row2/Label_settingsMusic_N"));
        Assert.Equal("KULÜP", GameScreenFixture.TextOf("TopCanvas/BottomBar/TabButton0/Text_tabWorld_U"));
        // Turkish writes the decimal mark as a comma, so the notation samples have to change along
        // with the words.
        Assert.Equal("1,5M", GameScreenFixture.TextOf(Screen + "Notation/Option0/Sample"));

        // The next launch keeps the choice over the system's English.
        LocalizationManager.StoreSystemLanguage();
        Assert.Equal(LocalizationManager.Turkish, LocalizationManager.CurrentLanguage);
    }

    [Fact]
    public void System_follows_the_system_language_and_a_choice_that_changes_nothing_keeps_the_screen()
    {
        // The callback stores the choice before the game screen starts, so English is already an
        // explicit choice, shown by the second tick, when the settings open.
        using var game = Opened(new GameScreenFixture(() => PrefsController.SetString(SettingsKeys.LanguageChoice, "en-US")));
        var before = game.Controller;
        Assert.True(GameScreenFixture.IsShown(Screen + "Language/Tick1"));

        // The system is English too: the ticks move, the screen stays.
        game.Tap(Screen + "Language/Option0").Wait(0.1f);

        Assert.Same(before, game.Controller);
        Assert.True(GameScreenFixture.IsShown(Screen + "Language/Tick0"));
        Assert.Equal("", PrefsController.GetString(SettingsKeys.LanguageChoice, ""));
        Assert.Equal(LocalizationManager.English, LocalizationManager.CurrentLanguage);
    }

    [Fact]
    public void Dragging_the_sliders_stores_the_volumes_and_the_audio_follows_at_once()
    {
        using var game = Opened(new GameScreenFixture());
        var effects = GameScreenFixture.Find(Sliders + "Row1/EffectsVolume").GetComponent<Slider>()!;
        var music = GameScreenFixture.Find(Sliders + "Row2/MusicVolume").GetComponent<Slider>()!;
        Assert.Equal(1f, effects.value);
        // Taken while the slider stands at 1, so this is the music's own level. The device should
        // later receive that level times the slider value, not the bare slider value.
        var musicBefore = game.Audio.MusicVolume;

        // The checks after the drags allow 0.01 either way, since a position on the slider is
        // turned back into a value and need not hit 0.25 exactly.
        Drag(effects, from: 1f, to: 0.25f);
        Drag(music, from: 1f, to: 0.5f);

        Assert.InRange(effects.value, 0.24f, 0.26f);
        Assert.InRange(PrefsController.GetFloat(SettingsKeys.EffectsVolume, 1f), 0.24f, 0.26f);
        Assert.InRange(PrefsController.GetFloat(SettingsKeys.MusicVolume, 1f), 0.49f, 0.51f);
        Assert.InRange(game.Audio.MusicVolume, (musicBefore * 0.5f) - 0.01f, (musicBefore * 0.5f) + 0.01f);

        // A button's click is played at the effects volume.
        game.Tap(Screen + "Quality/Option0");
        Assert.InRange(game.Audio.Volumes[GameSounds.Button], 0.24f, 0.26f);

        // The on/off switches still work over the volumes.
        game.Tap(Sliders + "Row2/Switch");
        Assert.False(game.Audio.MusicEnabled);
    }

    [Fact]
    public void Stored_volumes_are_applied_when_the_game_screen_starts()
    {
        using var game = Opened(new GameScreenFixture(() =>
        {
            PrefsController.SetFloat(SettingsKeys.MusicVolume, 0.3f);
            // Zero is a real setting and must survive loading; treating it as missing would bring
            // the effects back at full volume.
            PrefsController.SetFloat(SettingsKeys.EffectsVolume, 0f);
        }));

        Assert.Equal(0.3f, AudioVolumes.Music);
        Assert.Equal(0f, AudioVolumes.Effects);
        Assert.Equal(0.3f, GameScreenFixture.Find(Sliders + "Row2/MusicVolume").GetComponent<Slider>()!.value);
    }

    /// <summary>
    /// Presses at one fraction of the slider's width and releases at another. A fraction t becomes
    /// xMin + width * t in the slider's own space and is then moved to world space, so 0.25 on a
    /// slider 200 wide lies 50 from its left edge.
    /// </summary>
    private static void Drag(Slider slider, float from, float to)
    {
        var r = ((RectTransform)slider.transform).rect;
        var world = slider.transform.localToWorldMatrix;
        Vector2 At(float t) => Vector2.Transform(new Vector2(r.xMin + (r.width * t), r.center.Y), world);
        // Scaling the start by 0.999 puts a press at the full end just inside the rectangle, not
        // on its very edge, where a hit test could miss it.
        UiTestDriver.Drag(At(from * 0.999f), At(to));
    }

    /// <summary>
    /// Hands back the same fixture, so the caller can open the settings and take ownership in one
    /// using declaration. The wait lets the opening movement end before anything is tapped.
    /// </summary>
    private static GameScreenFixture Opened(GameScreenFixture game)
    {
        game.Tap("TopCanvas/TopBar/SettingsButton").Wait(SettingsElement.TransitionTime);
        return game;
    }
}

/// <summary>The volume mixer between the game and the sound output.</summary>
public sealed class AudioVolumeMixTests
{
    [Fact]
    public void Volumes_scale_what_is_played_and_reach_the_music_and_the_beds_already_sounding()
    {
        using var shell = new ShellTestData();
        var device = shell.Audio;
        // Sounds go in through this output and are checked on the recording device, so the
        // difference between the two is the work of the mixer.
        var output = AudioDevices.Current;
        var music = SoundBank.Handle(SoundBank.Clip(MusicLoop.ClipName), 0);
        var bed = SoundBank.Handle(SoundBank.Clip(WorldSounds.StadiumCrowd), 0);
        var click = SoundBank.Handle(SoundBank.Clip(GameSounds.Button), 0);
        output.PlayMusicLoop(music, 0.5f);
        output.PlayLoop(bed, 0.8f);

        // Both volumes change after the music and the bed have started, so these have to be
        // rescaled while sounding: 0.5 * 0.2 = 0.1 for the music and 0.8 * 0.5 = 0.4 for the bed.
        // The click starts later and gets 1 * 0.5.
        AudioVolumes.Effects = 0.5f;
        AudioVolumes.Music = 0.2f;
        output.Play(click, 1f);

        Assert.Equal(0.1f, device.MusicVolume, 3);
        Assert.Equal(0.4f, device.LoopVolumes[WorldSounds.StadiumCrowd], 3);
        Assert.Equal(0.5f, device.Volumes[GameSounds.Button], 3);

        // A bed that stopped stays stopped when the volume moves again.
        output.StopLoop(bed);
        AudioVolumes.Effects = 1f;
        Assert.False(device.LoopVolumes.ContainsKey(WorldSounds.StadiumCrowd));
    }
}
