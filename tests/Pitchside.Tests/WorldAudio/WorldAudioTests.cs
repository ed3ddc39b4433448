/*
 * Runs the full game scene against a recording audio device and checks which loops sound, how loud
 * they are and when crowd clips are fired. A test calls Launch, acts through the game's own
 * controllers, steps the runtime where time has to pass, then reads the device. Menus and the
 * sound setting silence the club independently, so several tests switch one while the other still
 * holds. The device and the GameManager controllers are static state, which makes Dispose part of
 * each test.
 */
using Pitchside.Data;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Game;
using Pitchside.Game.Facilities;
using Pitchside.Game.Services;
using Pitchside.Platform.Audio;
using Pitchside.Shell;
using Pitchside.Shell.Audio;
using Pitchside.Shell.Host;
using Pitchside.Shell.Settings;
using Pitchside.Tests.Game;
using Pitchside.World;
using Pitchside.World.Audio;
using Pitchside.World.Navigation;
using Xunit;

namespace Pitchside.Tests.WorldAudio;

/// <summary>The club's sound in the full game scene: zoom sets the loudness, menus and the sound setting silence it, the stadium's crowd.</summary>
public sealed class WorldAudioTests : IDisposable
{
    private readonly AmbienceRecordingDevice _device = new();
    private readonly HostFixture _game = new(GameScreenBuilder.Build);

    /// <summary>
    /// Runs after the fixture is constructed but before any Launch, so the scene starts up with the
    /// recorder already in place.
    /// </summary>
    public WorldAudioTests() => AudioDevices.Current = _device;

    public void Dispose()
    {
        // The game is taken down while the device is still installed, since stopping its loops may
        // call it.
        _game.Dispose();
        AudioDevices.Current = null!;
    }

    /// <summary>
    /// Looked up on each use, so a test that launches twice gets the controller of the running
    /// scene.
    /// </summary>
    private static WorldAudioController World => GameManager.WorldAudioController!;

    private static CameraController Rig => GameManager.CameraController!;

    private static AudioController Effects => GameManager.AudioController!;

    /// <summary>
    /// The loops expected while no facility is built; the stadium crowd joins them only after the
    /// stadium is built.
    /// </summary>
    private static string[] Unbuilt => [WorldSounds.ParkBirds, WorldSounds.AvenueTraffic, WorldSounds.FoodCourt];

    private void Launch(Action? before = null)
    {
        _game.Launch();
        // The hook runs after launch but before the first two frames.
        before?.Invoke();
        Runtime.RunFrames(2);
    }

    private string[] Looping() => [.. _device.Loops.Keys.Order()];

    /// <summary>
    /// The three rows lie on one straight line: boost is 0.35 less a hundredth of the curve value,
    /// so 10 gives 0.25, 30 gives 0.05 and 13.56 gives 0.2144.
    /// </summary>
    [Theory]
    [InlineData(-1000f, 0.25f)] // closest zoom (size 30) is 10 on the tuned curve
    [InlineData(1000f, 0.05f)]  // widest zoom (size 175) is 30
    [InlineData(0f, 0.2144f)]   // a new club's start size, 55.8 (the stadium plot framed), is 13.56 on it
    public void The_closer_the_camera_the_louder_the_ambience(float pinch, float boost)
    {
        Launch();
        Rig.Pinch(pinch);

        Assert.Equal(Unbuilt.Order(), Looping());
        // The boost is added to a base level for each loop, so at the closest zoom the birds play
        // at 0.25 + 0.25 = 0.5 and the traffic at 0.45.
        Assert.Equal(0.25f + boost, _device.Loops[WorldSounds.ParkBirds], 3);
        Assert.Equal(0.2f + boost, _device.Loops[WorldSounds.AvenueTraffic], 3);
        Assert.Equal(boost, WorldAudioController.ZoomVolumeBoost(GameManager.CameraController!.controlledCamera!.orthographicSize), 3);
    }

