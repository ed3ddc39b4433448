/*
 * Runs the built game scene through simulated time and checks two things: the dimming image behind
 * pop-ups and the switch between the quality cameras. The constructor launches a scene for each
 * test, the tests reach the rig through GameManager, and the Runtime calls move the fades on
 * before the image's alpha is read. A quality choice outlives the world it was made in, so Dispose
 * puts the default back to keep one test's choice out of the next.
 */
using System.Numerics;
using Pitchside.Ads;
using Pitchside.Data.Store;
using Pitchside.Engine;
using Pitchside.Engine.World;
using Pitchside.Game;
using Pitchside.Game.Services;
using Pitchside.Shell;
using Pitchside.Shell.Host;
using Pitchside.Shell.Settings;
using Pitchside.Tests.Game;
using Pitchside.World;
using Pitchside.World.Ground;
using Pitchside.World.Navigation;
using Pitchside.World.Scene;
using Xunit;

namespace Pitchside.Tests.WorldInput;

/// <summary>The camera rig of the game scene: the dimming behind pop-ups and the three quality cameras.</summary>
public sealed class CameraRigTests : IDisposable
{
    private readonly HostFixture _game = new(GameScreenBuilder.Build);

    /// <summary>
    /// The tests use the rig and Camera.main without null checks, so the scene has to be up and
    /// stepped before they start.
    /// </summary>
    public CameraRigTests()
    {
        _game.Launch();
        Runtime.RunFrames(2);
    }

    public void Dispose()
    {
        // The locator test disposes the game itself, so here both calls must also cope with a
        // world that is already gone.
        GameManager.SetMainCam(SettingsKeys.DefaultGraphicsQuality);
        _game.Dispose();
    }

    /// <summary>
    /// Looked up afresh on each use; once the game is disposed this is null, which is why the
    /// locator test then asks GameManager directly.
    /// </summary>
    private static CameraController Rig => GameManager.CameraController!;

    private static float DimAlpha => Rig.blurImage!.color.a;

    [Fact]
    public void The_locator_reaches_the_rig_and_forgets_it_with_the_world()
    {
        Assert.Same(Camera.main!.transform.parent!.gameObject.GetComponent<CameraController>(), GameManager.CameraController);
        Assert.Same(GameManager.BottomCanvas.transform, Rig.blurImage!.transform.parent);
        Assert.False(Rig.Blurred);
        Assert.False(Rig.blurImage.raycastTarget);

        _game.Dispose();
        Assert.Null(GameManager.CameraController);
    }

    [Fact]
    public void Dimming_fades_in_over_three_tenths_fades_out_then_hides_and_a_blur_during_the_fade_out_wins()
    {
        // 0 ── Blur ── 0.15 half dark ── 0.3 at 0.7
        Rig.Blur(fast: false);
        // Blurred turns true at once while the alpha is still 0: it tells that the image is shown,
        // not how dark it is.
        Assert.True(Rig.Blurred);
        Assert.Equal(0f, DimAlpha);
        Runtime.RunSeconds(0.15f);
        Assert.InRange(DimAlpha, 0.1f, 0.6f);
        // 0.15 + 0.2 = 0.35 seconds, just past the 0.3 of the fade, so the final alpha must be
        // reached.
        Runtime.RunSeconds(0.2f);
        Assert.Equal(CameraController.BlurAlpha, DimAlpha, 3);

        // StopBlur ── 0.15 half clear ── Blur ── 0.4 later: dark, and the fade-out's hide never came.
        Rig.StopBlur(fast: false);
        Runtime.RunSeconds(0.15f);
        Assert.InRange(DimAlpha, 0.1f, 0.6f);
        Rig.Blur(fast: false);
        // Longer than the 0.15 seconds the fade-out had left, so a hide still pending from it
        // would show up here.
        Runtime.RunSeconds(0.4f);
        Assert.True(Rig.Blurred);
        Assert.Equal(CameraController.BlurAlpha, DimAlpha, 3);

        // A full fade-out ends hidden.
        Rig.StopBlur(fast: false);
        // At 0.29 the image is still shown, at 0.34 it is gone: hiding waits for the end of the
        // fade.
        Runtime.RunSeconds(0.29f);
        Assert.True(Rig.Blurred);
        Runtime.RunSeconds(0.05f);
        Assert.False(Rig.Blurred);
        Assert.Equal(0f, DimAlpha);
    }

