/*
 * Presses the sound button by calling Clicked and checks that the stored settings, the music
 * source, the device and the icon agree afterwards. The Button helper wires the component by hand,
 * and one Runtime.Step then lets it start and pick its icon.
 */
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Engine.UI;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Xunit;

namespace Pitchside.Tests.Shell;

public class InitializationAudioControllerTests
{
    [Fact]
    public void A_tap_turns_sound_and_music_off_together_and_the_next_turns_both_on()
    {
        using var data = new ShellTestData();
        // Music starts off while sound is on. Flipping each setting separately would turn music on
        // at the first tap; both must go off instead.
        PrefsController.SetBool("MUSIC_ON", false);
        var (button, music, image) = Button();

        Runtime.Step(1f / 60f);
        Assert.Equal("Icons/SoundOn", image.sprite);

        button.Clicked();
        // The default passed in is the opposite of the expected value, so a setting that was never
        // stored fails as well.
        Assert.False(PrefsController.GetBool("SOUND_ON", true));
        Assert.False(PrefsController.GetBool("MUSIC_ON", true));
        Assert.Equal(0f, music.Volume);
        Assert.False(data.Audio.MusicEnabled);
        Assert.Equal("Icons/SoundOff", image.sprite);

        button.Clicked();
        Assert.True(PrefsController.GetBool("SOUND_ON", false));
        Assert.True(PrefsController.GetBool("MUSIC_ON", false));
        Assert.Equal(1f, music.Volume);
        Assert.True(data.Audio.MusicEnabled);
        Assert.Equal("Icons/SoundOn", image.sprite);
    }

    [Fact]
    public void The_button_opens_showing_a_stored_mute()
    {
        using var data = new ShellTestData();
        // Only the sound setting is stored as off, yet the music source must be disabled too.
        PrefsController.SetBool("SOUND_ON", false);
        var (_, music, image) = Button();

        Runtime.Step(1f / 60f);

        Assert.Equal("Icons/SoundOff", image.sprite);
        Assert.False(music.Enabled);
    }

    private static (InitializationAudioController Button, AudioSource Music, Image Image) Button()
    {
        var canvas = Canvas.Create("Canvas", 0);
        var go = new GameObject("SoundButton", canvas.transform);
        var music = new AudioSource(0, loop: true) { Clip = SoundBank.Clip(MusicLoop.ClipName) };
        // The music is already playing when the controller arrives, so muting has something to act
        // on.
        music.Play();
        var controller = go.AddComponent<InitializationAudioController>();
        // The fields are filled after the component is added but before the test's first step,
        // when the controller needs them.
        controller.image = go.AddComponent<Image>();
        controller.musicAudioSource = music;
        return (controller, music, controller.image);
    }
}