    [Fact]
    public void A_menu_screen_silences_the_club_and_closing_it_brings_the_sound_back_unless_effects_are_off()
    {
        Launch();
        var controller = _game.Controller;

        // A facility's panel over the club is no menu screen: the club stays in view and in earshot.
        WorldFacility.Of(0)!.Open();
        Runtime.RunSeconds(0.4f);
        // World input is off here while the loops go on, so the input gate alone must not decide
        // whether the club is heard.
        Assert.False(Pitchside.Engine.UI.WorldInputGate.enabled);
        Assert.Equal(Unbuilt.Order(), Looping());

        controller.ActiveTabChanged(1);
        Assert.Empty(_device.Loops);
        // Going from one menu tab straight to another must not let the sound back in between.
        controller.ActiveTabChanged(2);
        Assert.Empty(_device.Loops);
        controller.ActiveTabChanged(0);
        Assert.Equal(Unbuilt.Order(), Looping());

        // Off in the settings screen: still silent when the screen closes, and heard again once switched back on.
        var settings = _game.View.settingsScreenRoot!.GetComponentInChildren<SettingsTab>(includeInactive: true)!;
        controller.SettingsButtonClicked();
        settings.SoundsButtonClicked();
        settings.BackButtonClicked();
        Assert.True(World.globalMute);
        Assert.Empty(_device.Loops);

        controller.SettingsButtonClicked();
        settings.SoundsButtonClicked();
        // Sound is on again, but the settings screen still covers the club; only closing it brings
        // the loops back.
        Assert.Empty(_device.Loops);
        settings.BackButtonClicked();
        Assert.Equal(Unbuilt.Order(), Looping());
    }

    [Fact]
    public void While_a_menu_screen_is_open_touches_do_nothing_and_the_stored_state_is_kept()
    {
        Launch();
        var input = World.transform.parent!.gameObject.GetComponent<WorldInputController>()!;
        var size = Rig.controlledCamera!.orthographicSize;
        Input.QueuePointerMove(new System.Numerics.Vector2(540, 1000));
        Input.QueuePointerDown(new System.Numerics.Vector2(540, 1000));
        Input.QueuePinch(30f);
        Runtime.Step(1 / 60f);
        Assert.Equal(WorldInputController.InputState.PINCH, input.oldInputState);

        // A pop-up closing over the tournament screen may hand input back to the world; the tab still holds it.
        _game.Controller.activeTab = 1;
        Input.QueuePinch(30f);
        Runtime.Step(1 / 60f);
        Input.QueuePointerUp(new System.Numerics.Vector2(540, 1000));
        Runtime.Step(1 / 60f);
        // The pointer was lifted while the tab was open, yet the stored state is still PINCH:
        // input is ignored, not processed and reset.
        Assert.Equal(WorldInputController.InputState.PINCH, input.oldInputState);
        // Shows that pinching does move the camera in this setup; without it the equality below
        // would prove nothing.
        Assert.NotEqual(size, Rig.controlledCamera.orthographicSize);
        var pinched = Rig.controlledCamera.orthographicSize;
        Input.QueuePinch(30f);
        Runtime.Step(1 / 60f);
        Assert.Equal(pinched, Rig.controlledCamera.orthographicSize);
    }

    [Fact]
    public void An_unbuilt_stadium_is_silent_a_built_one_cheers_within_ten_seconds_and_muting_stops_it()
    {
        Launch();
        // Three times the ten seconds in which a built stadium must cheer, so the silence is not
        // just a long pause.
        Runtime.RunSeconds(30f);
        Assert.Equal(0, _device.CrowdMoments);
        Assert.DoesNotContain(WorldSounds.StadiumCrowd, _device.Loops.Keys);

        WorldFacility.Of(0)!.LevelUp(1);
        Runtime.RunSeconds(10f);
        Assert.True(_device.CrowdMoments >= 1, "no crowd moment within 10 s of building");
        Assert.Contains(WorldSounds.StadiumCrowd, _device.Loops.Keys);

        Effects.MuteFx();
        // Counted after muting, so moments already fired do not matter and only new ones would
        // fail the test.
        var heard = _device.CrowdMoments;
        Runtime.RunSeconds(30f);
        Assert.Equal(heard, _device.CrowdMoments);
        Assert.Empty(_device.Loops);
    }