    [Fact]
    public void The_fast_forms_act_at_once_and_stopping_a_clear_world_does_nothing()
    {
        Rig.StopBlur(fast: false);
        Runtime.RunSeconds(0.4f);
        Assert.False(Rig.Blurred);

        Rig.Blur(fast: true);
        // No time has been stepped since the call, so the fast form must set the full alpha
        // itself.
        Assert.Equal(CameraController.BlurAlpha, DimAlpha);

        // A slow fade-out cut short by the fast one: hidden now, and nothing left running to show it again.
        Rig.StopBlur(fast: false);
        Runtime.Step(0.05f);
        Rig.StopBlur(fast: true);
        Assert.False(Rig.Blurred);
        Runtime.RunSeconds(0.4f);
        Assert.False(Rig.Blurred);
        Assert.Equal(0f, DimAlpha);
    }

    [Fact]
    public void A_sponsor_offer_dims_the_club_while_it_is_open()
    {
        var watcher = GameManager.RewardedAdWatcher!;
        watcher.OpenPopupDouble(TimeSpan.FromMinutes(10), () => { });
        Runtime.RunSeconds(0.35f);
        Assert.Equal(CameraController.BlurAlpha, DimAlpha, 3);

        watcher.CloseDoublePopUp();
        // Well over the 0.3 second fade-out, since the image counts as blurred until that has
        // ended.
        Runtime.RunSeconds(0.7f);
        Assert.False(Rig.Blurred);
    }

    [Theory]
    [InlineData(1, CameraQuality.Low, 0.5f, false)]
    [InlineData(2, CameraQuality.Medium, 0.75f, true)]
    [InlineData(3, CameraQuality.High, 1f, true)]
    public void Each_quality_has_its_own_main_camera_and_the_view_carries_over(int setting, CameraQuality quality, float renderScale, bool drawsProps)
    {
        var before = Camera.main!;
        // Moves the view off its start first; otherwise cameras that merely share a start view
        // would pass the size and position checks below.
        Rig.Pinch(-40f);
        Rig.Drag3D(new Vector2(120, 60));
        var size = before.orthographicSize;
        var position = before.transform.position;

        GameManager.SetMainCam(setting);

        var main = Camera.main!;
        Assert.Equal(quality, main.GetComponent<CameraQualityProfile>()!.quality);
        Assert.Equal(renderScale, main.GetComponent<CameraQualityProfile>()!.renderScale);
        Assert.Same(main, Rig.controlledCamera);
        // The cameras not chosen must drop out of allCameras, or the club would have more than one
        // view.
        Assert.Single(Camera.allCameras);
        Assert.Equal(size, main.orthographicSize);
        Assert.Equal(position, main.transform.position);

        // Low leaves the props mesh out of the draw list, but the ground must be there at each
        // quality.
        var items = WorldDrawList.Build(main).ToArray();
        Assert.Equal(drawsProps, items.Any(i => i.renderer is MeshRenderer { mesh: ClubGroundBuilder.PropsMesh }));
        Assert.Contains(items, i => i.renderer is MeshRenderer { mesh: ClubGroundBuilder.GroundMesh });

        // Zoom after the switch moves the new camera and keeps the others in step for the next switch.
        Rig.Pinch(20f);
        Assert.All(Rig.qualityCameras, c => Assert.Equal(main.orthographicSize, c!.orthographicSize));
    }

    [Fact]
    public void The_settings_screen_switches_the_camera_and_a_rebuilt_world_starts_on_the_chosen_one()
    {
        // The search includes inactive objects, so the settings screen need not be opened.
        var settings = _game.View.settingsScreenRoot!.GetComponentInChildren<SettingsTab>(includeInactive: true)!;
        settings.GrahichQualityChanged(1);
        Assert.Equal(CameraQuality.Low, Camera.main!.GetComponent<CameraQualityProfile>()!.quality);

        // A second world, built without being told the quality, must pick up the choice made
        // above.
        var ground = ClubGroundBuilder.Build(null, WorldScene.Load(), null);
        Assert.Equal(CameraQuality.Low, ground.Camera.GetComponent<CameraQualityProfile>()!.quality);
        Assert.True(ground.Camera.gameObject.activeSelf);
        Assert.Equal(1, ground.QualityCameras.Count(c => c.gameObject.activeSelf));
    }
}
