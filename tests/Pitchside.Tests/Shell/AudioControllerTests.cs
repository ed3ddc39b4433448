/*
 * Runs AudioController against a recording device and compares the calls it leaves there. Most
 * tests begin with Started, which stores SOUND_ON, adds the controller to a new object and then
 * empties the recorded calls, so the assertions see only the test's own plays. Tests about music
 * and stored settings add the component directly when they need the calls made during start-up.
 * The effects mute and its change event are static on AudioController, so a handler added by one
 * test has to be removed before it ends.
 */
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Xunit;

namespace Pitchside.Tests.Shell;

public sealed class AudioControllerTests : IDisposable
{
    private readonly ShellTestData _data = new();

    private RecordingAudioDevice _device => _data.Audio;

    public void Dispose() => _data.Dispose();

    /// <summary>
    /// FACILITY_LVLUP is listed twice because the method matters as well as the type: PlayAudio
    /// gives FacilityUpgrade, PlayAudioOneShot gives LevelUp.
    /// </summary>
    [Theory]
    [InlineData(AudioTypes.BUTTON, false, "Button")]
    [InlineData(AudioTypes.FACILITY_BUILD, false, "Build")]
    [InlineData(AudioTypes.FACILITY_LVLUP, false, "FacilityUpgrade")]
    [InlineData(AudioTypes.FACILITY_LVLUP, true, "LevelUp")]
    [InlineData(AudioTypes.PLAYER_LVLUP, true, "PlayerUpgrade")]
    [InlineData(AudioTypes.MONEY_BUY, false, "MoneyBuy")]
    [InlineData(AudioTypes.GOLD_BUY, true, "GoldBuy")]
    [InlineData(AudioTypes.TIMEWARP, false, "Timewarp")]
    [InlineData(AudioTypes.CHEST, false, "Chest")]
    [InlineData(AudioTypes.CHEST_ELEMENT, true, "ChestElement")]
    public void Each_sound_type_plays_its_clip(AudioTypes type, bool oneShot, string clip)
    {
        var audio = Started(soundOn: true);

        if (oneShot)
        {
            audio.PlayAudioOneShot(type);
        }
        else
        {
            audio.PlayAudio(type);
        }

        // The whole list is compared, so an extra stop or a second play fails the test too.
        Assert.Equal(["play " + clip], _device.Calls);
    }

    [Theory]
    [InlineData(AudioTypes.FACILITY_LVLUP, false)]
    [InlineData(AudioTypes.FACILITY_LVLUP, true)]
    [InlineData(AudioTypes.PLAYER_LVLUP, false)]
    public void Quick_level_ups_rotate_through_the_sources_so_they_overlap(AudioTypes type, bool oneShot)
    {
        var audio = Started(soundOn: true);

        // One play more than there are sources, so that the last one has to wrap round. With three
        // sources, four plays would use handles a, b, c, a.
        for (var i = 0; i < AudioController.RotatingSources + 1; i++)
        {
            if (oneShot)
            {
                audio.PlayAudioOneShot(type);
            }
            else
            {
                audio.PlayAudio(type);
            }
        }

        var handles = _device.PlayedHandles;
        Assert.Equal(AudioController.RotatingSources, handles.Take(AudioController.RotatingSources).Distinct().Count());
        Assert.Equal(handles[0], handles[AudioController.RotatingSources]);
        // Even the wrapped play must reuse its source without a recorded stop.
        Assert.DoesNotContain(_device.Calls, c => c.StartsWith("stop", StringComparison.Ordinal));
    }

    [Fact]
    public void The_generic_source_plays_one_clip_at_a_time()
    {
        var audio = Started(soundOn: true);

        audio.PlayAudio(AudioTypes.CHEST);
        audio.PlayAudio(AudioTypes.MONEY_BUY);

        // Both types share one source, so the chest clip must be stopped before the next clip
        // starts; the list checks that order.
        Assert.Equal(["play Chest", "stop Chest", "play MoneyBuy"], _device.Calls);
    }