    [Fact]
    public void With_sound_off_at_launch_the_crowd_waits_until_sound_is_switched_on()
    {
        // The first run only stores the setting. The second launch is the one under test, and the
        // recorder is cleared between them so that loops left from the first cannot count.
        Launch(() => PrefsController.SetBool(SettingsKeys.SoundOn, false));
        _game.Host!.Shutdown();
        _device.Loops.Clear();
        Launch();
        WorldFacility.Of(0)!.LevelUp(1);
        Runtime.RunSeconds(30f);
        Assert.Equal(0, _device.CrowdMoments);
        Assert.Empty(_device.Loops);

        Effects.UnmuteFx();
        Runtime.RunSeconds(10f);
        Assert.True(_device.CrowdMoments >= 1);
        Assert.Contains(WorldSounds.StadiumCrowd, _device.Loops.Keys);
    }

    [Fact]
    public void The_helicopter_sound_joins_the_world_in_its_present_state_and_follows_its_muting()
    {
        Launch();
        // Each call makes a new source over the same clip. The recorder names loops by clip, so it
        // cannot tell two rotors apart.
        WorldSoundSource Rotor() => new("Heli", SoundBank.Clip(WorldSounds.HelicopterRotor), 0.3f, default);

        var heli = Rotor();
        World.SetHeliAudioSource(heli);
        heli.Play();
        Assert.Contains(WorldSounds.HelicopterRotor, _device.Loops.Keys);
        _game.Controller.QuestsButtonClicked(false);
        Assert.Empty(_device.Loops);
        _game.Controller.ActiveTabChanged(0);
        Assert.Contains(WorldSounds.HelicopterRotor, _device.Loops.Keys);

        // A helicopter that takes off while sound effects are off stays silent until they are on again.
        heli.Stop();
        Effects.MuteFx();
        var late = Rotor();
        World.SetHeliAudioSource(late);
        late.Play();
        Assert.Empty(_device.Loops);
        Effects.UnmuteFx();
        Assert.Contains(WorldSounds.HelicopterRotor, _device.Loops.Keys);
    }

    [Fact]
    public void The_contract_helicopter_is_heard_while_it_flies_over_the_club()
    {
        Launch();
        // Inactive objects are searched too, so the controller is found before the helicopter
        // enters.
        var heli = World.transform.parent!.gameObject.GetComponentInChildren<Pitchside.Ads.Contracts.WorldAdHeliController>(includeInactive: true)!;
        Assert.DoesNotContain(WorldSounds.HelicopterRotor, _device.Loops.Keys);

        heli.EnterWorld();
        Assert.Contains(WorldSounds.HelicopterRotor, _device.Loops.Keys);
        // Ends the flight by calling the completion step directly, so the test need not wait for
        // the animation.
        heli.AnimationCompleted();
        Assert.DoesNotContain(WorldSounds.HelicopterRotor, _device.Loops.Keys);
    }

    [Fact]
    public void The_club_takes_its_loops_with_it_when_it_goes()
    {
        Launch();
        var heli = new WorldSoundSource("Heli", SoundBank.Clip(WorldSounds.HelicopterRotor), 0.3f, default);
        World.SetHeliAudioSource(heli);
        heli.Play();
        // Makes sure that something is sounding, so the empty list after the reset means the loops
        // were stopped.
        Assert.NotEmpty(_device.Loops);
        Runtime.Reset();
        Assert.Empty(_device.Loops);
    }
}