    [Fact]
    public void Muted_effects_play_nothing_and_tell_other_sound_makers()
    {
        var audio = Started(soundOn: true);
        var heard = new List<bool>();
        // The event is static and would keep this list subscribed after the test. Removing
        // heard.Add in the finally block works because delegates with the same target and method
        // compare equal.
        AudioController.FxMuteChanged += heard.Add;
        try
        {
            audio.MuteFx();
            // Walking the enum through both play methods covers a newly added sound type without a
            // change here.
            foreach (var type in Enum.GetValues<AudioTypes>())
            {
                audio.PlayAudio(type);
                audio.PlayAudioOneShot(type);
            }

            Assert.Empty(_device.Calls);
            Assert.True(AudioController.FxMuted);

            audio.UnmuteFx();
            audio.PlayAudio(AudioTypes.BUTTON);
            Assert.Equal(["play Button"], _device.Calls);
            // One notice for each change and no more: true for the mute, then false for the
            // unmute.
            Assert.Equal([true, false], heard);
        }
        finally
        {
            AudioController.FxMuteChanged -= heard.Add;
        }
    }

    [Fact]
    public void Music_loops_and_follows_mute_and_unmute()
    {
        // Stored before the component is added, because the controller applies the setting as it
        // starts.
        PrefsController.SetBool("MUSIC_ON", false);
        var audio = new GameObject("Audio").AddComponent<AudioController>();
        // Disabled before the loop is handed over, so not a moment of music is heard.
        Assert.Equal("music Music", _device.Calls[^1]);
        Assert.DoesNotContain("music on", _device.Calls);
        Assert.False(_device.MusicEnabled);

        audio.UnmuteMusic();
        Assert.True(_device.MusicEnabled);
        audio.MuteMusic();
        Assert.False(_device.MusicEnabled);
    }

    [Fact]
    public void A_rebuilt_game_screen_keeps_the_music_playing_where_it_is()
    {
        var first = new GameObject("Audio").AddComponent<AudioController>();
        GameObject.Destroy(first.gameObject);
        var second = new GameObject("Audio").AddComponent<AudioController>();

        // The count spans both controllers, so the second one must not have handed the loop over
        // again, which would restart the music.
        Assert.Single(_device.Calls, c => c == "music Music");
        // The surviving music must still obey the new controller, although the destroyed one
        // started it.
        second.MuteMusic();
        Assert.False(_device.MusicEnabled);
    }

    [Fact]
    public void A_reloaded_screen_reuses_the_uploaded_sounds()
    {
        Started(soundOn: true).PlayAudio(AudioTypes.BUTTON);
        // Started empties the calls and handles but leaves Uploads alone, so this figure can be
        // compared with the one after the second controller.
        var uploads = _device.Uploads;

        Started(soundOn: true).PlayAudio(AudioTypes.BUTTON);

        Assert.Equal(uploads, _device.Uploads);
    }

    [Fact]
    public void Stored_settings_apply_when_the_controller_starts()
    {
        // This test has stored nothing yet, so both settings must come up as on.
        var fresh = new GameObject("Audio").AddComponent<AudioController>();
        Assert.True(fresh.SoundEnabled);
        Assert.True(_device.MusicEnabled);
        Assert.Contains("music Music", _device.Calls);

        PrefsController.SetBool("SOUND_ON", false);
        var muted = Started(soundOn: false);
        muted.PlayAudio(AudioTypes.BUTTON);

        // Started has already dropped the start-up calls, so an empty list means the muted play
        // never reached the device.
        Assert.Empty(_device.Calls);
        Assert.True(AudioController.FxMuted);
    }

    /// <summary>
    /// The order matters: the setting is stored first because the controller reads it on starting,
    /// and the recordings are cleared last to drop start-up calls such as "music Music".
    /// </summary>
    private AudioController Started(bool soundOn)
    {
        PrefsController.SetBool("SOUND_ON", soundOn);
        var audio = new GameObject("Audio").AddComponent<AudioController>();
        _device.Calls.Clear();
        _device.PlayedHandles.Clear();
        return audio;
    }
}
